/*
 * Fits the shared station details page to crafting by overriding its hooks. StationItemDetails
 * calls DrawItemLines at the end of drawing a recipe, and AfterStart once a job has been accepted.
 */
using System.Globalization;
using Islands.Engine;
using Islands.Game.Items;

namespace Islands.Game.Crafting;

/// <summary>The crafting recipe's details: also the damage, the clothing bonuses and the widget following a started job.</summary>
public sealed class CraftingItemDetailsPrefab : StationItemDetails
{
    public override Station Station => Station.Crafting;

    public int currentAmountToCraft { get => currentAmount; set => currentAmount = value; }

    protected override bool HolderNeedsMakeable => true;

    /// <summary>
    /// A tool that is not used up shows a need of 1 even when five items are ordered.
    /// </summary>
    protected override bool KeptShowsOne => true;

    protected override void DrawItemLines(Inventory_Item s)
    {
        var damage = Row("DamageMultText");
        if (damage != null) damage.Text = s.DamageMultiplier.ToString(CultureInfo.CurrentCulture) + "x DMG";
        bool clothing = s.InventoryClothingItemSlot != Inventory_Item.InventoryClothingSlot.None;
        // Other items hide the whole bonus block, so its rows can keep their old text.
        ClothingDetailsObject?.SetActive(clothing);
        if (!clothing) return;
        Set("ArmorBonus", "Armor bonus: ", s.ArmorBonusWorn);
        Set("TemperatureBonus", "Temperature bonus: ", s.TempBonusWorn);
        Set("StaminaBonus", "Stamina bonus: ", s.StaminaBonusWorn);
        Set("RadiationBonus", "Radiation bonus: ", s.RadiationBonusWorn);
    }

    void Set(string row, string label, int value)
    {
        var text = Row(row);
        if (text != null) text.Text = label + Number(value) + "%";
    }

    public void ChangeQuantityToCraft(string addRemove) => ChangeQuantity(addRemove);

    public void StartCraft() => StartJob();

    /// <summary>
    /// Not reached when the station refuses the job, so the widget follows only a job that began.
    /// </summary>
    protected override void AfterStart() => GameCraftingWidget.Find()?.StartCrafting();
}
