namespace Islands.Game.Saves;

/// <summary>
/// The per-game variables of the player's inventories. Named with the saved state, which writes them for a new
/// game and moves them from the old layout; the inventory model reads and writes them under these names.
/// </summary>
public static class InventoryKeys
{
    /// <summary>The player's 16 cells, the first 8 the hot bar.</summary>
    public const string Player = "PlayerInventory";
    /// <summary>The 6 equipment cells.</summary>
    public const string PlayerEquip = "PlayerEquipInventory";
}
