namespace Islands.Engine;

public enum FilterMode { Point, Bilinear }

/// <summary>What a texture shows outside its 0 to 1 coordinates: its edge (Clamp) or itself again (Repeat, for tiling).</summary>
public enum TextureWrapMode { Clamp, Repeat }

/// <summary>
/// A texture with pixels kept in memory (row 0 at the bottom, as the viewport's y axis). Write pixels, then
/// <see cref="Apply"/> so that drawers upload it again. PNG encoding needs no window.
/// </summary>
public sealed class Texture2D
{
    Color32[] pixels;

    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width; Height = height; Name = name;
        pixels = new Color32[width * height];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode Wrap { get; set; } = TextureWrapMode.Clamp;
    /// <summary>Grows on every Apply; drawers keep their uploaded copy while it is unchanged.</summary>
    public int Version { get; private set; }

    public Color32 GetPixel(int x, int y) => pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) pixels[y * Width + x] = c;
    }

    public void SetPixel(int x, int y, Color c) => SetPixel(x, y, c.ToColor32());

    /// <summary>The pixel array itself, row by row from the bottom; changes need <see cref="Apply"/>.</summary>
    public Color32[] Pixels => pixels;

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public void SetPixels32(Color32[] source)
    {
        if (source.Length != pixels.Length) throw new ArgumentException("pixel count does not match the texture size");
        Array.Copy(source, pixels, pixels.Length);
    }

    public void Fill(Color32 c) => Array.Fill(pixels, c);

    public void Apply() => Version++;

    public byte[] EncodeToPNG() => PngEncoder.Encode(this);
}
