/*
 * Asks the player to confirm a drop. UpdateDisplay reads the chosen cell number from GameMemory,
 * keeps that cell's item in currItem and writes the question and the button captions.
 * WindowButtonFired then branches on the pressed button's name, so the names must stay those that
 * FillConfirmDrop gives the buttons. Confirming drops the stack, reports it and steps one window
 * back; declining goes through the config button's panel action instead.
 */
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>The confirmation in the overlap slot before a dropped cell's whole stack is thrown away.</summary>
public sealed class ConfirmDropItemPrefab : Behaviour
{
    public UIText? TitleText;
    public UIText? DescriptionText;
    public Inventory_Item currItem = new Inventory_Empty();

    protected override void Awake() => UpdateDisplay();

    public void UpdateDisplay()
    {
        currItem = InventoryItemFunctions.GetInvItemsAtSlotNumber(GameMemory.GetInt(CurrentGame.Id, SaveKeys.SelectedItemCellNumToDrop));
        if (TitleText != null) TitleText.Text = Languages.Translate("Are you sure") + "..?";
        if (DescriptionText != null)
            DescriptionText.Text = Languages.Translate("Are you sure you would like to drop") + " " + currItem.ItemAmount + " x " + currItem.ItemName;
        ItemPanels.SetCaption(Transform.FindDeep("OverlapConfirmButton")?.GameObject, Languages.Translate("Yes"));
        ItemPanels.SetCaption(Transform.FindDeep("OverlapDeclineButton")?.GameObject, Languages.Translate("No"));
    }

    public void WindowButtonFired(string _name)
    {
        switch (_name)
        {
            case "OverlapDeclineButton":
                GameObject.Find(IWindowManager.ConfigButtonName)?.GetComponent<ButtonActionToggleWindowPanel>()?.ActionOpenPanel();
                break;
            case "OverlapConfirmButton":
                ItemPanels.Find<PlayerInventoryPrefab>("InventoryPanel")?.HideSelectedBorder();
                InventoryItemFunctions.DropSelectedItem();
                ItemPanels.ClearSelection();
                // Amount and name come from currItem, held since UpdateDisplay, so the message
                // does not read the cell again after the drop. An amount of 1 takes ItemName,
                // while 3 takes PluralName.
                string name = currItem.ItemAmount == 1 ? currItem.ItemName : currItem.PluralName;
                ItemFeedback.Chat(Languages.Translate("You dropped") + " " + currItem.ItemAmount + " " + name + ".");
                ItemFeedback.ToggleWindowPanel("", "", "Back", "");
                break;
        }
    }
}
