namespace Islands.Engine;

public enum FilterMode { Point, Bilinear }

/// <summary>What a texture shows outside its 0 to 1 coordinates: its edge (Clamp) or itself again (Repeat, for tiling).</summary>
public enum TextureWrapMode { Clamp, Repeat }

/// <summary>How a texture's pixels are kept: 8 bits a channel with alpha (RGBA32), or without, always opaque (RGB24).</summary>
public enum TextureFormat { RGBA32, RGB24 }

/// <summary>
/// A texture with pixels kept in memory (row 0 at the bottom, as the viewport's y axis). Write pixels, then
/// <see cref="Apply"/> so that drawers upload it again. PNG encoding needs no window.
/// </summary>
public sealed class Texture2D
{
    Color32[] pixels;

    public Texture2D(int width, int height, string name = "texture") : this(width, height, TextureFormat.RGBA32, false, name)
    {
    }

    public Texture2D(int width, int height, TextureFormat format, bool mipMaps, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width; Height = height; Name = name;
        Format = format;
        MipMaps = mipMaps;
        pixels = new Color32[width * height];
        if (format == TextureFormat.RGB24) Array.Fill(pixels, new Color32(0, 0, 0, 255));
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode Wrap { get; set; } = TextureWrapMode.Clamp;
    /// <summary>Writes through this class drop the alpha of an RGB24 texture; drawers upload it without alpha.</summary>
    public TextureFormat Format { get; }
    /// <summary>Drawers give the texture smaller copies of itself, so that it does not shimmer far off or aslant.</summary>
    public bool MipMaps { get; }
    /// <summary>Grows on every Apply; drawers keep their uploaded copy while it is unchanged.</summary>
    public int Version { get; private set; }

    public Color32 GetPixel(int x, int y) => pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) pixels[y * Width + x] = Stored(c);
    }

    public void SetPixel(int x, int y, Color c) => SetPixel(x, y, c.ToColor32());

    /// <summary>The pixel array itself, row by row from the bottom; changes need <see cref="Apply"/>.</summary>
    public Color32[] Pixels => pixels;

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public void SetPixels32(Color32[] source)
    {
        if (source.Length != pixels.Length) throw new ArgumentException("pixel count does not match the texture size");
        Array.Copy(source, pixels, pixels.Length);
        if (Format == TextureFormat.RGB24)
            for (int i = 0; i < pixels.Length; i++) pixels[i].a = 255;
    }

    public void Fill(Color32 c) => Array.Fill(pixels, Stored(c));

    Color32 Stored(Color32 c) => Format == TextureFormat.RGB24 ? new Color32(c.r, c.g, c.b, 255) : c;

    public void Apply() => Version++;

    public byte[] EncodeToPNG() => PngEncoder.Encode(this);
}
