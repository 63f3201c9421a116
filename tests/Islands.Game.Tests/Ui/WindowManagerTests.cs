/*
 * Drives the menu manager on "_Manager" through whole scenes and checks its four slots (left,
 * right, window, overlap), along with what opening and closing does to input, the cursor, the
 * sliding bars and the corner button. A test starts with MenuHost, which builds a title or an
 * in-game scene and runs one frame. It then calls ToggleWindowPanel directly or presses a button
 * by broadcasting "ButtonAction", runs frames where the result needs time, and reads the manager
 * or the scene. An empty string stands for no panel in that slot, both in the requests and in the
 * expected states.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Ui;

public class WindowManagerTests
{
    /// <summary>A scene with the real manager, templates and corner button, plus the HUD bars the manager slides.</summary>
    internal static HeadlessHost MenuHost(bool game, DeviceType device = DeviceType.Desktop, Action? more = null)
    {
        // The caller owns the returned host and disposes of it. Templates are registered before
        // the scene is built, and a frame has already run when the test gets control.
        var host = GameTestHost.Create(device: device);
        UiTemplates.Register();
        host.Scene(() =>
        {
            if (game) CurrentGame.Create();
            MenuObjects.BuildManager(game);
            if (game)
            {
                Bar<TopPanelEffect>("BottomBar", SlidingPanelEffect.Direction.Up, visible: true);
                Bar<TopPanelEffect>("TopStatBar", SlidingPanelEffect.Direction.Up, visible: true);
                Bar<TopPanelEnemyEffect>("EnemyStatUI", SlidingPanelEffect.Direction.Up, visible: false);
                Bar<TopPanelEffect>("ControlPanel", SlidingPanelEffect.Direction.Up, visible: false);
                new GameObject("_GameController").AddComponent<GameController>();
            }
            Bar<TopPanelEffect>("TopBarPanel", SlidingPanelEffect.Direction.Up, visible: false);
            // Extra objects are made last but still inside the scene build, so they are present
            // when the first frame runs.
            more?.Invoke();
        }, game ? "Test" : "Titlescreen", game ? 2 : 1);
        host.RunFrame();
        return host;
    }

    internal static T Bar<T>(string name, SlidingPanelEffect.Direction dir, bool visible) where T : SlidingPanelEffect, new()
    {
        var bar = new GameObject(name).AddComponent<T>();
        bar.dir = dir;
        bar.isVisible = visible;
        // The bar starts at the height that matches its flag, so it has nothing to slide until the
        // manager changes that flag. "BottomBar" starts at VisibleY, "EnemyStatUI" at HiddenY.
        if (bar is BarPanelEffect b) bar.Transform.Position = new Vector3(0.5f, visible ? b.VisibleY : b.HiddenY, 5f);
        return bar;
    }

    /// <summary>
    /// Looked up by name at each use, so it follows the current scene. Without a "_Manager" object
    /// the lookup gives null and the test fails there.
    /// </summary>
    internal static MainMenuManager Manager => GameObject.Find("_Manager")!.GetComponent<MainMenuManager>()!;

    /// <summary>
    /// The text needs three bars, or the indexing throws. "||Back|" splits into "", "", "Back", ""
    /// and so asks for Back in the window slot.
    /// </summary>
    static void Call(string call)
    {
        var p = call.Split('|');
        Manager.ToggleWindowPanel(p[0], p[1], p[2], p[3]);
    }

    /// <summary>
    /// Writes the state in the same four-part form that Call reads, so requests and results can be
    /// compared by eye.
    /// </summary>
    static string Slots(MainMenuManager m) => $"{m.LeftPanelString}|{m.RightPanelString}|{m.WindowString}|{m.OverlapWindowString}";

    // Each call and the expected slots read "left|right|window|overlap".
    [Theory]
    [InlineData(false, "||Back|", "||ConfirmWindowExit|")]
    [InlineData(false, "||Back|;||Back|", "|||")]
    [InlineData(true, "||Back|", "||GameMainMenu|")]
    [InlineData(true, "||Back|;||Back|", "|||")]
    [InlineData(true, "||Shop|;||Back|", "|||")]
    [InlineData(true, "Inventory|Crafting||;||Shop|;||Back|", "Inventory|Crafting||")]
    [InlineData(true, "Inventory|||;Inventory|||", "Inventory|||")]
    [InlineData(true, "|Crafting||;|Crafting||", "|Crafting||")]
    [InlineData(true, "||Shop|;||Shop|", "|||")]
    [InlineData(true, "|||ConfirmDropItem;|||ConfirmDropItem", "|||")]
    [InlineData(true, "Inventory|Crafting||;||NoSuchWindow|", "|||")]
    [InlineData(true, "NoSuchPanel|||", "|||")]
    [InlineData(true, "Inventory|||;ItemDetails Craft|||", "ItemDetails Craft|||")]
    [InlineData(true, "||Shop|;Inventory|||", "Inventory|||")]
    [InlineData(true, "Inventory|||;||Shop|;|Crafting||;||Back|", "||Shop|")]
    [InlineData(true, "Inventory|||;||Shop|;|Crafting||;||Back|;||Back|", "Inventory|||")]
    [InlineData(true, "|Crafting||;ItemDetails Craft|||;Inventory|||;||Back|", "|Crafting||")]
    [InlineData(true, "||Shop|;|||ConfirmDropItem", "||Shop|ConfirmDropItem")]
    [InlineData(true, "||Shop|;|||ConfirmDropItem;||Back|", "|||")]
    [InlineData(true, "Inventory|||;|||ConfirmDropItem;||Back|", "Inventory|||")]
    [InlineData(true, "ItemDetails Nonsense|||", "|||")]
    [InlineData(false, "Inventory|||", "|||")]
    public void ToggleAndBackFollowTheSlotRules(bool game, string calls, string expected)
    {
        using var host = MenuHost(game);
        // Calls run in order with a frame after each. In
        // "Inventory|||;||Shop|;|Crafting||;||Back|" Shop replaces Inventory, Crafting replaces
        // Shop, and Back returns to Shop; one more Back reaches Inventory. Asking again for the
        // same panel alone closes a window or an overlap but leaves a side panel open.
        foreach (var call in calls.Split(';'))
        {
            Call(call);
            host.RunFrame();
        }
        var m = Manager;
        Assert.Equal(expected, Slots(m));
        // Every slot's instance is alive exactly while its name is set, and nothing else was left behind.
        Assert.Equal(m.LeftPanelString != "", m.LeftPanelObject.IsAlive());
        Assert.Equal(m.RightPanelString != "", m.RightPanelObject.IsAlive());
        Assert.Equal(m.WindowString != "", m.WindowObject.IsAlive());
        Assert.Equal(m.OverlapWindowString != "", m.OverlapWindowObject.IsAlive());
        // Instances made from templates end in "(Clone)" and sit at the root of the scene.
        // "Inventory|Crafting||" has two names that aren't empty, so two clones must exist; a
        // third would be a panel that was replaced but not destroyed.
        int clones = World.Current.Roots().Count(o => o.Name.EndsWith("(Clone)"));
        Assert.Equal(expected.Split('|').Count(s => s != ""), clones);
        // The overlap slot is left out of the condition, because an overlap window does not count
        // as an open window.
        Assert.Equal(m.LeftPanelString != "" || m.RightPanelString != "" || m.WindowString != "", m.anyWindowOpen);
    }

    [Fact]
    public void APanelReopenedByBackSitsAtTheFirstOpenPlaceAndAReplacementAtTheOther()
    {
        using var host = MenuHost(game: true);
        var m = Manager;
        m.ToggleWindowPanel("Inventory", "Crafting", "", "");
        // Both side slots were empty before this call, so this is the first-open place for the
        // left side. Compare the slightly different place after a replacement below.
        Assert.Equal(new Vector3(0.244f, 0.421f, 60.884f), m.LeftPanelObject!.Transform.Position);
        Assert.Equal(new Vector3(0.753f, 0.444f, 60.884f), m.RightPanelObject!.Transform.Position);
        // An item pressed: its details page replaces the inventory.
        GameMemory.Set(CurrentGame.Id, Islands.Game.Saves.SaveKeys.CurrentSelectedItemDetails, "7;3;0");
        m.ToggleWindowPanel("ItemDetails InventoryLeft", "Crafting", "", "");
        // The left slot was occupied when the details page came in, so the page takes the
        // replacement place: x 0.252 instead of 0.244, and y 0.444 instead of 0.421.
        Assert.Equal(new Vector3(0.252f, 0.444f, 60.884f), m.LeftPanelObject!.Transform.Position);
        m.ToggleWindowPanel("", "", "Shop", "");
        // A window is centred on x and y zero and shares only its depth, 60.884, with the side
        // panels.
        Assert.Equal(Vector3.Zero with { Z = 60.884f }, m.WindowObject!.Transform.Position);
        m.ToggleWindowPanel("", "", "Back", "");
        Assert.Equal("ItemDetails InventoryLeft|Crafting||", Slots(m));
        // Shop had emptied the left slot, so Back opens the details page as a first panel. The
        // same page that sat at x 0.252 before now sits at 0.244: the place depends on whether the
        // slot was occupied, not on the panel's name.
        Assert.Equal(new Vector3(0.244f, 0.421f, 60.884f), m.LeftPanelObject!.Transform.Position);
    }

    [Fact]
    public void OpeningAWindowAloneAddsNoHistory()
    {
        using var host = MenuHost(game: true);
        var m = Manager;
        m.ToggleWindowPanel("", "", "Shop", "");
        m.ToggleWindowPanel("", "", "Stats", "");
        // The history still holds just its three empty starting entries, although Stats has
        // replaced Shop by now.
        Assert.Equal(new[] { "", "", "" }, m.breadcrumbsLastWindowPanels);
        m.ToggleWindowPanel("Inventory", "Crafting", "", "");
        // Opening the two side panels adds one group of three: an empty entry, then the left and
        // the right name. Neither Shop nor Stats appears, so Back has no lone window to return to.
        Assert.Equal(new[] { "", "", "", "", "Inventory", "Crafting" }, m.breadcrumbsLastWindowPanels);
    }

    [Fact]
    public void BackToTheInventoryForgetsTheSelectedItem()
    {
        using var host = MenuHost(game: true);
        var m = Manager;
        // Both values are filled in beforehand, so that finding them cleared at the end shows that
        // Back did it.
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetails, "Stone");
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetailsCellNum, 4);
        m.ToggleWindowPanel("Inventory", "", "", "");
        // Inventory is already open, but the request also names Crafting, so it counts as a new
        // state rather than a repeat, and Back has the lone Inventory to return to.
        m.ToggleWindowPanel("Inventory", "Crafting", "", "");
        m.ToggleWindowPanel("", "", "Back", "");
        Assert.Equal("Inventory|||", Slots(m));
        Assert.Equal("", GameMemory.GetString(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetails));
        // The cell number is reset to -1 rather than removed or set to zero, so code that reads it
        // has to accept a negative number as no selection.
        Assert.Equal(-1, GameMemory.GetInt(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetailsCellNum));
    }

    [Theory]
    [InlineData("||Back|")]
    [InlineData("||Death|")]
    [InlineData("||Shop|")]
    [InlineData("Inventory|||")]
    [InlineData("|Crafting||")]
    [InlineData("|||ConfirmDropItem")]
    public void TheDeathWindowStaysWhateverIsAsked(string call)
    {
        using var host = MenuHost(game: true);
        var m = Manager;
        m.ToggleWindowPanel("", "", "Death", "");
        // The instance is kept so that the test can tell a window that stayed from one that was
        // closed and opened again under the same name.
        var death = m.WindowObject;
        host.RunFrame();
        Call(call);
        host.RunFrame();
        // Holds for an overlap request too: "|||ConfirmDropItem" leaves the overlap slot empty. A
        // second "||Death|" does not close the window either, as repeating "||Shop|" would.
        Assert.Equal("||Death|", Slots(m));
        Assert.Same(death, m.WindowObject);
        Assert.True(death.IsAlive());
        Assert.True(GameController.instance!.pausedInput);
        // The death window leaves the corner button and the top bar as they were.
        Assert.Equal("Config", GameObject.Find("Button_Config_Window")!.GetComponent<ButtonActionToggleWindowPanel>()!.window);
        // An ordinary panel would slide this bar into view and turn the corner button into Back;
        // the death window does neither.
        Assert.False(GameObject.Find("TopBarPanel")!.GetComponent<TopPanelEffect>()!.isVisible);
    }

    [Fact]
    public void AnOpenPanelPausesInputFreesTheCursorAndSlidesTheBars()
    {
        using var host = MenuHost(game: true);
        var m = Manager;
        var crosshair = new GameObject("Crosshair");
        var touch = new GameObject("AndroidController");
        var pc = new GameObject("PcController");
        // The manager holds references to these three objects and switches them on and off, so
        // they are assigned before the first toggle.
        m.CrosshairObject = crosshair;
        m.AndroidController = touch;
        m.PcController = pc;
        // The starting state on a desktop in a game: the cursor is locked until a panel opens.
        Assert.True(Cursor.Locked);
        var bottom = GameObject.Find("BottomBar")!.GetComponent<TopPanelEffect>()!;
        var top = GameObject.Find("TopBarPanel")!.GetComponent<TopPanelEffect>()!;
        var corner = GameObject.Find("ConfigBackIcon")!.GetComponent<UITexture>()!;
        var cornerAction = GameObject.Find("Button_Config_Window")!.GetComponent<ButtonActionToggleWindowPanel>()!;

        m.ToggleWindowPanel("Inventory", "", "", "");
        Assert.True(m.anyWindowOpen);
        Assert.True(GameController.instance!.pausedInput);
        Assert.False(Cursor.Locked);
        // The two bars move in opposite ways: the top bar comes in while a panel is open, and the
        // playing bars go out.
        Assert.True(top.isVisible);
        Assert.False(bottom.isVisible);
        Assert.False(GameObject.Find("TopStatBar")!.GetComponent<TopPanelEffect>()!.isVisible);
        Assert.False(crosshair.ActiveSelf);
        Assert.False(touch.ActiveSelf);
        Assert.Same(m.backIconTexture, corner.Texture);
        Assert.Equal("Back", cornerAction.window);
        // The isVisible flags change during the call, but the bars travel over time. After one
        // second both must rest exactly at their end heights.
        host.AdvanceSeconds(1.0);
        Assert.Equal(bottom.HiddenY, bottom.Transform.Position.Y);
        Assert.Equal(top.VisibleY, top.Transform.Position.Y);

        m.ToggleWindowPanel("", "", "Back", "");
        Assert.False(m.anyWindowOpen);
        Assert.False(GameController.instance.pausedInput);
        Assert.True(Cursor.Locked);
        // On a desktop closing brings back the PC controls and keeps the touch controls hidden; a
        // handheld does the opposite for touch.
        Assert.True(pc.ActiveSelf);
        Assert.False(touch.ActiveSelf);
        Assert.True(bottom.isVisible);
        Assert.False(top.isVisible);
        Assert.Same(m.configIconTexture, corner.Texture);
        Assert.Equal("Config", cornerAction.window);
    }

    [Fact]
    public void OnAHandheldClosingShowsTheTouchControlsAndTheControlPanel()
    {
        using var host = MenuHost(game: true, DeviceType.Handheld);
        var m = Manager;
        var touch = new GameObject("AndroidController");
        m.AndroidController = touch;
        var control = GameObject.Find("ControlPanel")!.GetComponent<TopPanelEffect>()!;
        m.ToggleWindowPanel("", "", "Shop", "");
        Assert.False(touch.ActiveSelf);
        Assert.False(control.isVisible);
        Assert.False(Cursor.Locked);
        // Asking for Shop again closes it, which is the step that brings the touch controls and
        // the control panel in.
        m.ToggleWindowPanel("", "", "Shop", "");
        Assert.True(touch.ActiveSelf);
        Assert.True(control.isVisible);
        // Unlike on a desktop, the cursor stays free on a handheld after the window has closed.
        Assert.False(Cursor.Locked);
    }

    [Fact]
    public void AnOverlapWindowAloneNeitherPausesNorSlides()
    {
        using var host = MenuHost(game: true);
        var m = Manager;
        var bottom = GameObject.Find("BottomBar")!.GetComponent<TopPanelEffect>()!;
        m.ToggleWindowPanel("", "", "", "ConfirmDropItem");
        Assert.Equal("|||ConfirmDropItem", Slots(m));
        // An overlap by itself leaves play running, so anyWindowOpen stays false even though a
        // slot is filled. Code that wants to know whether anything is on screen can't rely on that
        // flag alone.
        Assert.False(m.anyWindowOpen);
        Assert.False(GameController.instance!.pausedInput);
        Assert.True(bottom.isVisible);
        Assert.True(Cursor.Locked);
    }

    [Fact]
    public void TheTitleMenuSlidesAsideWhileAWindowIsOpen()
    {
        MainMenuSlider? slider = null;
        using var host = MenuHost(game: false, more: () =>
        {
            slider = new GameObject("MainMenus").AddComponent<MainMenuSlider>();
        });
        Manager.ToggleWindowPanel("", "", "StartSinglePlayer", "");
        // Slightly more than a second lets the slide finish, so the position can be compared
        // exactly: x goes from 0 to 1, and back to 0 after closing.
        host.AdvanceSeconds(1.1);
        Assert.Equal(new Vector3(1f, 0f, 0f), slider!.Transform.Position);
        Manager.ToggleWindowPanel("", "", "Back", "");
        host.AdvanceSeconds(1.1);
        Assert.Equal(Vector3.Zero, slider.Transform.Position);
        Assert.False(slider.isSliding);
    }

    [Fact]
    public void ExitConfirmationSpeaksOfTheGameOrTheMainMenu()
    {
        foreach (var (game, title, body) in new[]
                 {
                     (false, "Exit Game", "Are you sure you would like to exit the game?"),
                     (true, "Back", "Are you sure you would like to exit to main menu?"),
                 })
        {
            // Declared inside the loop, so the first host is disposed before the next one is
            // created. The title scene and the game scene never exist side by side.
            using var host = MenuHost(game);
            Manager.ToggleWindowPanel("", "", "ConfirmWindowExit", "");
            host.RunFrame();
            var prefab = Manager.WindowObject!.GetComponent<ConfirmExitPrefab>()!;
            Assert.Equal(title, prefab.windowMainText!.Text);
            Assert.Equal(body, prefab.windowText!.Text);
            Assert.Equal("Yes", Caption("OverlapConfirmButton"));
            Assert.Equal("No", Caption("OverlapDeclineButton"));
        }

        static string Caption(string button) => GameObject.Find(button)!.GetComponentInChildren<UIText>()!.Text;
    }

    /// <summary>Stands in for the player component on "_PlayerManager": counts the save of the player's place.</summary>
    public sealed class PositionSaveCounter : Behaviour
    {
        public int Saves;
        /// <summary>
        /// The game can't know this test type, so the exit code has to reach the method by its
        /// name. Renaming it here would leave the count at zero.
        /// </summary>
        public void CheckUpdatePlayerPos() => Saves++;
    }

    [Fact]
    public void ConfirmingTheExitInAGameSavesThePlayersPlaceDropsTheKeptSingletonsAndReturnsToTheTitle()
    {
        PositionSaveCounter? player = null;
        GameObject? iap = null, ads = null;
        using var host = MenuHost(game: true, more: () =>
        {
            player = new GameObject("_PlayerManager").AddComponent<PositionSaveCounter>();
            iap = new GameObject("IAPManager");
            ads = new GameObject("AdManager");
            // Objects marked this way survive a scene change, so finding them dead afterwards
            // shows that the exit destroyed them itself.
            GameObject.DontDestroyOnLoad(iap);
            GameObject.DontDestroyOnLoad(ads);
        });
        Islands.Game.Scenes.GameContent.Register();
        Manager.ToggleWindowPanel("", "", "ConfirmWindowExit", "");
        host.RunFrame();
        // Presses the button the way the other tests do, by calling the method by name on the
        // object and its children.
        GameObject.Find("OverlapConfirmButton")!.BroadcastMessage("ButtonAction");
        // Checked before another frame runs: the save happens within the button press, while the
        // player's object still exists.
        Assert.Equal(1, player!.Saves);
        // The scene change is not checked right after the press; two frames pass before the title
        // must be the active scene.
        host.RunFrames(2);
        Assert.Equal("Titlescreen", SceneManager.GetActiveScene().Name);
        Assert.False(iap.IsAlive());
        Assert.False(ads.IsAlive());
        Assert.False(App.QuitRequested);
    }

    [Fact]
    public void ConfirmingTheExitOnTheTitleScreenQuits()
    {
        using var host = MenuHost(game: false);
        // With nothing open on the title screen, Back opens the exit confirmation, which supplies
        // the button pressed below.
        Manager.ToggleWindowPanel("", "", "Back", "");
        host.RunFrame();
        GameObject.Find("OverlapConfirmButton")!.BroadcastMessage("ButtonAction");
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void TheTitleScreensPlayButtonStartsSinglePlayerAndOpensTheSlots()
    {
        using var host = MenuHost(game: false);
        // Starts at 1 so that the 0 read later must have been written by the button. The fallback
        // of -1 in that read tells a missing value from a real 0.
        host.Store.Set(SaveKeys.StartingMultiplayer, 1);
        var button = new GameObject("Play").AddComponent<DownloadQuorvex>();
        button.GameObject.BroadcastMessage("ButtonAction");
        Assert.Equal(0, host.Store.GetInt(SaveKeys.StartingMultiplayer.Name, -1));
        Assert.Equal("StartSinglePlayer", Manager.WindowString);
    }

    [Fact]
    public void AMenuButtonHidesTheTitlesFirstPanelUnlessItAsksToExit()
    {
        GameObject? first = null;
        using var host = MenuHost(game: false, more: () => first = new GameObject("FirstMenu"));
        var open = new GameObject("OpenSlots").AddComponent<ButtonActionToggleWindowPanel>();
        open.window = "StartSinglePlayer";
        // Both buttons point to the same first panel, so the second press shows whether asking to
        // exit brings back what the first press hid.
        open.FirstMenuPanel = first;
        var exit = new GameObject("Exit").AddComponent<ButtonActionToggleWindowPanel>();
        exit.window = "ConfirmWindowExit";
        exit.FirstMenuPanel = first;
        host.RunFrame();
        open.GameObject.BroadcastMessage("ButtonAction");
        Assert.False(first!.ActiveSelf);
        exit.GameObject.BroadcastMessage("ButtonAction");
        Assert.True(first.ActiveSelf);
        Assert.Equal("ConfirmWindowExit", Manager.WindowString);
    }

    [Fact]
    public void EveryPanelNameTheManagerKnowsHasATemplateWithATitle()
    {
        using var host = MenuHost(game: true);
        string[] game =
        {
            "Inventory", "ItemInventory", "Equip", "ItemDetails InventoryLeft", "ItemDetails InventoryRight", "ItemDetails InventoryLoot",
            "ItemDetails Craft", "ItemDetails Equip", "ItemDetails Smith", "ItemDetails Brew", "ConfirmDropItem", "Crafting",
            "Smithing", "Brewing", "GameMainMenu", "Death", "Shop", "Stats", "Task", "Contact", "ConfirmWindowExit",
        };
        foreach (var name in game)
        {
            // In-game names go through the manager's own lookup, so a name that it doesn't map
            // gives null here and fails before anything is made.
            var path = Manager.GetPrefabFromName(name);
            Assert.NotNull(path);
            var made = Templates.Instantiate(path!)!;
            Assert.False(string.IsNullOrEmpty(made.Transform.FindDeep("TitleText")!.GameObject.GetComponent<UIText>()!.Text), name);
            // Death and the exit confirmation must have no close button, and the other names in
            // the list must have one. A new panel without one needs adding to this pattern.
            Assert.Equal(name is not ("Death" or "ConfirmWindowExit"), made.Transform.FindDeep("CloseButton") != null);
            GameObject.Destroy(made);
        }
        // The title screen's panels are checked for a registered template alone, through
        // UiTemplates.PathOf; they are not instantiated here.
        foreach (var name in new[] { "StartSinglePlayer", "GenderSelectPanel", "CreateNewSinglePlayer", "Updates" })
            Assert.True(Templates.Has(UiTemplates.PathOf(name)), name);
    }
}
