using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// The on-screen controls of a handheld device: the four action buttons on the sliding "ControlPanel" at the
/// lower right, and the two touch sticks on "AndroidController". Elsewhere the panel starts hidden below the
/// screen; the desktop's mouse and keys press the same buttons, whose first child's name says what they do.
/// </summary>
static class ControlPanelBuilder
{
    public const string PanelName = IHud.ControlPanelName;
    const float HiddenY = -0.6f;
    public const string InventoryButtonName = "Button_Inventory";

    /// <summary>
    /// Each button: its object, its first child (the image the action dispatch reads), where it sits, its width
    /// (a share of the screen's width; buttons stay round), its icon and its caption.
    /// </summary>
    static readonly (string Button, string Image, Vector2 Centre, float Width, Func<Texture2D?> Icon, string Caption)[] Buttons =
    [
        ("MainActionButton", "ActionButtonImage_Interact", new(0.925f, 0.19f), 0.11f, () => Assets.Load<Texture2D>(UIFunctions.InteractActionIcon), "Interact"),
        ("SecondaryActionButton", "SecondaryActionButtonImage_", new(0.8f, 0.11f), 0.08f, () => Assets.Load<Texture2D>(UIFunctions.TransparentIcon), ""),
        ("JumpActionButton", "JumpButtonImage", new(0.935f, 0.42f), 0.075f, () => HudArt.JumpIcon, "Jump"),
        ("RunActionButton", "RunButtonImage", new(0.805f, 0.3f), 0.075f, () => HudArt.RunIcon, "Run"),
    ];

    public static void Build(Transform root)
    {
        bool handheld = Input.IsHandheld;
        var panel = HudBuilder.SlidingBar<TopPanelEffect>(root, ControlPanelBuilder.PanelName, SlidingPanelEffect.Direction.Up, HiddenY, visible: handheld);
        foreach (var (name, image, centre, width, icon, caption) in Buttons)
        {
            var button = UiKit.ControlButton(panel.Transform, name, centre, width, HudArt.ControlBackdrop, 1f);
            // The button's square scale carries its children: offsets and sizes below are shares of the button.
            UiKit.Picture(button.Transform, image, new Vector2(0f, 0.1f), new Vector2(0.55f, 0.55f), icon(), 1f);
            HudParts.Label(button.Transform, "Text", new Vector2(0f, -0.27f), Languages.Translate(caption), UiKit.SmallFont, TextAnchor.MiddleCenter, 2f);
        }
        BuildInventoryButton(panel.Transform);
    }

    /// <summary>
    /// The inventory by touch, above the run button: a tap opens the inventory with the crafting panel, as the
    /// inventory key does on a desktop, where the button removes itself. Open windows close with the corner button.
    /// </summary>
    static void BuildInventoryButton(Transform panel)
    {
        var button = UiKit.SquarePicture(panel, InventoryButtonName, new Vector2(0.805f, 0.47f), 0.07f, HudArt.ControlBackdrop, 1f).GameObject;
        var effect = button.AddComponent<ButtonEffect>();
        effect.texture = HudArt.ControlBackdrop;
        effect.hoverTexture = HudArt.ControlBackdrop;
        var open = button.AddComponent<ButtonActionToggleWindowPanel>();
        open.leftPanel = "Inventory";
        open.rightPanel = "Crafting";
        button.AddComponent<Islands.Game.Items.Panels.IngameInventoryButton>();
        UiKit.Picture(button.Transform, "InventoryIcon", Vector2.Zero, new Vector2(0.6f, 0.6f), HudArt.InventoryIcon, 1f);
    }

    /// <summary>The move stick at the lower left (below the message log) and the look stick left of the buttons.</summary>
    public static GameObject BuildSticks(Transform root)
    {
        var controller = UiKit.Group("AndroidController", root, Vector2.Zero);
        var sticks = controller.AddComponent<TouchControls>();
        sticks.MoveStick.Center = new Vector2(0.12f, 0.1f);
        sticks.MoveStick.Radius = 0.085f;
        sticks.LookStick.Center = new Vector2(0.66f, 0.3f);
        sticks.LookStick.Radius = 0.085f;
        controller.SetActive(Input.IsHandheld);
        return controller;
    }
}
