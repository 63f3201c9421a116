using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Player;

/// <summary>
/// The floating name over a faced usable object, the template <see cref="InworldItem.LabelTemplate"/>: the
/// object's <see cref="InworldItem"/> places it above itself and makes it its child. Screen texts are placed in
/// viewport fractions, so every frame the name and its shadow move to where this point shows on the screen,
/// and hide while it lies behind the camera, and while a window or panel is open (they would show through it).
/// </summary>
public sealed class InteractiveItemLabel : Behaviour
{
    const float Depth = 2f;
    static readonly Vector2 ShadowOffset = new(1.5f, -1.5f);

    public UIText? NameText;
    public UIText? ShadowText;

    public static void Register() => Templates.Register(InworldItem.LabelTemplate, Build);

    static GameObject Build()
    {
        var root = new GameObject("InteractiveItemText");
        var label = root.AddComponent<InteractiveItemLabel>();
        label.ShadowText = UiKit.Text(root.Transform, "Shadow", Vector2.Zero, "", UiKit.BodyFont, TextAnchor.MiddleCenter, 0f, Color.Black);
        label.ShadowText.PixelOffset = ShadowOffset;
        label.NameText = UiKit.Text(root.Transform, "Text", Vector2.Zero, "", UiKit.BodyFont, TextAnchor.MiddleCenter, 0f);
        // Nothing shows until the first placement: the template's own position is a world point, not a screen one.
        label.ShadowText.Enabled = label.NameText.Enabled = false;
        return root;
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null || NameText == null || ShadowText == null) return;
        string name = GetComponentInParent<InworldItem>()?.ItemName ?? "";
        var screen = camera.WorldToViewportPoint(Transform.Position);
        bool windowOpen = GameController.instance.IsAlive() && GameController.instance!.pausedInput;
        bool shown = screen.Z > 0f && name != "" && !windowOpen;
        Place(NameText, name, screen, shown, Depth);
        Place(ShadowText, name, screen, shown, Depth - 0.01f);
    }

    static void Place(UIText text, string name, Vector3 screen, bool shown, float depth)
    {
        text.Enabled = shown;
        if (!shown) return;
        text.Text = name;
        text.Transform.Position = new Vector3(screen.X, screen.Y, depth);
    }
}
