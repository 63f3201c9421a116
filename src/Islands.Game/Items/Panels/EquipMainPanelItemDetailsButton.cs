/*
 * Turns a mouse press on an equipment cell into an open details panel. Update takes the cell
 * number from the object's name, looks up the worn item and stores its text form. Only then does
 * it open the panel and call UpdateDisplay, which reads that text back.
 */
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>An equipment cell ("EquipCell n"): pressing a worn item opens its details with the take-off button.</summary>
public sealed class EquipMainPanelItemDetailsButton : Behaviour
{
    public UITexture? thisGUITexture;
    public Rect thisButtonRect;

    protected override void Awake()
    {
        thisGUITexture = GameObject.GetComponent<UITexture>();
        if (thisGUITexture != null) thisButtonRect = thisGUITexture.GetScreenRect();
    }

    protected override void Update()
    {
        if (thisGUITexture == null || !Input.GetMouseButtonDown(0) || !thisGUITexture.HitTest(Input.MousePosition)) return;
        // "EquipCell 3" splits into "EquipCell" and "3"; an object with another first word is
        // ignored.
        var words = GameObject.Name.Split(' ');
        if (words[0] != "EquipCell") return;
        int n = ItemPanels.CellNumber(GameObject.Name);
        if (n < 0) return;
        string game = CurrentGame.Id;
        GameMemory.Set(game, SaveKeys.CurrentSelectedEquipItemDetailsCellNum, n);
        var equip = InventoryItemFunctions.GetEquipItems();
        // A number beyond the list or an empty cell opens nothing.
        if (n >= equip.Count || equip[n].ItemName == "empty") return;
        GameMemory.Set(game, SaveKeys.CurrentSelectedEquipItem, InventoryItemFunctions.GetThisInventoryItemString(equip[n]));
        ItemFeedback.ToggleWindowPanel("ItemDetails Equip", "Crafting", "", "");
        ItemPanels.Find<EquipItemDetailsPrefab>("EquipItemDetailsPanel")?.UpdateDisplay("");
    }
}
