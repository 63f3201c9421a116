using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// The window manager's panels and windows as templates, each at "Prefabs/UI/" plus its panel name without
/// blanks ("ItemDetails Craft" is "Prefabs/UI/ItemDetailsCraft"). Windows cover the screen (made at (0, 0)) with a
/// dimmed backdrop and a centred frame; side panels are a frame around the point the manager places them at;
/// overlap windows draw above a window. Where a panel's content belongs to another part of the game, that part
/// adds it through <see cref="PanelContent.Set"/>; the settings window is registered by its owner at <see cref="PathOf"/> its name.
/// </summary>
public static class UiTemplates
{
    public const string Folder = "Prefabs/UI/";
    public const string BloodHitOverlay = "Prefabs/UI/BloodHitOverlay";

    enum Slot { Side, Window, Overlap }

    static readonly Vector2 SidePanelSize = new(0.46f, 0.72f);
    static readonly Vector2 WindowSize = new(0.62f, 0.72f);
    static readonly Vector2 WindowCenter = new(0.5f, 0.47f);
    static readonly Vector2 OverlapSize = new(0.5f, 0.45f);
    const float OverlapDepth = 10f;
    const float BloodDepth = 50f;

    // Panels whose content another part of the game builds: name, slot, title (translated where the tables hold it).
    static readonly (string name, Slot slot, string title)[] Frames =
    {
        ("Inventory", Slot.Side, "Inventory"),
        ("ItemInventory", Slot.Side, "Storage"),
        ("Equip", Slot.Side, "Equipment"),
        ("ItemDetails InventoryLeft", Slot.Side, "Item details"),
        ("ItemDetails InventoryRight", Slot.Side, "Item details"),
        ("ItemDetails InventoryLoot", Slot.Side, "Item details"),
        ("ItemDetails Craft", Slot.Side, "Craft"),
        ("ItemDetails Equip", Slot.Side, "Item details"),
        ("ItemDetails Smith", Slot.Side, "Smith"),
        ("ItemDetails Brew", Slot.Side, "Brewing"),
        ("Crafting", Slot.Side, "Crafting"),
        ("Smithing", Slot.Side, "Smithing"),
        ("Brewing", Slot.Side, "Brewing"),
        ("ConfirmDropItem", Slot.Overlap, "Drop"),
        ("Language", Slot.Overlap, "Language"),
        ("Shop", Slot.Window, "Shop"),
        ("Stats", Slot.Window, "Stats"),
        ("Task", Slot.Window, "Tasks"),
        ("StartSinglePlayer", Slot.Window, "Start Game"),
        ("CreateNewSinglePlayer", Slot.Window, "New game"),
        ("GenderSelectPanel", Slot.Window, "Choose your character"),
        ("Contact", Slot.Window, "Contact"),
        ("Updates", Slot.Window, "Updates"),
        ("Death", Slot.Window, "You died"),
    };

    public static string PathOf(string panelName) => Folder + panelName.Replace(" ", "");

    public static void Register()
    {
        foreach (var (name, slot, title) in Frames)
        {
            string panel = name;
            // Death is left only by the way back that its own content offers.
            bool close = panel != "Death";
            Templates.Register(PathOf(panel), () => Framed(panel, slot, title, close).Root);
        }
        Templates.Register(PathOf("ConfirmWindowExit"), ConfirmExitWindow);
        Templates.Register(PathOf("GameMainMenu"), GameMainMenuWindow);
        Templates.Register(BloodHitOverlay, BloodOverlay);
        Templates.Register(ScreenFader.TemplatePath, ScreenFade);
    }

    sealed record Built(GameObject Root, FrameParts Parts);

    static Built Framed(string panel, Slot slot, string title, bool close, Vector2? size = null)
    {
        var root = new GameObject(panel);
        FrameParts parts;
        if (slot == Slot.Side)
        {
            parts = UiKit.Frame(root.Transform, Languages.Translate(title), Vector2.Zero, size ?? SidePanelSize, 1f, close);
        }
        else
        {
            float depth = slot == Slot.Overlap ? OverlapDepth : 0f;
            // The dimmed backdrop keeps the eye on the window and off the HUD behind it.
            UiKit.Picture(root.Transform, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.One, KitArt.Shade, depth);
            var frameSize = size ?? (slot == Slot.Overlap ? OverlapSize : WindowSize);
            parts = UiKit.Frame(root.Transform, Languages.Translate(title), WindowCenter, frameSize, depth + 1f, close);
        }
        PanelContent.Fill(panel, parts);
        return new Built(root, parts);
    }

    static GameObject ConfirmExitWindow()
    {
        var (root, parts) = Framed("ConfirmWindowExit", Slot.Window, "Exit Game", false, new Vector2(0.66f, 0.42f));
        var prefab = root.AddComponent<ConfirmExitPrefab>();
        prefab.windowMainText = parts.Title;
        var content = parts.Content;
        prefab.windowText = UiKit.Text(content, "WindowText", new Vector2(0f, 0.06f), "", UiKit.BodyFont);
        var buttonSize = new Vector2(0.17f, 0.085f);
        float row = -parts.ContentSize.Y / 2f + buttonSize.Y / 2f + 0.03f;
        UiKit.Button(content, "OverlapConfirmButton", new Vector2(-0.11f, row), buttonSize, Languages.Translate("Yes")).AddComponent<ConfirmExitEffect>();
        UiKit.Button(content, "OverlapDeclineButton", new Vector2(0.11f, row), buttonSize, "No").AddComponent<CancelBackAction>();
        return root;
    }

    static GameObject GameMainMenuWindow()
    {
        var (root, parts) = Framed("GameMainMenu", Slot.Window, "Menu", true, new Vector2(0.36f, 0.74f));
        var menu = root.AddComponent<InGameMainMenuPrefab>();
        var size = new Vector2(0.26f, 0.085f);
        float y = parts.ContentSize.Y / 2f - size.Y / 2f - 0.02f;
        const float step = 0.115f;
        UiKit.Button(parts.Content, "ResumeButton", new Vector2(0f, y), size, Languages.Translate("Back")).AddComponent<CancelBackAction>();
        menu.InventoryButton = UiKit.Button(parts.Content, "InventoryButton", new Vector2(0f, y - step), size, "Inventory");
        menu.InventoryButton.AddComponent<ButtonActionToggleWindowPanel>().leftPanel = "Inventory";
        UiKit.Button(parts.Content, "SettingsButton", new Vector2(0f, y - 2 * step), size, Languages.Translate("Settings"))
            .AddComponent<ButtonActionToggleWindowPanel>().window = "Config";
        UiKit.Button(parts.Content, "ShopButton", new Vector2(0f, y - 3 * step), size, Languages.Translate("Shop"))
            .AddComponent<ButtonActionToggleWindowPanel>().window = "Shop";
        UiKit.Button(parts.Content, "ExitButton", new Vector2(0f, y - 4 * step), size, "Main menu")
            .AddComponent<ButtonActionToggleWindowPanel>().window = "ConfirmWindowExit";
        return root;
    }

    static GameObject BloodOverlay()
    {
        var root = new GameObject("BloodHitOverlay");
        root.AddComponent<BloodFader>();
        UiKit.Picture(root.Transform, "BloodTexture", new Vector2(0.5f, 0.5f), Vector2.One, KitArt.Blood, BloodDepth);
        return root;
    }

    static GameObject ScreenFade()
    {
        var root = new GameObject("ScreenFade");
        var picture = root.AddComponent<UITexture>();
        picture.Texture = KitArt.White;
        picture.Color = Color.Clear;
        root.AddComponent<ScreenFader>();
        return root;
    }
}
