using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// The sky of a camera's picture: the sky colour overhead blending to the horizon colour, and the sun's disc. The
/// picture is cleared to the colour below the horizon first; the rest is painted after the solid surfaces, at the far
/// plane behind them, so the pixels that the ground and everything on it cover are never shaded twice.
/// </summary>
static class SkyPainter
{
    const int Bands = 12;

    /// <summary>Clears the picture to the sky's colour below the horizon.</summary>
    public static void Clear() => ClearBackground(Colors.ToRaylib(BelowHorizon(RenderSettings.HorizonColor)));

    /// <summary>
    /// Paints the sky where the picture is still empty: with the window's own 2D drawing, every corner placed on the
    /// far plane, tested against the depth drawn so far and writing none. The caller gives the 3D view its matrices back.
    /// </summary>
    public static void PaintBehind(Camera camera, int width, int height)
    {
        RL.Rlgl.DrawRenderBatchActive();
        // Pixels from the top left as the window's own 2D drawing places them, and every depth on the far plane.
        RL.Rlgl.SetMatrixProjection(new Matrix4x4(
            2f / width, 0f, 0f, -1f,
            0f, -2f / height, 0f, 1f,
            0f, 0f, 0f, 1f,
            0f, 0f, 0f, 1f));
        RL.Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        RL.Rlgl.EnableDepthTest();
        RL.Rlgl.DisableDepthMask();
        Paint(camera, width, height);
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableDepthMask();
    }

    static void Paint(Camera camera, int width, int height)
    {
        var horizon = RenderSettings.HorizonColor;
        var sky = RenderSettings.SkyColor;
        // The colour follows the height of the view ray through each band of rows: overhead by 60 degrees up. Below
        // the horizon the sky is one colour, the clear's: only the bands that reach above it are painted.
        for (int i = 0; i < Bands; i++)
        {
            int y0 = height * i / Bands, y1 = height * (i + 1) / Bands;
            var (top, topBelow) = SkyAt(camera, 1f - y0 / (float)height, sky, horizon);
            var (bottom, bottomBelow) = SkyAt(camera, 1f - y1 / (float)height, sky, horizon);
            if (topBelow && bottomBelow) continue;
            DrawRectangleGradientV(0, y0, width, y1 - y0, Colors.ToRaylib(top), Colors.ToRaylib(bottom));
        }
        PaintSun(camera, width, height);
    }

    static Color BelowHorizon(Color horizon) => new(horizon.r * 0.9f, horizon.g * 0.9f, horizon.b * 0.9f);

    /// <summary>The sky's colour along the view ray through the middle of a row, and whether that ray points below the horizon.</summary>
    static (Color color, bool below) SkyAt(Camera camera, float viewportY, Color sky, Color horizon)
    {
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, viewportY));
        float up = MathF.Asin(Math.Clamp(ray.Direction.Y, -1f, 1f)) * Mathf.Rad2Deg;
        return up <= 0f ? (BelowHorizon(horizon), true) : (Color.Lerp(horizon, sky, MathF.Pow(up / 60f, 0.7f)), false);
    }

    static void PaintSun(Camera camera, int width, int height)
    {
        var light = Light.Sun;
        if (light == null || camera.Orthographic) return;
        var toSun = -light.Transform.Forward;
        if (toSun.Y < -0.02f) return;
        var p = camera.WorldToViewportPoint(camera.Transform.Position + toSun * 100f);
        if (p.Z <= 0f) return;
        var centre = new Vector2(p.X * width, (1f - p.Y) * height);
        var glow = light.Color;
        float radius = height * 0.025f;
        DrawCircleGradient((int)centre.X, (int)centre.Y, radius * 4f, Colors.ToRaylib(glow.WithAlpha(0.35f)), Colors.ToRaylib(glow.WithAlpha(0f)));
        DrawCircleV(centre, radius, Colors.ToRaylib(Color.Lerp(glow, Color.White, 0.6f)));
    }
}
