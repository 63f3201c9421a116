namespace Islands.Engine;

/// <summary>
/// Tells which parts of a kept picture of the interface must be drawn again. The screen is cut into square tiles; a
/// tile is drawn again when the draws that touch it, in their order, differ from the last frame's, or when one of
/// them shows something that changes by itself (a live draw). A draw compares equal to another exactly when it paints
/// the same pixels, and paints nothing outside the bounds it is given (pixels, origin top left).
/// </summary>
public sealed class InterfaceTiles<T> where T : IEquatable<T>
{
    readonly int tileSize;
    List<(T Draw, Rect Bounds, bool Live)> draws = new(), lastDraws = new();
    // For each tile, the indices of the draws that touch it, in drawing order: this frame's and the last frame's.
    List<int>[] tiles = Array.Empty<List<int>>(), lastTiles = Array.Empty<List<int>>();
    readonly List<Rect> changed = new(), covered = new();
    bool[] mask = Array.Empty<bool>();
    // While tiles are joined into rectangles: the rectangle still growing downwards for each run (first and last
    // column) of the row above and of this row, by index into the list being made.
    Dictionary<(int, int), int> open = new(), stillOpen = new();
    int columns, rows, width, height;
    bool lastDrawn;

    public InterfaceTiles(int tileSize)
    {
        if (tileSize <= 0) throw new ArgumentOutOfRangeException(nameof(tileSize), "tiles must be at least a pixel wide");
        this.tileSize = tileSize;
    }

    /// <summary>This frame's draws in order, with their bounds.</summary>
    public IReadOnlyList<(T Draw, Rect Bounds, bool Live)> Draws => draws;

    /// <summary>After <see cref="Compare"/>: the rectangles of whole tiles (clipped to the screen) to clear and draw again.</summary>
    public IReadOnlyList<Rect> Changed => changed;

    /// <summary>After <see cref="Compare"/>: the rectangles of whole tiles (clipped to the screen) that any draw touches.</summary>
    public IReadOnlyList<Rect> Covered => covered;

    /// <summary>Starts a frame's list of draws on a screen of the given size; a new size changes every tile.</summary>
    public void Begin(int screenWidth, int screenHeight)
    {
        (draws, lastDraws) = (lastDraws, draws);
        (tiles, lastTiles) = (lastTiles, tiles);
        draws.Clear();
        if (screenWidth != width || screenHeight != height)
        {
            width = Math.Max(screenWidth, 0);
            height = Math.Max(screenHeight, 0);
            columns = (width + tileSize - 1) / tileSize;
            rows = (height + tileSize - 1) / tileSize;
            tiles = NewTiles(columns * rows);
            lastTiles = NewTiles(columns * rows);
            mask = new bool[columns * rows];
            lastDrawn = false;
        }
        foreach (var t in tiles) t.Clear();
    }

    static List<int>[] NewTiles(int count)
    {
        var made = new List<int>[count];
        for (int i = 0; i < count; i++) made[i] = new List<int>();
        return made;
    }

    /// <summary>Adds the next draw; a <paramref name="live"/> one changes its tiles every frame.</summary>
    public void Add(T draw, Rect bounds, bool live = false)
    {
        int index = draws.Count;
        draws.Add((draw, bounds, live));
        if (!(bounds.Width > 0f && bounds.Height > 0f && float.IsFinite(bounds.X) && float.IsFinite(bounds.Y))) return;
        int c0 = Math.Max(0, (int)MathF.Floor(bounds.X / tileSize)), c1 = Math.Min(columns - 1, (int)MathF.Floor(bounds.XMax / tileSize));
        int r0 = Math.Max(0, (int)MathF.Floor(bounds.Y / tileSize)), r1 = Math.Min(rows - 1, (int)MathF.Floor(bounds.YMax / tileSize));
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                tiles[r * columns + c].Add(index);
    }

    /// <summary>Draws every tile again at the next <see cref="Compare"/>: what the draws paint with has changed (the font, the picture itself).</summary>
    public void ChangeAll() => lastDrawn = false;

    /// <summary>
    /// Finds the tiles to draw again and the tiles covered. Until <see cref="Drawn"/> confirms that the changed tiles
    /// were drawn, the next frame draws every tile again, so a frame that failed half way leaves nothing stale.
    /// </summary>
    public void Compare()
    {
        for (int i = 0; i < mask.Length; i++) mask[i] = !lastDrawn || TileChanged(i);
        Rectangles(mask, changed);
        for (int i = 0; i < mask.Length; i++) mask[i] = tiles[i].Count > 0;
        Rectangles(mask, covered);
        lastDrawn = false;
    }

    /// <summary>The changed tiles of the last <see cref="Compare"/> are drawn: the next frame compares with this one.</summary>
    public void Drawn() => lastDrawn = true;

    bool TileChanged(int tile)
    {
        var now = tiles[tile];
        var before = lastTiles[tile];
        if (now.Count != before.Count) return true;
        for (int k = 0; k < now.Count; k++)
        {
            var a = draws[now[k]];
            var b = lastDraws[before[k]];
            if (a.Live || a.Bounds != b.Bounds || !a.Draw.Equals(b.Draw)) return true;
        }
        return false;
    }

    /// <summary>The marked tiles as few rectangles: runs along each row, joined with the same run of the row above.</summary>
    void Rectangles(bool[] marked, List<Rect> into)
    {
        into.Clear();
        open.Clear();
        for (int r = 0; r < rows; r++)
        {
            stillOpen.Clear();
            for (int c = 0; c < columns;)
            {
                if (!marked[r * columns + c]) { c++; continue; }
                int start = c;
                while (c < columns && marked[r * columns + c]) c++;
                float y0 = r * tileSize, y1 = Math.Min(height, (r + 1) * tileSize);
                if (open.TryGetValue((start, c), out int i))
                {
                    var grown = into[i];
                    into[i] = grown with { Height = y1 - grown.Y };
                }
                else
                {
                    i = into.Count;
                    float x0 = start * tileSize, x1 = Math.Min(width, c * tileSize);
                    into.Add(new Rect(x0, y0, x1 - x0, y1 - y0));
                }
                stillOpen[(start, c)] = i;
            }
            (open, stillOpen) = (stillOpen, open);
        }
    }
}
