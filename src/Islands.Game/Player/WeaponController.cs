using Islands.Engine;
using Islands.Game.Items;

namespace Islands.Game.Player;

/// <summary>The scene singleton that holds the item in the player's hand.</summary>
public sealed class WeaponController : Behaviour
{
    public static WeaponController? instance;

    /// <summary>The held item; null until the first equip.</summary>
    public Inventory_Item? CurrentItem;

    /// <summary>The hot-bar cell that was selected when <see cref="CurrentItem"/> was equipped, -1 without a hot bar.</summary>
    public int CurrentItemCellNum = -1;

    protected override void Awake() => instance = this;

    /// <summary>Makes <paramref name="item"/> the held item.</summary>
    public void WearWeapon(Inventory_Item? item)
    {
        CurrentItem = item;
        CurrentItemCellNum = InventoryItemFunctions.GetSelectedConstantInventoryCellNum();
    }
}
