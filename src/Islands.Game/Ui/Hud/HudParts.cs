using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>Small builders for the HUD's pieces: bars that grow from their left end, and texts with a shadow.</summary>
static class HudParts
{
    /// <summary>
    /// A bar named <paramref name="name"/> in a holder at its left end (<paramref name="leftCentre"/>: the middle of
    /// its left edge). The holder scales the bar's full length (<see cref="UIFunctions.ProgressBarFullLength"/>)
    /// and height to <paramref name="length"/> and <paramref name="height"/> (shares of the screen), over a dark
    /// groove of the full length. <paramref name="filled"/> is the share it starts at.
    /// </summary>
    public static GameObject Bar(Transform parent, string name, string fillKind, Vector2 leftCentre, float length, float height,
        float depth, float filled = 1f, bool groove = true)
    {
        var holder = UiKit.Group(name + "Holder", parent, leftCentre, depth);
        float full = UIFunctions.ProgressBarFullLength, barHeight = UIFunctions.ProgressBarHeight;
        holder.Transform.LocalScale = new Vector3(length / full, height / barHeight, 1f);
        if (groove) UiKit.Picture(holder.Transform, "Groove", new Vector2(full / 2f, 0f), new Vector2(full, barHeight), HudArt.Groove, 0f);
        var bar = UiKit.Picture(holder.Transform, name, new Vector2(full / 2f, 0f), new Vector2(full, barHeight), HudArt.Fill(fillKind), 1f);
        UIFunctions.SetBar(bar.GameObject, filled);
        return bar.GameObject;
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
