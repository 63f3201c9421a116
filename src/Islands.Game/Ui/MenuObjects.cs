using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>The window manager's scene objects, for the scene builders: "_Manager" and the corner settings/back button.</summary>
public static class MenuObjects
{
    public const string ConfigBackIconName = "ConfigBackIcon";
    public const string ConfigButtonName = IWindowManager.ConfigButtonName;
    /// <summary>Where the corner button sits (viewport fractions) and its width as a share of the screen's width.</summary>
    public static readonly Vector2 CornerButtonPosition = new(0.955f, 0.925f);
    public const float CornerButtonWidth = 0.05f;
    /// <summary>Above every window and overlap window, so that "Back" stays in reach and undimmed.</summary>
    public const float CornerButtonDepth = 90f;

    static readonly string[] BothScenes = { "Config", "Language", "Shop", "Stats", "Task", "Contact", "ConfirmWindowExit" };
    static readonly string[] MenuOnly = { "StartSinglePlayer", "GenderSelectPanel", "CreateNewSinglePlayer", "Updates" };

    /// <summary>
    /// Makes "_Manager" with its <see cref="MainMenuManager"/> (template paths and corner icons set) and the corner
    /// button "Button_Config_Window" with its icon "ConfigBackIcon". A game scene's manager knows the game's panels,
    /// a menu scene's the slot, new-game and updates windows. The caller sets <see cref="MainMenuManager.AndroidController"/>,
    /// <see cref="MainMenuManager.CrosshairObject"/> and <see cref="MainMenuManager.PcController"/> from the HUD it builds.
    /// </summary>
    public static MainMenuManager BuildManager(bool gameScene)
    {
        var manager = new GameObject(MainMenuManager.ObjectName).AddComponent<MainMenuManager>();
        foreach (var name in BothScenes) SetTemplate(manager, name);
        if (gameScene)
        {
            foreach (var name in new[]
                     {
                         "Inventory", "ItemInventory", "Equip", "ItemDetails InventoryLeft", "ItemDetails InventoryRight",
                         "ItemDetails InventoryLoot", "ItemDetails Craft", "ItemDetails Equip", "ItemDetails Smith", "ItemDetails Brew",
                         "ConfirmDropItem", "Crafting", "Smithing", "Brewing", "GameMainMenu", "Death",
                     })
                SetTemplate(manager, name);
        }
        else
        {
            foreach (var name in MenuOnly) SetTemplate(manager, name);
        }
        manager.configIconTexture = KitArt.Gear;
        manager.backIconTexture = KitArt.Back;
        BuildCornerButton(gameScene);
        return manager;
    }

    static void BuildCornerButton(bool gameScene)
    {
        var button = UiKit.Picture(null, MenuObjects.ConfigButtonName, CornerButtonPosition, new Vector2(CornerButtonWidth, CornerButtonWidth),
            KitArt.Transparent, CornerButtonDepth);
        var keep = button.GameObject.AddComponent<GUIAspectRatioScale>();
        keep.scaleOnRatio1 = new Vector2(CornerButtonWidth, CornerButtonWidth);
        button.Transform.LocalScale = new Vector3(CornerButtonWidth, CornerButtonWidth * Screen.Width / MathF.Max(1f, Screen.Height), 1f);
        var effect = button.GameObject.AddComponent<ButtonEffect>();
        effect.texture = KitArt.Transparent;
        effect.hoverTexture = KitArt.HoverRing;
        button.GameObject.AddComponent<ButtonActionToggleWindowPanel>().window = MainMenuManager.CornerWindow(gameScene);
        // The icon is the button's child at its full size, so it follows the button's scale.
        UiKit.Picture(button.Transform, MenuObjects.ConfigBackIconName, Vector2.Zero, Vector2.One, KitArt.Gear, -0.5f);
    }

    static void SetTemplate(MainMenuManager m, string name)
    {
        string path = UiTemplates.PathOf(name);
        switch (name)
        {
            case "Config": m.ConfigWindowPrefab = path; break;
            case "Language": m.LanguagePanelPrefab = path; break;
            case "Shop": m.ShopWindowPrefab = path; break;
            case "Stats": m.StatsWindowPrefab = path; break;
            case "Inventory": m.InventoryPanelPrefab = path; break;
            case "ItemInventory": m.ItemInventoryPanelPrefab = path; break;
            case "Equip": m.EquipPanelPrefab = path; break;
            case "ItemDetails InventoryLeft": m.ItemDetailsPrefabLeft = path; break;
            case "ItemDetails InventoryRight": m.ItemDetailsPrefabRight = path; break;
            case "ItemDetails InventoryLoot": m.ItemInventoryItemDetailsPrefab = path; break;
            case "ItemDetails Craft": m.CraftingItemDetailsPrefab = path; break;
            case "ItemDetails Equip": m.EquipItemDetailsPrefab = path; break;
            case "ItemDetails Smith": m.SmithingItemDetailsPrefab = path; break;
            case "ItemDetails Brew": m.BrewingItemDetailsPrefab = path; break;
            case "ConfirmDropItem": m.ConfirmDropItemPrefab = path; break;
            case "Task": m.TaskWindowPrefab = path; break;
            case "ConfirmWindowExit": m.ConfirmGameExitPrefab = path; break;
            case "Crafting": m.CraftingPanelPrefab = path; break;
            case "Smithing": m.SmithingPanelPrefab = path; break;
            case "Brewing": m.BrewingPanelPrefab = path; break;
            case "GameMainMenu": m.GameMainMenuPrefab = path; break;
            case "StartSinglePlayer": m.StartSinglePlayerPrefab = path; break;
            case "GenderSelectPanel": m.GenderSelectPanel = path; break;
            case "CreateNewSinglePlayer": m.CreateNewSinglePlayerPrefab = path; break;
            case "Contact": m.ContactPrefab = path; break;
            case "Death": m.DeathScreenPrefab = path; break;
            case "Updates": m.UpdatesScreenPrefab = path; break;
        }
    }
}
