/*
 * Plays the use of a held item from the press to its result: swings at trees, creatures and
 * buildings, a bow shot, and the choice of the faced target that names the action buttons. Tests
 * place tagged objects near BodyStart, let a few physics steps pass so that Faced finds its
 * target, then press through Weapons.TriggerObject or a button. A hatchet's hit lands 1 s after
 * the press and the next use is allowed after 1.5 s, so the waits of 1.05 s and about 1.6 s are
 * tied to those times. Faced, Weapons, Inventory and Button come from HeldItemScene through the
 * static using.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using Islands.Game.Worlds;
using static Islands.Game.Tests.Player.HeldItemScene;

namespace Islands.Game.Tests.Player;

public class SwingTests
{
    static int LogId => new Inventory_WoodLogs().ItemID;

    /// <summary>A box tagged "enemy" with a creature's health of 1000, so that every hit shows in what is left.</summary>
    static MobHealth Creature(string name, Vector3 at, Vector3 size)
    {
        var health = Box(name, at, size, "enemy").AddComponent<MobHealth>();
        health.mobHealth = 1000;
        return health;
    }

    [Fact]
    public void FellingATreeFromTheActionButtonToTheStore()
    {
        Tree tree = null!;
        using var s = new HeldItemScene(["Stone Hatchet"], more: () => tree = PlantTree(), device: DeviceType.Handheld);
        s.RunSeconds(0.1);
        Assert.Same(tree.GameObject, Faced.currentCollidingObject);

        // (a, b) A finger on the main action button, which repeats "ButtonAction" while held; its image is named
        // after the hatchet, so each press uses it.
        Assert.Equal("ActionButtonImage_", Button("MainActionButton").GameObject.Name);
        // The finger goes to the centre of the drawn button, so the press takes the real route
        // through touch input.
        var onButton = GameObject.Find("MainActionButton")!.GetComponent<UITexture>()!.GetScreenRect().Center;
        int stock = tree.amountItems;
        // The first number decides the log: at Lumbering level 1 a roll up to 25 succeeds, so 10
        // does.
        s.Rolls(10, 50);
        s.Host.Input.TouchDown(0, onButton);
        s.Host.RunFrame();
        // Read after the frame that handled the press, so the next use can be compared with
        // exactly 1.5 s later.
        float pressed = Time.AppTime;

        // (c) Stamina, the swing, the swoosh and the next use 1.5 s later.
        Assert.Equal(3, Experience("Stamina"));
        Assert.Equal(1f, s.Animator.GetFloat("AttackingSword"));
        Assert.Same(Weapons.SwooshSound, Effects.Clip);
        Assert.Equal(pressed + 1.5f, Weapons.nextFire);
        s.RunSeconds(0.5);
        // The held button has been repeating its action for half a second, yet no second swing was
        // paid for, because nextFire has not come.
        Assert.Equal(3, Experience("Stamina"));
        // Lifting the finger stops further presses but not the swing already under way.
        s.Host.Input.TouchUp(0);

        // (d to g) After the hatchet's swing time of 1 s: the roll, the log, the message, the experience, the hit sound and the wear.
        s.RunSeconds(0.46);
        // 0.5 + 0.46 = 0.96 s after the press nothing has been gathered; the next 0.06 s crosses
        // the 1 s mark.
        Assert.Equal("empty", Inventory[1].ItemName);
        s.RunSeconds(0.06);
        Assert.Equal(0f, s.Animator.GetFloat("AttackingSword"));
        Assert.Equal((LogId, 1), (Inventory[1].ItemID, Inventory[1].ItemAmount));
        Assert.Contains("You got 1 wood!", s.Chat);
        Assert.Equal(33, Experience("Lumbering"));
        Assert.Same(Weapons.WoodHitSound, Effects.Clip);
        Assert.Equal(3000 - 30, Inventory[0].CurrentHealth);
        Assert.Equal(stock - 1, tree.amountItems);
        // The icon on screen must follow the inventory, not only the data behind it.
        var shownIcon = GameObject.Find("ConstantCellImage1")!.GetComponent<UITexture>()!.Texture;
        Assert.NotNull(shownIcon);
        Assert.Same(new Inventory_WoodLogs().ItemTexture, shownIcon);

        // (h) Nothing reaches the store before the flush; everything after it.
        Assert.DoesNotContain(";2970", s.Scene.StoredString(SaveKeys.PlayerInventory));
        GameMemory.SyncStorage();
        // A cell is stored as id;amount;durability, with commas between cells. The hatchet shows
        // 2970 and the new log has durability 0.
        Assert.StartsWith($"3;1;2970,{LogId};1;0,", s.Scene.StoredString(SaveKeys.PlayerInventory));
        Assert.Equal(33, s.Scene.Stored(SaveKeys.SkillExp("Lumbering")));
        Assert.Equal(3, s.Scene.Stored(SaveKeys.SkillExp("Stamina")));
    }

    /// <summary>
    /// A roll equal to the limit still gives a log. The limit is 25 at level 1 and 50 at level 50,
    /// and 75 still succeeds at level 100, while the wear falls from 30 to 25 to 20.
    /// </summary>
    [Theory]
    // Lumbering level, roll, logs given, durability lost
    [InlineData(1, 25, 1, 30)]
    [InlineData(1, 26, 0, 30)]     // a miss wears the hatchet too
    [InlineData(50, 50, 1, 25)]
    [InlineData(50, 51, 0, 25)]
    [InlineData(100, 75, 1, 20)]
    public void TheSkillLevelSetsTheTreesChanceAndTheHatchetsWear(int level, int roll, int logs, int wear)
    {
        using var s = new HeldItemScene(["Stone Hatchet"], new() { ["Lumbering"] = level }, () => PlantTree());
        s.RunSeconds(0.1);
        s.Rolls(roll, 99);
        Weapons.TriggerObject(true);
        s.RunSeconds(1.05);
        // After a miss cell 1 is still empty, so its amount counts only when the cell holds logs.
        Assert.Equal((logs, 3000 - wear), (Inventory[1].ItemName == "Log" ? Inventory[1].ItemAmount : 0, Inventory[0].CurrentHealth));
        Assert.Equal(logs * 33, Experience("Lumbering"));
    }

    /// <summary>
    /// Levels 5 and 6 lie on either side of the first step, from 10 to 11. The growth is not even:
    /// the first 50 levels add 9 and the next 50 add 11.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 10)]
    [InlineData(6, 11)]
    [InlineData(10, 11)]
    [InlineData(50, 19)]
    [InlineData(100, 30)]
    public void BaseDamageGrowsWithTheHuntingLevel(int level, int damage) => Assert.Equal(damage, SwingHits.BaseDamage(level));

    [Fact]
    public void AMeleeHitOnACreatureUsesTheStrengthBrewUntilItWearsOff()
    {
        MobHealth creature = null!;
        using var s = new HeldItemScene(["Stone Hatchet"], more: () =>
            creature = Creature("Boar", BodyStart + new Vector3(0, 0, 1.2f), new Vector3(0.5f, 0.5f, 0.5f)));
        s.RunSeconds(0.1);
        // 10 x 1.2 at level 1, then twice that with the brew.
        var hits = new List<int>();
        // The plain swing after the brewed one shows that the bonus ends and does not stay on the
        // weapon.
        foreach (var brew in new[] { false, true, false })
        {
            if (brew)
            {
                Weapons.EnemyDamageMultiplier = 2;
                // The brewed hit lands at 1 s, inside the 1.7 s. The next swing starts at 1.6 s
                // and lands at about 2.6 s, when the brew is over.
                Weapons.TimeToEndBonusDamage = Time.AppTime + 1.7f;
            }
            int before = creature.mobHealth;
            Weapons.TriggerObject(true);
            s.RunSeconds(brew ? 1.6 : 1.05);
            hits.Add(before - creature.mobHealth);
            // Brings the round to 1.6 s, past the 1.5 s between uses; otherwise the next press
            // would be refused.
            if (!brew) s.RunSeconds(0.55);
        }
        Assert.Equal([12, 24, 12], hits);
        // Each hit gives half its damage as Hunting experience: 6 for 12 and 12 for 24.
        Assert.Equal(6 + 12 + 6, Experience("Hunting"));
        Assert.Contains("Your strength brew has worn off.", s.Chat);
        Assert.Equal(3000 - 3 * 30, Inventory[0].CurrentHealth);
    }

    [Fact]
    public void AShotHitsTheCreatureInTheViewsCentreWithTheBowsAndTheArrowsMultipliers()
    {
        MobHealth creature = null!;
        using var s = new HeldItemScene(["Longbow", "Iron tipped arrow x2"], more: () =>
            creature = Creature("Stag", BodyStart + new Vector3(0, 1, 20), new Vector3(2, 2, 2)));
        s.RunSeconds(0.1);
        Weapons.EnemyDamageMultiplier = 2;
        Weapons.TriggerObject(true);
        // The bow is held drawn for half a second and shoots on release; the wait after that
        // covers the arrow's way to the stag.
        s.RunSeconds(0.5);
        Weapons.StopTriggerObject();
        s.RunSeconds(1.1);
        // 10 x (1.25 + 3) = 42.5; the strength brew counts for melee only.
        Assert.Equal(1000 - 42, creature.mobHealth);
        // Half of 42, as with the melee hits.
        Assert.Equal(21, Experience("Hunting"));
        Assert.Equal(3000 - 30, Inventory[0].CurrentHealth);
    }

    [Fact]
    public void AHatchetFacingARockFallsThroughToTheBuildingRayWhichReachesSixUnits()
    {
        Rock rock = null!;
        BuildingDamageObject near = null!, far = null!;
        using var s = new HeldItemScene(["Stone Hatchet"], more: () =>
        {
            // Low and a little to the side, the rock is caught by the trigger but does not block
            // the ray to the panel behind it.
            var stone = Box("Rock 0", BodyStart + new Vector3(0.3f, -0.5f, 1.2f), new Vector3(0.6f, 1f, 0.6f), Tags.Rock);
            rock = stone.AddComponent<Rock>();
            rock.typeOfResource = "any";
            // Equal bounds fix the rock's stock at 5, so any mining would show.
            rock.minResource = rock.maxResource = 5;
            var wall = new GameObject("Wall 1");
            near = wall.AddComponent<BuildingDamageObject>();
            var panel = Box("Panel", BodyStart + new Vector3(0, 1, 3), new Vector3(2, 2, 0.2f), "BuildingWood");
            panel.Transform.SetParent(wall.Transform);
            far = Box("Far wall", BodyStart + new Vector3(0, 1, 7), new Vector3(4, 4, 0.2f), "BuildingFoundation").AddComponent<BuildingDamageObject>();
        });
        s.RunSeconds(0.1);
        Assert.Same(rock.GameObject, Faced.currentCollidingObject);
        Weapons.TriggerObject(true);
        s.RunSeconds(1.05);
        // The rock is not the hatchet's: the ray meets the wooden panel, and its parent takes the hit.
        Assert.Equal((5, 80f, 100f), (rock.amountItems, near.buildingHealth, far.buildingHealth));
        Assert.Equal(3000 - 30, Inventory[0].CurrentHealth);
        Assert.Same(Weapons.WoodHitSound, Effects.Clip);

        GameObject.Destroy(near.GameObject);
        // With the 1.05 s already run this makes 1.55 s, just past the time between uses.
        s.RunSeconds(0.5);
        Weapons.TriggerObject(true);
        s.RunSeconds(1.05);
        Assert.Equal(100f, far.buildingHealth);
        // The far wall's front face is 6.9 units away, beyond the ray's six. A swing that meets
        // nothing costs no durability, so the total wear stays at one hit.
        Assert.Equal(3000 - 30, Inventory[0].CurrentHealth);
    }

    [Theory]
    // tag, boating, becomes the target, highlighted
    [InlineData("tree", false, true, false)]
    [InlineData("enemy", false, true, false)]
    [InlineData("Interactive", false, true, true)]
    [InlineData("fire", false, true, true)]
    [InlineData("Water", false, true, true)]
    [InlineData("Water", true, false, false)]
    [InlineData("InactiveResource", false, false, false)]
    [InlineData("Untagged", false, false, false)]
    public void TheTriggerChoosesItsTargetByTag(string tag, bool boating, bool target, bool selected)
    {
        GameObject thing = null!;
        using var s = new HeldItemScene(["Stone Hatchet"], more: () =>
        {
            // Set while the scene is being built, so the trigger already knows of the boat when it
            // first meets the box.
            GameObject.Find("_PlayerManager")!.GetComponent<Islands.Game.Player.Player>()!.IsBoating = boating;
            thing = Box("Thing", BodyStart + new Vector3(0, 0, 1.2f), new Vector3(0.5f, 0.5f, 0.5f), tag);
        });
        s.RunSeconds(0.1);
        // Being the target and being highlighted are separate: a tree or a creature is faced
        // without a highlight.
        Assert.Equal((target, selected), (Faced.currentCollidingObject == thing, Faced.InteractiveItemIsSelected));
    }

    [Fact]
    public void ASwimmerFacesWhatIsAheadNotTheSeaSoTheHeldItemIsUsedAndBackOnFootTheSeaIsFacedAgain()
    {
        GameObject sea = null!;
        using var s = new HeldItemScene(["Stone Hatchet", "Apple x2"], more: () =>
        {
            sea = Box("Water", BodyStart, new Vector3(60, 0.5f, 60), "Water");
            // As a trigger the water surrounds the body without pushing it, and the box is wide
            // enough to touch the reach wherever the player looks.
            sea.GetComponent<BoxCollider>()!.IsTrigger = true;
        });
        s.RunSeconds(0.1);
        Assert.Same(sea, Faced.currentCollidingObject);

        var motor = s.Scene.Body.GetComponent<CharController>()!;
        motor.StartSwim();
        s.RunSeconds(0.1);
        // The sea still overlaps the trigger, but swimming takes it out of the choice, so the
        // buttons go back to the held item.
        Assert.Null(Faced.currentCollidingObject);
        Assert.Equal("ActionButtonImage_", Button("MainActionButton").GameObject.Name);
        Button("MainActionButton").ButtonAction();
        Assert.True(Weapons.isFiring);

        // Waits out the hatchet's 1.5 s, or the press with the apple would be refused.
        s.RunSeconds(1.6);
        Select(1);
        s.RunSeconds(0.1);
        Button("MainActionButton").ButtonAction();
        // One of the two apples is used up, so the press reached the held item and not the water.
        Assert.Equal(1, Inventory[1].ItemAmount);

        motor.StopSwim();
        s.RunSeconds(0.1);
        Assert.Same(sea, Faced.currentCollidingObject);
        Assert.True(Faced.InteractiveItemIsSelected);
    }

    [Fact]
    public void FacingAChestHighlightsItAndNamesTheButtonsLeavingItOrANamesakeLetsGo()
    {
        GameObject chest = null!;
        using var s = new HeldItemScene(["Stone Hatchet"], more: () =>
        {
            InteractiveItemLabel.Register();
            chest = Chest(BodyStart + new Vector3(0, -0.5f, 1.2f));
        });
        s.RunSeconds(0.1);
        Assert.Same(chest, Faced.currentCollidingObject);
        Assert.True(chest.GetComponent<InworldItem>()!.isHighlighted);
        Assert.Single(chest.GetComponentsInChildren<InteractiveItemLabel>());
        Assert.Equal(("ActionButtonImage_Interact", "SecondaryActionButtonImage_Interact"),
            (Button("MainActionButton").GameObject.Name, Button("SecondaryActionButton").GameObject.Name));

        // A tree stepped into from the chest: the buttons go back to the hatchet.
        var tree = PlantTree("Conifer 7", 1.5f);
        s.RunSeconds(0.1);
        Assert.Same(tree.GameObject, Faced.currentCollidingObject);
        Assert.False(chest.GetComponent<InworldItem>()!.isHighlighted);
        Assert.Equal("ActionButtonImage_", Button("MainActionButton").GameObject.Name);

        // Any object named like the target that leaves drops it.
        var namesake = Box("Conifer 7", BodyStart + new Vector3(0, 0, 1.2f), new Vector3(0.3f, 0.3f, 0.3f), "Untagged");
        s.RunSeconds(0.1);
        // Moving the box away makes it leave the trigger. The real tree has not moved, yet it is
        // dropped, since leaving is matched by name.
        namesake.Transform.Position += new Vector3(0, 0, 30);
        s.RunSeconds(0.1);
        Assert.Null(Faced.currentCollidingObject);
    }

    static GameObject Chest(Vector3 at)
    {
        var chest = Templates.Instantiate(ContainerTemplates.WoodenChestTemplate)!;
        chest.Transform.Position = at;
        // A placed chest: it has its record.
        chest.GetComponent<DeploySaving>()!.myID = 1;
        return chest;
    }

    [Fact]
    public void AChestIsTakenOnlyWhenEmptyAndThroughAnyOfItsColliders()
    {
        GameObject chest = null!;
        using var s = new HeldItemScene(["Stone Hatchet"], more: () =>
        {
            // Thirty units up, the chest's own colliders are out of reach, so only the lid added
            // below can be faced.
            chest = Chest(BodyStart + new Vector3(0, 30, 0));
        });
        var saving = chest.GetComponent<DeploySaving>()!;
        // The chest needs its record and must be activated before CrateID is read, because that id
        // forms the key of its contents.
        saving.SaveNewDeploy("");
        chest.GetComponent<ActivateInworldItem>()!.ActivateInworldObject();
        int id = chest.GetComponent<Item_Crate>()!.CrateID;
        GameMemory.Set(HeldItemScene.Game, InventoryItemFunctions.ContainerKey(id), Cells("Log"));
        // The player faces the chest's lid, a child collider.
        var lid = Box("Lid", BodyStart + new Vector3(0, 0, 1.2f), new Vector3(0.5f, 0.2f, 0.5f), "Interactive");
        // The lid has no chest component itself; the action must find the chest through the
        // parent.
        lid.Transform.SetParent(chest.Transform);
        s.RunSeconds(0.1);
        Assert.True(Faced.InteractiveItemIsSelected);

        Button("SecondaryActionButton").Action();
        Assert.Contains("Cannot take this item whilst it is holding items.", s.Chat);
        Assert.True(chest.IsAlive());

        GameMemory.Set(HeldItemScene.Game, InventoryItemFunctions.ContainerKey(id), Cells());
        // Leaving and entering again makes the trigger choose the lid afresh before the second
        // press.
        lid.Transform.Position += new Vector3(0, 0, 30);
        s.RunSeconds(0.1);
        lid.Transform.Position -= new Vector3(0, 0, 30);
        s.RunSeconds(1.1);
        Button("SecondaryActionButton").Action();
        s.Host.RunFrame();
        Assert.False(chest.IsAlive());
        Assert.Equal("Wooden chest", Inventory[1].ItemName);
        // Taking the chest also removes its saved record, so it would not come back on loading.
        Assert.Equal("", DeployRecord.ReadText(saving.myID));
        Assert.Null(Faced.currentCollidingObject);
    }

    /// <summary>Stands in for a firepit's cooking: busy while told so.</summary>
    public sealed class Busy : Behaviour, IInUse
    {
        public bool Cooking = true;
        public bool InUse() => Cooking;
    }

    [Fact]
    public void AFirepitThatIsCookingIsNotDestroyedUntilItStops()
    {
        Busy busy = null!;
        GameObject firepit = null!;
        using var s = new HeldItemScene(["Stone Hatchet"], more: () =>
        {
            firepit = Box("Firepit", BodyStart + new Vector3(0, 0, 1.2f), new Vector3(0.5f, 0.3f, 0.5f), "fire");
            firepit.AddComponent<InworldItem>().ItemName = "Firepit";
            // A placed firepit: it has its record.
            firepit.AddComponent<DeploySaving>().myID = 1;
            // Sits on the firepit itself, where the destroy action looks for something in use.
            busy = firepit.AddComponent<Busy>();
        });
        s.RunSeconds(0.1);
        Assert.True(Faced.InteractiveItemIsSelected);

        Button("SecondaryActionButton").Action();
        Assert.Contains("Cannot destroy this whilst cooking.", s.Chat);
        Assert.True(firepit.IsAlive());

        busy.Cooking = false;
        // The same step out and back in as with the chest, so that the firepit is faced anew.
        firepit.Transform.Position += new Vector3(0, 0, 30);
        s.RunSeconds(0.1);
        firepit.Transform.Position -= new Vector3(0, 0, 30);
        s.RunSeconds(1.1);
        Button("SecondaryActionButton").Action();
        s.Host.RunFrame();
        Assert.False(firepit.IsAlive());
    }

    [Fact]
    public void ASpentTreeIsLetGoAndAnotherSwingGathersNothing()
    {
        Tree tree = null!;
        using var s = new HeldItemScene(["Stone Hatchet"], more: () => tree = PlantTree());
        s.RunSeconds(0.1);
        // One item left means that a single successful swing spends the tree.
        tree.amountItems = 1;
        s.Rolls(0, 99);
        Weapons.TriggerObject(true);
        s.RunSeconds(1.05);
        // The spent tree is retagged with a tag the trigger does not choose, and the target is
        // cleared although the tree still stands in reach.
        Assert.Equal((Tags.InactiveResource, null), (tree.GameObject.Tag, Faced.currentCollidingObject));
        Assert.Equal("ActionButtonImage_", Button("MainActionButton").GameObject.Name);

        s.RunSeconds(0.5);
        Weapons.TriggerObject(true);
        s.RunSeconds(1.05);
        // Still one log and the 33 experience of one log: the second swing found nothing to
        // gather.
        Assert.Equal((1, 33), (Inventory[1].ItemAmount, Experience("Lumbering")));
    }

    [Theory]
    // auto-attack, creature dead, input paused, punches in 3 s
    [InlineData("On", false, false, 3)]
    [InlineData("Off", false, false, 0)]
    [InlineData("On", true, false, 0)]
    [InlineData("On", false, true, 0)]
    public void AutoAttackPressesTheMainActionForALiveCreatureInReach(string setting, bool dead, bool paused, int punches)
    {
        using var s = new HeldItemScene(["Log"], more: () =>
        {
            GameMemory.Set("", SaveKeys.AutoAttackSetting, setting);
            // The wolf starts out of reach, so the row's conditions are in place before it enters.
            var brain = Box("Wolf", BodyStart + new Vector3(0, 0, 5f), new Vector3(0.5f, 0.5f, 0.5f), "enemy").AddComponent<MobBrain>();
            brain.IsDead = dead;
            // Keeps the dead wolf in the scene, so that its being dead, and not its absence, is
            // what prevents the punches.
            brain.timeToDestroy = float.MaxValue;
        });
        s.RunSeconds(0.1);
        GameController.instance!.pausedInput = paused;
        GameObject.Find("Wolf")!.Transform.Position = BodyStart + new Vector3(0, 0, 1.2f);
        // A press on entering and every 0.5 s after (on the physics step past it); bare hands punch on every third.
        s.RunSeconds(3.3);
        // A punch costs a swing's 3 Stamina experience. Punches at about 0, 1.5 and 3 s fit into
        // the 3.3 s, which makes 9.
        Assert.Equal(3 * punches, Experience("Stamina"));
    }
}
