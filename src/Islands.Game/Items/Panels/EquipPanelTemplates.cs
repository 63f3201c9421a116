/*
 * Builds the equipment panel and the details of a worn item, both registered by name and filled
 * when a frame is made. The two meet at run time: a press on a cell built by BuildWornCells opens
 * the panel built by FillWornDetails, whose button takes the item off. Object names and tags are
 * the links between them, since the behaviours search by those strings.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Items.Panels;

/// <summary>The content of the equipment panel (six worn cells, each named by its place on the body) and of a worn item's details.</summary>
public static class EquipPanelTemplates
{
    const float CellWidth = 0.08f;

    // Cell number, the place's name, column and row: head, torso and pants down the left; mask, vest and shoes down the right.
    static readonly (int Cell, string Place, int Column, int Row)[] Places =
    {
        (0, "Head", 0, 0), (1, "Torso", 0, 1), (2, "Pants", 0, 2),
        (4, "Mask", 1, 0), (5, "Vest", 1, 1), (3, "Shoes", 1, 2),
    };

    internal static void Register()
    {
        PanelContent.Set("Equip", FillEquip);
        PanelContent.Set("ItemDetails Equip", FillWornDetails);
    }

    static void FillEquip(FrameParts parts) => BuildWornCells(parts.Body.Parent!.GameObject, parts.Content);

    /// <summary>The six worn cells under <paramref name="content"/>, kept by <paramref name="root"/>, which takes the panel's tag.</summary>
    public static void BuildWornCells(GameObject root, Transform content)
    {
        root.Tag = "EquipPanel";
        var panel = root.AddComponent<PlayerEquipPrefab>();
        var size = ItemPanelArt.Square(CellWidth);
        // The extra 0.045 between rows makes room for the place's name, centred 0.018 below each
        // cell.
        float stepY = size.Y + 0.045f;
        foreach (var (cell, place, column, row) in Places)
        {
            // Columns 0 and 1 give x = -0.085 and 0.085. Rows 0, 1 and 2 give y = stepY + 0.02,
            // 0.02 and 0.02 - stepY, so the middle row sits just above the centre.
            var at = new Vector2((column - 0.5f) * 0.17f, stepY - row * stepY + 0.02f);
            var picture = UiKit.Picture(content, "EquipCell " + cell, at, size, KitArt.Slot, 1f);
            picture.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(CellWidth, CellWidth);
            picture.GameObject.AddComponent<EquipMainPanelItemDetailsButton>();
            picture.GameObject.AddComponent<EquipItemCell>();
            UiKit.Picture(picture.Transform, "EquipCellItemImage " + cell, new Vector2(0f, 0.04f), new Vector2(0.8f, 0.8f), null, 1f);
            UiKit.Text(content, "EquipCellPlace " + cell, at - new Vector2(0f, size.Y / 2f + 0.018f), Languages.Translate(place), UiKit.SmallFont);
            // The bar hangs under content, not under the picture, so its size is in content units:
            // 0.08 * 0.8 = 0.064 wide. At 0.38 of the height below the centre it still lies inside
            // the cell's lower edge.
            panel.itemHealthBars[cell] = ItemCellView.BuildBar(content, "HealthBar " + cell, "CellHealthBar",
                at - new Vector2(0f, size.Y * 0.38f), CellWidth * 0.8f, 0.011f, 3f);
        }
    }

    static void FillWornDetails(FrameParts parts)
    {
        var root = parts.Body.Parent!.GameObject;
        // The cell's press handler finds the behaviour by this string, so the two must match.
        root.Tag = "EquipItemDetailsPanel";
        var details = root.AddComponent<EquipItemDetailsPrefab>();
        details.transparentTexture = KitArt.Transparent;
        var c = parts.Content;
        var half = parts.ContentSize / 2f;
        float left = -half.X + 0.015f;
        var iconAt = new Vector2(left + 0.045f, half.Y - 0.075f);
        var frame = UiKit.Picture(c, "EquipDetailsIconFrame", iconAt, ItemPanelArt.Square(0.085f), KitArt.Slot, 1f);
        frame.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(0.085f, 0.085f);
        details.ItemTexture = UiKit.Picture(frame.Transform, "EquipDetailsImageIcon", Vector2.Zero, new Vector2(0.82f, 0.82f), null, 1f).GameObject;
        details.NameText = UiKit.Text(c, "EquipDetailsNameText", new Vector2(left + 0.105f, iconAt.Y), "", UiKit.BodyFont, TextAnchor.MiddleLeft, 1f).GameObject;
        details.DescriptionText = UiKit.Text(c, "EquipDetailsDescriptionText", new Vector2(left, iconAt.Y - 0.1f), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 1f).GameObject;

        var clothing = UiKit.Group("ClothingDetailsObject", c, new Vector2(left, iconAt.Y - 0.16f), 1f);
        // EquipItemDetailsPrefab looks up the labels by these names to write the bonuses; the four
        // rows run from 0 down to -0.096 within the group.
        string[] bonuses = { "ArmorBonus", "TemperatureBonus", "StaminaBonus", "RadiationBonus" };
        for (int i = 0; i < bonuses.Length; i++)
            UiKit.Text(clothing.Transform, bonuses[i], new Vector2(0f, -i * 0.032f), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 0f);
        clothing.SetActive(false);
        details.ClothingDetailsObject = clothing;

        var buttonSize = new Vector2(0.16f, 0.065f);
        UiKit.HoverButton<EquipItemTakeOff>(c, "TakeOffButton", new Vector2(0f, -half.Y + buttonSize.Y / 2f + 0.01f), buttonSize, "Take off",
            1f, KitArt.Button, KitArt.ButtonHover);
    }
}
