/*
 * Covers the life of a station job without any window: start, running, due, taken.
 * StationJobs.Start deducts the ingredients and writes the job text with its finish, start and
 * total times into the station's record. Read turns that record and the clock into a state, and
 * Take hands over the items and clears it. Because the state lives in the record, tests either
 * start a real job or write one with the Job helper and then move the wall clock. An empty job
 * text with three zeros means that the station is idle.
 */
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;
using static Islands.Game.Tests.Crafting.CraftingFixture;

namespace Islands.Game.Tests.Crafting;

public class StationJobTests
{
    /// <summary>
    /// Throws unless exactly one station has the skill, so a mistyped name fails here and not later
    /// in a test.
    /// </summary>
    static Station Of(string name) => Station.All.Single(s => s.Skill == name);

    /// <summary>
    /// Crafting takes 10 seconds at levels 1 and 50 alike. Brewing takes 11 seconds at level 1, one
    /// more than the recipe's own time, and 9 at level 25. The smithing rows check the floor: even
    /// a recipe time of 0 gives one second.
    /// </summary>
    [Theory]
    [InlineData("Crafting", 10f, 1, 10)]
    [InlineData("Crafting", 10f, 50, 10)]
    [InlineData("Brewing", 10f, 1, 11)]
    [InlineData("Brewing", 10f, 25, 9)]
    [InlineData("Smithing", 2f, 4, 1)]
    [InlineData("Smithing", 2f, 30, 1)]
    [InlineData("Smithing", 0f, 1, 1)]
    public void PerUnitTimeShrinksWithTheSkillButNeverBelowASecond(string station, float per, int level, int expected)
    {
        using var f = new InventoryFixture();
        Level(station, level);
        Assert.Equal(expected, StationJobs.UnitSeconds(Of(station), new Inventory_Item { CraftTimePer = per }));
    }

    [Fact]
    public void AStartTakesTheIngredientsAndWritesTheRecordAndASecondStartIsRefused()
    {
        using var f = new InventoryFixture();
        f.Player = Inventory(("Log", 3));
        int now = TimeFunctions.GetUnixTimestamp();
        Assert.True(StationJobs.Start(Station.Crafting, new Inventory_WoodenStick(), 2, admin: false));
        // The job text has the form of an inventory cell: item id, amount, durability. The amount
        // is the two units ordered, not the ten sticks they yield. Two units at three seconds give
        // the total of 6.
        Assert.Equal(("72;2;0", now + 6, now, 6), Record(Station.Crafting));
        Assert.Equal(1, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount);

        // One log is left, enough for this order, so the refusal is due to the running job.
        // Neither the log nor the first record may change.
        Assert.False(StationJobs.Start(Station.Crafting, new Inventory_WoodenStick(), 1, admin: false));
        Assert.Equal(1, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount);
        Assert.Equal(("72;2;0", now + 6, now, 6), Record(Station.Crafting));
        Assert.Contains("You are already using this.", f.Chat);

        // Short of logs: nothing taken, nothing written.
        Assert.False(StationJobs.Start(Station.Brewing, new Inventory_EnergyBrew(), 1, admin: false));
        Assert.Equal(("", 0, 0, 0), Record(Station.Brewing));
        // A quantity of zero does not count as an order and is refused.
        Assert.False(StationJobs.Start(Station.Smithing, new Inventory_IronNail(), 0, admin: false));
    }

    [Fact]
    public void CreativeModeTakesNothingAndIsDoneInASecondWhileTheAdministratorShortcutIsForCraftingOnly()
    {
        using var f = new InventoryFixture();
        int now = TimeFunctions.GetUnixTimestamp();
        // Level 1 fixes the brewing time at 11 seconds a unit, which the total of 33 below depends
        // on.
        Level("Brewing", 1);
        f.Player = Inventory(("Brew base", 3), ("Blueberry", 15));
        Assert.True(StationJobs.Start(Station.Brewing, new Inventory_EnergyBrew(), 3, admin: true));
        // The administrator flag is set, yet the brew takes its full 3 x 11 seconds.
        Assert.Equal((now + 33, 33), (Record(Station.Brewing).Finish, Record(Station.Brewing).Total));
        f.Player = Inventory(("Log", 1));
        Assert.True(StationJobs.Start(Station.Crafting, new Inventory_WoodenStick(), 1, admin: true));
        // The shortcut moves only the finish time. The total keeps the three seconds the stick
        // would normally take.
        Assert.Equal((now + 1, 3), (Record(Station.Crafting).Finish, Record(Station.Crafting).Total));

        GameMemory.Set(G, SaveKeys.CurrentMode, "creative");
        f.Player = Inventory();
        Assert.True(StationJobs.Start(Station.Smithing, new Inventory_IronNail(), 4, admin: false));
        // Creative mode shortens the finish in the same way, also at the smithing station, and
        // again leaves the total at its full value. The inventory is empty, so nothing could have
        // been paid.
        Assert.Equal((now + 1, 4 * StationJobs.UnitSeconds(Station.Smithing, new Inventory_IronNail())),
            (Record(Station.Smithing).Finish, Record(Station.Smithing).Total));
        Assert.Equal(Inventory(), f.Player);
    }

