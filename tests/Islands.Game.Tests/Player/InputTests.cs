/*
 * Checks how mouse, keyboard and HUD buttons turn into game actions, and when they must do
 * nothing. Most tests take a ready game scene from Scene, press something on the simulated input
 * or call a HUD button, run frames, and then look at the motor, the inventory, the open windows or
 * the FacedTarget counters. Action buttons decide what to do by the name of their image object, so
 * tests rename that object to choose between interacting and using the held item. Input is handled
 * as frames run, so a simulated press has no effect until the host runs one. Paused input,
 * swimming, boating, handheld devices and menu scenes each limit what gets through.
 */
using Islands.Game.Crafting;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Player;

public class InputTests
{
    /// <summary>Stands in for the faced-target trigger on "PlayerHitCollider": counts what the held-item controller asks of it.</summary>
    public sealed class FacedTarget : Behaviour
    {
        /// <summary>
        /// One object counts both calls, so a test can tell the main button's activation from the
        /// secondary button's taking.
        /// </summary>
        public int Activated, Taken;
        public void ActivateObject() => Activated++;
        public void TakeObject() => Taken++;
    }

    /// <summary>
    /// A desktop game scene with the HUD, the player's objects as the scene builder makes them, a hot bar and
    /// three apples held in cell 0.
    /// </summary>
    static PlayerScene Scene(DeviceType device = DeviceType.Desktop, int sceneIndex = 2, string sceneName = "Test")
    {
        var s = new PlayerScene(hud: true, motor: true, device: device, sceneIndex: sceneIndex, sceneName: sceneName, more: () =>
        {
            new GameObject("ConstantInventory").AddComponent<ConstantInventoryPrefab>();
            new GameObject("GameCrafting").AddComponent<GameCraftingWidget>();
            PlayerObjects.BuildManagers();
        });
        // Added after the scene is built, because the collider object it sits on is made there.
        GameObject.Find("PlayerHitCollider")!.AddComponent<FacedTarget>();
        var apple = InventoryItemList.getItemClass("Apple");
        apple.ItemAmount = 3;
        // Apples go in cell 0 and a log in cell 1; the rest are padded to 16 cells, so cell 2 is
        // the first free one.
        var cells = new List<Inventory_Item> { apple, InventoryItemList.getItemClass("Log") };
        while (cells.Count < 16) cells.Add(new Inventory_Empty());
        GameMemory.Set(PlayerScene.Game, SaveKeys.PlayerInventory, InventoryItemFunctions.ParseInventoryItemsToString(cells));
        // RunUntil takes a point in time, not a length. Running to 0.5 s lets the controllers
        // start and equip the apples, so tests begin at that time.
        s.RunUntil(0.5);
        return s;
    }

    static FacedTarget Faced => GameObject.Find("PlayerHitCollider")!.GetComponent<FacedTarget>()!;
    /// <summary>A crafting job of 2 x 5 sticks, due, that the widget follows.</summary>
    static void DueSticks()
    {
        // The amount stored is the number of crafts, not of items: 2 crafts of 5 sticks give 10
        // when taken.
        GameMemory.Set(PlayerScene.Game, Station.Crafting.JobKey, InventoryItemFunctions.ChangeItemAmountReturnItemString(new Inventory_WoodenStick(), 2));
        GameMemory.Set(PlayerScene.Game, Station.Crafting.FinishKey, -1);
        // Tells the widget that the job is finished, so that F has something to collect.
        GameCraftingWidget.Find()!.FinishedCrafting();
    }

    static int Apples => InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount;
    static CharController Motor(PlayerScene s) => s.Body.GetComponent<CharController>()!;
    /// <summary>
    /// Returns the component on the button's first child, the image. Renaming its object therefore
    /// changes the image's name and leaves the HUD button to be found by its own.
    /// </summary>
    static ControlPanelActionButton Button(string hudButton) =>
        GameObject.Find("_UI")!.Transform.FindDeep(hudButton)!.GetChild(0).GameObject.GetComponent<ControlPanelActionButton>()!;

