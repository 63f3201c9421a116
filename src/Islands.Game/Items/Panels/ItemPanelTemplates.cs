namespace Islands.Game.Items.Panels;

/// <summary>
/// Fills the window manager's frames of the item panels with their content: the inventory, the container,
/// the equipment, the item details (inventory, container and worn) and the drop confirmation.
/// </summary>
public static class ItemPanelTemplates
{
    public static void Register()
    {
        InventoryPanelTemplates.Register();
        DetailsPanelTemplates.Register();
        EquipPanelTemplates.Register();
    }
}
