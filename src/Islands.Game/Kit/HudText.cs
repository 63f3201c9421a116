using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>
/// Texts drawn straight over the 3D view carry a dark copy a little below and to the right, so that they read on
/// sky and on sand alike; these helpers write and fade a text and its shadow together.
/// </summary>
static class HudText
{
    static readonly Vector2 ShadowOffset = new(1.5f, -1.5f);

    /// <summary>Every text on the object and below it shows <paramref name="text"/>.</summary>
    public static void SetText(GameObject go, string text)
    {
        foreach (var t in go.GetComponentsInChildren<UIText>(true)) t.Text = text;
    }

    /// <summary>Every text on the object and below it keeps its colour and takes <paramref name="alpha"/>.</summary>
    public static void SetAlpha(GameObject go, float alpha)
    {
        foreach (var t in go.GetComponentsInChildren<UIText>(true)) t.Color = t.Color.WithAlpha(alpha);
    }

    /// <summary>A dark copy of <paramref name="text"/> as its child "Shadow", drawn just beneath it.</summary>
    public static UIText AddShadow(UIText text)
    {
        var go = new GameObject("Shadow");
        go.Transform.SetParent(text.Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        var shadow = go.AddComponent<UIText>();
        shadow.Text = text.Text;
        shadow.FontSize = text.FontSize;
        shadow.Anchor = text.Anchor;
        shadow.Alignment = text.Alignment;
        shadow.PixelOffset = text.PixelOffset + ShadowOffset;
        shadow.Color = new Color(0f, 0f, 0f, text.Color.a);
        // The shadow follows the screen size as its text does.
        if (text.GetComponent<ScaleText>() is { } scale) go.AddComponent<ScaleText>().Ratio = scale.Ratio;
        return shadow;
    }
}
