/*
 * Keeps four slots, each a name with the object made for it, and takes requests through
 * ToggleWindowPanel. That opens a window or side panels, then Finish handles the overlap window,
 * records the history and calls UpdateOpenState, which fits input, cursor, HUD and corner button
 * to the slots. The request "Back" goes to GoBack, which drops the newest history triple and calls
 * ToggleWindowPanel again with earlier names. Awake must first seed the history with a blank
 * triple, and the template path fields must be filled before a panel can open. CloseAllPanels
 * empties the slots without consulting the history.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Art;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>
/// Opens, switches and closes every menu panel and window by name, in four slots (left panel, right panel,
/// window, overlap window), with a history for "Back". While anything but an overlap window is open in a game
/// scene, player input pauses, the HUD bars slide away and the desktop cursor is free. Lives on "_Manager";
/// callers find it by that name.
/// </summary>
public sealed class MainMenuManager : Behaviour, IWindowManager
{
    public const string ObjectName = IWindowManager.ObjectName;

    /// <summary>The scene's MainMenuManager on "_Manager", or none.</summary>
    public static MainMenuManager? Find() => GameObject.Find(ObjectName)?.GetComponent<MainMenuManager>();

    public const float PanelDepth = 60.884f;
    /// <summary>
    /// A side panel is built around its root, so this point is its centre. With the width of 0.46
    /// in UiTemplates, the left panel reaches from 0.014 to 0.474 and the right one, at 0.753, from
    /// 0.523 to 0.983, which keeps the two apart.
    /// </summary>
    static readonly Vector3 LeftFirstPosition = new(0.244f, 0.421f, PanelDepth);
    static readonly Vector3 LeftReplacePosition = new(0.252f, 0.444f, PanelDepth);
    static readonly Vector3 RightPosition = new(0.753f, 0.444f, PanelDepth);
    /// <summary>
    /// Windows and overlap windows place their own frame at UiTemplates.WindowCenter, so their root
    /// stays at the origin.
    /// </summary>
    static readonly Vector3 WindowPosition = new(0f, 0f, PanelDepth);

    // Template paths, set by the scene builder; "" is no template.
    public string LanguagePanelPrefab = "";
    public string InventoryPanelPrefab = "";
    public string ItemInventoryPanelPrefab = "";
    public string EquipPanelPrefab = "";
    public string ConfigWindowPrefab = "";
    public string ShopWindowPrefab = "";
    public string StatsWindowPrefab = "";
    public string ItemDetailsPrefabLeft = "";
    public string ItemDetailsPrefabRight = "";
    public string ItemInventoryItemDetailsPrefab = "";
    public string CraftingItemDetailsPrefab = "";
    public string EquipItemDetailsPrefab = "";
    public string SmithingItemDetailsPrefab = "";
    public string BrewingItemDetailsPrefab = "";
    public string ConfirmDropItemPrefab = "";
    public string TaskWindowPrefab = "";
    public string ConfirmGameExitPrefab = "";
    public string CraftingPanelPrefab = "";
    public string SmithingPanelPrefab = "";
    public string BrewingPanelPrefab = "";
    public string GameMainMenuPrefab = "";
    public string StartSinglePlayerPrefab = "";
    public string CreateNewSinglePlayerPrefab = "";
    public string GenderSelectPanel = "";
    public string ContactPrefab = "";
    public string DeathScreenPrefab = "";
    public string UpdatesScreenPrefab = "";

    /// <summary>
    /// In every slot the name and the object are set and cleared together. The logic tests the
    /// name, where "" means a free slot; the object is kept so that it can be destroyed.
    /// </summary>
    public string LeftPanelString = "";
    public GameObject? LeftPanelObject;
    public string RightPanelString = "";
    public GameObject? RightPanelObject;
    public string WindowString = "";
    public GameObject? WindowObject;
    public string OverlapWindowString = "";
    public GameObject? OverlapWindowObject;

    public Texture2D? configIconTexture;
    public Texture2D? backIconTexture;
    public string selectedInventoryItemCellName = "";
    public float _timeLast;

    /// <summary>The history, read in triples: window, left panel, right panel.</summary>
    public List<string> breadcrumbsLastWindowPanels = new();

    /// <summary>True while the window, left or right slot holds something (an overlap window alone does not count).</summary>
    public bool anyWindowOpen;

    public GameObject? AndroidController;
    public GameObject? CrosshairObject;
    public GameObject? PcController;
    public bool IS_MULTIPLAYER_GAME;
    public bool IS_ADMIN;

    /// <summary>
    /// C# fields cannot implement interface properties, so these explicit members forward to the
    /// public fields of the same names.
    /// </summary>
    string IWindowManager.LeftPanelString => LeftPanelString;
    string IWindowManager.RightPanelString => RightPanelString;
    string IWindowManager.WindowString => WindowString;
    string IWindowManager.OverlapWindowString => OverlapWindowString;
    bool IWindowManager.anyWindowOpen => anyWindowOpen;
    bool IWindowManager.IS_MULTIPLAYER_GAME => IS_MULTIPLAYER_GAME;
    bool IWindowManager.IS_ADMIN => IS_ADMIN;
    GameObject? IWindowManager.PcController { set => PcController = value; }
    public string CURRENT_GAME_ID = "";

    static int SceneIndex => SceneManager.GetActiveScene().BuildIndex;
    static bool InGameScene => !BuildList.IsMenuScene(SceneIndex);

    protected override void Awake()
    {
        // Seeded before the menu scene check because "Back" works on the title screen too, and
        // GoBack reads the last three entries without checking that they exist.
        breadcrumbsLastWindowPanels.AddRange(new[] { "", "", "" });
        if (!InGameScene) return;
        string held = InventoryItemFunctions.GetSelectedConstantInventoryItem().ItemName;
        if (held is "Longbow" or "Composite bow") CrosshairObject?.SetActive(true);
        if (!Input.IsHandheld) LockCursor(true);
    }

    protected override void Start()
    {
        GameObject.Find(ObjectNames.AdManager)?.SendMessage(MessageNames.RequestAds);
        IS_ADMIN = App.Store.Get(SaveKeys.AppIsAdmin) == "1";
        if (CurrentGame.instance.IsAlive())
            IS_MULTIPLAYER_GAME = GameMemory.GetInt(CurrentGame.Id, SaveKeys.PlayingMultiplayer) != 0;
    }

    /// <summary>The template path a panel name opens, or null when no template answers it.</summary>
    public string? GetPrefabFromName(string _name)
    {
        string path;
        // A null name becomes "" here and ends as null. For item details the second word picks the
        // template: "ItemDetails Craft" splits into "ItemDetails" and "Craft" and gives
        // CraftingItemDetailsPrefab.
        var words = (_name ?? "").Split(' ');
        if (words[0] == "ItemDetails")
        {
            path = (words.Length > 1 ? words[1] : "") switch
            {
                "InventoryLeft" => ItemDetailsPrefabLeft,
                "InventoryRight" => ItemDetailsPrefabRight,
                "Craft" => CraftingItemDetailsPrefab,
                "Equip" => EquipItemDetailsPrefab,
                "Smith" => SmithingItemDetailsPrefab,
                "Brew" => BrewingItemDetailsPrefab,
                "InventoryLoot" => ItemInventoryItemDetailsPrefab,
                _ => "",
            };
        }
        else
        {
            path = _name switch
            {
                "Config" => ConfigWindowPrefab,
                "Language" => LanguagePanelPrefab,
                "Shop" => ShopWindowPrefab,
                "Stats" => StatsWindowPrefab,
                "Inventory" => InventoryPanelPrefab,
                "ItemInventory" => ItemInventoryPanelPrefab,
                "Equip" => EquipPanelPrefab,
                "Task" => TaskWindowPrefab,
                "ConfirmDropItem" => ConfirmDropItemPrefab,
                "Crafting" => CraftingPanelPrefab,
                "Smithing" => SmithingPanelPrefab,
                "Brewing" => BrewingPanelPrefab,
                "StartSinglePlayer" => StartSinglePlayerPrefab,
                "GenderSelectPanel" => GenderSelectPanel,
                "CreateNewSinglePlayer" => CreateNewSinglePlayerPrefab,
                "ConfirmWindowExit" => ConfirmGameExitPrefab,
                "GameMainMenu" => GameMainMenuPrefab,
                "Contact" => ContactPrefab,
                "Death" => DeathScreenPrefab,
                "Updates" => UpdatesScreenPrefab,
                _ => "",
            };
        }
        // An unknown name and a known name whose path field is empty give the same answer, so Make
        // has one case to handle.
        return string.IsNullOrEmpty(path) ? null : path;
    }

    /// <summary>
    /// Takes a name for each slot, where "" asks for nothing and does not close what is open. A
    /// window name takes precedence: left and right are then not opened, though they still go into
    /// the history.
    /// </summary>
    public void ToggleWindowPanel(string _leftPanelString, string _rightPanelString, string _windowString, string _overlapWindowString)
    {
        string left = _leftPanelString ?? "", right = _rightPanelString ?? "", window = _windowString ?? "", overlap = _overlapWindowString ?? "";
        // The death window stays until the scene reloads: no call (a corner button, the inventory key) may close it
        // and free a dead player's input.
        if (WindowString == "Death") return;

        if (window == "Back")
        {
            if (LeftPanelString == "" && RightPanelString == "" && WindowString == "" && OverlapWindowString == "")
            {
                // With nothing open there is no step to undo, so "Back" turns into opening the
                // game menu, or the exit question in a menu scene. It then runs on as an ordinary
                // window request.
                window = InGameScene ? "GameMainMenu" : "ConfirmWindowExit";
                left = right = overlap = "";
            }
            else
            {
                GoBack(overlap);
                return;
            }
        }

        if (window != "") OpenWindow(window);
        else OpenSidePanels(left, right);
        // Runs after the slots have changed, because the open state is worked out from what they
        // hold now.
        Finish(left, right, window, overlap);
    }

    void GoBack(string overlap)
    {
        var crumbs = breadcrumbsLastWindowPanels;
        // Copied before the removal, since the loop below compares older triples with the one
        // being left.
        var leaving = crumbs.TakeLast(3).ToArray();
        // The oldest triple stays, so the reads below find three entries. Example: the inventory,
        // then ConfirmDropItem alone as overlap, gives three triples: blank, inventory, blank.
        // "Back" drops the last, finds the inventory and closes only the overlap.
        if (crumbs.Count > 3) crumbs.RemoveRange(crumbs.Count - 3, 3);
        // A step that would show again the very panels being left is passed over, and so is an item's details
        // page whose item is forgotten by now: no details page shows without an item.
        while (crumbs.Count > 3 && (crumbs.TakeLast(3).SequenceEqual(leaving) || ShowsForgottenItem(crumbs[^2], crumbs[^1])))
            crumbs.RemoveRange(crumbs.Count - 3, 3);
        string window = crumbs[^3], left = crumbs[^2], right = crumbs[^1];

        // A side panel that the earlier page also shows is kept rather than destroyed and made
        // again.
        if (LeftPanelString != "" && LeftPanelString != left) CloseLeft();
        if (RightPanelString != "" && RightPanelString != right) CloseRight();
        if (WindowString != "" && WindowString != window) CloseWindow();
        if (OverlapWindowString != "") CloseOverlap();

        // Must come before the panels are reopened: afterwards the left slot would hold
        // "Inventory" even when it was only just brought back, and the selection would be lost on
        // that path too.
        if (ForgetsSelection(left)) ForgetSelectedItem();

        // The names come from the history, which refuses "Back", so this call does not lead into
        // GoBack again. Side panels already showing are left as they are, and the history does not
        // grow because its newest triple has the same left and right names.
        ToggleWindowPanel(left, right, window, "");
        // Opens an overlap window that was requested along with "Back"; the nested call was given
        // none.
        Finish(left, right, window, overlap);
    }

    /// <summary>The item details' selection is forgotten when stepping back to the inventory.</summary>
    bool ForgetsSelection(string left) => LeftPanelString == "Inventory" && left == "Inventory";

    /// <summary>
    /// A details page counts as forgotten if the stored selection is empty, or if this very step
    /// would empty it because the inventory stays on the left. GoBack asks before closing anything,
    /// while LeftPanelString still names the page being left.
    /// </summary>
    bool ShowsForgottenItem(string left, string right) =>
        (IsItemDetailsPage(left) || IsItemDetailsPage(right))
        && (ForgetsSelection(left) || GameMemory.GetString(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetails) == "");

    /// <summary>
    /// Clears the item name and its cell number together, with -1 for no cell, so that neither
    /// outlives the other.
    /// </summary>
    static void ForgetSelectedItem()
    {
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetails, "");
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetailsCellNum, -1);
    }

    /// <summary>The details of a pressed item of the inventory or of a container, drawn from that press alone.</summary>
    static bool IsItemDetailsPage(string name) => name is "ItemDetails InventoryLeft" or "ItemDetails InventoryRight" or "ItemDetails InventoryLoot";

    /// <summary>
    /// Closes every panel and window at once, whatever page of them is showing, and starts the history afresh, as
    /// at the scene's start; the death window stays.
    /// </summary>
    public void CloseAllPanels()
    {
        if (WindowString == "Death") return;
        if (LeftPanelString != "") CloseLeft();
        if (RightPanelString != "") CloseRight();
        if (WindowString != "") CloseWindow();
        if (OverlapWindowString != "") CloseOverlap();
        // The blank triple must be put back at once, or the next "Back" would read past the start
        // of the list.
        breadcrumbsLastWindowPanels.Clear();
        breadcrumbsLastWindowPanels.AddRange(new[] { "", "", "" });
        ForgetSelectedItem();
        UpdateOpenState();
    }

    void OpenWindow(string window)
    {
        // A window shares the screen with no other slot, so all of them are emptied first. They
        // stay empty if the name turns out to have no template.
        if (LeftPanelString != "") CloseLeft();
        if (RightPanelString != "") CloseRight();
        if (OverlapWindowString != "") CloseOverlap();
        if (WindowString != "")
        {
            // Compared before CloseWindow clears the name. Asking for the window that is already
            // open only closes it, which makes a second press a toggle.
            bool same = WindowString == window;
            CloseWindow();
            if (same) return;
        }
        var made = Make(window, WindowPosition);
        if (made == null) return;
        WindowString = window;
        WindowObject = made;
    }

    void OpenSidePanels(string left, string right)
    {
        // Left and right are independent: opening one leaves the other alone, and either closes an
        // open window. Unlike a window, a side panel asked for again stays open.
        if (left != "")
        {
            if (WindowString != "") CloseWindow();
            if (LeftPanelString == "")
            {
                SetLeft(left, Make(left, LeftFirstPosition));
            }
            else if (LeftPanelString != left)
            {
                CloseLeft();
                // CloseLeft has already run, so a name without a template leaves the left slot
                // empty instead of keeping the old panel.
                SetLeft(left, Make(left, LeftReplacePosition));
            }
        }
        if (right != "")
        {
            if (WindowString != "") CloseWindow();
            if (RightPanelString != right)
            {
                if (RightPanelString != "") CloseRight();
                var made = Make(right, RightPosition);
                if (made != null)
                {
                    RightPanelString = right;
                    RightPanelObject = made;
                }
            }
        }
    }

    void SetLeft(string name, GameObject? made)
    {
        // Without an object the name must not be set either, or the slot would count as open with
        // nothing on screen.
        if (made == null) return;
        LeftPanelString = name;
        LeftPanelObject = made;
    }

    /// <summary>The overlap step, the history and the open state, shared by every path through a call.</summary>
    void Finish(string left, string right, string window, string overlap)
    {
        if (overlap != "")
        {
            // Read before CloseOverlap clears the name. The same overlap name closes the window
            // and a different one replaces it.
            bool same = OverlapWindowString == overlap;
            if (OverlapWindowString != "") CloseOverlap();
            if (!same)
            {
                var made = Make(overlap, WindowPosition);
                if (made != null)
                {
                    OverlapWindowString = overlap;
                    OverlapWindowObject = made;
                }
            }
        }
        // Records the names that were asked for, not what the slots hold, so a call with an
        // overlap window alone adds a blank triple.
        AddBreadcrumbs(window, left, right);
        UpdateOpenState();
    }

    public void AddBreadcrumbs(string _windowString, string _leftPanelString, string _rightPanelString)
    {
        if (_windowString == "Back") return;
        var crumbs = breadcrumbsLastWindowPanels;
        if (crumbs.Count >= 2)
        {
            // Only left and right are compared, not the window. From the start, opening "Shop" has
            // both blank like the seeded triple, so nothing is added, and "Back" finds that blank
            // triple and closes the shop.
            if (crumbs[^1] == _rightPanelString && crumbs[^2] == _leftPanelString) return;
            // While craft details are the newest left entry nothing is stacked on them, so "Back"
            // drops that triple and goes to the page before it.
            if (crumbs[^2] == "ItemDetails Craft") return;
        }
        crumbs.Add(_windowString);
        crumbs.Add(_leftPanelString);
        crumbs.Add(_rightPanelString);
    }

    GameObject? Make(string name, Vector3 position)
    {
        var path = GetPrefabFromName(name);
        return path == null ? null : Templates.Instantiate(path, position, Quaternion.Identity);
    }

    void CloseLeft() { Destroy(LeftPanelObject); LeftPanelObject = null; LeftPanelString = ""; }
    void CloseRight() { Destroy(RightPanelObject); RightPanelObject = null; RightPanelString = ""; }
    void CloseWindow() { Destroy(WindowObject); WindowObject = null; WindowString = ""; }
    void CloseOverlap() { Destroy(OverlapWindowObject); OverlapWindowObject = null; OverlapWindowString = ""; }

    static void Destroy(GameObject? go)
    {
        // The object may already be gone by other means, so only a live one is destroyed; the
        // caller clears the slot either way.
        if (go.IsAlive()) GameObject.Destroy(go);
    }

    /// <summary>
    /// Sets everything from the slots instead of from what changed, so it can run repeatedly, as it
    /// does twice in one "Back".
    /// </summary>
    void UpdateOpenState()
    {
        bool game = InGameScene;
        var controller = GameController.instance.IsAlive() ? GameController.instance : null;
        if (WindowString != "" || LeftPanelString != "" || RightPanelString != "")
        {
            anyWindowOpen = true;
            if (game && controller != null) controller.pausedInput = true;
            ShowHeldWorldMap(false);
            if (SceneIndex == BuildList.TitlescreenIndex) SlideMainMenus(toHidden: true);
            if (!Input.IsHandheld) LockCursor(false);
            // For the death window input is paused and the cursor freed above, but the corner
            // button is not turned into "Back" and the HUD bars are not moved.
            if (WindowString == "Death") return;
            SetCornerButton(backIconTexture, "Back");
            Bar<TopPanelEffect>("TopBarPanel", true);
            // In menu scenes there is no HUD or player input to deal with, only the corner button
            // and the top bar.
            if (!game) return;
            controller?.TogglePausedInput(true);
            Bar<TopPanelEffect>(HudBuilder.BottomBarName, false);
            Bar<TopPanelEffect>(HudBuilder.TopStatBarName, false);
            Bar<TopPanelEnemyEffect>("EnemyStatUI", false);
            Bar<TopPanelEffect>(ControlPanelBuilder.PanelName, false);
            AndroidController?.SetActive(false);
            CrosshairObject?.SetActive(false);
        }
        else
        {
            // Also reached while an overlap window is open alone, so such a window does not pause
            // the game.
            anyWindowOpen = false;
            if (SceneIndex == BuildList.TitlescreenIndex) SlideMainMenus(toHidden: false);
            if (game)
            {
                ShowHeldWorldMap(true);
                if (controller != null) controller.pausedInput = false;
                var type = InventoryItemFunctions.GetSelectedConstantInventoryItem().InventoryItemTypeObject;
                if (type is Inventory_Item.InventoryItemType.Bow or Inventory_Item.InventoryItemType.FishingRod)
                    CrosshairObject?.SetActive(true);
                controller?.TogglePausedInput(false);
                if (Input.IsHandheld) AndroidController?.SetActive(true);
                else
                {
                    // Locking the cursor belongs to the game branch; in a menu scene it stays free
                    // for the buttons.
                    PcController?.SetActive(true);
                    LockCursor(true);
                }
                Bar<TopPanelEnemyEffect>("EnemyStatUI", false);
                Bar<TopPanelEffect>(HudBuilder.BottomBarName, true);
            }
            SetCornerButton(configIconTexture, CornerWindow(game));
            Bar<TopPanelEffect>("TopBarPanel", false);
            Bar<TopPanelEffect>(HudBuilder.TopStatBarName, true);
            // Opening a panel puts this bar away on any device, but only a handheld one gets it
            // back here.
            if (Input.IsHandheld) Bar<TopPanelEffect>(ControlPanelBuilder.PanelName, true);
        }
    }

    /// <summary>Hides the held world map under an open window and shows it again when all are closed.</summary>
    static void ShowHeldWorldMap(bool shown)
    {
        // Scenes up to and including the main world index are left alone, as is any held item
        // other than the world map.
        if (SceneIndex <= BuildList.MainWorldIndex) return;
        if (InventoryItemFunctions.GetSelectedConstantInventoryItem().ItemName != Inventory_WorldMap.Name) return;
        var weapons = WeaponController.Find();
        if (weapons == null) return;
        // The cave never shows the held map, so closing a window there brings none back.
        if (shown && SceneManager.GetActiveScene().Name == BuildList.CaveWorld) return;
        weapons.WorldMapObject?.SetActive(shown);
        weapons.WorldMapPaperObject?.SetActive(shown);
    }

    /// <summary>
    /// A bar missing from the scene, or one without the component T, is skipped without an error,
    /// so callers need not know which bars exist.
    /// </summary>
    static void Bar<T>(string name, bool visible) where T : SlidingPanelEffect =>
        GameObject.Find(name)?.GetComponent<T>()?.ToggleVisible(visible);

    static void SlideMainMenus(bool toHidden)
    {
        var slider = MainMenuSlider.Find();
        if (slider == null) return;
        // Only sets the direction and the flag; the movement itself is left to the slider.
        slider.isSliding = true;
        slider.slidingToHidden = toHidden;
    }

    /// <summary>
    /// What the corner button opens while nothing is open: the settings, but on a handheld device in a game the
    /// game menu, which a desktop reaches with Escape and which leads on to the settings.
    /// </summary>
    public static string CornerWindow(bool gameScene) => gameScene && Input.IsHandheld ? "GameMainMenu" : "Config";

    static void SetCornerButton(Texture2D? icon, string window)
    {
        var picture = GameObject.Find(MenuObjects.ConfigBackIconName)?.GetComponent<UITexture>();
        // A null icon keeps the current picture, while the button's target below still changes.
        if (picture != null && icon != null) picture.Texture = icon;
        var action = GameObject.Find(MenuObjects.ConfigButtonName)?.GetComponent<ButtonActionToggleWindowPanel>();
        if (action != null) action.window = window;
    }

    static void LockCursor(bool locked)
    {
        Cursor.Locked = locked;
        Cursor.Visible = !locked;
    }
}
