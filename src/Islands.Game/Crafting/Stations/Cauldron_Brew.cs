using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;

namespace Islands.Game.Crafting;

/// <summary>A placed brewing cauldron: with the brewing spoon in hand it wears the spoon and opens the brewing window.</summary>
public sealed class Cauldron_Brew : Behaviour
{
    public const string BrewingSpoon = "Brewing spoon";
    public const int SpoonWear = 30;

    public void ActivateObject()
    {
        if (InventoryItemFunctions.GetSelectedConstantInventoryItem().ItemName != BrewingSpoon)
        {
            ItemFeedback.Chat(Languages.Translate("You must be wearing a Brewing spoon to use this") + ".");
            return;
        }
        InventoryItemFunctions.DamageUseInventoryItem(SpoonWear);
        ItemFeedback.ToggleWindowPanel("Inventory", Station.Brewing.PanelName, "", "");
    }
}
