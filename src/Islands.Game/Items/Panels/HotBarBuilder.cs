using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Items.Panels;

/// <summary>
/// Builds the hot bar "ConstantInventory": eight cells ("ConstantCell n") with icons, amounts, number-key hints
/// and durability bars, the frame of the selected cell, and the large view of the held item with its name and bar.
/// </summary>
public static class HotBarBuilder
{
    public const string SelectedItemImageName = "MainSelectedItemImage";
    public const string SelectedItemNameTextName = "MainSelectedItemNameText";
    const float CellWidth = 0.041f;
    const float StepX = 0.0445f;
    const float RowY = 0.058f;
    const float FirstCellX = 0.375f;
    const float MainWidth = 0.05f;
    const float MainX = 0.318f;

    /// <summary>
    /// The hot bar under <paramref name="parent"/> (the HUD's bottom bar, which sits at (0, 0), so the positions
    /// here are screen positions), at <paramref name="depth"/> above it.
    /// </summary>
    public static GameObject Build(Transform? parent, float depth = 1f)
    {
        var root = UiKit.Group(ConstantInventoryPrefab.ObjectName, parent, Vector2.Zero, depth);
        var hotBar = root.AddComponent<ConstantInventoryPrefab>();
        var size = ItemPanelArt.Square(CellWidth);
        for (int i = 0; i < ConstantInventoryPrefab.CellCount; i++)
        {
            var at = new Vector2(FirstCellX + i * StepX, RowY);
            var cell = InventoryPanelTemplates.CellPicture(root.Transform, "ConstantCell " + i, at, "ConstantInventoryItem", CellWidth);
            UiKit.Picture(cell.Transform, "ConstantCellImage" + i, new Vector2(0f, 0.02f), new Vector2(0.8f, 0.8f), null, 1f);
            UiKit.Text(cell.Transform, "ConstantCellText" + i, new Vector2(0.44f, -0.42f), "", UiKit.SmallFont, TextAnchor.LowerRight, 2f);
            UiKit.Text(cell.Transform, "ConstantCellHotKeyText" + i, new Vector2(-0.4f, 0.44f), (i + 1).ToString(), UiKit.SmallFont * 1.2f,
                TextAnchor.UpperLeft, 2f, Color.White.WithAlpha(0.7f));
            hotBar.itemHealthBars[i] = ItemCellView.BuildBar(root.Transform, "ConstantCellHealthBar " + i, "CellHealthBar",
                at - new Vector2(0f, size.Y * 0.38f), CellWidth * 0.8f, 0.008f, 3f);
        }

        var border = UiKit.Picture(root.Transform, "SelectedItemBorder", new Vector2(FirstCellX, RowY), size, KitArt.SlotSelected, 0.5f);
        border.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(CellWidth, CellWidth);
        hotBar.SelectedItemBorder = border.GameObject;

        var main = UiKit.Picture(root.Transform, "MainSelectedItem", new Vector2(MainX, RowY), ItemPanelArt.Square(MainWidth), KitArt.Slot, 1f);
        main.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(MainWidth, MainWidth);
        hotBar.MainSelectedItem = main.GameObject;
        UiKit.Picture(main.Transform, HotBarBuilder.SelectedItemImageName, Vector2.Zero, new Vector2(0.84f, 0.84f), null, 1f);
        UiKit.Text(root.Transform, HotBarBuilder.SelectedItemNameTextName, new Vector2(FirstCellX - StepX / 2f, RowY + size.Y / 2f + 0.016f), "",
            UiKit.SmallFont, TextAnchor.MiddleLeft, 2f);
        hotBar.MainItemHealthBar = ItemCellView.BuildBar(root.Transform, "MainItemHealthBar", "CellHealthBar",
            new Vector2(MainX, RowY - ItemPanelArt.Square(MainWidth).Y * 0.4f), MainWidth * 0.8f, 0.009f, 3f);
        return root;
    }
}
