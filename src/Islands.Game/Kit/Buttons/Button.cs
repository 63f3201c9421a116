using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>An overlay button's rectangles, caption and images; <see cref="Show"/> draws its caption.</summary>
public sealed record Button(Rect BtnRect, Rect BtnHoverRect, string Label, Texture2D? Image, Texture2D? HoverImage)
{
    public void Show() => Overlay.Label(BtnRect, Label);
}