    [Fact]
    public void AJobRunsIsDueAndIsTakenOnceWithTheExperienceAndAPluralMessage()
    {
        using var f = new InventoryFixture();
        f.Player = Inventory(("Log", 2));
        Assert.True(StationJobs.Start(Station.Crafting, new Inventory_WoodenStick(), 2, admin: false));
        Assert.Equal(JobState.Running, StationJobs.Read(Station.Crafting).State);
        // A take before the finish time is refused and leaves the job in place.
        Assert.False(StationJobs.Take(Station.Crafting));

        f.Host.AdvanceWallClock(6);
        // Only the clock moved and nothing rewrote the record, so the state is Due and not Done. A
        // due job can be taken as it is.
        Assert.Equal(JobState.Due, StationJobs.Read(Station.Crafting).State);
        int exp = GameMemory.GetInt(G, SaveKeys.SkillExp("Crafting"));
        Assert.True(StationJobs.Take(Station.Crafting));
        // The first take cleared the record, which is what keeps a second one from giving the
        // items again.
        Assert.False(StationJobs.Take(Station.Crafting));
        Assert.Equal("Wooden stick x10", Held(f).Split(", ")[0]);
        Assert.Equal(["Successfully took crafted 10 Wooden sticks."], f.Chat);
        // The experience is that of one stick recipe, although two units were made.
        Assert.Equal(exp + new Inventory_WoodenStick().ExperienceGainAmount, GameMemory.GetInt(G, SaveKeys.SkillExp("Crafting")));
        Assert.Equal(("", 0, 0, 0), Record(Station.Crafting));
    }

    [Fact]
    public void AFullInventoryKeepsTheJobUntilThereIsRoomForEveryUnit()
    {
        using var f = new InventoryFixture();
        f.Player = string.Join(",", Enumerable.Repeat(InventoryFixture.Cells(("Stone hammer", 1)), 16));
        Job(Station.Crafting, new Inventory_WoodenStick(), 2, StationJobs.Done, 6);
        for (int i = 0; i < 3; i++) Assert.False(StationJobs.Take(Station.Crafting));
        // Each refused attempt tells the player once, and the job survives all three.
        Assert.Equal(3, f.Status.Count(s => s == "You have no empty slots in inventory to take this item."));
        f.Player = Inventory(("Wooden stick", 1));
        Assert.True(StationJobs.Take(Station.Crafting));
        // The ten new sticks join the one already held: they stack, so no further empty cell is
        // needed.
        Assert.Equal("Wooden stick x11", Held(f).Split(", ")[0]);

        // Two hammers need two empty cells.
        f.Player = string.Join(",", Enumerable.Repeat(InventoryFixture.Cells(("Log", 1)), 15)) + ",0";
        Job(Station.Crafting, new Inventory_StoneHammer(), 2, StationJobs.Done, 20);
        // One empty cell would hold the first hammer, but nothing is handed over in part: the job
        // waits until both fit.
        Assert.False(StationJobs.Take(Station.Crafting));
        f.Player = Inventory();
        Assert.True(StationJobs.Take(Station.Crafting));
        Assert.Equal(["Stone hammer", "Stone hammer", "empty"], InventoryItemFunctions.GetInventoryItems(0).Take(3).Select(i => i.ItemName));
    }

    [Fact]
    public void TheRecordIsReadSafelyAgainstTheClockAndDamage()
    {
        using var f = new InventoryFixture();
        int now = TimeFunctions.GetUnixTimestamp();
        // A clock set back since the start: the record keeps its finish time, and never more than the total shows as left.
        Job(Station.Brewing, new Inventory_EnergyBrew(), 1, now + 5000, 11);
        // Reading must leave the finish time alone, even one 5000 seconds ahead. The cap belongs
        // to SecondsLeft, which gives the total of 11 here.
        Assert.Equal((JobState.Running, now + 5000), (StationJobs.Read(Station.Brewing).State, Int(Station.Brewing.FinishKey)));
        Assert.Equal(11, StationJobs.SecondsLeft(now + 5000, 11));
        // A total of zero gives 0 in place of a division by zero, and more time left than the
        // total is held at 1, so a bar never grows past its full size.
        Assert.Equal(0f, StationJobs.Fraction(5, 0));
        Assert.Equal(1f, StationJobs.Fraction(50, 11));

        // A finish time with an unreadable job: logged, cleared, idle.
        GameMemory.Set(G, Station.Smithing.JobKey, "banana");
        GameMemory.Set(G, Station.Smithing.FinishKey, now + 3);
        // The read itself repairs the record: after it the station is idle and a new job could
        // start.
        Assert.Equal(JobState.Idle, StationJobs.Read(Station.Smithing).State);
        Assert.Equal(("", 0, 0, 0), Record(Station.Smithing));
        Assert.Contains(f.Lines, l => l.Contains("Smithing job record is damaged"));

        // Below -1 with a readable job counts as done.
        Job(Station.Crafting, new Inventory_WoodenStick(), 1, -7, 3);
        Assert.Equal(JobState.Done, StationJobs.Read(Station.Crafting).State);
        f.Player = Inventory();
        Assert.True(StationJobs.Take(Station.Crafting));
        Assert.Equal("Wooden stick x5", Held(f).Split(", ")[0]);
    }
}
