using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>Saves the window's finished picture as a PNG (the --screenshot option).</summary>
static unsafe class Screenshot
{
    public static void Save(string path)
    {
        RL.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            // The image comes top row first, in RGBA bytes; the picture is opaque whatever the alpha left behind.
            var pixels = (byte*)image.Data;
            int w = image.Width, h = image.Height;
            var png = PngEncoder.Encode(w, h, (x, y) =>
            {
                int o = (y * w + x) * 4;
                return new Color32(pixels[o], pixels[o + 1], pixels[o + 2], 255);
            });
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, png);
            Log.Info($"Screenshot saved to {path} ({w} x {h})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the screenshot to {path}: {e.Message}");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
