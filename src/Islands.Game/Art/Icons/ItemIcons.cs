using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Art.Icons;

/// <summary>
/// The item kinds' icons, one picture per icon path (kinds that share a path share the picture, but for a few
/// drawn apart by kind), painted on first use and kept. Each is drawn on a transparent square, then given a dark rim and a soft shadow so that it
/// reads on any cell. No window is needed: the pictures are plain pixel textures.
/// </summary>
public static class ItemIcons
{
    public const int Size = 96;

    static readonly Color Rim = new(0.08f, 0.09f, 0.11f, 0.92f);
    static readonly Color ShadowColor = new(0f, 0f, 0f, 0.35f);

    static readonly Dictionary<string, Action<IconPen>> Drawings = ToolIcons.Rows
        .Concat(FoodIcons.Rows)
        .Concat(MaterialIcons.Rows)
        .Concat(WearIcons.Rows)
        .Concat(BuildingIcons.Rows)
        .ToDictionary(r => r.Path, r => r.Draw, StringComparer.Ordinal);

    /// <summary>Kinds drawn apart from the others of their icon path, by kind name: the wall kinds share one path.</summary>
    static readonly Dictionary<string, Action<IconPen>> KindDrawings = BuildingIcons.KindRows.ToDictionary(r => r.Kind, r => r.Draw, StringComparer.Ordinal);

    static readonly Dictionary<string, Texture2D> Painted = new(StringComparer.Ordinal);

    /// <summary>Every icon path that has a drawing.</summary>
    public static IEnumerable<string> Paths => Drawings.Keys;

    /// <summary>
    /// Registers the icon of each of <paramref name="kinds"/> at its icon path. The empty cell's transparent picture
    /// belongs to the interface's art.
    /// </summary>
    public static void Register(IEnumerable<(int Id, string Name, string Icon)> kinds)
    {
        foreach (var kind in kinds)
        {
            string path = kind.Icon;
            if (!Drawings.ContainsKey(path))
            {
                Log.Warn($"Item kind {kind.Id} ({kind.Name}) names the icon {path}, which has no drawing");
                continue;
            }
            Assets.Register(path, () => Icon(path)!);
            if (KindDrawings.TryGetValue(kind.Name, out var own))
            {
                string key = OwnIconKey(path, kind.Name);
                Assets.Register(key, () => Painted.TryGetValue(key, out var made) ? made : Painted[key] = Paint(kind.Name, own));
            }
        }
    }

    /// <summary>Where a kind's own picture is registered, beside the icon path it shares with other kinds.</summary>
    public static string OwnIconKey(string iconPath, string itemName) => iconPath + "#" + itemName;

    /// <summary>The icon painted for <paramref name="path"/>, or null when no drawing has that path.</summary>
    public static Texture2D? Icon(string path)
    {
        if (Painted.TryGetValue(path, out var known)) return known;
        if (!Drawings.TryGetValue(path, out var draw)) return null;
        var made = Paint(path[(path.LastIndexOf('/') + 1)..], draw);
        Painted[path] = made;
        return made;
    }

    static Texture2D Paint(string name, Action<IconPen> draw)
    {
        var art = new TexturePainter(Size, Size, name + " art");
        draw(new IconPen(art));
        var rimmed = WithRim(art.Texture, Size / 40f);
        var icon = new TexturePainter(Size, Size, name);
        int offset = Math.Max(1, Size / 48);
        icon.Layer(l => l.Texture.SetPixels32(rimmed), ShadowColor, new Vector2(offset, -offset), offset);
        return icon.Apply();
    }

    /// <summary>The picture laid over a dark rim: its own coverage grown by <paramref name="width"/> pixels.</summary>
    static Color32[] WithRim(Texture2D art, float width)
    {
        int w = art.Width, h = art.Height, reach = (int)MathF.Ceiling(width);
        var src = art.Pixels;
        var result = new Color32[src.Length];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float grown = 0f;
                for (int dy = -reach; dy <= reach && grown < 1f; dy++)
                    for (int dx = -reach; dx <= reach; dx++)
                    {
                        int sx = x + dx, sy = y + dy;
                        if ((uint)sx >= (uint)w || (uint)sy >= (uint)h) continue;
                        float fall = Math.Clamp(width + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                        grown = MathF.Max(grown, src[sy * w + sx].a / 255f * fall);
                    }
                var over = src[y * w + x].ToColor();
                var under = Rim.WithAlpha(Rim.a * grown);
                float a = over.a + under.a * (1f - over.a);
                result[y * w + x] = a <= 0f
                    ? default
                    : new Color((over.r * over.a + under.r * under.a * (1f - over.a)) / a,
                        (over.g * over.a + under.g * under.a * (1f - over.a)) / a,
                        (over.b * over.a + under.b * under.a * (1f - over.a)) / a, a).ToColor32();
            }
        return result;
    }
}
