using Islands.Engine;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;

namespace Islands.Game.Tests.Crafting;

/// <summary>Helpers over the inventory fixture: a padded inventory of 16 cells and the station job keys.</summary>
static class CraftingFixture
{
    public const string G = InventoryFixture.GameId;

    /// <summary>The player's 16 cells: the given ones first, the rest empty.</summary>
    public static string Inventory(params (string Name, int Amount)[] cells)
    {
        var texts = cells.Length == 0 ? new List<string>() : InventoryFixture.Cells(cells).Split(',').ToList();
        while (texts.Count < 16) texts.Add("0");
        return string.Join(",", texts);
    }

    public static string Held(InventoryFixture f) => InventoryFixture.Names(f.Player);

    public static int Int(IntKey key) => GameMemory.GetInt(G, key);
    public static string Text(TextKey key) => GameMemory.GetString(G, key);

    public static void Level(string skill, int level) => GameMemory.Set(G, skill + "Level", level);

    /// <summary>A job of <paramref name="quantity"/> units of the kind written straight into the station's record.</summary>
    public static void Job(Station station, Inventory_Item kind, int quantity, int finish, int total)
    {
        GameMemory.Set(G, station.JobKey, InventoryItemFunctions.ChangeItemAmountReturnItemString(kind, quantity));
        GameMemory.Set(G, station.FinishKey, finish);
        GameMemory.Set(G, station.TotalKey, total);
    }

    public static (string Job, int Finish, int Start, int Total) Record(Station station) =>
        (Text(station.JobKey), Int(station.FinishKey), Int(station.StartKey), Int(station.TotalKey));
}