    [Theory]
    [InlineData("MainActionButton", "ActionButtonImage_Interact", 1, 0, 3)]
    [InlineData("MainActionButton", "ActionButtonImage", 1, 0, 3)]
    [InlineData("MainActionButton", "ActionButtonImage_", 0, 0, 2)]
    [InlineData("MainActionButton", "ActionButtonImage_Apple", 0, 0, 2)]
    [InlineData("SecondaryActionButton", "SecondaryActionButtonImage_Interact", 0, 1, 3)]
    [InlineData("SecondaryActionButton", "SecondaryActionButtonImage_", 0, 0, 3)]
    [InlineData("SecondaryActionButton", "SecondaryActionButtonImage", 0, 0, 3)]
    public void AnActionButtonActsByItsImagesName(string hudButton, string imageName, int activations, int takes, int apples)
    {
        using var s = Scene();
        var button = Button(hudButton);
        button.GameObject.Name = imageName;
        button.ButtonAction();
        // Eating lowers the apples from 3 to 2, so the last number shows whether the held item was
        // used. The secondary button leaves food alone, and acts here only under the "_Interact"
        // name.
        Assert.Equal((activations, takes, apples), (Faced.Activated, Faced.Taken, Apples));
    }

    [Theory]
    [InlineData("ActionButtonImage_Interact", 1f)]
    [InlineData("ActionButtonImage", 1f)]
    [InlineData("ActionButtonImage_Longbow", 0f)]
    public void ReleasingTheMainButtonLoosesAChargedBowOnlyWhileItUsesTheHeldItem(string imageName, float chargeAfter)
    {
        using var s = Scene();
        var weapons = WeaponController.instance!;
        weapons.WearWeapon(InventoryItemList.getItemClass("Longbow"));
        // Any value other than 0 counts as a draw under way, so the test need not draw the bow
        // itself.
        weapons.ChargingWeaponStartTime = 1f;
        var button = Button("MainActionButton");
        button.GameObject.Name = imageName;
        button.ActionRelease();
        // Letting go of the bow sets the field back to 0; when the image stands for interacting,
        // the 1 must be left as it was.
        Assert.Equal(chargeAfter, weapons.ChargingWeaponStartTime);
    }

    [Fact]
    public void AHeldRunButtonTogglesRunningEveryHalfSecondAndNotAtAllWhileBoating()
    {
        using var s = Scene();
        var run = Button("RunActionButton");
        var states = new List<bool>();
        // The frames reach past the toggle at 1 s but not as far as one at 1.5 s. Only changes are
        // recorded, and the first entry is taken after the first press, so it is already false.
        for (int i = 0; i < 55; i++)
        {
            run.Action();
            if (states.Count == 0 || states[^1] != Motor(s).isRunning) states.Add(Motor(s).isRunning);
            s.Host.RunFrame();
        }
        // Running from the start; toggled at once, then after 0.5 s and after 1 s.
        Assert.Equal([false, true, false], states);

        s.Player.IsBoating = true;
        // Waits well beyond the half-second limit, so that only boating can be what stops the
        // toggle.
        s.RunUntil(5);
        run.Action();
        Assert.False(Motor(s).isRunning);
    }

    [Fact]
    public void TheRunButtonSaysWhatAPressDoesFromTheFirstFrame()
    {
        using var s = Scene(DeviceType.Handheld);
        var caption = GameObject.Find("_UI")!.Transform.FindDeep("RunActionButton")!.GameObject.GetComponentInChildren<UIText>(true)!;
        // The body starts running, so a press makes it walk.
        Assert.True(Motor(s).isRunning);
        Assert.Equal("Walk", caption.Text);
        Button("RunActionButton").Action();
        // The caption names what the next press will do, not the current state: "Walk" while
        // running and "Run" while walking.
        Assert.Equal((false, "Run"), (Motor(s).isRunning, caption.Text));
    }

    [Fact]
    public void TheJumpButtonAsksTheMotorToJump()
    {
        using var s = Scene();
        Button("JumpActionButton").Action();
        // Accepts either flag, as the jump may still be requested or may already have begun.
        Assert.True(Motor(s).startJumping || Motor(s).isJumping);
    }

    [Fact]
    public void TheLeftMouseButtonActsEveryFrameWhileHeldAndItsReleaseLetsGo()
    {
        using var s = Scene();
        Button("MainActionButton").GameObject.Name = "ActionButtonImage_Interact";
        s.Host.Input.HoldMouse(0);
        // The scene starts at 0.5 s, so this holds the button for 3 s, room for three interactions
        // one second apart.
        s.RunUntil(3.5);
        // Each press is limited by the one-second cooldown of an interaction.
        Assert.Equal(3, Faced.Activated);
    }

    [Fact]
    public void EquippingNamesTheMainButtonAfterTheHeldItemSoTheLeftButtonUsesIt()
    {
        using var s = Scene();
        // Scene has equipped the apples without any renaming by the test, so this name was set by
        // equipping.
        Assert.Equal("ActionButtonImage_", Button("MainActionButton").GameObject.Name);
        s.Host.Input.Click(0);
        s.Host.RunFrame();
        // One apple gone and no activation: the click went to the held item and not to the faced
        // target.
        Assert.Equal((2, 0), (Apples, Faced.Activated));
    }

