/*
 * Extends the shared grid drawing with two clothing details per cell. The base panel's Rebuild
 * calls ShowEntry for each visible recipe, and the parts are looked up by the names
 * StationWindowTemplates gave them.
 */
using Islands.Engine;
using Islands.Game.Items;

namespace Islands.Game.Crafting;

/// <summary>The crafting window's recipe selection; clothing cells carry a gender mark and the slot text.</summary>
public sealed class CraftingMainPanelPrefab : StationMainPanel
{
    public override Station Station => Station.Crafting;

    public List<GameObject> CraftableItems => Cells;

    protected override void ShowEntry(Transform cell, int p, Inventory_Item entry)
    {
        base.ShowEntry(cell, p, entry);
        var mark = cell.FindDeep("GenderItemImage " + p)?.GetComponent<UITexture>();
        var slot = cell.FindDeep("ClothingSlotText " + p)?.GetComponent<UIText>();
        bool clothing = entry.InventoryItemTypeObject == Inventory_Item.InventoryItemType.Clothing;
        // Cells are reused across tabs and scrolls, so a recipe that is not clothing must clear
        // the mark and the text left by an earlier one.
        if (mark != null)
            mark.Texture = !clothing ? TransparentTexture
                : entry.InventoryClothingItemType == Inventory_Item.InventoryClothingType.Male ? MaleTexture : FemaleTexture;
        if (slot != null) slot.Text = clothing ? entry.InventoryClothingItemSlot.ToString() : "";
    }
}
