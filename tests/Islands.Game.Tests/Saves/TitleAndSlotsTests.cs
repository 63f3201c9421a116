/*
 * Drives the title scene headlessly, from the first-run settings through the save-slot windows to
 * entering a game. SetUpStore and UseSlot prepare a store, TitleHost builds the scene over it, and
 * Open or Click then works the menus through the manager or the mouse. The store records the keys
 * written, in order, so a test clears that record just before the step it examines and can then
 * check both which writes happened and their sequence. Building the title again over the same
 * store stands for coming back to the menu, since the slots and settings live in the store and not
 * in the scene.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Kit;
using Islands.Game.Online;
using Islands.Game.Saves;
using Islands.Game.Scenes;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Saves;

public class TitleAndSlotsTests
{
    /// <summary>A store that has been set up before at this build's version, so no first run and no version window.</summary>
    static WatchedStore SetUpStore()
    {
        var store = new WatchedStore();
        store.Set(SaveKeys.DrevalinSettings, 1f);
        store.Set(SaveKeys.LastGameVersionRun, Titlescreen.CurrentVersion);
        store.Set(SaveKeys.ParticleSetting, "On");
        store.Set(SaveKeys.AutoAttackSetting, "Off");
        // The setup's own writes are dropped, so a test sees only those made after this point.
        store.Writes.Clear();
        return store;
    }

    /// <summary>
    /// Slots count from 0 but their names from 1, so slot 0 is "Game save 1". An empty gender is
    /// not written at all, which leaves the game with its gender unset.
    /// </summary>
    static void UseSlot(WatchedStore store, int n, string gameId, string gender = "", int date = 1000)
    {
        store.Set(SaveSlots.GameIdKey(n), gameId);
        store.Set(SaveSlots.NameKey(n), "Game save " + (n + 1));
        store.Set(SaveSlots.DateKey(n), date);
        if (gender != "") store.Set(SaveKeys.CurrentGender, gender, gameId);
    }

    /// <summary>The title scene as the game builds it, over a bare camera in place of the island backdrop.</summary>
    static HeadlessHost TitleHost(IKeyValueStore store, DeviceType device = DeviceType.Desktop)
    {
        var host = GameTestHost.Create(store, device);
        GameContent.Register();
        UiTemplates.Register();
        TitleTemplates.Register();
        BuildTitle(host);
        return host;
    }

    /// <summary>
    /// Can run more than once on a host, to return to the title with the store as play left it. The
    /// build index of 1 is the one BuildList gives the title scene, and the frame at the end lets
    /// the new components run before a test looks at them.
    /// </summary>
    static void BuildTitle(HeadlessHost host)
    {
        host.Scene(() =>
        {
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            MenuObjects.BuildManager(false);
            TitleObjects.Build();
        }, BuildList.Titlescreen, 1);
        host.RunFrame();
    }

    /// <summary>
    /// Looked up at each use, because a rebuilt title has another manager and a kept reference
    /// would point at the earlier one.
    /// </summary>
    static MainMenuManager Manager => GameObject.Find("_Manager")!.GetComponent<MainMenuManager>()!;

    /// <summary>
    /// Goes straight through the manager, without a button, then runs a frame before reading the
    /// window. The component asked for must sit on the window's root object, or the result is null
    /// despite the return type.
    /// </summary>
    static T Open<T>(HeadlessHost host, string window) where T : Behaviour
    {
        Manager.ToggleWindowPanel("", "", window, "");
        host.RunFrame();
        return Manager.WindowObject!.GetComponent<T>()!;
    }

    /// <summary>
    /// The search passes over inactive objects, so finding a name already shows it is switched on,
    /// and a hidden one throws here with its name instead of failing later on a null.
    /// </summary>
    static GameObject Active(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"{name} is not on screen");

    /// <summary>Clicks the middle of an on-screen picture and waits out the menu buttons' highlight.</summary>
    static void Click(HeadlessHost host, string name)
    {
        // The named object must itself carry the picture. Its place is read at the moment of the
        // click, so a menu still sliding has to come to rest first.
        var r = Active(name).GetComponent<UITexture>()!.GetScreenRect();
        host.Input.SetMousePosition(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
        host.Input.Click(0);
        host.RunFrame();
        host.AdvanceSeconds(0.3);
    }

    // key, handheld value, desktop value: the first-run values, the two fill-ins and the version just run.
    static readonly (string key, object handheld, object desktop)[] FirstRunStore =
    {
        (SaveKeys.DrevalinSettings.Name, 1f, 1f), (SaveKeys.CurrentGender.Name, "male", "male"), (SaveKeys.DrawDistance.Name, 0.2f, 0.2f),
        (SaveKeys.GrassDensity.Name, "None", "High"), (SaveKeys.GraphicsSetting.Name, "Low", "High"), (SaveKeys.AmbienceVolume.Name, 0.5f, 0.5f),
        (SaveKeys.SecondaryAmbienceVolume.Name, 0.2f, 0.5f), (SaveKeys.SFXVolume.Name, 0.2f, 0.2f), (SaveKeys.AimSensitivity.Name, 0.2f, 0.2f),
        (SaveKeys.FogSetting.Name, "Off", "On"), (SaveKeys.WaterSetting.Name, "Low", "High"), (SaveKeys.ParticleSetting.Name, "On", "On"),
        (SaveKeys.AutoAttackSetting.Name, "On", "Off"), (SaveKeys.LastGameVersionRun.Name, 2.22f, 2.22f),
    };

    [Theory]
    [InlineData(DeviceType.Handheld)]
    [InlineData(DeviceType.Desktop)]
    public void TheFirstRunWipesTheStoreAndWritesExactlyTheSettingsOfTheDevice(DeviceType device)
    {
        // A slot and a coin count from earlier use give the wipe something to remove; on an empty
        // store a missing wipe would go unnoticed.
        var store = new WatchedStore();
        store.Set(SaveSlots.GameIdKey(0), "left over");
        store.Set(AccountKeys.COINS, 40);
        using var host = GameTestHost.Create(store, device);
        host.Scene(() => new GameObject("_Titlescreen").AddComponent<Titlescreen>(), BuildList.Titlescreen, 1);
        host.RunFrame();

        // Picks one column of the table for the device: grass density, for example, is "None" on a
        // handheld and "High" on a desktop.
        var expected = FirstRunStore.ToDictionary(r => r.key, r => device == DeviceType.Handheld ? r.handheld : r.desktop);
        // Both key lists are sorted, so write order does not matter here, but a leftover, extra or
        // missing key fails.
        Assert.Equal(expected.Keys.Order(), store.Entries.Keys.Order());
        foreach (var (key, value) in expected) Assert.Equal(value, store.Value(key));
    }

    /// <summary>
    /// Particles default to "On" for both devices, while auto attack depends on the device: "On"
    /// for a handheld, "Off" for a desktop.
    /// </summary>
    public static readonly TheoryData<DeviceType, string, string> MissingSettings = new()
    {
        { DeviceType.Handheld, SaveKeys.ParticleSetting.Name, "On" },
        { DeviceType.Desktop, SaveKeys.ParticleSetting.Name, "On" },
        { DeviceType.Handheld, SaveKeys.AutoAttackSetting.Name, "On" },
        { DeviceType.Desktop, SaveKeys.AutoAttackSetting.Name, "Off" },
    };

    [Theory]
    [MemberData(nameof(MissingSettings))]
    public void ALaterRunFillsInOnlyTheMissingSetting(DeviceType device, string missing, string written)
    {
        var store = SetUpStore();
        store.Set(SaveKeys.GrassDensity, "Low");
        // The key is removed before the record is cleared, so the one write expected below can
        // only be the title screen filling it in. Grass density was set to "Low", unlike the
        // desktop default, to show that existing settings are left alone.
        store.DeleteKey(missing);
        store.Writes.Clear();
        using var host = GameTestHost.Create(store, device);
        host.Scene(() => new GameObject("_Titlescreen").AddComponent<Titlescreen>(), BuildList.Titlescreen, 1);
        host.RunFrame();

        Assert.Equal(new[] { missing }, store.Writes);
        Assert.Equal(written, store.GetString(missing));
        Assert.Equal("Low", store.Get(SaveKeys.GrassDensity));
    }

    /// <summary>
    /// A last run at 2.0 is older than 2.22, so the window opens and 2.22 is stored. An equal
    /// version opens nothing, and 3.5 opens nothing and is not lowered.
    /// </summary>
    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(2.22f, false)]
    [InlineData(3.5f, false)]
    public void TheUpdatesWindowOpensOnceForANewerBuildOnly(float lastRun, bool opens)
    {
        var store = SetUpStore();
        store.Set(SaveKeys.LastGameVersionRun, lastRun);
        using var host = TitleHost(store);
        Assert.Equal(opens ? "Updates" : "", Manager.WindowString);
        Assert.Equal(Math.Max(lastRun, 2.22f), store.Get(SaveKeys.LastGameVersionRun));

        // The first build stored the version, so a second visit over the same store must find
        // nothing new to announce.
        BuildTitle(host);
        Assert.Equal("", Manager.WindowString);
    }

    /// <summary>The logo is too wide to slide off the screen whole: it hides as the menu leaves and shows once the menu is back.</summary>
    [Fact]
    public void TheLogoShowsOnlyWhileTheMenuRestsAtHome()
    {
        // An empty store makes this a first run, which opens the Updates window; that is why the
        // test begins by closing one.
        using var host = TitleHost(new WatchedStore());
        var menus = GameObject.Find(MainMenuSlider.ObjectName)!.Transform;
        // Kept in a variable because a search by name would miss the logo once it is hidden.
        var logo = menus.Find("GameLogo")!.GameObject;
        // Checks each of 90 frames, not just the end, since a logo that hides late would show only
        // during the slide. The menu's X is 0 at home and 1 when it is away.
        void Slide()
        {
            for (int frame = 0; frame < 90; frame++)
            {
                host.RunFrame();
                Assert.False(logo.ActiveSelf && menus.Position.X > 0f, $"the logo shows with the menu at {menus.Position.X:0.00}");
            }
        }

        Click(host, "Button_Close");
        Slide();
        Assert.Equal(0f, menus.Position.X);
        Assert.True(logo.ActiveSelf);

        Click(host, "Button_Start");
        Slide();
        Assert.Equal(1f, menus.Position.X);
        Assert.False(logo.ActiveSelf);

        Manager.ToggleWindowPanel("", "", "Back", "");
        Slide();
        Assert.Equal(0f, menus.Position.X);
        Assert.True(logo.ActiveSelf);
    }

    [Fact]
    public void AFirstVisitShowsTheNewsThenCreatesAGameEntersItAndComesBackToItFromItsSlot()
    {
        var store = new WatchedStore();
        using var host = TitleHost(store);
        var firstPanel = GameObject.Find("MainMenus")!.GetComponent<MainMenuSlider>()!.FirstMenuPanel!;
        Assert.Equal("Updates", Manager.WindowString);
        Assert.False(firstPanel.ActiveSelf);
        Assert.Equal("0", store.Get(SaveKeys.AppIsAdmin));
        Assert.Equal("2.22", store.Get(SaveKeys.AppGameVersion));

        Click(host, "Button_Close");
        Assert.Equal("", Manager.WindowString);
        Assert.True(firstPanel.ActiveSelf);
        // The menu is sliding back in. The next click aims at the button's present place, so it
        // waits until the menu has settled.
        host.AdvanceSeconds(1.2);

        Click(host, "Button_Start");
        Assert.Equal("StartSinglePlayer", Manager.WindowString);
        Assert.Equal(0, store.Get(SaveKeys.StartingMultiplayer));
        Assert.Equal("No Saved Game", Active("EmptyText 0").GetComponent<UIText>()!.Text);
        Click(host, "CreateButton");
        Assert.Equal("GenderSelectPanel", Manager.WindowString);
        Click(host, "GenderCell female");
        Click(host, "StartButton");
        host.RunFrame();
        Assert.Equal(BuildList.MainWorld, SceneManager.GetActiveScene().Name);
        string id = store.Get(SaveSlots.GameIdKey(0));
        Assert.Equal(id, CurrentGame.Id);
        Assert.Equal("female", store.Get(SaveKeys.CurrentGender, id));

        // The same store under a new title scene: the game made above must now appear in slot 0,
        // with its name and badge read back from the store.
        BuildTitle(host);
        host.AdvanceSeconds(1.2);
        Click(host, "Button_Start");
        Assert.Equal("Game save 1", Active("GameName 0").GetComponent<UIText>()!.Text);
        Assert.Same(TitleArt.FemaleBadge, Active("CellGender 0").GetComponent<UITexture>()!.Texture);
        // A saved game goes through the loading scene, so the test runs until MainWorld is active,
        // where the new game above needed only a frame or so.
        Click(host, "PlayBtn 0");
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Name == BuildList.MainWorld, 20));
        Assert.Equal(id, CurrentGame.Id);
    }

    [Fact]
    public void ANewGameGoesIntoTheFirstFreeSlotWithEveryStartingValueInOrder()
    {
        // Slots 0 and 2 are taken, leaving a gap at 1. The new game must fill the gap, and both
        // neighbours are checked at the end for being untouched.
        var store = SetUpStore();
        UseSlot(store, 0, "A");
        UseSlot(store, 2, "C");
        using var host = TitleHost(store);
        var panel = Open<GenderSelectPanelPrefab>(host, "GenderSelectPanel");
        Assert.True(Active("MaleHighlighted").ActiveSelf);
        Assert.Equal("MODE : Survival", Active("GameModeText").GetComponent<UIText>()!.Text);
        Click(host, "GenderCell female");
        Click(host, "GameModeButton");
        Assert.Equal("MODE : Creative", Active("GameModeText").GetComponent<UIText>()!.Text);
        Assert.Null(GameObject.Find("MaleHighlighted"));
        // Cleared after the clicks, so the record holds the writes of CreateNewGame alone. The
        // timestamp taken next is the lower bound for the slot's date.
        store.Writes.Clear();
        int before = TimeFunctions.GetUnixTimestamp();

        Assert.Equal(1, panel.CreateNewGame());

        string id = store.Get(SaveKeys.CurrentGameID);
        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), id);
        string[] skills = { "Health", "Stamina", "Crafting", "Lumbering", "Mining", "Smelting", "Smithing", "Hunting", "Cooking", "Brewing" };
        var expected = new List<(string key, object value)>
        {
            (SaveKeys.CurrentGender.In(id), "female"), (SaveKeys.CurrentMode.In(id), "creative"), (SaveKeys.CurrentDifficulty.In(id), "normal"),
        };
        // Each skill starts at level 1 under its own per-game key, such as "HealthLevel" followed
        // by a space and the id. They come after the difficulty and before the inventories.
        expected.AddRange(skills.Select(s => ($"{s}Level {id}", (object)1)));
        expected.AddRange(new (string, object)[]
        {
            (SaveKeys.PlayerInventory.In(id), "0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0"), (SaveKeys.PlayerEquipInventory.In(id), "0,0,0,0,0,0"),
            (SaveKeys.DayCycleTime.In(id), 8.28f), (SaveKeys.CurrentGameID.Name, id), (SaveKeys.SavePosition.Name, 0), (SaveSlots.GameIdKey(1).Name, id), (SaveSlots.NameKey(1).Name, "Game save 2"),
            (SaveSlots.DateKey(1).Name, store.Get(SaveSlots.DateKey(1))), (SaveKeys.CurrentGameNumber.Name, 1), (SaveKeys.IsInBoat.In(id), -1),
            (SaveKeys.CurrentLoadingLevel.In(id), "MainWorld"), (SaveKeys.LastAdTime.In(id), 0f), (SaveKeys.PlayingMultiplayer.In(id), 0),
        });
        // Compares whole sequences, so an extra write, a repeated one or a changed order fails.
        // The date's expected value was read back from the store, so the loop below proves nothing
        // about it; the range check after the loop does.
        Assert.Equal(expected.Select(e => e.key), store.Writes);
        foreach (var (key, value) in expected) Assert.Equal(value, store.Value(key));
        Assert.InRange(store.Get(SaveSlots.DateKey(1)), before, TimeFunctions.GetUnixTimestamp());
        Assert.Equal("A", store.Get(SaveSlots.GameIdKey(0)));
        Assert.Equal("C", store.Get(SaveSlots.GameIdKey(2)));

        // The change of scene is carried out in the next frame, and index 2 is MainWorld.
        host.RunFrame();
        Assert.Equal(2, SceneManager.GetActiveScene().BuildIndex);
    }

    [Fact]
    public void AnOnlineStartPreparesTheGamesValuesButTakesNoSlotAndLoadsNothing()
    {
        var store = SetUpStore();
        using var host = TitleHost(store);
        // The online start hands the chosen gender to this component, so it has to exist before
        // the buttons are pressed.
        new GameObject("_MultiplayerMemory").AddComponent<MultiplayerMemory>();
        new GameObject("MultiplayerButton").AddComponent<StartMultiplayerActionButton>().ButtonAction();
        host.RunFrame();
        Assert.Equal(("GenderSelectPanel", 1), (Manager.WindowString, store.Get(SaveKeys.StartingMultiplayer)));
        Click(host, "GenderCell female");
        Click(host, "StartButton");
        // A second press on purpose: the id must still be written only once, as the check on the
        // record shows further down.
        Click(host, "StartButton");
        host.RunFrame();

        string id = store.Get(SaveKeys.CurrentGameID);
        Assert.NotEqual("", id);
        Assert.Equal(("normal", 1, "0,0,0,0,0,0", 8.28f), (store.Get(SaveKeys.CurrentDifficulty, id), store.Get(SaveKeys.SkillLevel("Brewing"), id),
            store.Get(SaveKeys.PlayerEquipInventory, id), store.Get(SaveKeys.DayCycleTime, id)));
        Assert.Equal("female", GameObject.Find("_MultiplayerMemory")!.GetComponent<MultiplayerMemory>()!.CurrentGender);
        // Counts only entries equal to this key; the other writes in the record do not matter to
        // it.
        Assert.Single(store.Writes, SaveKeys.CurrentGameID.Name);
        Assert.All(new[] { 0, 1, 2 }, n => Assert.Equal("", store.Get(SaveSlots.GameIdKey(n))));
        Assert.Equal(BuildList.Titlescreen, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void NoGameIsMadeWithEverySlotTakenNorByASecondConfirm()
    {
        // Two taken slots leave slot 2 as the last free one. CreateNewGame returns the slot it
        // used, or -1 when it makes no game, and a refusal must also leave the record of writes
        // empty.
        var store = SetUpStore();
        UseSlot(store, 0, "A");
        UseSlot(store, 1, "B");
        using var host = TitleHost(store);
        var panel = Open<GenderSelectPanelPrefab>(host, "GenderSelectPanel");
        Assert.Equal(2, panel.CreateNewGame());
        store.Writes.Clear();
        Assert.Equal(-1, panel.CreateNewGame());
        Assert.Empty(store.Writes);

        // The frame lets the pending change of scene happen before the title is built again. The
        // panel opened after that has made no game yet, so its refusal comes from the full slots
        // and not from an earlier confirm.
        host.RunFrame();
        BuildTitle(host);
        var full = Open<StartSinglePlayerWindowPrefab>(host, "StartSinglePlayer");
        Assert.False(full.CreateButton!.ActiveSelf);
        store.Writes.Clear();
        Assert.Equal(-1, Open<GenderSelectPanelPrefab>(host, "GenderSelectPanel").CreateNewGame());
        Assert.Empty(store.Writes);
    }

    [Fact]
    public void TheOldSingleSaveMovesIntoTheFirstFreeSlotOnceWithItsRecordsInTheNewForm()
    {
        var store = SetUpStore();
        UseSlot(store, 0, "A");
        // Contains semicolons, which also part the fields of an old deploy record. The chest below
        // carries this text inside one field, making it the hard case for the conversion.
        const string cells = "4;1;100,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0";
        store.Set(SaveKeys.PlayerInventory, cells);
        store.Set(SaveKeys.MaxNumberItemsDeployed, 3);
        store.SetString(DeployRecord.Key(1).Name, "Deployed_Firepit;1;1.5,260,-2;(0.0, 0.0, 0.0, 1.0);;MainWorld");
        // An empty record within the count of 3. The move must skip it without leaving an entry
        // for it, and still go on to record 3.
        store.Set(DeployRecord.Key(2), "");
        store.SetString(DeployRecord.Key(3).Name, "Wooden chest;3;4,261,5;(0.0, 0.7, 0.0, 0.7);3~Chest~" + cells + ";Desert");
        using var host = TitleHost(store);

        Assert.Equal(1, Titlescreen.CreateNewGameFromOldVersion());
        Assert.Equal(("DEFAULT", "DEFAULT", "Game save 2"), (store.Get(SaveSlots.GameIdKey(1)), store.Get(SaveKeys.CurrentGameID), store.Get(SaveSlots.NameKey(1))));
        Assert.True(store.Get(SaveSlots.DateKey(1)) > 0);
        string Moved(string name) => store.GetString(name + " DEFAULT");
        // The inventory is copied under the DEFAULT game, and the old key is left holding "-" as a
        // marker. That marker is what stops a second move.
        Assert.Equal((cells, "MainWorld", "-"), (Moved(SaveKeys.PlayerInventory.Name), Moved(SaveKeys.CurrentLoadingLevel.Name), store.Get(SaveKeys.PlayerInventory)));
        Assert.Equal((8.28f, 0f, 0, 3), (store.Get(SaveKeys.DayCycleTime, "DEFAULT"), store.Get(SaveKeys.LastAdTime, "DEFAULT"),
            store.Get(SaveKeys.PlayingMultiplayer, "DEFAULT"), store.Get(SaveKeys.MaxNumberItemsDeployed, "DEFAULT")));
        // Each separating semicolon has become an asterisk. The empty fifth field survives as two
        // asterisks in a row, so the scene stays in sixth place.
        Assert.Equal("Deployed_Firepit*1*1.5,260,-2*(0.0, 0.0, 0.0, 1.0)**MainWorld", Moved(DeployRecord.Key(1).Name));
        Assert.False(store.HasEntry(DeployRecord.Key(2).In("DEFAULT")));
        // The chest's cells keep their own ";", so its contents read back.
        Assert.True(DeployRecord.TryParse(Moved(DeployRecord.Key(3).Name), out var chest, out _));
        Assert.Equal(("3~Chest~" + cells, "Desert"), (chest.Param, chest.Scene));
        Assert.Equal(("", ""), (store.Get(DeployRecord.Key(1)), store.Get(DeployRecord.Key(3))));

        // Moved once: a second move would put the marker over the moved game's inventory.
        store.Writes.Clear();
        Assert.Equal(-1, Titlescreen.CreateNewGameFromOldVersion());
        Assert.Empty(store.Writes);

        // Puts the old save back and takes the last slot, so this time there is something to move
        // but nowhere to put it. The refusal must again write nothing.
        store.Set(SaveKeys.PlayerInventory, cells);
        UseSlot(store, 2, "C");
        store.Writes.Clear();
        Assert.Equal(-1, Titlescreen.CreateNewGameFromOldVersion());
        Assert.Empty(store.Writes);
    }

    [Fact]
    public void DeletingASlotAfterItsConfirmationFreesItForTheNextNewGame()
    {
        // With all three slots taken the create button starts hidden, so its return later shows
        // that the window noticed the freed slot.
        var store = SetUpStore();
        UseSlot(store, 0, "A", "male");
        UseSlot(store, 1, "B");
        UseSlot(store, 2, "C");
        store.SetString(SaveKeys.PlayerInventory.In("A"), "5;1;0");
        using var host = TitleHost(store);
        var window = Open<StartSinglePlayerWindowPrefab>(host, "StartSinglePlayer");
        Assert.False(window.CreateButton!.ActiveSelf);

        // The slot must be selected first, because the delete button acts on the selection.
        // Deleting then only asks: "no" brings the cell's normal view back with the store
        // unchanged, and "yes" clears the slot.
        Click(host, "CellBg 0");
        Click(host, "DeleteButton");
        Assert.False(window.CellNormalStatesObjects[0]!.ActiveSelf);
        Click(host, "SureNo 0");
        Assert.True(window.CellNormalStatesObjects[0]!.ActiveSelf);
        Assert.Equal("A", store.Get(SaveSlots.GameIdKey(0)));

        Click(host, "DeleteButton");
        Click(host, "SureYes 0");
        Assert.Equal(("", "", 0, ""), (store.Get(SaveSlots.GameIdKey(0)), store.Get(SaveSlots.NameKey(0)), store.Get(SaveSlots.DateKey(0)), store.Get(SaveKeys.CurrentGameID)));
        // Deletion empties the slot's id, name and date and the current game id, but the values
        // saved under the game's own id stay in the store.
        Assert.Equal("5;1;0", store.Get(SaveKeys.PlayerInventory, "A"));
        Assert.Equal(-1, window.selectedCellNum);
        Assert.Equal("No Saved Game", Active("EmptyText 0").GetComponent<UIText>()!.Text);
        Assert.True(window.CreateButton.ActiveSelf);

        Click(host, "CreateButton");
        // Slot 0 is the first free one again, and the new game gets an id of its own, so it does
        // not pick up what is still stored under "A".
        Assert.Equal(0, Manager.WindowObject!.GetComponent<GenderSelectPanelPrefab>()!.CreateNewGame());
        Assert.NotEqual("A", store.Get(SaveSlots.GameIdKey(0)));
    }

    [Fact]
    public void SlotsAreSelectedAndDeselectedByTapsAndAnEmptyOneNever()
    {
        var store = SetUpStore();
        UseSlot(store, 0, "A");
        UseSlot(store, 2, "C");
        using var host = TitleHost(store);
        var window = Open<StartSinglePlayerWindowPrefab>(host, "StartSinglePlayer");
        Texture2D? Background(int n) => Active("CellBg " + n).GetComponent<UITexture>()!.Texture;

        // The steps run on one window, each from the selection the last one left. Tapping the
        // selected slot clears it, tapping another used slot moves it, and tapping the empty slot
        // 1 clears it too, as the last step shows after slot 0 was chosen. The delete button shows
        // only while something is selected.
        var steps = new (string tap, int selected, bool delete)[]
        {
            ("CellBg 0", 0, true), ("CellBg 0", -1, false), ("CellBg 1", -1, false),
            ("CellBg 2", 2, true), ("CellBg 0", 0, true), ("CellBg 1", -1, false),
        };
        foreach (var (tap, selected, delete) in steps)
        {
            Click(host, tap);
            Assert.Equal(selected, window.selectedCellNum);
            Assert.Equal(delete, window.DeleteButton!.ActiveSelf);
            for (int n = 0; n < 3; n++) Assert.Same(n == selected ? TitleArt.GreyTrans : TitleArt.BlackTrans, Background(n));
        }

        // The selected slot's pale date reads on its background, laid over the window's: a contrast of 4.5 to 1 at least.
        var panel = Centre(window.Transform.FindDeep("Background")!.GameObject.GetComponent<UITexture>()!.Texture!);
        var selectedBg = Centre(TitleArt.GreyTrans);
        float a = selectedBg.a / 255f;
        // Lays the slot's colour over the window's by its alpha: each channel is top × a + under ×
        // (1 − a), then scaled from 0–255 to 0–1. With a at 0.5, for example, 100 over 20 gives
        // 60, or about 0.24.
        var shown = new Color(
            (selectedBg.r * a + panel.r * (1 - a)) / 255f, (selectedBg.g * a + panel.g * (1 - a)) / 255f, (selectedBg.b * a + panel.b * (1 - a)) / 255f);
        var date = window.Transform.FindDeep("GameDate 0")!.GameObject.GetComponent<UIText>()!.Color;
        // The date's luminance is on top because pale text is expected to be the lighter of the
        // two; darker text would give less than 1 and fail. White on black gives 1.05 / 0.05, or
        // 21, the largest possible ratio.
        double ratio = (Luminance(date) + 0.05) / (Luminance(shown) + 0.05);
        Assert.True(ratio >= 4.5, $"the date's contrast on the selected slot is {ratio:0.0} to 1");
    }

    /// <summary>
    /// Samples the middle pixel, away from borders and rounded corners, as the texture's fill
    /// colour.
    /// </summary>
    static Color32 Centre(Texture2D texture) => texture.GetPixel(texture.Width / 2, texture.Height / 2);

    /// <summary>The relative luminance of a colour, as contrast ratios are reckoned.</summary>
    static double Luminance(Color c)
    {
        // Undoes the sRGB curve, which is a straight line near black and a power above it, so 0
        // stays 0 and 1 stays 1. The weights below add up to 1, with green counting most, so white
        // has luminance 1.
        static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);
    }

    [Fact]
    public void TheSlotWindowShowsEachSlotsNameDateAndGender()
    {
        var store = SetUpStore();
        // 86,400 s is one day after the Unix epoch. The expected text comes from the same time
        // function the test names, so its format can change without breaking this.
        UseSlot(store, 0, "A", "male", date: 86_400);
        // No gender is given for this game, and its badge must then be the female one. The empty
        // slot 1 shows a transparent picture instead.
        UseSlot(store, 2, "C");
        using var host = TitleHost(store);
        var window = Open<StartSinglePlayerWindowPrefab>(host, "StartSinglePlayer");
        string Text(string name) => window.Transform.FindDeep(name)!.GameObject.GetComponent<UIText>()!.Text;
        Texture2D? Picture(string name) => window.Transform.FindDeep(name)!.GameObject.GetComponent<UITexture>()!.Texture;

        Assert.Equal(("Game save 1", TimeFunctions.GetReadableTimeFromUnixTime(86_400), ""), (Text("GameName 0"), Text("GameDate 0"), Text("EmptyText 0")));
        Assert.Equal(("", "", "No Saved Game"), (Text("GameName 1"), Text("GameDate 1"), Text("EmptyText 1")));
        Assert.Same(TitleArt.MaleBadge, Picture("CellGender 0"));
        Assert.Same(KitArt.Transparent, Picture("CellGender 1"));
        Assert.Same(TitleArt.FemaleBadge, Picture("CellGender 2"));
        Assert.Equal(new[] { true, false, true }, window.PlayButtons.Select(b => b!.ActiveSelf));
        Assert.True(window.CreateButton!.ActiveSelf);
    }

    [Fact]
    public void StartingASlotFlushesTheCacheBeforeStoringItsIdAndGoesThroughTheLoadingScene()
    {
        var store = SetUpStore();
        UseSlot(store, 1, "G1");
        using var host = TitleHost(store);
        // Two cached values with different fates: the other game's health must reach the store
        // through the flush, while this game's advert time of 99 must end as 0 in both the cache
        // and the store.
        GameMemory.Set("G0", SaveKeys.PlayerHealthAmount.Name, 42f);
        GameMemory.Set("G1", SaveKeys.LastAdTime, 99f);
        Open<StartSinglePlayerWindowPrefab>(host, "StartSinglePlayer");
        store.Writes.Clear();

        Click(host, "PlayBtn 1");

        // "batch" in the record marks a flush. Its index is checked against 0 first, because a
        // missing entry gives -1, which would count as earlier than the id's write.
        Assert.True(store.Writes.IndexOf("batch") >= 0 && store.Writes.IndexOf("batch") < store.Writes.IndexOf(SaveKeys.CurrentGameID.Name));
        Assert.Equal(42f, store.GetFloat(SaveKeys.PlayerHealthAmount.In("G0")));
        Assert.Equal(("G1", 1, 0), (store.Get(SaveKeys.CurrentGameID), store.Get(SaveKeys.CurrentGameNumber), store.Get(SaveKeys.PlayingMultiplayer, "G1")));
        // The stale cached advert time must not come back at the next flush.
        Assert.Equal(0f, store.Get(SaveKeys.LastAdTime, "G1"));
        Assert.Equal(0f, GameMemory.GetFloat("G1", SaveKeys.LastAdTime));
        Assert.Equal(BuildList.LoadingScreen, SceneManager.GetActiveScene().Name);
    }

    /// <summary>
    /// The respawn button takes its slot from the stored current number, and a play button takes it
    /// from the end of its own name. Slot 1 is empty and "x" is no number, so those cases must
    /// leave the current id and the scene as they were.
    /// </summary>
    [Theory]
    [InlineData("RespawnBtn", 2, "G2")]
    [InlineData("RespawnBtn", 1, "")]
    [InlineData("PlayBtn 1", 0, "")]
    [InlineData("PlayBtn x", 0, "")]
    public void TheRespawnButtonReentersTheCurrentSlotAndAnEmptySlotStartsNothing(string buttonName, int currentNumber, string entered)
    {
        var store = SetUpStore();
        UseSlot(store, 0, "G0");
        UseSlot(store, 2, "G2");
        store.Set(SaveKeys.CurrentGameNumber, currentNumber);
        store.Set(SaveKeys.CurrentGameID, "before");
        using var host = TitleHost(store);
        // The object's name is set before the component is added, and the action is called
        // directly, so no slot window has to be open.
        var button = new GameObject(buttonName).AddComponent<StartSinglePlayButton>();

        button.ButtonAction();
        host.RunFrame();

        Assert.Equal(entered == "" ? "before" : entered, store.Get(SaveKeys.CurrentGameID));
        Assert.Equal(entered == "" ? BuildList.Titlescreen : BuildList.LoadingScreen, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void TheGenderToggleShowsAnUnsetGenderAsFemaleAndSwitchesFigureAndStore()
    {
        var store = SetUpStore();
        // SetUpStore gives no gender, so this first state is the unset case: it reads as female,
        // with the female figure and badge shown. One click must change the store, the figures and
        // the picture together.
        using var host = TitleHost(store);
        var figures = GameObject.Find("TitleFigures")!.Transform;
        bool Shown(string figure) => figures.Find(figure)!.GameObject.ActiveSelf;
        var picture = Active("Button_Gender").GetComponent<UITexture>()!;
        Assert.Equal(("female", false, true), (store.Get(SaveKeys.CurrentGender), Shown("MaleFigure"), Shown("FemaleFigure")));
        Assert.Same(TitleArt.FemaleBadge, picture.Texture);

        Click(host, "Button_Gender");
        Assert.Equal(("male", true, false), (store.Get(SaveKeys.CurrentGender), Shown("MaleFigure"), Shown("FemaleFigure")));
        Assert.Same(TitleArt.MaleBadge, picture.Texture);
        Assert.Same(Camera.Main!.Transform, figures.Parent);
    }

    [Fact]
    public void TheMenuComesBackWhateverWayTheWindowIsClosed()
    {
        using var host = TitleHost(SetUpStore());
        var firstPanel = GameObject.Find("MainMenus")!.GetComponent<MainMenuSlider>()!.FirstMenuPanel!;
        Click(host, "Button_Contact");
        Assert.Equal("Contact", Manager.WindowString);
        Assert.False(firstPanel.ActiveSelf);

        // Leaves the window by another button than its close button. The first panel must return
        // whenever the window goes, not only on one particular click.
        Click(host, "Button_Config_Window");
        Assert.Equal("", Manager.WindowString);
        Assert.True(firstPanel.ActiveSelf);
    }

    /// <summary>
    /// Spelled out again here because a new game writes the skill levels in this order, and each
    /// name forms part of a saved key; a renamed skill would no longer find its stored level.
    /// </summary>
    [Fact]
    public void TheTenSkillNamesKeepTheirOrder() =>
        Assert.Equal(new[] { "Health", "Stamina", "Crafting", "Lumbering", "Mining", "Smelting", "Smithing", "Hunting", "Cooking", "Brewing" },
            SkillNames.All);
}
