/*
 * Turns a press on the object's picture into a change of view in the crafting window. Update polls
 * the picture and calls Press, which first leaves an open details page and then hands the window
 * found in Start the view that matches this object's name.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Kit;

namespace Islands.Game.Crafting;

/// <summary>"CraftingPanelBtn" and "EquipPanelBtn": switch the crafting window between recipes and worn clothing, closing an open details page first.</summary>
public sealed class CraftEquipToggleButton : Behaviour
{
    public const string CraftButton = "CraftingPanelBtn";
    public const string EquipButton = "EquipPanelBtn";

    CraftingPanelPrefab? panel;
    UITexture? picture;

    protected override void Awake() => picture = GetComponent<UITexture>();

    protected override void Start() => panel = ItemPanels.Find<CraftingPanelPrefab>(Station.Crafting.PanelTag);

    protected override void Update()
    {
        if (picture != null && ButtonInput.PressedThisFrame(picture)) Press();
    }

    public void Press()
    {
        if (ItemPanels.IsOpen(Station.Crafting.DetailsTag) || ItemPanels.IsOpen("EquipItemDetailsPanel"))
            ItemFeedback.ToggleWindowPanel("", "", "Back", "");
        // The object's name selects the view, so it must equal one of the two constants; under
        // another name no view is opened.
        if (GameObject.Name == CraftButton) panel?.OpenCraftingOrEquipPanel(CraftingPanelPrefab.Craft);
        else if (GameObject.Name == EquipButton) panel?.OpenCraftingOrEquipPanel(CraftingPanelPrefab.Equip);
    }
}
