namespace Islands.Engine;

/// <summary>The window's size in pixels, set by the host.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1280;
    public static int Height { get; internal set; } = 720;
    public static bool FullScreen { get; set; }

    public static void SetSizeForHost(int width, int height) { Width = Math.Max(1, width); Height = Math.Max(1, height); }
}

/// <summary>Cursor lock and visibility; the desktop backend applies them each frame.</summary>
public static class Cursor
{
    public static bool Locked { get; set; }
    public static bool Visible { get; set; } = true;
}
