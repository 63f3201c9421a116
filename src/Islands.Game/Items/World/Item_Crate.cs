using System.Globalization;
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Items;

/// <summary>
/// A placed chest. Its cells live under its container key; its placed-object record carries a copy in the
/// parameter field, the container id, a name and the cells joined by "~". Using it opens the player's inventory
/// beside the chest's cells.
/// </summary>
public sealed class Item_Crate : Behaviour, IPlacedContents
{
    public const int CellCount = 16;

    /// <summary>The container id, equal to the chest's record id; -1 until placed or re-created.</summary>
    public int CrateID = -1;

    /// <summary>The cells as last given to the chest; the game does not read them back.</summary>
    public List<Inventory_Item> CrateItems = new();

    public static string CrateDeployParam(int id, string name, string cells) =>
        id.ToString(CultureInfo.InvariantCulture) + "~" + name + "~" + cells;

    /// <summary>The cells of a chest's record parameter, or null when it has no third piece.</summary>
    public static string? CellsOfCrateDeployParam(string param)
    {
        var pieces = param.Split('~');
        return pieces.Length >= 3 ? pieces[2] : null;
    }

    /// <summary>The cells text of a just-placed chest: sixteen bare "0".</summary>
    public static string EmptyCells => string.Join(",", Enumerable.Repeat("0", CellCount));

    /// <summary>Gives a just-placed chest its id and sixteen empty cells, and writes its container key.</summary>
    public void PopulateLootCrate(int _itemID, List<Inventory_Item> _items)
    {
        CrateID = _itemID;
        CrateItems = _items.Select(_ => (Inventory_Item)new Inventory_Empty()).ToList();
        GameMemory.Set(CurrentGame.Id, InventoryItemFunctions.ContainerKey(CrateID), InventoryItemFunctions.ParseInventoryItemsToString(CrateItems));
    }

    /// <summary>A re-created chest takes its id and cells from its record, when its kind stores items and the parameter has cells.</summary>
    public void LoadContents(DeployRecord record)
    {
        if (!InventoryItemList.getItemClass(record.ItemName).CanStoreItems) return;
        var cells = CellsOfCrateDeployParam(record.Param);
        if (cells == null) return;
        CrateItems = InventoryItemFunctions.ParseInventoryItemsFromString(cells);
        CrateID = record.Id;
        RefreshCrate();
    }

    public void RefreshCrate() { }

    public void ActivateObject()
    {
        if (CrateID < 1)
        {
            Log.Warn($"{GameObject.Name} was opened before it had a container id");
            return;
        }
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentInventoryID, CrateID);
        ItemFeedback.ToggleWindowPanel("Inventory", "ItemInventory", "", "");
    }
}
