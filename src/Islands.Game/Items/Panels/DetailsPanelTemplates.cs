/*
 * Registers fill callbacks under four panel names; each runs when a frame of that name is made and
 * receives its parts. A callback tags the frame's root, adds the behaviour that drives the panel,
 * then builds the widgets and hands some of them to that behaviour's fields. Texts start empty
 * because the behaviours write them later, finding several widgets by name, so a renamed widget
 * must be renamed there too. Positions are offsets from the centre of the content area.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Items.Panels;

/// <summary>The content of the item details panels (for a player's item, left or right, and for a container's) and of the drop confirmation.</summary>
static class DetailsPanelTemplates
{
    static readonly Color Positive = Color.FromHex(0x8EE07A);
    static readonly Color Negative = Color.FromHex(0xF08A7A);
    static readonly Color Muted = Color.FromHex(0xC8D4E0);

    public static void Register()
    {
        // Both inventory sides share one fill and one ownPanel value; only the loot panel is
        // marked as showing a container's item.
        PanelContent.Set("ItemDetails InventoryLeft", p => FillDetails(p, ItemDetailsPrefab.Inventory));
        PanelContent.Set("ItemDetails InventoryRight", p => FillDetails(p, ItemDetailsPrefab.Inventory));
        PanelContent.Set("ItemDetails InventoryLoot", p => FillDetails(p, ItemDetailsPrefab.Container));
        PanelContent.Set("ConfirmDropItem", FillConfirmDrop);
    }

    static void FillDetails(FrameParts parts, string ownPanel)
    {
        // The behaviour and tag go on the body's parent, the frame's root, while the widgets go
        // under Content; the lookups therefore have to search below the root.
        var root = parts.Body.Parent!.GameObject;
        root.Tag = "ItemDetailsPanel";
        var details = root.AddComponent<ItemDetailsPrefab>();
        details.ownPanel = ownPanel;
        details.transparentTexture = KitArt.Transparent;
        var c = parts.Content;
        var half = parts.ContentSize / 2f;
        float left = -half.X + 0.015f;

        var iconAt = new Vector2(left + 0.045f, half.Y - 0.075f);
        var frame = UiKit.Picture(c, "ItemDetailsIconFrame", iconAt, ItemPanelArt.Square(0.085f), KitArt.Slot, 1f);
        frame.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(0.085f, 0.085f);
        UiKit.Picture(frame.Transform, "ItemDetailsImageIcon", Vector2.Zero, new Vector2(0.82f, 0.82f), null, 1f);
        // The icon is centred at left + 0.045 and 0.085 wide, so it ends at left + 0.0875;
        // starting the text at left + 0.105 leaves a gap of 0.0175.
        float textX = left + 0.105f;
        UiKit.Text(c, "ItemDetailsNameText", new Vector2(textX, iconAt.Y + 0.03f), "", UiKit.BodyFont, TextAnchor.MiddleLeft, 1f);
        UiKit.Text(c, "ItemDetailsAmountText", new Vector2(textX, iconAt.Y - 0.02f), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 1f, Muted);
        var worn = UiKit.Picture(c, "ItemDetailsWornIcon", new Vector2(half.X - 0.03f, iconAt.Y), ItemPanelArt.Square(0.03f), KitArt.Transparent, 1f);
        details.ThisWornIcon = worn.GameObject;

        var bar = ItemCellView.BuildBar(c, "ItemDetailsHealthBar", "CellHealthBARItemDetails", new Vector2(textX + 0.05f, iconAt.Y - 0.058f), 0.1f, 0.014f, 1f);
        details.ThisHealthBar = bar;

        float y = iconAt.Y - 0.125f;
        UiKit.Text(c, "ItemDetailsDescriptionText", new Vector2(left, y), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 1f, Muted);
        y -= 0.05f;
        float step = ItemDetailsPrefab.EffectRowStep;
        // Positive and negative effects share each row's height: the former start at the left
        // edge, the latter at 0.02, just right of the centre. Row count and spacing come from
        // ItemDetailsPrefab, so builder and behaviour agree on how many lines exist and where they
        // end.
        for (int k = 0; k < ItemDetailsPrefab.EffectRowCount; k++)
        {
            UiKit.Text(c, "PositiveEffectItemText " + k, new Vector2(left, y - k * step), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 1f, Positive);
            UiKit.Text(c, "NegativeEffectItemText " + k, new Vector2(0.02f, y - k * step), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 1f, Negative);
        }

        // Moved up under the effect lines that an item shows, when it shows it.
        var clothing = UiKit.Group("ClothingDetailsObject", c, new Vector2(left, y - 0.165f), 1f);
        string[] bonuses = { "ArmorBonus", "TemperatureBonus", "StaminaBonus", "RadiationBonus" };
        for (int i = 0; i < bonuses.Length; i++)
            UiKit.Text(clothing.Transform, bonuses[i], new Vector2(0f, -i * 0.03f), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 0f);
        // Hidden at first, since only clothing has these bonuses to show.
        clothing.SetActive(false);
        details.ClothingDetailsObject = clothing;

        var buttonSize = new Vector2(0.125f, 0.06f);
        // Half the button height plus 0.01 puts the row's lower edge 0.01 above the bottom of the
        // content.
        float row = -half.Y + buttonSize.Y / 2f + 0.01f;
        for (int i = 0; i < 3; i++)
        {
            // For i = 0, 1, 2 the centres lie at -0.14, 0 and 0.14; with a width of 0.125 that
            // leaves 0.015 between neighbours. The buttons start without caption and inactive, and
            // are kept in UsageButtons by the same index as in their names.
            var button = UiKit.HoverButton<InventoryCellEffect>(c, "UsageButton " + i, new Vector2((i - 1) * 0.14f, row), buttonSize, "",
                1f, KitArt.Button, KitArt.ButtonHover);
            button.GameObject.Tag = "ItemDetailsButton";
            button.GameObject.SetActive(false);
            details.UsageButtons[i] = button.GameObject;
        }
    }

    static void FillConfirmDrop(FrameParts parts)
    {
        var root = parts.Body.Parent!.GameObject;
        root.Tag = "OverlapConfirmWindow";
        var confirm = root.AddComponent<ConfirmDropItemPrefab>();
        confirm.TitleText = parts.Title;
        // The text fields are set only after the component was added, which is why UpdateDisplay,
        // also run from Awake, tests them for null.
        confirm.DescriptionText = UiKit.Text(parts.Content, "DescriptionText", new Vector2(0f, 0.06f), "", UiKit.BodyFont);
        var size = new Vector2(0.17f, 0.085f);
        float row = -parts.ContentSize.Y / 2f + size.Y / 2f + 0.03f;
        // Centres at -0.11 and 0.11 with a width of 0.17 leave 0.05 between the buttons.
        // ConfirmDropItemPrefab finds them by these names to caption them and switches on the same
        // names when one is pressed.
        foreach (var (name, x) in new[] { ("OverlapConfirmButton", -0.11f), ("OverlapDeclineButton", 0.11f) })
        {
            var button = UiKit.HoverButton<InventoryCellEffect>(parts.Content, name, new Vector2(x, row), size, "", 1f, KitArt.Button, KitArt.ButtonHover);
            button.GameObject.Tag = "ConfirmDropButton";
        }
    }
}
