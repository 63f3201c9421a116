/*
 * Builds the recipe details and job progress pages of the crafting, brewing and smithing windows.
 * Register gives PanelContent one filler per station, which runs FillDetails on a frame's parts,
 * while BuildProgress is called directly and returns its page. Both put the station's own
 * component on a tagged object, and StationPageButton finds the page by that tag at a press. Some
 * controls are handed over through the component's fields; the ingredient, effect, time and
 * experience rows are looked up by object name, so those names must match the ones
 * StationItemDetails asks for.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items.Panels;
using Islands.Game.Kit;

namespace Islands.Game.Crafting;

/// <summary>The recipe details pages ("ItemDetails Craft", "ItemDetails Brew", "ItemDetails Smith") and the windows' progress pages.</summary>
public static class StationPageTemplates
{
    static readonly Color Muted = Color.FromHex(0xC8D4E0);
    /// <summary>
    /// Sizes the details icon's frame both as it is drawn and in its GUIAspectRatioScale, so the
    /// two stay in step.
    /// </summary>
    const float IconWidth = 0.085f;

    public static void Register()
    {
        foreach (var station in Station.All)
        {
            var s = station;
            // The filler is stored under the details page's name and keeps its station, because
            // FrameParts does not say which station is being filled.
            PanelContent.Set(s.DetailsName, p => FillDetails(p, s));
        }
    }

    static void FillDetails(FrameParts parts, Station station)
    {
        // The tag and component go on the body's parent, so the body must have one.
        // StationItemDetails searches downwards from this object for its rows and start button.
        var root = parts.Body.Parent!.GameObject;
        root.Tag = station.DetailsTag;
        // The component's type fixes which station the page reads and starts jobs for. Smithing is
        // the fallback branch here and in the button helpers, so a further station needs its own
        // branch in each.
        StationItemDetails d = station.IsCrafting ? root.AddComponent<CraftingItemDetailsPrefab>()
            : station == Station.Brewing ? root.AddComponent<BrewingItemDetailsPrefab>() : root.AddComponent<SmithingItemDetailsPrefab>();
        // DrawRecipe puts this texture in every ingredient icon before filling the rows in use, so
        // a shorter recipe leaves no icons behind from a longer one.
        d.transparentTexture = KitArt.Transparent;
        var c = parts.Content;
        var half = parts.ContentSize / 2f;
        // Positions are measured from the content's centre, so the left edge is minus half the
        // width; 0.015 is the margin.
        float left = -half.X + 0.015f;

        var iconAt = new Vector2(left + 0.045f, half.Y - 0.06f);
        var frame = UiKit.Picture(c, "DetailsIconFrame", iconAt, ItemPanelArt.Square(IconWidth), KitArt.Slot, 1f);
        frame.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(IconWidth, IconWidth);
        d.ItemTexture = UiKit.Picture(frame.Transform, "DetailsImageIcon", Vector2.Zero, new Vector2(0.82f, 0.82f), null, 1f);
        // The units a job makes, shown on the icon for kinds that stack.
        var amount = UiKit.Group("AmountHolderObject", frame.Transform, Vector2.Zero, 2f);
        // Kept as a group so that SetupDisplay can hide the number for an item that does not
        // stack.
        d.AmountHolderObject = amount;
        d.AmountText = UiKit.Text(amount.Transform, "DetailsAmountText", new Vector2(0.42f, -0.4f), "", UiKit.SmallFont, TextAnchor.LowerRight, 0f);
        // The icon's centre is 0.045 from the left margin and its half width 0.0425, so text at
        // 0.105 starts 0.0175 past its right edge.
        float textX = left + 0.105f;
        d.NameText = UiKit.Text(c, "DetailsNameText", new Vector2(textX, iconAt.Y + 0.02f), "", UiKit.BodyFont, TextAnchor.MiddleLeft, 1f);
        d.DescriptionText = UiKit.Text(c, "DetailsDescriptionText", new Vector2(textX, iconAt.Y - 0.025f), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 1f, Muted);
        d.ItemWornTexture = UiKit.Picture(c, "DetailsWornIcon", new Vector2(half.X - 0.03f, iconAt.Y), ItemPanelArt.Square(0.03f), KitArt.Transparent, 1f);

        var recipe = UiKit.Group("RecipeParent", c, new Vector2(left, iconAt.Y - 0.11f), 1f);
        d.RecipeParent = recipe;
        var rowIcon = ItemPanelArt.Square(0.024f);
        // One icon and one text per ingredient row, numbered from 0. DrawRecipe finds them by
        // these names and shows at most IngredientRows ingredients.
        for (int j = 0; j < StationItemDetails.IngredientRows; j++)
        {
            float y = -j * 0.036f;
            UiKit.Picture(recipe.Transform, "RecipeIcon " + j, new Vector2(0.012f, y), rowIcon, KitArt.Transparent, 0f);
            UiKit.Text(recipe.Transform, "RecipeText " + j, new Vector2(0.032f, y), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 0f);
        }
        // Places the time and experience line below the last row: with 7 rows the last is at
        // -0.216 and this line at -0.262.
        float infoY = -StationItemDetails.IngredientRows * 0.036f - 0.01f;
        d.TimeIcon = UiKit.Picture(recipe.Transform, "TimeIcon", new Vector2(0.012f, infoY), rowIcon, CraftingArt.Clock, 0f).GameObject;
        // The name differs by station, such as "CraftTimeText", and DrawRecipe looks it up through
        // the same TimeTextName.
        UiKit.Text(recipe.Transform, station.TimeTextName, new Vector2(0.032f, infoY), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 0f);
        UiKit.Text(recipe.Transform, "ExpText", new Vector2(0.2f, infoY), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 0f, Muted);
        // Only the crafting page gets the damage and clothing lines; on the other two
        // ClothingDetailsObject stays null.
        if (station.IsCrafting)
        {
            UiKit.Text(recipe.Transform, "DamageMultText", new Vector2(0.32f, infoY), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 0f, Muted);
            var clothing = UiKit.Group("ClothingDetailsObject", recipe.Transform, new Vector2(0.24f, 0f), 0f);
            string[] bonuses = { "ArmorBonus", "TemperatureBonus", "StaminaBonus", "RadiationBonus" };
            for (int i = 0; i < bonuses.Length; i++)
                UiKit.Text(clothing.Transform, bonuses[i], new Vector2(0f, -i * 0.032f), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 0f);
            clothing.SetActive(false);
            d.ClothingDetailsObject = clothing;
        }

        // Shares the recipe group's origin, so the two occupy the same place and SetupDisplay
        // shows one at a time. It starts hidden because currentlyViewing starts as Recipe.
        var effects = UiKit.Group("NegativePositiveEffectsParent", c, new Vector2(left, iconAt.Y - 0.11f), 1f);
        for (int k = 0; k < StationItemDetails.EffectRows; k++)
        {
            UiKit.Text(effects.Transform, "PositiveEffectItemText " + k, new Vector2(0f, -k * 0.032f), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 0f);
            UiKit.Text(effects.Transform, "NegativeEffectItemText " + k, new Vector2(0.2f, -k * 0.032f), "", UiKit.SmallFont, TextAnchor.MiddleLeft, 0f);
        }
        effects.SetActive(false);
        d.NegativePositiveEffectsParent = effects;

        var buttonSize = new Vector2(0.15f, 0.062f);
        // Half the button's height plus 0.01 leaves the lower edge 0.01 above the content's
        // bottom.
        float bottom = -half.Y + buttonSize.Y / 2f + 0.01f;
        var holder = UiKit.Group("QuantityHolder", c, new Vector2(-0.09f, bottom), 1f);
        var small = ItemPanelArt.Square(0.045f);
        d.QuantityButton = UiKit.Picture(holder.Transform, "QuantityButton", Vector2.Zero, small, KitArt.Slot, 0f).GameObject;
        // Matches currentAmount's starting value; SetupDisplay later writes the real quantity, or
        // "0" when nothing can be made.
        UiKit.Caption(d.QuantityButton, "1");
        // The object names are commands: the button passes its own name to ChangeQuantity, which
        // ignores anything but "RemoveQuantity" and "AddQuantity".
        d.QuantityChangeButtons.Add(QuantityChange(holder.Transform, station, "RemoveQuantity", new Vector2(-0.055f, 0f), small, Art.Pictogram.Minus));
        d.QuantityChangeButtons.Add(QuantityChange(holder.Transform, station, "AddQuantity", new Vector2(0.055f, 0f), small, Art.Pictogram.Plus));

        d.StartButton = StartButton(c, station, new Vector2(0.11f, bottom), buttonSize);
        // Stands one button height plus 0.01 above the start button. It stays hidden until
        // SetupDisplay meets an item with both positive and negative effects.
        d.DetailsRecipeButton = RecipeButton(c, station, new Vector2(0.11f, bottom + buttonSize.Y + 0.01f), buttonSize);
        d.DetailsRecipeButton.SetActive(false);
    }

    static GameObject QuantityChange(Transform parent, Station station, string name, Vector2 at, Vector2 size, Art.Pictogram sign)
    {
        var face = Art.ArtCache.Get(Art.ArtCache.IconPath(sign),
            () => Art.Pictograms.Texture(sign, 64, Art.ArtPalette.Ink));
        // The button's type decides whose details it changes, since each class names its own
        // station and looks up that station's tag.
        HoverButtonEffect button = station.IsCrafting ? UiKit.HoverButton<CraftingItemDetailsChangeQuantity>(parent, name, at, size, null, 0f, KitArt.Button, KitArt.ButtonHover)
            : station == Station.Brewing ? UiKit.HoverButton<BrewingItemDetailsChangeQuantity>(parent, name, at, size, null, 0f, KitArt.Button, KitArt.ButtonHover)
            : UiKit.HoverButton<SmithingItemDetailsChangeQuantity>(parent, name, at, size, null, 0f, KitArt.Button, KitArt.ButtonHover);
        UiKit.Picture(button.Transform, "Sign", Vector2.Zero, new Vector2(0.7f, 0.7f), face, 1f);
        return button.GameObject;
    }

    static GameObject StartButton(Transform parent, Station station, Vector2 at, Vector2 size)
    {
        // StationItemDetails.Start finds the button by this name and sets its caption again, so
        // both sides must use StartButtonName.
        string name = station.StartButtonName, caption = Languages.Translate(station.Verb) + "!";
        HoverButtonEffect button = station.IsCrafting ? UiKit.HoverButton<CraftingItemDetailsCraftButton>(parent, name, at, size, caption, 1f, KitArt.Button, KitArt.ButtonHover)
            : station == Station.Brewing ? UiKit.HoverButton<BrewingItemDetailsBrewButton>(parent, name, at, size, caption, 1f, KitArt.Button, KitArt.ButtonHover)
            : UiKit.HoverButton<SmithingItemDetailsSmithButton>(parent, name, at, size, caption, 1f, KitArt.Button, KitArt.ButtonHover);
        return button.GameObject;
    }

    static GameObject RecipeButton(Transform parent, Station station, Vector2 at, Vector2 size)
    {
        const string name = "DetailsRecipeButton";
        // The first caption offers the effects because the page opens on the recipe; SetupDisplay
        // swaps it after each toggle.
        HoverButtonEffect button = station.IsCrafting ? UiKit.HoverButton<CraftingItemDetailsDetailsRecipeBtn>(parent, name, at, size, "View Details", 1f, KitArt.Button, KitArt.ButtonHover)
            : station == Station.Brewing ? UiKit.HoverButton<BrewingItemDetailsDetailsRecipeBtn>(parent, name, at, size, "View Details", 1f, KitArt.Button, KitArt.ButtonHover)
            : UiKit.HoverButton<SmithingItemDetailsDetailsRecipeBtn>(parent, name, at, size, "View Details", 1f, KitArt.Button, KitArt.ButtonHover);
        return button.GameObject;
    }

    /// <summary>A window's progress page, in the grid's place: the job's item, its bar and time left, and "Take".</summary>
    public static GameObject BuildProgress(Transform content, Station station, Vector2 half)
    {
        var page = UiKit.Group(station.CellWord + "Progress", content, Vector2.Zero, 0f);
        // StationPageButton looks for this tag to reach the page when "Take" is pressed.
        page.Tag = station.ProgressTag;
        StationProgress p = station.IsCrafting ? page.AddComponent<CraftingProgressPrefab>()
            : station == Station.Brewing ? page.AddComponent<BrewingProgressPrefab>() : page.AddComponent<SmithingProgressPrefab>();
        p.transparentTexture = KitArt.Transparent;
        var t = page.Transform;
        float top = half.Y - 0.1f;
        const float width = 0.11f;
        var frame = UiKit.Picture(t, "ProgressIconFrame", new Vector2(0f, top), ItemPanelArt.Square(width), KitArt.Slot, 1f);
        frame.GameObject.AddComponent<GUIAspectRatioScale>().scaleOnRatio1 = new Vector2(width, width);
        p.ItemTextureObject = UiKit.Picture(frame.Transform, "ProgressItemIcon", Vector2.Zero, new Vector2(0.82f, 0.82f), null, 1f);
        p.ItemAmountText = UiKit.Text(frame.Transform, "ProgressAmountText", new Vector2(0.42f, -0.4f), "", UiKit.BodyFont, TextAnchor.LowerRight, 2f);
        p.ItemTextureWornIcon = UiKit.Picture(frame.Transform, "ProgressWornIcon", new Vector2(-0.36f, 0.36f), new Vector2(0.3f, 0.3f), KitArt.Transparent, 2f);
        // Starts the texts 0.035 below the frame's lower edge, using the height that Square
        // returns instead of assuming it equals the width.
        float y = top - ItemPanelArt.Square(width).Y / 2f - 0.035f;
        p.ItemNameText = UiKit.Text(t, "ProgressNameText", new Vector2(0f, y), "", UiKit.BodyFont);
        p.ItemDescriptionText = UiKit.Text(t, "ProgressDescriptionText", new Vector2(0f, y - 0.04f), "", UiKit.SmallFont, TextAnchor.MiddleCenter, 1f, Muted);

        const float barWidth = 0.3f;
        // The group's origin is the bar's left end, half a bar width left of centre, so the full
        // bar is centred on the page. Hiding this group hides the whole bar once the job is
        // finished.
        var barParent = UiKit.Group("HealthBarParent", t, new Vector2(-barWidth / 2f, y - 0.1f), 1f);
        p.HealthBarParent = barParent;
        var bar = UiKit.Group("ProgressBar", barParent.Transform, Vector2.Zero, 0f);
        // Stretches the bar's own units to the page: 0.3 / 0.0491675 is about 6.1. With half the
        // time left, ShowBar sets a length of about 0.0246, drawn 0.15 wide, its left end still at
        // the origin.
        bar.Transform.LocalScale = new Vector3(barWidth / StationProgress.BarFullSize, 1f, 1f);
        UiKit.Picture(bar.Transform, "ProgressBarBack", new Vector2(StationProgress.BarFullSize / 2f, 0f),
            new Vector2(StationProgress.BarFullSize, 0.022f), ItemPanelArt.BarBack, 0f);
        // Starts full and exactly over the back; ShowBar then changes only its x scale and x
        // position, so the back must stay a separate picture.
        p.PivotBarObject = UiKit.Picture(bar.Transform, "ProgressBarFill", new Vector2(StationProgress.BarFullSize / 2f, 0f),
            new Vector2(StationProgress.BarFullSize, 0.022f), ItemPanelArt.BarFill, 0.1f).GameObject;
        p.ItemTimeLeftTextObject = UiKit.Text(t, "ProgressTimeLeftText", new Vector2(0f, y - 0.15f), "", UiKit.BodyFont);

        var size = new Vector2(0.15f, 0.062f);
        var at = new Vector2(0f, y - 0.22f);
        const string take = "ProgressTakeButton";
        HoverButtonEffect button = station.IsCrafting ? UiKit.HoverButton<CraftingProgressTakeButton>(t, take, at, size, "Take", 1f, KitArt.Button, KitArt.ButtonHover)
            : station == Station.Brewing ? UiKit.HoverButton<BrewingProgressTakeButton>(t, take, at, size, "Take", 1f, KitArt.Button, KitArt.ButtonHover)
            : UiKit.HoverButton<SmithingProgressTakeButton>(t, take, at, size, "Take", 1f, KitArt.Button, KitArt.ButtonHover);
        p.TakeButtonObject = button.GameObject;
        // Hidden until the job is done; StationProgress.UpdateDisplay then shows it as it hides
        // the bar.
        button.GameObject.SetActive(false);
        return page;
    }
}
