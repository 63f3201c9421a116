using System.Numerics;
using Islands.Engine;

namespace Islands;

/// <summary>The smoke test's scene: hills with grass, sea, trees and rocks in the morning sun, a caption in four scripts on a panel, and an overlay label.</summary>
static class SmokeScene
{
    public const string Caption = "Islands — Остров — 島 — 섬";

    public static void Build()
    {
        TextRenderer.RequireCodepoints(Caption);
        var ground = BenchScenery.Ground(129, 320f);
        BenchScenery.SeaSkyAndSun(9.5f, WaterMode.Refractive);
        foreach (var spot in BenchScenery.DrySpots(ground, 14, 90f, 3)) BenchScenery.Tree(ground, spot, 1f);
        foreach (var spot in BenchScenery.DrySpots(ground, 6, 70f, 4)) BenchScenery.Rock(ground, spot, 1.2f);
        var eye = new Vector3(0, 0, -120f);
        BenchScenery.MainCamera(eye with { Y = ground.SampleHeight(eye) + 14f }, new Vector3(0, 10f, 20f));

        var panel = new GameObject("CaptionPanel");
        panel.Transform.Position = new Vector3(0.5f, 0.9f, 10f);
        panel.Transform.LocalScale = Vector3.Zero;
        var backdrop = panel.AddComponent<UITexture>();
        backdrop.Texture = PanelTexture();
        backdrop.PixelInset = new Rect(-260, -34, 520, 68);
        var caption = new GameObject("Caption");
        caption.Transform.Position = new Vector3(0.5f, 0.9f, 11f);
        var text = caption.AddComponent<UIText>();
        text.Text = Caption;
        text.FontSize = 34;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;
        new GameObject("Overlay").AddComponent<OverlayLabel>();
    }

    /// <summary>A rounded dark panel fading at its edges.</summary>
    static Texture2D PanelTexture()
    {
        var tex = new Texture2D(64, 16, "caption panel");
        for (int y = 0; y < tex.Height; y++)
            for (int x = 0; x < tex.Width; x++)
            {
                float edge = MathF.Min(MathF.Min(x, tex.Width - 1 - x) / 4f, MathF.Min(y, tex.Height - 1 - y) / 4f);
                tex.SetPixel(x, y, new Color(0.08f, 0.12f, 0.2f, 0.75f * Math.Clamp(edge, 0f, 1f)));
            }
        tex.Apply();
        return tex;
    }

    sealed class OverlayLabel : Behaviour
    {
        protected internal override void OnGUI()
        {
            Overlay.Box(new Rect(16, Screen.Height - 56, 250, 40));
            Overlay.Label(new Rect(16, Screen.Height - 56, 250, 40), $"frame {Time.FrameCount}", 20, Color.White, TextAnchor.MiddleCenter);
        }
    }
}
