using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>The crafting window: recipes or the worn clothing, by the view last chosen; a recorded job's progress over both.</summary>
public sealed class CraftingPanelPrefab : StationPanel
{
    public const string Craft = "craft";
    public const string Equip = Items.Panels.EquipmentViewButton.EquipView;

    public GameObject? EquipSelectionObject;
    public string CraftingOrEquipPanelSelected = Craft;
    /// <summary>The window's title, which names the view shown.</summary>
    public UIText? TitleText;

    public override Station Station => Station.Crafting;

    public GameObject? CraftProgressObject { get => ProgressObject; set => ProgressObject = value; }
    public GameObject? CraftSelectionObject { get => SelectionObject; set => SelectionObject = value; }

    protected override void OpenWithoutJob()
    {
        if (GameMemory.GetString(CurrentGame.Id, SaveKeys.CraftOrEquipPanel).Length == 0) GameMemory.Set(CurrentGame.Id, SaveKeys.CraftOrEquipPanel, Craft);
        OpenCraftingOrEquipPanel(GameMemory.GetString(CurrentGame.Id, SaveKeys.CraftOrEquipPanel));
    }

    /// <summary>The worn clothing hides the recipes but not a job's progress page; any other view name changes nothing shown.</summary>
    public void OpenCraftingOrEquipPanel(string craftOrEquip)
    {
        CraftingOrEquipPanelSelected = craftOrEquip;
        if (craftOrEquip is not (Craft or Equip)) return;
        if (TitleText != null) TitleText.Text = Kit.Languages.Translate(craftOrEquip == Equip ? "Equipment" : "Crafting");
        GameMemory.Set(CurrentGame.Id, SaveKeys.CraftOrEquipPanel, craftOrEquip);
        if (craftOrEquip == Equip)
        {
            SelectionObject?.SetActive(false);
            EquipSelectionObject?.SetActive(true);
            return;
        }
        EquipSelectionObject?.SetActive(false);
        if (HasJob(Station)) ShowProgress(restart: false);
        else ShowSelection();
    }

    public void StartCraftingProgress()
    {
        // ShowProgress knows only the selection and progress pages, so the clothing page must be
        // hidden here.
        EquipSelectionObject?.SetActive(false);
        StartProgress();
    }

    public void StopCraftingProgress() => StopProgress();
}
