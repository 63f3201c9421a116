using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>
/// The inventory's "Equipment" button: opens the crafting window beside the inventory in its worn-clothing view.
/// The crafting window belongs to a higher part of the game, so an open one is told by a named message.
/// </summary>
public sealed class EquipmentViewButton : Behaviour
{
    public const string EquipView = "equip";

    public void ButtonAction()
    {
        GameMemory.Set(CurrentGame.Id, SaveKeys.CraftOrEquipPanel, EquipView);
        ItemFeedback.ToggleWindowPanel("Inventory", "Crafting", "", "");
        ItemPanels.FindLive("CraftPanel")?.SendMessage(MessageNames.OpenCraftingOrEquipPanel, EquipView);
    }
}