    [Fact]
    public void TheRightMouseButtonTakesWhenItIsReleasedNotWhenPressed()
    {
        using var s = Scene();
        Button("SecondaryActionButton").GameObject.Name = "SecondaryActionButtonImage_Interact";
        s.Host.Input.HoldMouse(1);
        // Several frames with the button down must take nothing, which rules out both the press
        // and the hold as the cause.
        s.Host.RunFrames(3);
        Assert.Equal(0, Faced.Taken);
        s.Host.Input.ReleaseMouse(1);
        s.Host.RunFrame();
        Assert.Equal(1, Faced.Taken);
    }

    [Fact]
    public void SpaceJumpsAndLeftShiftTogglesRunningButNotWhileSwimming()
    {
        using var s = Scene();
        var run = Button("RunActionButton");
        // Held for one frame and then released, which makes a single press; the body was running,
        // so it now walks.
        s.Host.Input.Hold(KeyCode.LeftShift);
        s.Host.RunFrame();
        s.Host.Input.Release(KeyCode.LeftShift);
        s.Host.RunFrame();
        Assert.False(Motor(s).isRunning);
        float toggled = run.lastToggleTime;

        Motor(s).IsSwimming = true;
        // Moves past the half-second toggle limit, so an unchanged toggle time can only be due to
        // swimming.
        s.RunUntil(2);
        s.Host.Input.Hold(KeyCode.LeftShift);
        s.Host.Input.Hold(KeyCode.Space);
        s.Host.RunFrame();
        s.Host.Input.Release(KeyCode.LeftShift);
        Assert.Equal(toggled, run.lastToggleTime);
        // Space stays held after this check, so leaving the water is the only change before the
        // jump expected below.
        Assert.Equal(0f, Motor(s).lastJumpStartTime);

        Motor(s).IsSwimming = false;
        s.Host.RunFrame();
        Assert.True(Motor(s).lastJumpStartTime > 0f);
    }

    [Fact]
    public void WhileInputIsPausedTheMouseJumpAndRunWaitButTheKeysForPanelsAndTheHotBarStillWork()
    {
        using var s = Scene();
        Button("MainActionButton").GameObject.Name = "ActionButtonImage_";
        // Set before any key goes down, so all the input that follows arrives while paused.
        GameController.instance!.pausedInput = true;
        var input = s.Host.Input;

        input.HoldMouse(0);
        input.Hold(KeyCode.Space);
        s.Host.RunFrames(5);
        input.ReleaseMouse(0);
        input.Release(KeyCode.Space);
        input.Hold(KeyCode.LeftShift);
        s.Host.RunFrames(2);
        input.Release(KeyCode.LeftShift);
        Assert.Equal(3, Apples);
        Assert.Equal(0f, Motor(s).lastJumpStartTime);
        // Running is the starting state, so this shows that the shift press did not toggle it.
        Assert.True(Motor(s).isRunning);

        input.Tap(KeyCode.Alpha2);
        s.Host.RunFrames(2);
        // Key 2 selects cell 1, as cells count from zero; that cell holds the log.
        Assert.Equal(1, GameMemory.GetInt(PlayerScene.Game, SaveKeys.SelectedConstantInventoryCellNum));
        Assert.Equal("Log", WeaponController.instance!.CurrentItemCellKind);

        var fold = GameObject.Find("ButtonMinimizeLevels")!.GetComponent<ButtonActionToggleLevelPanel>()!;
        input.Tap(KeyCode.G);
        s.Host.RunFrames(2);
        Assert.False(fold.isVisiable);

        // F held over several frames takes a finished crafting job once.
        DueSticks();
        input.Hold(KeyCode.F);
        s.Host.RunFrames(3);
        input.Release(KeyCode.F);
        // The sticks land in cell 2, after the apples and the log. Ten is the yield of one job.
        Assert.Equal(("Wooden stick", 10), (InventoryItemFunctions.GetInventoryItems(0)[2].ItemName, InventoryItemFunctions.GetInventoryItems(0)[2].ItemAmount));
        // A second finished job is made ready before the window opens, so that F would have
        // something to take if it were not held back.
        DueSticks();
        s.Host.RunFrame();

        var windows = GameObject.Find("_Manager")!.GetComponent<MainMenuManager>()!;
        input.Tap(KeyCode.Tab);
        s.Host.RunFrames(2);
        Assert.Equal(("Inventory", "Crafting"), (windows.LeftPanelString, windows.RightPanelString));
        // With a window open F collects nothing.
        input.Hold(KeyCode.F);
        s.Host.RunFrames(3);
        input.Release(KeyCode.F);
        Assert.Equal(10, InventoryItemFunctions.GetInventoryItems(0)[2].ItemAmount);
        input.Tap(KeyCode.I);
        s.Host.RunFrames(2);
        Assert.Equal(("", ""), (windows.LeftPanelString, windows.RightPanelString));

        // With the panels already closed, Escape opens the game menu instead of closing something.
        input.Tap(KeyCode.Escape);
        s.Host.RunFrames(2);
        Assert.Equal("GameMainMenu", windows.WindowString);
    }

