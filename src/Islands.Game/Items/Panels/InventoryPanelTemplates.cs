using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Items.Panels;

/// <summary>
/// The content of the inventory panel and of the container panel: a 4 x 4 grid of cells, each with its icon,
/// amount and durability bar, the selection border and the frame shown while an item is being moved.
/// </summary>
static class InventoryPanelTemplates
{
    const int Columns = 4;
    const float CellWidth = 0.072f;
    const float StepX = 0.09f;

    public static void Register()
    {
        PanelContent.Set("Inventory", FillInventory);
        PanelContent.Set("ItemInventory", FillContainer);
    }

    static void FillInventory(FrameParts parts)
    {
        var root = parts.Body.Parent!.GameObject;
        root.Tag = "InventoryPanel";
        var panel = root.AddComponent<PlayerInventoryPrefab>();
        BuildGrid(parts, panel, "LeftSidePanel", "InventoryItem", "CellImage", "CellText", "CellHealthBar");
        // The cell presses look for the border by this tag to take it off when a selection ends.
        panel.SelectedItemBorder!.Tag = "SelectedBorder";
        // The way to the worn clothing (the crafting window's other view), in the title band's left corner.
        var half = parts.ContentSize / 2f;
        var size = new Vector2(0.1f, 0.05f);
        UiKit.Button(parts.Content, "EquipButton", new Vector2(-half.X + size.X / 2f + 0.005f, half.Y + 0.055f), size,
                Languages.Translate("Equipment"), 1f, fontRatio: UiKit.SmallFont)
            .AddComponent<EquipmentViewButton>();
    }

    static void FillContainer(FrameParts parts)
    {
        var root = parts.Body.Parent!.GameObject;
        root.Tag = "ItemInventoryPanel";
        var panel = root.AddComponent<ItemInventoryPrefab>();
        BuildGrid(parts, panel, "RightSidePanel", "ItemInventoryItem", "ItemInventory_CellImage", "ItemInventory_CellText", "ItemInventory_CellHealthBar");
    }

    static void BuildGrid(FrameParts parts, InventoryGridPanel panel, string groupName, string cellTag, string imagePrefix, string textPrefix, string barFill)
    {
        var cells = UiKit.Group(groupName, parts.Content, Vector2.Zero, 0f).Transform;
        panel.CellsRoot = cells;
        var size = ItemPanelArt.Square(CellWidth);
        float stepY = size.Y + 0.012f;
        int rows = InventoryGridPanel.CellCount / Columns;
        var first = new Vector2(-StepX * (Columns - 1) / 2f, stepY * (rows - 1) / 2f);
        for (int i = 0; i < InventoryGridPanel.CellCount; i++)
        {
            var at = first + new Vector2(i % Columns * StepX, -(i / Columns) * stepY);
            var cell = CellPicture(cells, "Cell " + i, at, cellTag);
            cell.AddComponent<InventoryItemCell>();
            cell.AddComponent<ItemDetailsOpener>();
            UiKit.Picture(cell.Transform, imagePrefix + i, new Vector2(0f, 0.04f), new Vector2(0.78f, 0.78f), null, 1f);
            UiKit.Text(cell.Transform, textPrefix + i, new Vector2(0.44f, -0.42f), "", UiKit.SmallFont, TextAnchor.LowerRight, 2f);
            panel.itemHealthBars[i] = ItemCellView.BuildBar(cells, "HealthBar " + i, barFill, at - new Vector2(0f, size.Y * 0.38f), CellWidth * 0.8f, 0.011f, 3f);
        }

        var border = UiKit.Picture(cells, "SelectedItemBorder", first, size, KitArt.SlotSelected, 0.5f);
        KeepSquare(border.GameObject);
        border.GameObject.SetActive(false);
        panel.SelectedItemBorder = border.GameObject;

        var moving = UiKit.Group("MovingCellsParent", cells, Vector2.Zero, 4f);
        UiKit.Picture(moving.Transform, "MoveFrame", Vector2.Zero,
            new Vector2(StepX * Columns + 0.02f, stepY * rows + 0.03f), ItemPanelArt.MoveFrame, 0f);
        moving.SetActive(false);
        panel.MovingCellsParent = moving;
    }

    /// <summary>A square cell picture pressed through <see cref="InventoryCellEffect"/>, tagged for what a press does.</summary>
    public static GameObject CellPicture(Transform parent, string name, Vector2 at, string tag, float width = CellWidth)
    {
        var effect = UiKit.HoverButton<InventoryCellEffect>(parent, name, at, ItemPanelArt.Square(width), null, 1f);
        effect.GameObject.Tag = tag;
        KeepSquare(effect.GameObject, width);
        return effect.GameObject;
    }

    static void KeepSquare(GameObject go, float width = CellWidth) =>
        go.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(width, width);
}
