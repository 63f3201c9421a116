/*
 * Checks how the item in the selected hot-bar cell is equipped, shown and used, from swings and
 * bow shots to brews, digging, fishing and the map. A test builds a HeldItemScene from a list of
 * cells, lets simulated time run, then acts through Weapons.TriggerObject, a HUD button or raw
 * mouse input. Results are read back from the saved inventory, the animator, the chat and the
 * experience totals. The scene must exist before the static helpers such as Weapons, Inventory and
 * Button are used, since they look at the running scene. Waits matter: many are set just before or
 * just after a cooldown or an animation ends.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;
using static Islands.Game.Tests.Player.HeldItemScene;

namespace Islands.Game.Tests.Player;

public class HeldItemTests
{
    [Fact]
    public void OnADesktopTheLeftButtonOpensTheHeldMapsPanelFreeingTheCursorAndClosingItTakesTheCursorBack()
    {
        // Filled in by the callback below, which runs while the scene is being built, so it is set
        // before the first use.
        MapObjects.Built map = null!;
        using var s = new HeldItemScene([Inventory_WorldMap.Name], more: () => map = MapObjects.Build("Test"));
        s.RunSeconds(0.1);
        // Puts the cursor in its state during play, so that both the change on opening and the
        // return on closing can be seen.
        Cursor.Locked = true;
        Cursor.Visible = false;

        s.Host.Input.HoldMouse(0);
        s.RunSeconds(0.3);
        Assert.True(map.MapPanel.ActiveSelf);
        Assert.Equal((false, true), (Cursor.Locked, Cursor.Visible));
        // A swing would have given 3 stamina experience, so zero shows that the press opened the
        // map and did not also swing it.
        Assert.Equal(0, Experience("Stamina"));

        // Its close button, pressed with the button still held: it stays closed.
        map.WorldMapObject.GetComponent<map_manager>()!.ButtonPress();
        s.RunSeconds(0.3);
        Assert.False(map.MapPanel.ActiveSelf);
        Assert.Equal((true, false), (Cursor.Locked, Cursor.Visible));

        // Holding on did not reopen the panel, so the button has to come up and go down again.
        // This shows that closing does not block later presses.
        s.Host.Input.ReleaseMouse(0);
        s.RunSeconds(0.1);
        s.Host.Input.Click(0);
        s.RunSeconds(0.1);
        Assert.True(map.MapPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void AHeldWorldMapIsHiddenWhileAWindowIsOpenFromTheThirdSceneOn(int sceneIndex, bool hidden)
    {
        using var s = new HeldItemScene([Inventory_WorldMap.Name], sceneIndex: sceneIndex, more: () => MapObjects.Build("Test"));
        s.RunSeconds(0.1);
        // The paper in the hand and the map view are separate objects and must be hidden and shown
        // together.
        var paper = Weapons.WorldMapPaperObject!;
        Assert.True(paper.ActiveSelf && Weapons.WorldMapObject!.ActiveSelf);

        var windows = Islands.Game.Tests.Ui.WindowManagerTests.Manager;
        // Only the left panel is opened here; one open window is enough to hide the map.
        windows.ToggleWindowPanel("Inventory", "", "", "");
        s.RunSeconds(0.1);
        Assert.Equal(!hidden, paper.ActiveSelf);
        Assert.Equal(!hidden, Weapons.WorldMapObject!.ActiveSelf);

        // The "Back" command closes the open panel, which the empty LeftPanelString confirms
        // before the map is expected to return.
        windows.ToggleWindowPanel("", "", "Back", "");
        s.RunSeconds(0.1);
        Assert.Equal("", windows.LeftPanelString);
        Assert.True(paper.ActiveSelf && Weapons.WorldMapObject!.ActiveSelf);
    }

    [Theory]
    // held item, main button, swings, first cell afterwards
    [InlineData("Stone Hatchet", true, true, "Stone Hatchet x1")]
    [InlineData("Stone Hatchet", false, false, "Stone Hatchet x1")]
    [InlineData("Apple x2", true, false, "Apple x1")]
    [InlineData("Apple x2", false, false, "Apple x2")]
    [InlineData("Raw beef x2", true, true, "Raw beef x2")]                     // cookable food is swung, never eaten
    [InlineData("Steel bowl of water", true, false, "Steel bowl x1")]          // a cookable drink is still drunk
    [InlineData("Cloth shirt M", true, true, "Cloth shirt M x1")]
    [InlineData("Radiation pill x2", true, false, "Radiation pill x1")]
    [InlineData("Longbow", false, false, "Longbow x1")]
    [InlineData("Wooden chest", true, false, "empty x1")]                      // either button places
    [InlineData("Wooden chest", false, false, "empty x1")]
    public void AUseIsChosenByTheHeldItemsTypeAndTheButton(string held, bool primary, bool swings, string firstCell)
    {
        using var s = new HeldItemScene([held]);
        s.RunSeconds(0.1);
        // Calls the controller directly, so the result depends on the item and the button flag and
        // not on the name of a HUD image.
        Weapons.TriggerObject(primary);
        Assert.Equal(swings, Weapons.isFiring);
        var cell = Inventory[0];
        // A used-up cell reads as "empty" with amount 1, not 0, which is why placing the only
        // chest gives "empty x1".
        Assert.Equal(firstCell, $"{cell.ItemName} x{cell.ItemAmount}");
    }

    [Theory]
    [InlineData("Stone Hatchet", 2)]   // every 1.5 s
    [InlineData("Log", 3)]             // bare hands, every 1.25 s
    public void AHeldButtonSwingsAsOftenAsTheCooldownAllows(string held, int swings)
    {
        using var s = new HeldItemScene([held]);
        s.RunSeconds(0.1);
        var button = Button("MainActionButton");
        // 2.6 s lies just past the third punch. With a 1.25 s cooldown swings come at 0, 1.25 and
        // 2.5 s; with 1.5 s they come at 0 and 1.5 s, and the next would be at 3 s.
        double end = Time.AppTimeDouble + 2.6;
        while (Time.AppTimeDouble < end)
        {
            button.ButtonAction();
            s.Host.RunFrame();
        }
        // Swings are counted through stamina experience, 3 for a swing: two hatchet swings give 6,
        // three punches give 9.
        Assert.Equal(3 * swings, Experience("Stamina"));
    }

    [Fact]
    public void DrawingTheBowZoomsInUntilItIsChargedAndTheReleaseShootsOneArrow()
    {
        using var s = new HeldItemScene(["Longbow", "Wooden arrow x3"]);
        s.RunSeconds(0.1);
        var button = Button("MainActionButton");
        // This image name, with nothing after the underscore, is what makes the button use the
        // held item rather than interact with a faced target.
        Assert.Equal("ActionButtonImage_", button.GameObject.Name);
        var bowModel = GameObject.Find("WORN_Longbow")!.GetComponent<LegacyAnimation>()!;
        double start = Time.AppTimeDouble;
        button.ButtonAction();
        // The press itself starts the draw and picks the ammunition; no frame has run yet.
        Assert.Equal((1f, "Wooden arrow"), (s.Animator.GetFloat("ChargingBow"), Weapons.currentAmmoUsing));
        Assert.True(bowModel.IsPlaying("Charge"));

        var seen = new List<(double t, float fov)>();
        // The button must be pressed again in each frame, as a held button would do, for the draw
        // to go on.
        while (Time.AppTimeDouble < start + 1.2)
        {
            button.ButtonAction();
            s.Host.RunFrame();
            seen.Add((Time.AppTimeDouble - start, MainCamera.FieldOfView));
        }
        // 60 - 20 x the seconds drawn while charging, down to 43.8; 40 once charged after 0.81 s.
        var charging = seen.Where(p => p.t <= 0.8).ToList();
        // At 0.5 s drawn the view is 50 degrees and at 0.8 s it is 44. Samples after 0.8 s are
        // left out because the view then jumps to 40.
        Assert.All(charging, p => Assert.Equal(60f - 20f * (float)p.t, p.fov, 0.05f));
        Assert.Equal(40f, seen[^1].fov);
        // The field holds a time while the bow is being drawn, ChargedMark once it is fully drawn,
        // and 0 when no draw is under way.
        Assert.Equal(WeaponController.ChargedMark, Weapons.ChargingWeaponStartTime);
        Assert.Equal((0f, 1f), (s.Animator.GetFloat("ChargingBow"), s.Animator.GetFloat("AimingBow")));
        Assert.True(bowModel.IsPlaying("Charged"));

        button.ButtonActionRelease();
        // The zoom, the charge and the arrow count are checked before another frame runs, so the
        // release itself must settle them.
        Assert.Equal(60f, MainCamera.FieldOfView);
        Assert.Equal((0f, 0f), (s.Animator.GetFloat("AimingBow"), Weapons.ChargingWeaponStartTime));
        Assert.Equal(2, Inventory[1].ItemAmount);
        Assert.Single(World.Current.Objects, o => o.Name == "Arrow" && o.IsAlive());
        Assert.True(bowModel.IsPlaying("Shot"));
        s.Host.RunFrame();
        Assert.Equal(1f, s.Animator.GetFloat("ShootingBow"));
        s.RunSeconds(1.05);
        Assert.Equal(0f, s.Animator.GetFloat("ShootingBow"));
        Assert.True(bowModel.IsPlaying("Idle"));

        // The next draw waits for the release's 1.25 s.
        button.ButtonAction();
        // One frame and 1.05 s have passed since the release, short of 1.25 s, so this press must
        // not start a draw. The further 0.25 s brings the wait to just over 1.3 s.
        Assert.Equal(0f, Weapons.ChargingWeaponStartTime);
        s.RunSeconds(0.25);
        button.ButtonAction();
        Assert.NotEqual(0f, Weapons.ChargingWeaponStartTime);
    }

    [Fact]
    public void ABowWithoutArrowsSaysSoAtMostEveryTwoSecondsAndAnArrowGoneBeforeTheReleaseShootsNothing()
    {
        using var s = new HeldItemScene(["Longbow"]);
        s.RunSeconds(0.1);
        var button = Button("MainActionButton");
        // With two seconds between messages, 4.5 s of pressing gives one at 0, 2 and 4 s, hence
        // the three counted below.
        double end = Time.AppTimeDouble + 4.5;
        while (Time.AppTimeDouble < end)
        {
            button.ButtonAction();
            s.Host.RunFrame();
        }
        Assert.Equal(3, s.Chat.Count(l => l == "You have no ammo to use this."));

        // Writes the saved inventory directly, so an arrow appears without any pick-up or new
        // equip.
        GameMemory.Set(HeldItemScene.Game, SaveKeys.PlayerInventory, Cells("Longbow", "Wooden arrow"));
        s.RunSeconds(2.1);
        button.ButtonAction();
        s.RunSeconds(0.3);
        // Stored away while drawing.
        GameMemory.Set(HeldItemScene.Game, SaveKeys.PlayerInventory, Cells("Longbow"));
        button.ButtonActionRelease();
        s.Host.RunFrame();
        // The release still has to end the draw and restore the view, even though there is no
        // arrow left to shoot.
        Assert.Equal((60f, 0f, 0f), (MainCamera.FieldOfView, Weapons.ChargingWeaponStartTime, s.Animator.GetFloat("ShootingBow")));
        Assert.False(Weapons.isFiring);
        Assert.DoesNotContain(World.Current.Objects, o => o.Name == "Arrow" && o.IsAlive());
    }

    [Fact]
    public void AHeldTorchBurnsTwentyEveryThreeSecondsUntilSomethingElseIsHeld()
    {
        using var s = new HeldItemScene(["Torch", "Stone Hatchet"]);
        // Just past the first three-second tick: 5000 - 20 = 4980. Six seconds more add two ticks,
        // giving 4940.
        s.RunSeconds(3.05);
        Assert.Equal(4980, Inventory[0].CurrentHealth);
        s.RunSeconds(6);
        Assert.Equal(4940, Inventory[0].CurrentHealth);
        Assert.Equal("WORN_Torch", ShownModel);

        Select(1);
        // Long enough for three more ticks if the torch still burned in its cell. The hatchet must
        // not lose health by being held either.
        s.RunSeconds(9);
        Assert.Equal((4940, 3000), (Inventory[0].CurrentHealth, Inventory[1].CurrentHealth));
        Assert.Equal(0f, Weapons.nextDamageWornItemTime);
    }

    [Theory]
    // held cell, held item, model in the hand
    [InlineData("Cloth shirt M", "empty", "WORN_empty")]
    [InlineData("Log", "empty", "WORN_empty")]
    [InlineData("Compass", "empty", "WORN_empty")]
    [InlineData("Stone Hatchet", "Stone Hatchet", "WORN_Stone Hatchet")]
    [InlineData("Apple", "Apple", "WORN_Apple")]
    [InlineData("Fly fishing rod", "Fly fishing rod", "WORN_Fly fishing rod")]
    // The cauldron's spoon is held as bare hands but shows in the hand.
    [InlineData("Brewing spoon", "empty", "WORN_Brewing spoon")]
    public void ClothingMaterialsAndItemsOfNoTypeAreHeldAsBareHands(string cell, string held, string model)
    {
        using var s = new HeldItemScene([cell]);
        // The held item may be bare hands while CurrentItemCellKind still names what lies in the
        // cell, so both are compared along with the visible model.
        Assert.Equal((held, model, cell), (Weapons.CurrentItem!.ItemName, ShownModel, Weapons.CurrentItemCellKind));
    }

    [Fact]
    public void BareHandsPunchLeftOrRightForNineTenthsOfASecond()
    {
        using var s = new HeldItemScene(["Cloth shirt M"]);
        s.RunSeconds(0.1);
        Weapons.TriggerObject(true);
        s.Host.RunFrame();
        // The sign of the value tells a left punch from a right one, so only its size can be
        // tested.
        Assert.Equal(1f, MathF.Abs(s.Animator.GetFloat("Punching")));
        // Stops just short of 0.9 s, and the next 0.1 s goes just beyond it, which pins the length
        // of the punch from both sides.
        s.RunSeconds(0.85);
        Assert.True(Weapons.isFiring);
        s.RunSeconds(0.1);
        Assert.Equal((false, 0f), (Weapons.isFiring, s.Animator.GetFloat("Punching")));
    }

    [Fact]
    public void AnItemGoneFromItsCellIsNotUsedAndTheSelectedCellIsHeldInstead()
    {
        using var s = new HeldItemScene(["Apple x2", "Cloth shirt M"]);
        s.RunSeconds(0.1);
        // A drop empties the cell without equipping again.
        GameMemory.Set(HeldItemScene.Game, SaveKeys.PlayerInventory, Cells("empty", "Cloth shirt M"));
        Weapons.TriggerObject(true);
        // No health experience means that no apple was eaten, although the controller was still
        // holding one when the use began.
        Assert.Equal(("empty", 0), (Weapons.CurrentItem!.ItemName, PlayerLevelFunctions.GetPlayerExperience("Health")));
        Assert.DoesNotContain(s.Chat, l => l.Contains("consumed"));
        Assert.Equal(0, Experience("Stamina"));

        // Bare hands held for a shirt keep working while the shirt is there.
        Select(1);
        Weapons.TriggerObject(true);
        // The total is 3, the gain of a single punch, because the refused apple use before it gave
        // none.
        Assert.Equal((true, 3), (Weapons.isFiring, Experience("Stamina")));
    }

    [Fact]
    public void EquippingNothingLeavesNoHeldItemAndAUseThenDoesNothing()
    {
        using var s = new HeldItemScene(["Stone Hatchet"]);
        s.RunSeconds(0.1);
        // Null differs from the empty item: the empty item stands for bare hands and can punch,
        // while null can do nothing.
        Weapons.WearWeapon(null);
        Weapons.TriggerObject(true);
        Assert.Equal((null, false, 0), (Weapons.CurrentItem, Weapons.isFiring, Experience("Stamina")));
    }

    [Theory]
    // held item, scene, compass shown, map shown, message
    [InlineData("Compass", "Test", true, false, null)]
    [InlineData("World map", "Test", false, true, null)]
    [InlineData("World map", "CaveWorld", false, false, "You can't use that here.")]
    [InlineData("Stone Hatchet", "Test", false, false, null)]
    public void TheCompassAndTheMapShowWhileTheyAreHeld(string held, string scene, bool compass, bool map, string? message)
    {
        GameObject compassObject = null!, paper = null!, view = null!;
        // The three objects are handed to the controller while the scene is built, so that
        // equipping finds them and the test can read whether they are shown.
        using var s = new HeldItemScene(["Stone Hatchet"], sceneName: scene, more: () =>
        {
            (compassObject, paper, view) = (new GameObject("Compass strip"), new GameObject("Map paper"), new GameObject("Map view"));
            var weapons = GameObject.Find("_Controllers")!.GetComponent<WeaponController>()!;
            (weapons.CompassUIObject, weapons.WorldMapPaperObject, weapons.WorldMapObject) = (compassObject, paper, view);
        });
        // Equips by hand, whatever the cell holds, so the only messages in the chat come from this
        // one change.
        Weapons.WearWeapon(InventoryItemList.getItemClass(held));
        Assert.Equal((compass, map, map), (compassObject.ActiveSelf, paper.ActiveSelf, view.ActiveSelf));
        Assert.Equal(message == null ? [] : [message], s.Chat);
    }

    [Theory]
    [InlineData("Longbow", true)]
    [InlineData("Fly fishing rod", true)]
    [InlineData("Stone Hatchet", false)]
    public void TheCrosshairShowsWhileABowOrARodIsSelected(string held, bool shown)
    {
        using var s = new HeldItemScene([held]);
        // Checked without running a frame: selecting the item while the scene is built must
        // already set the crosshair.
        Assert.Equal(shown, GameObject.Find("_UI")!.Transform.FindDeep("Crosshair")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void BrewsStrengthenSpeedUpRememberTheSpawnAndKeepTheHeatOff()
    {
        using var s = new HeldItemScene(["Strength brew", "Speed brew", "Memory brew", "Temperature resist brew"]);
        s.RunSeconds(0.1);
        var motor = s.Scene.Body.GetComponent<CharController>()!;
        // The normal speeds are kept here, before any brew, to compare with once the speed brew
        // has worn off.
        var (walk, run) = (motor.WalkForwardSpeed, motor.RunForwardSpeed);
        float now = Time.AppTime;
        Weapons.TriggerObject(true);
        // Exact equality works because no frame runs between reading the time and drinking; the
        // bonus lasts 600 s.
        Assert.Equal((2, now + 600f), (Weapons.EnemyDamageMultiplier, Weapons.TimeToEndBonusDamage));
        Assert.Equal("Glass vial", Inventory[0].ItemName);

        foreach (int cell in new[] { 1, 2, 3 })
        {
            Select(cell);
            // Gives the previous drink's cooldown time to pass; without the wait the next use
            // could be refused.
            s.RunSeconds(1.1);
            Weapons.TriggerObject(true);
        }
        Assert.Equal((6f, 9f), (motor.WalkForwardSpeed, motor.RunForwardSpeed));
        var body = s.Scene.Body.Transform.Position;
        Assert.Equal((1, body.X, 2), (GameMemory.GetInt(HeldItemScene.Game, SaveKeys.OverrideSpawnLocation), GameMemory.GetFloat(HeldItemScene.Game, SaveKeys.OverridedSpawnPos.X),
            GameMemory.GetInt(HeldItemScene.Game, SaveKeys.OverridedSpawnScene)));
        Assert.Contains("You will now respawn here on death.", s.Chat);
        // The resistance brew is drunk last and no frame follows it, so its end is still 600 s
        // from the current time.
        Assert.Equal(Time.AppTime + 600f, s.Scene.Player.isResistantToTemperatureTime, 0.01f);

        s.RunSeconds(180);
        Assert.Equal((walk, run), (motor.WalkForwardSpeed, motor.RunForwardSpeed));
    }

    [Fact]
    public void AShovelTurnsAnEmptyBucketIntoTheIslandsDigYieldAndHoldsThePlayerStill()
    {
        using var s = new HeldItemScene(["Wooden shovel", "Wooden bucket"], more: () =>
            new GameObject("_WorldManager").AddComponent<WorldManager>().ItemToCollectWhenDigging = "Wooden bucket of sand");
        s.RunSeconds(0.1);
        Weapons.TriggerObject(true);
        var motor = s.Scene.Body.GetComponent<CharController>()!;
        // Movement is blocked and the shovel worn by 30 at the moment of use, before the bucket
        // changes.
        Assert.True(motor.dontMoveAttacking);
        Assert.Equal(3000 - 30, Inventory[0].CurrentHealth);
        s.RunSeconds(0.1);
        Assert.Equal(("Wooden bucket of sand", 1f), (Inventory[1].ItemName, s.Animator.GetFloat("Digging")));
        Assert.Equal(["You got 1 Wooden bucket of sand."], s.Chat);
        s.RunSeconds(1);
        Assert.Equal((false, 0f), (motor.dontMoveAttacking, s.Animator.GetFloat("Digging")));

        // No empty bucket left.
        s.RunSeconds(0.5);
        // The earlier dig is over by now, so the refusal comes from the missing bucket; the
        // shovel's health stays at 2970.
        Weapons.TriggerObject(true);
        Assert.Equal((false, 2970), (Weapons.isFiring, Inventory[0].CurrentHealth));
        Assert.Contains("You must have an empty bucket to dig.", s.Chat);
    }

    [Theory]
    // feathers, what the view's centre shows, message, feathers left, idle fishing, stamina
    [InlineData(0, "Water", "You have no feathers to fish with.", 0, 0f, 0)]
    [InlineData(2, "Water", "You cast your line into the water...", 1, 1f, 0)]
    [InlineData(2, "Untagged", "You need to cast into water.", 2, 0f, 3)]
    [InlineData(2, "", "You need to cast into water.", 2, 0f, 0)]
    public void AFishingCastNeedsAFeatherAndWater(int feathers, string tag, string message, int left, float idle, int stamina)
    {
        // With zero feathers the cell is left out altogether, instead of writing a stack of amount
        // 0.
        string[] cells = feathers == 0 ? ["Fly fishing rod"] : ["Fly fishing rod", "Feather x" + feathers];
        using var s = new HeldItemScene(cells, more: () =>
        {
            // Places a wide box 12 units ahead of the player. Only water is a trigger collider;
            // the untagged box is solid, and an empty tag leaves nothing to hit.
            if (tag != "") Box("Ahead", BodyStart + new Vector3(0, 1, 12), new Vector3(20, 6, 1), tag).GetComponent<BoxCollider>()!.IsTrigger = tag == Tags.Water;
        });
        s.RunSeconds(0.1);
        Weapons.TriggerObject(true);
        // The outcome of a cast comes some time after the use, so it is read only after 1.1 s.
        s.RunSeconds(1.1);
        Assert.Equal(message, s.Chat.Last());
        Assert.Equal(left, Inventory.Where(c => c.ItemName == "Feather").Sum(c => c.ItemAmount));
        Assert.Equal((idle, stamina), (s.Animator.GetFloat("IdleFishing"), Experience("Stamina")));
        // The rod loses 30 health only when the line lands in water; a missing feather or a wrong
        // target costs it nothing.
        Assert.Equal(idle == 1f ? 2970 : 3000, Inventory[0].CurrentHealth);
    }

    [Fact]
    public void InTheCaveAChosenDeployableLeavesTheEarlierItemInTheHandAndInUse()
    {
        using var s = new HeldItemScene(["Stone Hatchet", "Wooden chest"], sceneName: "CaveWorld");
        s.RunSeconds(0.1);
        Select(1);
        // A chest cannot be taken in hand in this scene, so selecting it must change neither the
        // held item nor the model.
        Assert.Equal(("Stone Hatchet", "WORN_Stone Hatchet"), (Weapons.CurrentItem!.ItemName, ShownModel));
        Weapons.TriggerObject(true);
        // A swing proves the hatchet is in use, since placing a chest does not set isFiring.
        Assert.True(Weapons.isFiring);
    }
}
