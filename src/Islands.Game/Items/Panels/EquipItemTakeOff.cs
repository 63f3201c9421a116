using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>The take-off button of a worn item's details: back into the inventory unless it is full, then one step back.</summary>
public sealed class EquipItemTakeOff : HoverButtonEffect
{
    protected override void Pressed()
    {
        InventoryItemFunctions.UnwearItem(GameMemory.GetInt(CurrentGame.Id, SaveKeys.CurrentSelectedEquipItemDetailsCellNum));
        ItemFeedback.ToggleWindowPanel("", "", "Back", "");
    }
}
