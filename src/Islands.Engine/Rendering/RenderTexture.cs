namespace Islands.Engine;

/// <summary>
/// A picture that a camera draws into (the map, a snapshot) instead of the window. Its pixels live on the
/// graphics card; <see cref="ReadPixels(Texture2D)"/> copies them back into a texture's memory.
/// </summary>
public sealed class RenderTexture
{
    Color32[]? headlessPixels;

    public RenderTexture(int width, int height, string name = "render texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "render texture size must be positive");
        Width = width;
        Height = height;
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>A new texture of the same size holding what was last drawn here.</summary>
    public Texture2D ReadPixels()
    {
        var texture = new Texture2D(Width, Height, Name);
        ReadPixels(texture);
        return texture;
    }

    /// <summary>Copies what was last drawn here into the texture's pixels (the overlapping corner when sizes differ), then applies it.</summary>
    public void ReadPixels(Texture2D destination)
    {
        var source = new Color32[Width * Height];
        if (Graphics.Backend != null) Graphics.Backend.ReadPixels(this, source);
        else if (headlessPixels != null) Array.Copy(headlessPixels, source, source.Length);
        int w = Math.Min(Width, destination.Width), h = Math.Min(Height, destination.Height);
        var target = destination.Pixels;
        for (int y = 0; y < h; y++)
            Array.Copy(source, y * Width, target, y * destination.Width, w);
        destination.Apply();
    }

    internal void FillForHeadless(Color32 color)
    {
        headlessPixels ??= new Color32[Width * Height];
        Array.Fill(headlessPixels, color);
    }
}
