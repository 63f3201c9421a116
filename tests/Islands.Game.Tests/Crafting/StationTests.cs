/*
 * Plays through the use of placed stations: firepit, forge, anvil, cauldron, water well and beds.
 * Placed builds a scene with one station and a sky, saves its record and fills the inventory; Use
 * then activates the station as a player's action would. A heated station goes through three
 * stages driven by application time: heating, ready to be taken, and lost if left too long. Tests
 * advance the host's time to move between them, or set the timer fields directly to begin in the
 * middle. Results are read from the inventory cells, the chat, the experience and the deploy
 * record.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;
using static Islands.Game.Tests.Items.ItemPanelFixture;

namespace Islands.Game.Tests.Crafting;

public class StationTests
{
    const string G = GameId;

    /// <summary>A game scene with one placed station of the kind (its record written) and the held items from cell 0.</summary>
    static (ItemPanelFixture F, GameObject Station) Placed(string kind, params (string Name, int Amount)[] held)
    {
        // Filled in by the build callback, which runs while the fixture is being constructed, so
        // it is set before the next statement uses it.
        GameObject station = null!;
        var f = new ItemPanelFixture(build: () =>
        {
            StationTemplates.Register();
            // The bed tests look up this sky by name to set the hour.
            var sky = new GameObject("Sky Dome");
            sky.AddComponent<DayNightSky>();
            sky.AddComponent<Islands.Game.Worlds.DayCycleSaving>();
            station = Templates.Instantiate(StationTemplates.PathOf(kind), new Vector3(4f, 260f, 5f), Quaternion.Identity)!;
        });
        // With its record written, the station counts as placed by the player; a firepit without
        // one does not burn out.
        station.GetComponent<DeploySaving>()!.SaveNewDeploy("");
        f.PlayerCells = Cells16(held);
        return (f, station);
    }

    static void Use(GameObject station) => station.GetComponent<InworldItem>()!.Activate();

    static Inventory_Item Cell(int n) => InventoryItemFunctions.GetInventoryItems(0)[n];

    static int Exp(string skill) => GameMemory.GetInt(G, skill + "Exp");

    [Fact]
    public void AFirepitHeatsTheHeldLogIntoCoalForSixtySecondsThenLetsItGo()
    {
        var (f, fire) = Placed("Firepit", ("Log", 2));
        // Hands the fixture to a using declaration, since the names of a deconstructed tuple
        // cannot be disposed of by themselves.
        using var _ = f;
        var log = new Inventory_WoodLogs();
        Use(fire);
        // The log leaves the hand at the start of heating, not when the coal is taken.
        Assert.Equal(1, Cell(0).ItemAmount);
        Assert.Contains("You started to heat Log..", f.Chat);
        // A use during the heating is turned away and takes no second log.
        Use(fire);
        Assert.Contains("You are already using this.", f.Chat);

        // The extra tenth of a second carries the clock just past the end of the heating.
        f.Host.AdvanceSeconds(HeatedStation.HeatSeconds(log, 1) + 0.1);
        Assert.Contains("Log has been heated.", f.Chat);
        int exp = Exp("Cooking");
        Use(fire);
        // The coal goes to cell 1 because the second log still fills cell 0.
        Assert.Equal("Coal", Cell(1).ItemName);
        // The experience comes from the result, the coal, and not from the log.
        Assert.Equal(exp + log.ItemAfterCooked!.ExperienceGainAmount, Exp("Cooking"));
        Assert.Contains("You take Coal.", f.Chat);

        // Not taken within the minute: gone without a word, and the firepit is free again.
        Use(fire);
        // Starts the last log and passes both its heating time and the 60 seconds it waits to be
        // taken, with one second to spare.
        f.Host.AdvanceSeconds(HeatedStation.HeatSeconds(log, 1) + 61);
        int lines = f.Chat.Count();
        Assert.False(fire.GetComponent<Fire_Cook>()!.checkIfBusy());
        f.PlayerCells = Cells16(("Stone", 1));
        Use(fire);
        // Only the reply to the stone is added, so this use neither hands out the lost coal nor
        // starts anything.
        Assert.Equal(lines + 1, f.Chat.Count());
        Assert.Equal("Nothing interesting happens..", f.Chat.Last());
    }

    [Theory]
    [InlineData(6f, 13, 5)]
    [InlineData(6f, 1, 7)]
    [InlineData(2f, 60, 1)]
    public void HeatingTimeShrinksWithTheSkillButNeverBelowASecond(float timeToCook, int level, int seconds) =>
        Assert.Equal(seconds, HeatedStation.HeatSeconds(new Inventory_Item { TimeToCook = timeToCook }, level));

    [Fact]
    public void APlacedFirepitBurnsOutWithItsRecordWhileAScenesOwnDoesNot()
    {
        var (f, fire) = Placed("Firepit", ("Raw beef", 1));
        using var _ = f;
        GameObject own = null!;
        // Made without a record, so it stands for a firepit that belongs to the scene.
        own = Templates.Instantiate(StationTemplates.PathOf("Firepit"))!;
        var cook = fire.GetComponent<Fire_Cook>()!;
        cook.TimeToDie = Time.AppTime + 10f;
        // Both get the same time to die, which leaves the record as the only difference between
        // them.
        own.GetComponent<Fire_Cook>()!.TimeToDie = Time.AppTime + 10f;
        Use(fire);
        // Read while the firepit still exists, as its record is looked up after it has gone.
        int id = fire.GetComponent<DeploySaving>()!.myID;
        f.Host.AdvanceSeconds(9.5);
        Assert.True(fire.IsAlive());
        f.Host.AdvanceSeconds(1);
        Assert.False(fire.IsAlive());
        Assert.Equal("", DeployRecord.ReadText(id));
        Assert.True(own.IsAlive());
    }

    [Theory]
    [InlineData("", 16, "You take back your empty bowl.", "Steel bowl")]
    [InlineData("Potassium", 16, "You take Potassium.", "Steel bowl, Potassium")]
    [InlineData("Iodine", 1, "You have no empty slots in inventory to take this item.", "")]
    public void AHeatedBowlOfWaterGivesTheBowlAndItsResultOnlyWhenBothFit(string result, int freeCells, string message, string given)
    {
        var (f, fire) = Placed("Firepit");
        using var _ = f;
        f.PlayerCells = string.Join(",", Enumerable.Repeat(InventoryFixture.Cells(("Log", 1)), 16 - freeCells).Concat(Enumerable.Repeat("0;1;0", freeCells)));
        var cook = fire.GetComponent<Fire_Cook>()!;
        cook.currentCookingItem = new Inventory_SteelBowlWater { ItemAfterCooked = result == "" ? new Inventory_Empty() : InventoryItemList.getItemClass(result) };
        // A burning time in the future puts the firepit straight into the stage where its item is
        // ready, with 30 seconds left to take it.
        cook.timeToFinishBurning = Time.AppTime + 30f;
        int exp = Exp("Cooking");
        Use(fire);
        Assert.Equal(given, string.Join(", ", InventoryItemFunctions.GetInventoryItems(0).Select(i => i.ItemName).Where(n => n is not ("Log" or "empty"))));
        if (given == "")
        {
            // Too full for both: the inventory's own word, in the log and on the status bar, and the firepit keeps its bowl.
            Assert.Equal((message, message, true, exp), (f.Chat.Last(), f.Status.Last(), cook.checkIfBusy(), Exp("Cooking")));
            return;
        }
        // The bowl of water earns 15 points in both cases, even when nothing but the bowl is left.
        Assert.Equal((message, exp + 15, false), (f.Chat.Last(), Exp("Cooking"), cook.checkIfBusy()));
    }

    [Fact]
    public void AForgeSmeltsOreGivesTheIngotAndMeltsWhatIsLeft()
    {
        var (f, forge) = Placed("Forge", ("Iron ore", 2));
        using var _ = f;
        var ore = new Inventory_IronOre();
        var fire = forge.Transform.Find(Forge_Smelt.FireName)!.GameObject;
        Assert.False(fire.ActiveSelf);
        Use(forge);
        // The fire is switched by the station's update, so a frame has to pass before it shows.
        f.Host.RunFrame();
        // The fire burns in the mouth while it smelts, and only then.
        Assert.True(fire.ActiveSelf);
        f.Host.AdvanceSeconds(HeatedStation.HeatSeconds(ore, 1) + 0.1);
        Assert.Contains(f.Chat, l => l.EndsWith(" has been smelted."));
        // The fire goes out when the smelting ends, although the ingot is still waiting inside.
        Assert.False(fire.ActiveSelf);
        int exp = Exp("Smelting");
        Use(forge);
        Assert.Equal(ore.ItemAfterCooked!.ItemName, Cell(1).ItemName);
        Assert.Equal(exp + ore.ItemAfterCooked.ExperienceGainAmount, Exp("Smelting"));

        Use(forge);
        f.Host.AdvanceSeconds(HeatedStation.HeatSeconds(ore, 1) + 61);
        // Unlike the firepit, the forge reports the loss of an ingot that was not taken within the
        // minute.
        Assert.Equal("Your Iron ore has melted.", f.Chat.Last());

        f.PlayerCells = Cells16(("Stone", 1));
        Use(forge);
        Assert.Equal("Nothing interesting happens..", f.Chat.Last());
    }

    [Fact]
    public void SandLeavesItsBucketInTheHand()
    {
        var (f, forge) = Placed("Forge", ("Wooden bucket of sand", 1));
        using var _ = f;
        Use(forge);
        // Only the sand goes into the forge. The emptied bucket replaces the full one in the same
        // cell, and the message names the sand alone.
        Assert.Equal("Wooden bucket", Cell(0).ItemName);
        Assert.Equal("You started to smelt Sand..", f.Chat.Last());
    }

    [Theory]
    [InlineData(1, 10, 40)]
    [InlineData(5, 100, 100)]
    public void SteelOreSmeltsByTheSmeltingLevel(int level, int least, int most)
    {
        var (f, forge) = Placed("Forge");
        using var _ = f;
        GameMemory.Set(G, SaveKeys.SkillLevel("Smelting"), level);
        var smelt = forge.GetComponent<Forge_Smelt>()!;
        int smelted = 0;
        for (int i = 0; i < 100; i++)
        {
            smelt.currentCookingItem = new Inventory_SteelOre();
            // A finish time just in the past lets one frame decide the outcome, without waiting
            // through a hundred smelts.
            smelt.timeToFinishCooking = Time.AppTime - 0.01f;
            f.Host.RunFrame();
            // The burning time is set only when an ingot was made, so a value other than zero
            // marks a success. It is cleared again to free the forge for the next try.
            if (smelt.timeToFinishBurning != 0f) smelted++;
            smelt.timeToFinishBurning = 0f;
        }
        Assert.InRange(smelted, least, most);
        if (smelted < 100) Assert.Contains("Steel ore failed to smelt.", f.Chat);
    }

    [Theory]
    [InlineData("Anvil", "Stone hammer", "Smithing", Anvil_Smith.HammerWear)]
    [InlineData("Brewing cauldron", "Brewing spoon", "Brewing", Cauldron_Brew.SpoonWear)]
    public void TheAnvilAndTheCauldronOpenTheirWindowsOnlyWithTheirTool(string kind, string tool, string window, int wear)
    {
        var (f, station) = Placed(kind, ("Log", 1), (tool, 1));
        using var _ = f;
        Use(station);
        // The tool lies in cell 1 while the log in cell 0 is held: owning it is not enough, and no
        // window opens.
        Assert.Equal("", f.Manager.RightPanelString);
        Assert.StartsWith("You must be wearing a", f.Chat.Last());

        // Selecting cell 1 puts the tool in the hand.
        GameMemory.Set(G, SaveKeys.SelectedConstantInventoryCellNum, 1);
        int health = Cell(1).CurrentHealth;
        Use(station);
        Assert.Equal(("Inventory", window), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        // Opening the window costs the tool its wear once, whether or not anything is made
        // afterwards.
        Assert.Equal(health - wear, Cell(1).CurrentHealth);
    }

    [Theory]
    [InlineData("Wooden bucket", 1, 100, "Wooden bucket of water", 1, "You collected water.")]
    [InlineData("Steel bowl", 1, 100, "Steel bowl of water", 1, "You collected water.")]
    [InlineData("Glass vial", 4, 100, "Vial of water", 4, "You collected water.")]
    [InlineData("Empty waterskin", 1, 100, "Waterskin", 1, "You collected water.")]
    [InlineData("Waterskin", 1, 4, "Waterskin", 1, "You collected water.")]
    [InlineData("Waterskin", 1, 15, "Waterskin", 1, "This is already full.")]
    [InlineData("Stone", 3, 0, "Stone", 3, "You must be wearing a bucket to use this.")]
    public void AWaterSourceFillsTheHeldVessel(string held, int amount, int uses, string after, int afterAmount, string message)
    {
        var (f, well) = Placed("Water well");
        using var _ = f;
        var item = InventoryItemList.getItemClass(held);
        // The cell's third field is its durability: for a drink, the uses left.
        f.PlayerCells = $"{item.ItemID};{amount};{(uses > 0 ? uses : item.CurrentHealth)}," + string.Join(",", Enumerable.Repeat("0;1;0", 15));
        Use(well);
        Assert.Equal((after, afterAmount), (Cell(0).ItemName, Cell(0).ItemAmount));
        Assert.Equal(message, f.Chat.Last());
        // Topping up brings the skin to the uses of a new one; it does not add a fixed amount to
        // the 4.
        if (held == "Waterskin" && uses == 4) Assert.Equal(new Inventory_Waterskin().CurrentHealth, Cell(0).CurrentHealth);

        // A second use within the second does nothing.
        int lines = f.Chat.Count();
        Use(well);
        Assert.Equal(lines, f.Chat.Count());
    }

    [Theory]
    [InlineData(17f, false)]
    [InlineData(5f, false)]
    [InlineData(17.5f, true)]
    [InlineData(4.9f, true)]
    public void ABedSleepsOnlyAtNightWakingOnIt(float hour, bool sleeps)
    {
        var (f, bed) = Placed("Sleeping bear fur");
        using var _ = f;
        GameObject.Find("Sky Dome")!.GetComponent<DayNightSky>()!.Hour = hour;
        Use(bed);
        // The second use comes while the first sleep is starting. It must add neither another fade
        // nor another message, which the counts below check.
        Use(bed);
        int fades = World.Current.Objects.Count(o => o.Name == "ScreenFade(Clone)");
        if (!sleeps)
        {
            Assert.Equal((0, "You can only sleep at night time."), (fades, f.Chat.Last()));
            return;
        }
        Assert.Equal(1, fades);
        Assert.Equal(["You fall asleep."], f.Chat);
        // The sleep's save keeps the morning hour, though the sky still shows the night.
        Assert.Equal((7f, 7f), (GameMemory.GetFloat(G, SaveKeys.DayCycleTime), f.Store.Get(SaveKeys.DayCycleTime, G)));
        Assert.Equal(50, GameMemory.GetInt(G, SaveKeys.PlayerTemperatureAmount));
        // The bed stands at height 260, so the saved waking place is 0.45 above its origin, on top
        // of the bed.
        Assert.Equal(260.45f, f.Store.Get(SaveKeys.PlayerSleptPos.Y, G), 3);
        Assert.Equal("MainWorld", f.Store.Get(SaveKeys.CurrentLoadingLevel, G));
    }

    [Fact]
    public void AClothBedWearsOutInAboutHalfOfTheNights()
    {
        int worn = 0;
        // Wear is random, so forty nights are tried with a fresh scene for each. About 20 should
        // wear the bed out, and 12 to 28 are accepted.
        for (int night = 0; night < 40; night++)
        {
            var (f, bed) = Placed("Cloth bed");
            using var _ = f;
            // Seeded after the scene is built, with the number of the night, so the draws of a
            // night repeat from run to run and do not depend on the setup.
            RandomSource.Reseed(night);
            GameObject.Find("Sky Dome")!.GetComponent<DayNightSky>()!.Hour = 22f;
            int id = bed.GetComponent<DeploySaving>()!.myID;
            Use(bed);
            // An emptied record is the sign that the bed is gone, and then the player must have
            // been told.
            if (DeployRecord.ReadText(id) == "")
            {
                worn++;
                Assert.Equal("Your cloth bed has worn out.", f.Chat.Last());
            }
        }
        Assert.InRange(worn, 12, 28);
    }
}
