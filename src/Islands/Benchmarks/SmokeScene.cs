/*
 * Build puts together a small landscape with a main camera and its effects, a second camera that
 * renders a map into a texture, and a caption over a generated backdrop. The map texture is the
 * link between the second camera and OverlayLabel, which draws it on screen in OnGUI together with
 * a frame counter.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands;

/// <summary>
/// The smoke test's scene: hills with grass by the sea, trees and rocks in the morning sun, seen through the image
/// effects; a caption in four scripts on a panel; and a top-down map camera drawing into a texture that the
/// overlay shows in a corner.
/// </summary>
static class SmokeScene
{
    /// <summary>
    /// Both the codepoint request and the text object read this constant, so a changed caption asks
    /// for its own characters.
    /// </summary>
    public const string Caption = "Islands — Остров — 島 — 섬";

    public static void Build()
    {
        TextRenderer.RequireCodepoints(Caption);
        var ground = BenchScenery.Ground(129, 320f);
        BenchScenery.SeaSkyAndSun(9.5f, WaterMode.Refractive);
        foreach (var spot in BenchScenery.DrySpots(ground, 14, 90f, 3)) BenchScenery.Tree(ground, spot, 1f);
        foreach (var spot in BenchScenery.DrySpots(ground, 6, 70f, 4)) BenchScenery.Rock(ground, spot, 1.2f);
        var eye = new Vector3(-40f, 0, -95f);
        // The eye's zero height is replaced here by the ground height plus 12, so the ground has
        // to exist first.
        var camera = BenchScenery.MainCamera(eye with { Y = ground.SampleHeight(eye) + 12f }, new Vector3(-150f, 0f, 40f));
        camera.GameObject.AddComponent<Antialiasing>();
        camera.GameObject.AddComponent<Bloom>();
        camera.GameObject.AddComponent<SunShafts>();

        var map = new GameObject("MapCamera");
        map.Transform.Position = new Vector3(0, 300f, 0);
        map.Transform.Rotation = VectorMath.FromEuler(90f, 0f, 0f);
        var mapCamera = map.AddComponent<Camera>();
        mapCamera.Orthographic = true;
        // Slightly more than half of the 320-unit ground, which leaves a margin round the island
        // on the square map.
        mapCamera.OrthographicSize = 170f;
        mapCamera.ClearFlags = CameraClearFlags.SolidColor;
        mapCamera.BackgroundColor = new Color(0.1f, 0.25f, 0.4f);
        mapCamera.TargetTexture = new RenderTexture(220, 220, "map");
        mapCamera.Depth = -1f;

        var panel = new GameObject("CaptionPanel");
        panel.Transform.Position = new Vector3(0.5f, 0.9f, 10f);
        panel.Transform.LocalScale = Vector3.Zero;
        var backdrop = panel.AddComponent<UITexture>();
        backdrop.Texture = PanelTexture();
        // The inset starts at minus half its own size, 520 by 68, which centres it on the panel's
        // position. A new size needs a new offset too.
        backdrop.PixelInset = new Rect(-260, -34, 520, 68);
        var caption = new GameObject("Caption");
        caption.Transform.Position = new Vector3(0.5f, 0.9f, 11f);
        var text = caption.AddComponent<UIText>();
        text.Text = Caption;
        text.FontSize = 34;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;
        new GameObject("Overlay").AddComponent<OverlayLabel>().Map = mapCamera.TargetTexture;
    }

    /// <summary>A rounded dark panel fading at its edges.</summary>
    static Texture2D PanelTexture()
    {
        var tex = new Texture2D(64, 16, "caption panel");
        for (int y = 0; y < tex.Height; y++)
            for (int x = 0; x < tex.Width; x++)
            {
                // Distance to the nearest border in steps of 4 pixels: opacity is 0 on the border,
                // 0.375 two pixels in and the full 0.75 from four pixels on. Stretched over the
                // 520 by 68 panel, the fade becomes about 32 pixels wide at the sides and 17 at
                // the top and bottom.
                float edge = MathF.Min(MathF.Min(x, tex.Width - 1 - x) / 4f, MathF.Min(y, tex.Height - 1 - y) / 4f);
                tex.SetPixel(x, y, new Color(0.08f, 0.12f, 0.2f, 0.75f * Math.Clamp(edge, 0f, 1f)));
            }
        tex.Apply();
        return tex;
    }

    sealed class OverlayLabel : Behaviour
    {
        public RenderTexture? Map;

        protected override void OnGUI()
        {
            // The offset 236 is the map's width of 220 plus a margin of 16. The drawn size equals
            // the texture's size, so change them together.
            if (Map != null) Overlay.DrawTexture(new Rect(Screen.Width - 236, 16, 220, 220), Map);
            Overlay.Box(new Rect(16, Screen.Height - 56, 250, 40));
            Overlay.Label(new Rect(16, Screen.Height - 56, 250, 40), $"frame {Time.FrameCount}", 20, Color.White, TextAnchor.MiddleCenter);
        }
    }
}