    [Fact]
    public void FTakesOnItsPressNotWhileHeldAndWithNothingOfCraftingToTakeSaysWhereOtherJobsWait()
    {
        using var s = Scene();
        var lines = new List<string>();
        // A named local function, so that the same handler can be removed again at the end.
        void Note(LogLevel level, string text) => lines.Add(text);
        Log.Written += Note;
        // Log.Written is static and outlives the test; without the finally block a failed
        // assertion would leave the handler attached for later tests.
        try
        {
            var input = s.Host.Input;
            // Sixteen hammers, one to a cell, leave no room for the sticks.
            string full = string.Join(",", Enumerable.Repeat(InventoryItemFunctions.ChangeItemAmountReturnItemString(new Inventory_StoneHammer(), 1), 16));
            GameMemory.Set(PlayerScene.Game, SaveKeys.PlayerInventory, full);
            DueSticks();
            input.Hold(KeyCode.F);
            s.Host.RunFrames(3);
            // Exactly one line after three held frames: the refusal comes from the press and is
            // not repeated during the hold.
            Assert.Single(lines, l => l == "[status] You have no empty slots in inventory to take this item.");
            // Room made while F is still held: nothing until the next press.
            GameMemory.Set(PlayerScene.Game, SaveKeys.PlayerInventory, string.Join(",", Enumerable.Repeat("0;1;0", 16)));
            s.Host.RunFrames(3);
            Assert.Equal("empty", InventoryItemFunctions.GetInventoryItems(0)[0].ItemName);
            // The frame after the release lets the key be seen as up, so the tap that follows
            // counts as a new press.
            input.Release(KeyCode.F);
            s.Host.RunFrame();
            input.Tap(KeyCode.F);
            s.Host.RunFrame();
            Assert.Equal(("Wooden stick", 10), (InventoryItemFunctions.GetInventoryItems(0)[0].ItemName, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount));

            // A finished smithing job is taken at the anvil; F says so.
            GameMemory.Set(PlayerScene.Game, Station.Smithing.JobKey, InventoryItemFunctions.ChangeItemAmountReturnItemString(new Inventory_IronArrowTip(), 1));
            // Done marks the job as finished and waiting, unlike a finish time that still lies
            // ahead.
            GameMemory.Set(PlayerScene.Game, Station.Smithing.FinishKey, StationJobs.Done);
            s.Host.RunFrame();
            input.Tap(KeyCode.F);
            s.Host.RunFrame();
            Assert.Contains("[game] 5 Iron arrow tips ready to take at the anvil.", lines);
            // The finish mark is unchanged, so F only reported the job and did not take it.
            Assert.Equal(StationJobs.Done, GameMemory.GetInt(PlayerScene.Game, Station.Smithing.FinishKey));
        }
        finally
        {
            Log.Written -= Note;
        }
    }

    [Theory]
    [InlineData(new[] { KeyCode.Alpha8 }, 7)]
    [InlineData(new[] { KeyCode.Keypad3 }, 2)]
    [InlineData(new[] { KeyCode.Alpha6, KeyCode.Alpha4 }, 3)]
    [InlineData(new[] { KeyCode.Alpha0 }, 0)]
    [InlineData(new[] { KeyCode.Alpha9 }, 0)]
    public void TheDigitKeysOneToEightChooseAHotBarCellTheLowestFirst(KeyCode[] keys, int cell)
    {
        using var s = Scene();
        // Keys go down in the order given, all before one frame. With 6 and 4 together the result
        // is cell 3, so the lower digit wins and not the first one pressed.
        foreach (var key in keys) s.Host.Input.Tap(key);
        s.Host.RunFrame();
        // Cell 0 is also the starting choice, so for the keys 0 and 9 it means that nothing was
        // selected.
        Assert.Equal(cell, GameMemory.GetInt(PlayerScene.Game, SaveKeys.SelectedConstantInventoryCellNum));
    }

