using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>
/// Builders for interface objects made in code. Positions are local to the parent: viewport fractions (x, y)
/// plus a depth step, so a child of a window made at (0, 0) sits where its numbers say on the screen, and a child
/// of a side panel is placed from the panel's centre. Sizes are shares of the screen's width and height. Text
/// sizes are given as a ratio of the screen's smaller side (<see cref="ScaleText"/>), so that texts keep their
/// proportion from 1280 x 720 to full HD. Containers stay at scale (1, 1, 1).
/// </summary>
public static class UiKit
{
    /// <summary>Font ratios: the screen's smaller side divided by these gives the font size in pixels.</summary>
    public const float TitleFont = 22f;
    public const float BodyFont = 32f;
    public const float SmallFont = 42f;

    /// <summary>An empty container object.</summary>
    public static GameObject Group(string name, Transform? parent, Vector2 position, float depth = 0f)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(position, depth);
        return go;
    }

    /// <summary>A text whose font follows the screen size; <paramref name="fontRatio"/> is one of the font ratios above.</summary>
    public static UIText Text(Transform? parent, string name, Vector2 position, string text, float fontRatio = BodyFont,
        TextAnchor anchor = TextAnchor.MiddleCenter, float depth = 1f, Color? color = null)
    {
        var go = Group(name, parent, position, depth);
        var label = go.AddComponent<UIText>();
        label.Text = text;
        label.Anchor = anchor;
        label.Alignment = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => TextAlignment.Left,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        label.Color = color ?? Color.White;
        go.AddComponent<ScaleText>().Ratio = fontRatio;
        label.FontSize = (int)(MathF.Min(Screen.Width, Screen.Height) / fontRatio);
        return label;
    }

    /// <summary>A picture centred on its position, <paramref name="size"/> a share of the screen's width and height.</summary>
    public static UITexture Picture(Transform? parent, string name, Vector2 position, Vector2 size, Texture2D? texture,
        float depth = 1f, Color? color = null)
    {
        var go = Group(name, parent, position, depth);
        go.Transform.LocalScale = new Vector3(size, 1f);
        var picture = go.AddComponent<UITexture>();
        picture.Texture = texture;
        picture.Color = color ?? Color.White;
        return picture;
    }

    /// <summary>A picture that stays square: <paramref name="width"/> is a share of the screen's width, the height follows the screen's shape.</summary>
    public static UITexture SquarePicture(Transform? parent, string name, Vector2 position, float width, Texture2D? texture, float depth = 1f)
    {
        var picture = Picture(parent, name, position, new Vector2(width, width), texture, depth);
        var keep = picture.GameObject.AddComponent<GUIAspectRatioScale>();
        keep.scaleOnRatio1 = new Vector2(width, width);
        picture.Transform.LocalScale = new Vector3(width, width * Screen.Width / MathF.Max(1f, Screen.Height), 1f);
        return picture;
    }

    /// <summary>
    /// A menu button: its picture with a <see cref="ButtonEffect"/> (normal and hover images) and, when
    /// <paramref name="caption"/> is not null, a centred child text named "Text". Add the action component to the
    /// returned object; it answers "ButtonAction".
    /// </summary>
    public static GameObject Button(Transform? parent, string name, Vector2 position, Vector2 size, string? caption,
        float depth = 1f, Texture2D? normal = null, Texture2D? hover = null, float fontRatio = BodyFont)
    {
        var picture = Picture(parent, name, position, size, normal ?? KitArt.Button, depth);
        var effect = picture.GameObject.AddComponent<ButtonEffect>();
        effect.texture = picture.Texture;
        effect.hoverTexture = hover ?? (normal == null ? KitArt.ButtonHover : picture.Texture);
        if (caption != null) Caption(picture.GameObject, caption, fontRatio);
        return picture.GameObject;
    }

    /// <summary>An on-screen game control: a square picture with a <see cref="ControlPanelButtonEffect"/> (held repeat and release).</summary>
    public static GameObject ControlButton(Transform? parent, string name, Vector2 position, float width, Texture2D? texture, float depth = 1f)
    {
        var picture = SquarePicture(parent, name, position, width, texture, depth);
        picture.GameObject.AddComponent<ControlPanelButtonEffect>();
        return picture.GameObject;
    }

    /// <summary>The centred caption child "Text" of a button, drawn just above its picture.</summary>
    public static UIText Caption(GameObject button, string caption, float fontRatio = BodyFont)
    {
        // The button's scale would scale a child's offsets, so the caption sits at the button's own place and depth step 1.
        return Text(button.Transform, "Text", Vector2.Zero, caption, fontRatio, TextAnchor.MiddleCenter, 1f);
    }

    /// <summary>
    /// A panel button that acts at once on a press (a <see cref="HoverButtonEffect"/> member <typeparamref name="T"/>),
    /// slot images by default, with an optional centred caption "Text".
    /// </summary>
    public static T HoverButton<T>(Transform? parent, string name, Vector2 position, Vector2 size, string? caption = null,
        float depth = 1f, Texture2D? normal = null, Texture2D? hover = null) where T : HoverButtonEffect, new()
    {
        var picture = Picture(parent, name, position, size, normal ?? KitArt.Slot, depth);
        var effect = picture.GameObject.AddComponent<T>();
        effect.texture = picture.Texture;
        effect.hoverTexture = hover ?? (normal == null ? KitArt.SlotSelected : picture.Texture);
        if (caption != null) Caption(picture.GameObject, caption);
        return effect;
    }

    /// <summary>
    /// A panel frame centred at <paramref name="center"/> under <paramref name="parent"/>: the panel picture, the title
    /// "TitleText" in its top band and, when <paramref name="closeButton"/> is set, the round back button
    /// "CloseButton" in its top right corner, which steps back through the window manager ("Back"). Content goes
    /// into <see cref="FrameParts.Content"/> at depth steps above <paramref name="depth"/> + 2.
    /// </summary>
    public static FrameParts Frame(Transform? parent, string title, Vector2 center, Vector2 size, float depth = 1f, bool closeButton = true)
    {
        var body = Group("Frame", parent, center, depth);
        Picture(body.Transform, "Background", Vector2.Zero, size, KitArt.PanelSized(size), 0f);
        float titleBand = MathF.Min(0.11f, size.Y * 0.2f);
        // The band's middle sits a little low: the panel's border and highlight take the top few pixels.
        float bandMiddle = size.Y / 2f - titleBand * 0.58f;
        var titleText = Text(body.Transform, "TitleText", new Vector2(0f, bandMiddle), title, TitleFont, TextAnchor.MiddleCenter, 2f);
        GameObject? close = null;
        if (closeButton)
        {
            float width = titleBand * 0.7f * Screen.Height / MathF.Max(1f, Screen.Width);
            // Kept clear of the rounded corner: a corner radius in from the right edge.
            float inset = 30f / MathF.Max(1f, Screen.Width);
            var at = new Vector2(size.X / 2f - width * 0.5f - inset, bandMiddle);
            close = Button(body.Transform, "CloseButton", at, new Vector2(width, titleBand * 0.7f), null, 2f, KitArt.Back, KitArt.Back);
            var keep = close.AddComponent<GUIAspectRatioScale>();
            keep.scaleOnRatio1 = new Vector2(width, width);
            close.AddComponent<CancelBackAction>();
        }
        var contentSize = new Vector2(size.X - 0.03f, size.Y - titleBand - 0.03f);
        var content = Group("Content", body.Transform, new Vector2(0f, -titleBand / 2f), 2f);
        return new FrameParts(body.Transform, titleText, close, content.Transform, contentSize);
    }

    /// <summary>
    /// A grid of cells named "<paramref name="prefix"/> n" (n counting from <paramref name="firstNumber"/>, row by
    /// row from the top left), each a slot picture. <paramref name="topLeft"/> is the centre of the first cell,
    /// <paramref name="step"/> the distance between cell centres (y counts downwards).
    /// </summary>
    public static List<GameObject> Grid(Transform? parent, string prefix, int columns, int rows, Vector2 topLeft, Vector2 step,
        Vector2 cellSize, float depth = 1f, int firstNumber = 0, Texture2D? texture = null)
    {
        var cells = new List<GameObject>(columns * rows);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                var position = new Vector2(topLeft.X + c * step.X, topLeft.Y - r * step.Y);
                var cell = Picture(parent, $"{prefix} {firstNumber + cells.Count}", position, cellSize, texture ?? KitArt.Slot, depth);
                cells.Add(cell.GameObject);
            }
        return cells;
    }
}
