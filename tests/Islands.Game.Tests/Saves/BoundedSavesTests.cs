/*
 * Puts oversized counters, texts, ids and levels into saved data and checks that reading them
 * gives bounded results. Each test fills the fixture's store or GameMemory first and then lets the
 * game code read it. Both the value read and the log are checked, as a warning has to stay short
 * and must not repeat with each read.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Scenes;
using Islands.Game.Tests.Items;

namespace Islands.Game.Tests.Saves;

/// <summary>Counters and texts from the store cost what the game's own values cost, however large they were made.</summary>
public class BoundedSavesTests
{
    const string G = InventoryFixture.GameId;

    static string Chest(int id, string scene = "MainWorld") => $"Wooden chest*{id}*1,2,3*(0.0, 0.0, 0.0, 1.0)**{scene}";

    [Fact]
    public void AHugeCounterReCreatesOnlyTheRecordsThatExistAndTheNextIdIsTheSmallestFree()
    {
        using var f = new InventoryFixture();
        GameContent.Register();
        // A loop up to this counter would take over two thousand million steps, so the records
        // have to be found by the keys that exist.
        f.Store.Set(SaveKeys.MaxNumberItemsDeployed, int.MaxValue, "G");
        f.Store.Set(DeployRecord.Key(1), Chest(1), "G");
        f.Store.Set(DeployRecord.Key(3), Chest(3, "Desert"), "G");
        f.Store.Set(DeployRecord.Key(4), "", "G");
        f.Store.Set(DeployRecord.Key(7), Chest(7), "H");
        f.Store.Set(DeployRecord.Key(2), Chest(2));
        f.Store.SetString("Deployed_05 G", Chest(5));
        GameMemory.Set(G, DeployRecord.Key(6), Chest(6));

        new GameObject("_DeployManager").AddComponent<DeployManager>();
        f.Host.RunFrame();

        // Records 1 and 6 remain: 3 belongs to the Desert, 4 is empty, 7 is under another game, 2
        // has no game id, and 05 isn't how DeployRecord.Key writes 5.
        var made = Component.FindObjectsOfType<DeploySaving>().Select(s => s.myID).Order();
        Assert.Equal(new[] { 1, 6 }, made);
        // The entry without a game id doesn't take 2.
        Assert.Equal(2, DeploySaving.GetNextAvailableID());
        GameMemory.Set(G, DeployRecord.Key(2), Chest(2));
        // With 2 taken, 3 is still held by the Desert's record although its object isn't in this
        // scene; 4 is free because its text is empty.
        Assert.Equal(4, DeploySaving.GetNextAvailableID());
        Assert.Equal(int.MaxValue, GameMemory.GetInt(G, SaveKeys.MaxNumberItemsDeployed));
    }

    [Fact]
    public void HugeTextsAreReadWithinTheSizesTheGameUses()
    {
        using var f = new InventoryFixture();
        GameMemory.Set(G, SaveKeys.PlayerEquipInventory, string.Join(",", Enumerable.Repeat("0", 2_600_000)));
        GameMemory.Set(G, SaveKeys.PlayerInventory, "5;1;" + new string('7', 10_000_000) + ",0");

        // Each read returns the capped list, but the warning about the cells is logged once for
        // the three.
        for (int read = 0; read < 3; read++)
            Assert.Equal(InventoryItemFunctions.MaxCells, InventoryItemFunctions.GetEquipItems().Count);
        Assert.Single(f.Lines, l => l.Contains("more than 16 cells"));
        InventoryItemFunctions.GetInventoryItems(0);
        Assert.All(f.Lines, l => Assert.True(l.Length < 1_000, $"a log line of {l.Length} characters"));
    }

    [Fact]
    public void AHugeGameIdChoosesNoGameAndIsQuotedShort()
    {
        using var f = new InventoryFixture();
        f.Store.Set(SaveKeys.CurrentGameID, new string('g', 10_000_000));
        f.Host.Scene(() => CurrentGame.Create(), "MainWorld");

        Assert.Equal("", CurrentGame.Id);
        Assert.Single(f.Lines, l => l.Contains("too long to be a game's") && l.Length < 1_000);
    }

    [Fact]
    public void ASkillLevelAboveTheHighestIsReadAsTheHighest()
    {
        using var f = new InventoryFixture();
        GameMemory.Set(G, SaveKeys.SkillLevel("Health"), int.MaxValue);

        Assert.Equal(PlayerLevelFunctions.MaxLevel, PlayerLevelFunctions.GetPlayerLevel("Health"));
        Assert.Equal(PlayerLevelFunctions.MaxLevel, PlayerLevelFunctions.GetPlayerLevel("Health"));
        Assert.Single(f.Lines, l => l.Contains("Health level"));
        // Levels past the cap share one experience value: int.MaxValue gives the same as MaxLevel
        // + 1.
        Assert.Equal(PlayerLevelFunctions.GetExperienceAtLevel(PlayerLevelFunctions.MaxLevel + 1), PlayerLevelFunctions.GetExperienceAtLevel(int.MaxValue));
    }
}
