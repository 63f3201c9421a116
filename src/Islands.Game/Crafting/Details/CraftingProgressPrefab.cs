/*
 * Fits the shared station progress page to crafting: it picks the icon for where a wearable result
 * is worn, and stops the crafting widget through the AfterTake hook. The item and finished state
 * live in StationProgress.
 */
using Islands.Engine;
using Islands.Game.Items;

namespace Islands.Game.Crafting;

/// <summary>The crafting job's progress page; a wearable result shows where it is worn.</summary>
public sealed class CraftingProgressPrefab : StationProgress
{
    public Texture2D? helmetIconTexture;
    public Texture2D? neckIconTexture;
    public Texture2D? chestIconTexture;
    public Texture2D? legsIconTexture;
    public Texture2D? footIconTexture;
    public Texture2D? swordIconTexture;
    public Texture2D? shieldIconTexture;

    public override Station Station => Station.Crafting;

    public Inventory_Item? currentCraftingItem => currentItem;
    public bool finishedCrafting => finished;

    /// <summary>
    /// Null means no icon: the item is not wearable, or its slot is not listed here. The left hand
    /// gets the shield icon and the right hand the sword.
    /// </summary>
    protected override Texture2D? WornIcon(Inventory_Item item) => !item.ItemWearable ? null : item.ItemWornOn switch
    {
        "Head" => helmetIconTexture,
        "Neck" => neckIconTexture,
        "Chest" => chestIconTexture,
        "Legs" => legsIconTexture,
        "Feet" => footIconTexture,
        "LeftHand" => shieldIconTexture,
        "RightHand" => swordIconTexture,
        _ => null,
    };

    public void FinishedCrafting() => MarkFinished();

    public void TakeCraftedItemsToInventory() => Take();

    protected override void AfterTake() => GameCraftingWidget.Find()?.StopCrafting();
}
