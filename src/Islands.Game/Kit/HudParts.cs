using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>Small builders for the HUD's pieces: bars that grow from their left end, and texts with a shadow.</summary>
static class HudParts
{
    /// <summary>The x scale of a full bar; a bar's holder scales this to the bar's length on screen.</summary>
    public const float BarFullLength = 0.0101311f;
    public const float BarHeight = 0.03755573f;
    public const float BarDepth = 0.01508291f;

    /// <summary>
    /// A bar named <paramref name="name"/> in a holder at its left end (<paramref name="leftCentre"/>: the middle of
    /// its left edge). The holder scales the bar's full length (<see cref="BarFullLength"/>)
    /// and height to <paramref name="length"/> and <paramref name="height"/> (shares of the screen), over a dark
    /// groove of the full length. <paramref name="filled"/> is the share it starts at.
    /// </summary>
    public static GameObject Bar(Transform parent, string name, string fillKind, Vector2 leftCentre, float length, float height,
        float depth, float filled = 1f, bool groove = true)
    {
        var holder = UiKit.Group(name + "Holder", parent, leftCentre, depth);
        float full = BarFullLength, barHeight = BarHeight;
        holder.Transform.LocalScale = new Vector3(length / full, height / barHeight, 1f);
        if (groove) UiKit.Picture(holder.Transform, "Groove", new Vector2(full / 2f, 0f), new Vector2(full, barHeight), HudArt.Groove, 0f);
        var bar = UiKit.Picture(holder.Transform, name, new Vector2(full / 2f, 0f), new Vector2(full, barHeight), HudArt.Fill(fillKind), 1f);
        SetBar(bar.GameObject, filled);
        return bar.GameObject;
    }

    /// <summary>The share <paramref name="part"/> / <paramref name="whole"/>, 0 to 1; a whole of 0 or less (nothing to measure against) gives 0.</summary>
    public static float Fraction(float part, float whole) => whole <= 0f ? 0f : Math.Clamp(part / whole, 0f, 1f);

    /// <summary>
    /// Sets a bar's length. Bars grow from the left: the bar's holder sits at the bar's left end, so the bar's
    /// centre moves with its length.
    /// </summary>
    public static void SetBar(GameObject bar, float fraction)
    {
        float length = fraction * BarFullLength;
        var p = bar.Transform.LocalPosition;
        bar.Transform.LocalPosition = new Vector3(length * 0.5f, p.Y, p.Z);
        bar.Transform.LocalScale = new Vector3(length, BarHeight, BarDepth);
    }

    /// <summary>A HUD text with its shadow; the screen-size font follows <paramref name="fontRatio"/>.</summary>
    public static UIText Label(Transform? parent, string name, Vector2 position, string text, float fontRatio, TextAnchor anchor, float depth)
    {
        var label = UiKit.Text(parent, name, position, text, fontRatio, anchor, depth);
        HudText.AddShadow(label);
        return label;
    }

    /// <summary>A dark panel behind a group of HUD elements.</summary>
    public static UITexture Backdrop(Transform parent, Vector2 centre, Vector2 size, float depth = 0f) =>
        UiKit.Picture(parent, "Backdrop", centre, size, KitArt.Panel, depth, Color.White.WithAlpha(0.85f));
}