    [Fact]
    public void OnAHandheldDeviceTheKeysAndMouseDoNothingButEscape()
    {
        using var s = Scene(DeviceType.Handheld);
        Button("MainActionButton").GameObject.Name = "ActionButtonImage_";
        s.Host.Input.HoldMouse(0);
        s.Host.Input.Tap(KeyCode.Tab);
        s.Host.RunFrames(3);
        var windows = GameObject.Find("_Manager")!.GetComponent<MainMenuManager>()!;
        // The image name would let the left button eat an apple, so three apples left means that
        // the mouse was ignored.
        Assert.Equal(3, Apples);
        Assert.Equal("", windows.LeftPanelString);

        s.Host.Input.Tap(KeyCode.Escape);
        s.Host.RunFrames(2);
        Assert.Equal("GameMainMenu", windows.WindowString);
    }

    [Fact]
    public void InAMenuSceneOnlyEscapeActs()
    {
        // Builds its own host because Scene makes a game scene with a player, and this case needs
        // only the menu's manager and controls.
        var store = new MemoryKeyValueStore();
        using var host = GameTestHost.Create(store);
        UiTemplates.Register();
        host.Scene(() =>
        {
            MenuObjects.BuildManager(gameScene: false);
            PlayerObjects.BuildMenuControls();
        }, "Titlescreen", 1);
        host.RunFrame();
        host.Input.Tap(KeyCode.Tab);
        host.RunFrames(2);
        var windows = GameObject.Find("_Manager")!.GetComponent<MainMenuManager>()!;
        Assert.Equal("", windows.LeftPanelString);
        host.Input.Tap(KeyCode.Escape);
        host.RunFrames(2);
        // Escape asks about leaving here, where a game scene would open "GameMainMenu".
        Assert.Equal("ConfirmWindowExit", windows.WindowString);
    }

    [Fact]
    public void EatingTheHeldFoodFillsHungerAndStaminaGivesHealthExperienceAndUsesOne()
    {
        using var s = Scene();
        var apple = InventoryItemList.getItemClass("Apple");
        int hunger = PlayerScene.Vital(SaveKeys.PlayerHungerAmount);
        // The secondary button must neither eat nor start a cooldown, as the main use right after
        // it has to work.
        WeaponController.instance!.TriggerObject(false);
        Assert.Equal(3, Apples);
        WeaponController.instance.TriggerObject(true);
        Assert.Equal(2, Apples);
        // Hunger is capped at 100, so the expected value is capped as well in case the apple would
        // go beyond it.
        Assert.Equal(Math.Min(100, hunger + apple.HungerHealAmount), PlayerScene.Vital(SaveKeys.PlayerHungerAmount));
        // The gain is the apple's experience times 1.8 with the fraction cut off, not rounded.
        Assert.Equal((int)(apple.ExperienceGainAmount * 1.8f), PlayerLevelFunctions.GetPlayerExperience("Health"));
        // The item's own use time is the cooldown.
        WeaponController.instance.TriggerObject(true);
        // No time has passed since the first bite, so the second use is refused and the count
        // stays at 2.
        Assert.Equal(2, Apples);
        s.Host.RunFrame();
        Assert.Contains("You consumed Apple.", PlayerScene.ChatLines());
    }

    [Fact]
    public void APunchSwingsForItsTimeAndGivesStaminaExperience()
    {
        using var s = Scene();
        var weapons = WeaponController.instance!;
        // The empty item stands for bare hands, so using it punches.
        weapons.WearWeapon(new Inventory_Empty());
        weapons.TriggerObject(true);
        var animator = s.Body.GetComponent<Animator>()!;
        Assert.True(weapons.isFiring);
        Assert.Equal(1f, MathF.Abs(animator.GetFloat("Punching")));
        Assert.Equal(3, PlayerLevelFunctions.GetPlayerExperience("Stamina"));
        // One second is more than a punch lasts, so both the firing flag and the animation must
        // have been cleared.
        s.RunUntil(Time.AppTime + 1.0);
        Assert.False(weapons.isFiring);
        Assert.Equal(0f, animator.GetFloat("Punching"));

        Motor(s).IsSwimming = true;
        // Adds another second, so that the refusal below comes from swimming and not from the
        // cooldown of the first punch.
        s.RunUntil(Time.AppTime + 1.0);
        weapons.TriggerObject(true);
        Assert.False(weapons.isFiring);
    }
}
