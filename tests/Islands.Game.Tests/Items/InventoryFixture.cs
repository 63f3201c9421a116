using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Items;

/// <summary>A game scene of game "G" with the current game, optionally a hot bar and a weapon controller, and the log lines.</summary>
sealed class InventoryFixture : IDisposable
{
    public const string GameId = "G";
    public readonly MemoryKeyValueStore Store = GameTestHost.StoreInGame(GameId);
    public readonly HeadlessHost Host;
    readonly List<string> lines = new();

    public InventoryFixture(bool hotBar = true, bool weaponController = false, Action? build = null, string scene = "MainWorld")
    {
        Host = GameTestHost.Create(Store);
        WeaponController.instance = null;
        Log.Written += OnLog;
        Host.Scene(() =>
        {
            CurrentGame.Create();
            if (hotBar) new GameObject("ConstantInventory");
            if (weaponController)
            {
                new GameObject("_Controllers").AddComponent<WeaponController>();
                // The held item is only equipped on a body with a hand to hold it.
                new GameObject("WeaponHolder", new GameObject("Player") { Tag = Tags.Player }.Transform);
            }
            build?.Invoke();
        }, scene);
    }

    void OnLog(LogLevel level, string text) => lines.Add(text);

    public IEnumerable<string> Chat => lines.Where(l => l.StartsWith("[game] ")).Select(l => l["[game] ".Length..]);
    public IEnumerable<string> Status => lines.Where(l => l.StartsWith("[status] ")).Select(l => l["[status] ".Length..]);
    public IReadOnlyList<string> Lines => lines;

    public string Player
    {
        get => GameMemory.GetString(GameId, SaveKeys.PlayerInventory);
        set => GameMemory.Set(GameId, SaveKeys.PlayerInventory, value);
    }

    public string Equip
    {
        get => GameMemory.GetString(GameId, SaveKeys.PlayerEquipInventory);
        set => GameMemory.Set(GameId, SaveKeys.PlayerEquipInventory, value);
    }

    public int SelectedCell { set => GameMemory.Set(GameId, SaveKeys.SelectedConstantInventoryCellNum, value); }

    /// <summary>Cell texts by kind name: ("Log", 2) is "7;2;0"; the durability is the kind's own unless given.</summary>
    public static string Cells(params (string Name, int Amount)[] cells) =>
        string.Join(",", cells.Select(c =>
        {
            var item = InventoryItemList.getItemClass(c.Name);
            return $"{item.ItemID};{c.Amount};{item.CurrentHealth}";
        }));

    /// <summary>The kind names of a text's cells with their amounts, "Log x2" style, for readable asserts.</summary>
    public static string Names(string text) =>
        string.Join(", ", InventoryItemFunctions.ParseInventoryItemsFromString(text).Select(i => $"{i.ItemName} x{i.ItemAmount}"));

    public void Dispose()
    {
        Log.Written -= OnLog;
        Host.Dispose();
    }
}
