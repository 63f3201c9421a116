/*
 * Builds the object trees of the crafting, brewing and smithing windows and connects them to their
 * behaviours. Register hands PanelContent a callback for each window, and Fill then adds the
 * station's panel component, the recipe selection, the progress page and, for crafting, the
 * clothing view. The parts find one another later through tags and object names, so those must
 * agree with what the behaviours look up. Which page is visible is left to StationPanel.Start, and
 * the grid's contents to StationMainPanel.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>
/// The contents of the three station windows: pictogram tabs, the caption, a 4 x 3 grid with the scroll arrows,
/// the progress page in the grid's place and, in the crafting window, the worn clothing with the view buttons.
/// </summary>
public static class StationWindowTemplates
{
    /// <summary>
    /// Together with StationMainPanel.CellCount of 12 this gives three rows; the panel's scroll
    /// step of 4 moves the list by one such row.
    /// </summary>
    const int Columns = 4;
    const float CellWidth = 0.064f;
    const float StepX = 0.082f;
    const float TabWidth = 0.046f;

    // The pictogram of each tab: a kind whose icon says what the tab holds, and for clothing the gender mark.
    static readonly (Station Station, int Tab, Func<Inventory_Item> Icon, bool? Male)[] TabIcons =
    [
        (Station.Crafting, 0, () => new Inventory_StoneHammer(),  null),
        (Station.Crafting, 1, () => new Inventory_WoodenChest(),  null),
        (Station.Crafting, 2, () => new Inventory_WoodenWall(),   null),
        (Station.Crafting, 3, () => new Inventory_Longbow(),      null),
        (Station.Crafting, 4, () => new Inventory_WoodLogs(),     null),
        (Station.Crafting, 5, () => new Inventory_MaleShirt1(),   true),
        (Station.Crafting, 6, () => new Inventory_FemaleShirt1(), false),
        (Station.Brewing,  0, () => new Inventory_EnergyBrew(),   null),
        (Station.Smithing, 0, () => new Inventory_IronIngot(),    null),
        (Station.Smithing, 1, () => new Inventory_SteelIngot(),   null),
    ];

    public static void Register()
    {
        PanelContent.Set(Station.Crafting.PanelName, p => Fill(p, Station.Crafting));
        PanelContent.Set(Station.Brewing.PanelName, p => Fill(p, Station.Brewing));
        PanelContent.Set(Station.Smithing.PanelName, p => Fill(p, Station.Smithing));
    }

    /// <summary>
    /// Tags the frame's root, the parent of the body, because StationPanel.Find looks the window up
    /// by that tag. The component's concrete type matters too, since each subclass reports a fixed
    /// Station.
    /// </summary>
    static void Fill(FrameParts parts, Station station)
    {
        var root = parts.Body.Parent!.GameObject;
        root.Tag = station.PanelTag;
        StationPanel panel = station.IsCrafting ? root.AddComponent<CraftingPanelPrefab>()
            : station == Station.Brewing ? root.AddComponent<BrewingPanelPrefab>() : root.AddComponent<SmithingPanelPrefab>();
        // Positions are measured from the centre of the content area, so half its size gives the
        // distance to its edges.
        var half = parts.ContentSize / 2f;
        panel.SelectionObject = BuildSelection(parts.Content, station, half);
        panel.ProgressObject = StationPageTemplates.BuildProgress(parts.Content, station, half);
        // Start shows this page again if a job is recorded.
        panel.ProgressObject.SetActive(false);
        if (panel is CraftingPanelPrefab crafting) BuildEquipView(parts, crafting, half);
    }

    /// <summary>
    /// Creates the selection group and fills the panel's texture, tab, cell and arrow fields. They
    /// are needed by the time the panel's Start loads tab 0. The group's tag is how a pressed tab
    /// finds the panel.
    /// </summary>
    static GameObject BuildSelection(Transform content, Station station, Vector2 half)
    {
        var selection = UiKit.Group(station.CellWord + "Selection", content, Vector2.Zero, 0f);
        selection.Tag = station.SelectionTag;
        StationMainPanel main = station.IsCrafting ? selection.AddComponent<CraftingMainPanelPrefab>()
            : station == Station.Brewing ? selection.AddComponent<BrewingMainPanelPrefab>() : selection.AddComponent<SmithingMainPanelPrefab>();
        main.InactiveTabTexture = KitArt.Slot;
        main.ActiveTabTexture = KitArt.SlotSelected;
        main.TransparentTexture = KitArt.Transparent;
        main.MaleTexture = TitleArt.MaleBadge;
        main.FemaleTexture = TitleArt.FemaleBadge;
        if (station.IsCrafting) selection.AddComponent<CraftingMainPanelScrolling>();
        var s = selection.Transform;

        var tabs = TabIcons.Where(t => t.Station == station).ToArray();
        float tabY = half.Y - 0.04f;
        var tabSize = ItemPanelArt.Square(TabWidth);
        for (int i = 0; i < tabs.Length; i++)
        {
            // Centres the row whatever the number of tabs. Crafting's seven stand 0.058 apart from
            // -3 x 0.058 = -0.174 to 0.174, and brewing's single tab lands on 0.
            var at = new Vector2((i - (tabs.Length - 1) / 2f) * (TabWidth + 0.012f), tabY);
            var tab = UiKit.Picture(s, station.TabName(tabs[i].Tab), at, tabSize, KitArt.Slot, 1f);
            tab.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(TabWidth, TabWidth);
            TabEffect(tab.GameObject, station);
            UiKit.Picture(tab.Transform, "TabIcon", Vector2.Zero, new Vector2(0.8f, 0.8f), tabs[i].Icon().ItemTexture, 1f);
            if (tabs[i].Male is bool male)
                UiKit.Picture(tab.Transform, "TabGender", new Vector2(0.3f, -0.3f), new Vector2(0.42f, 0.42f), male ? TitleArt.MaleBadge : TitleArt.FemaleBadge, 2f);
            // LoadTab compares positions in this list with the tab number, so the TabIcons rows of
            // a station must stay in tab order, starting at 0 without gaps.
            main.TabsObjects.Add(tab.GameObject);
        }

        float captionY = tabY - tabSize.Y / 2f - 0.03f;
        main.TabTypeText = UiKit.Text(s, "TabTypeText", new Vector2(0f, captionY), "", UiKit.BodyFont);
        var arrowSize = new Vector2(0.06f, 0.036f);
        // Shares the caption's place, because the panel's Rebuild shows the arrow when the list is
        // scrolled and the caption when it is not.
        main.UpScrollArrow = ScrollArrow(s, station, "Up", new Vector2(0f, captionY), arrowSize, CraftingArt.UpArrow);

        var size = ItemPanelArt.Square(CellWidth);
        float stepY = size.Y + 0.01f;
        // Centre of the top left cell: four columns span three steps, so x starts at -0.082 x 3 /
        // 2 = -0.123.
        var first = new Vector2(-StepX * (Columns - 1) / 2f, captionY - 0.03f - size.Y / 2f);
        for (int i = 0; i < StationMainPanel.CellCount; i++)
        {
            // Fills row by row, the integer division giving the row. Cell 6 is column 2 of row 1:
            // x = -0.123 + 0.164 = 0.041, one step below the first row.
            var at = first + new Vector2(i % Columns * StepX, -(i / Columns) * stepY);
            var cell = UiKit.Picture(s, station.CellName(i), at, size, KitArt.Slot, 1f);
            cell.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(CellWidth, CellWidth);
            CellButton(cell.GameObject, station);
            // Left without a texture; ShowEntry finds the picture by this name and sets the
            // recipe's icon.
            UiKit.Picture(cell.Transform, station.CellImageName(i), Vector2.Zero, new Vector2(0.8f, 0.8f), null, 1f);
            if (station.IsCrafting)
            {
                // CraftingMainPanelPrefab.ShowEntry looks up this mark and the text below by name
                // and cell number, so a renamed part would silently stay blank.
                UiKit.Picture(cell.Transform, "GenderItemImage " + i, new Vector2(0.32f, 0.32f), new Vector2(0.32f, 0.32f), KitArt.Transparent, 2f);
                UiKit.Text(cell.Transform, "ClothingSlotText " + i, new Vector2(0f, -0.38f), "", UiKit.SmallFont * 1.15f, TextAnchor.MiddleCenter, 2f);
            }
            main.Cells.Add(cell.GameObject);
        }
        // The lower edge of the third row, two steps under the first.
        float gridBottom = first.Y - 2 * stepY - size.Y / 2f;
        main.DownScrollArrow = ScrollArrow(s, station, "Down", new Vector2(0f, gridBottom - 0.024f), arrowSize, CraftingArt.DownArrow);
        return selection;
    }

    /// <summary>
    /// The tab's behaviour needs a type of its own per station, as StationPress reads the station
    /// from the subclass and the tab number from the object's name.
    /// </summary>
    static void TabEffect(GameObject tab, Station station)
    {
        if (station.IsCrafting) tab.AddComponent<CraftingMainPanelTabEffect>();
        else if (station == Station.Brewing) tab.AddComponent<BrewingMainPanelTabEffect>();
        else tab.AddComponent<SmithingMainPanelTabEffect>();
    }

    /// <summary>
    /// Chosen per station for the same reason as the tab's behaviour.
    /// </summary>
    static void CellButton(GameObject cell, Station station)
    {
        if (station.IsCrafting) cell.AddComponent<CraftingMainPanelItemDetailsButton>();
        else if (station == Station.Brewing) cell.AddComponent<BrewingMainPanelItemDetailsButton>();
        else cell.AddComponent<SmithingMainPanelItemDetailsButton>();
    }

    /// <summary>An arrow named "Up" or "Down" that the inventory's cell behaviour sends to the grid by its tag; brewing has none working.</summary>
    static GameObject ScrollArrow(Transform parent, Station station, string name, Vector2 at, Vector2 size, Texture2D face)
    {
        var arrow = UiKit.HoverButton<InventoryCellEffect>(parent, name, at, size, null, 2f, face, face).GameObject;
        // A station with an empty scroll tag leaves its arrows untagged.
        if (station.ScrollTag.Length > 0) arrow.Tag = station.ScrollTag;
        // Hidden until the panel's Rebuild knows whether there are recipes beyond the visible ones
        // in that direction.
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>Above everything of the progress page, whose deepest parts stand 3 deep.</summary>
    const float EquipViewDepth = 4f;

    /// <summary>The worn clothing inside the crafting window, and the two buttons that switch between the views.</summary>
    static void BuildEquipView(FrameParts parts, CraftingPanelPrefab panel, Vector2 half)
    {
        // The view lies over a running job's progress page, which stays open beneath it: an opaque backing in
        // the frame's colour keeps the two from showing through each other.
        var view = UiKit.Group("EquipSelection", parts.Content, Vector2.Zero, EquipViewDepth);
        // Twice the half size covers the whole content area.
        UiKit.Picture(view.Transform, "EquipBacking", Vector2.Zero, half * 2f, KitArt.PanelBody, 0f);
        EquipPanelTemplates.BuildWornCells(view, view.Transform);
        // Stays hidden until OpenCraftingOrEquipPanel is called with the clothing view, which also
        // rewrites the title handed over below.
        view.SetActive(false);
        panel.EquipSelectionObject = view;
        panel.TitleText = parts.Title;
        var size = new Vector2(0.072f, 0.045f);
        // Above the content's top edge, clear of the tabs.
        float y = half.Y + 0.055f;
        // Puts the first button's left edge 0.005 inside the content's left edge; the second
        // follows 0.072 + 0.005 = 0.077 further right.
        float x = -half.X + size.X / 2f + 0.005f;
        foreach (var (name, caption, at) in new[]
                 {
                     (CraftEquipToggleButton.CraftButton, "Crafting", x),
                     (CraftEquipToggleButton.EquipButton, "Equipment", x + size.X + 0.005f),
                 })
        {
            // Parented to the content and not to the clothing view, so both buttons remain when
            // that view is hidden. The name tells CraftEquipToggleButton which view to open.
            var button = UiKit.Picture(parts.Content, name, new Vector2(at, y), size, KitArt.Button, 1f);
            button.GameObject.AddComponent<CraftEquipToggleButton>();
            UiKit.Caption(button.GameObject, Languages.Translate(caption), UiKit.SmallFont);
        }
    }
}
