using System.Globalization;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>
/// A recipe's details page beside its station window: the item, the quantity ordered with "-" and "+", the
/// ingredients in green (held) or red (short), the job's time and experience, and the start button. The time
/// shown is the job's real seconds and the experience the amount its take gives.
/// </summary>
public abstract class StationItemDetails : Behaviour
{
    public const string Recipe = "Recipe";
    public const string Effects = "NegativePositiveEffects";
    public const int IngredientRows = 7;
    public const int EffectRows = 5;
    public static readonly Color Short = new(1f, 0.27f, 0.27f, 1f);
    public static readonly Color Held = new(0.27f, 1f, 0.454f, 1f);

    public GameObject? QuantityButton;
    public GameObject? DetailsRecipeButton;
    public GameObject? StartButton;
    public List<GameObject> QuantityChangeButtons = new();
    public UIText? NameText;
    public UIText? DescriptionText;
    public UITexture? ItemTexture;
    public UITexture? ItemWornTexture;
    public UIText? AmountText;
    public Texture2D? transparentTexture;
    public GameObject? NegativePositiveEffectsParent;
    public GameObject? RecipeParent;
    public GameObject? TimeIcon;
    public string currentlyViewing = Recipe;
    public Inventory_Item? selectedItem;
    public int currentAmount = 1;
    public GameObject? AmountHolderObject;
    public GameObject? ClothingDetailsObject;

    public abstract Station Station { get; }

    protected override void Start()
    {
        var start = Transform.FindDeep(Station.StartButtonName)?.GameObject;
        if (start != null) Items.Panels.ItemPanels.SetCaption(start, Languages.Translate(Station.Verb) + "!");
    }

    /// <summary>Takes the recipe last pressed; a different recipe starts again at quantity 1.</summary>
    public void UpdateDisplay(string panelType)
    {
        string text = GameMemory.GetString(CurrentGame.Id, Station.SelectedKey);
        if (text.Length > 0)
        {
            var stored = InventoryItemFunctions.ParseInventoryItemsFromString(text)[0];
            if (selectedItem == null) selectedItem = stored;
            else if (selectedItem.ItemName != stored.ItemName)
            {
                selectedItem = stored;
                currentAmount = 1;
            }
            else
            {
                // The same recipe keeps its quantity, within what the freshly loaded tab says can be made.
                selectedItem.ItemAmount = stored.ItemAmount;
                currentAmount = Math.Max(1, Math.Min(currentAmount, stored.ItemAmount));
            }
        }
        SetupDisplay();
    }

    public void SetupDisplay()
    {
        var s = selectedItem;
        if (s == null) return;
        int q = currentAmount;
        if (ItemTexture != null) ItemTexture.Texture = s.ItemTexture;
        if (NameText != null) NameText.Text = s.ItemName;
        if (DescriptionText != null) DescriptionText.Text = s.ItemDescription;
        if (AmountText != null) AmountText.Text = Number((long)s.AmountCrafted * q);

        bool makeable = s.ItemAmount >= 1;
        Items.Panels.ItemPanels.SetCaption(QuantityButton, makeable ? Number(q) : "0");
        StartButton?.SetActive(makeable);
        foreach (var button in QuantityChangeButtons) button.SetActive(makeable);

        bool hasEffects = s.PositiveEffects.Count > 0 && s.NegativeEffects.Count > 0;
        if (!hasEffects) currentlyViewing = Recipe;
        DetailsRecipeButton?.SetActive(hasEffects);
        if (hasEffects) Items.Panels.ItemPanels.SetCaption(DetailsRecipeButton, currentlyViewing == Recipe ? "View Details" : "View Recipe");

        RecipeParent?.SetActive(currentlyViewing == Recipe);
        if (currentlyViewing == Recipe) DrawRecipe(s, q);
        NegativePositiveEffectsParent?.SetActive(currentlyViewing == Effects);
        if (currentlyViewing == Effects && DrawsEffects) DrawEffects(s);

        if (ItemWornTexture != null) ItemWornTexture.Texture = transparentTexture;
        AmountHolderObject?.SetActive(s.ItemIsStackable && (!HolderNeedsMakeable || s.ItemAmount > 0));
    }

    /// <summary>The crafting page shows the amount holder only while something can be made.</summary>
    protected virtual bool HolderNeedsMakeable => false;

    protected virtual bool DrawsEffects => true;

    void DrawRecipe(Inventory_Item s, int q)
    {
        var counts = StationRecipes.InventoryCounts();
        for (int j = 0; j < IngredientRows; j++)
        {
            var row = Row("RecipeText " + j);
            if (row != null) row.Text = "";
            var icon = Transform.FindDeep("RecipeIcon " + j)?.GetComponent<UITexture>();
            if (icon != null) icon.Texture = transparentTexture;
        }
        for (int j = 0; j < s.ItemsNeededToCraft.Count && j < IngredientRows; j++)
        {
            var part = s.ItemsNeededToCraft[j];
            long need = KeptShowsOne && !part.DoesDeductWhenCrafted ? 1 : (long)part.ItemAmount * q;
            var row = Row("RecipeText " + j);
            if (row != null)
            {
                row.Text = Number(need) + " " + part.ItemName;
                row.Color = counts.GetValueOrDefault(part.ItemName) < need ? Short : Held;
            }
            var icon = Transform.FindDeep("RecipeIcon " + j)?.GetComponent<UITexture>();
            if (icon != null) icon.Texture = part.ItemTexture;
        }
        int seconds = StationJobs.TotalSeconds(Station, s, q);
        bool timed = (long)(int)s.CraftTimePer * q >= 1;
        TimeIcon?.SetActive(timed);
        var time = Row(Station.TimeTextName);
        if (time != null) time.Text = timed ? Number(seconds) + " " + Languages.Translate("seconds") : "";
        var exp = Row("ExpText");
        if (exp != null) exp.Text = Number(s.ExperienceGainAmount) + " experience";
        DrawItemLines(s);
    }

    /// <summary>The crafting page shows a kept tool's need as 1; the others as its amount times the quantity.</summary>
    protected virtual bool KeptShowsOne => false;

    /// <summary>The crafting page's damage and clothing lines.</summary>
    protected virtual void DrawItemLines(Inventory_Item s) { }

    void DrawEffects(Inventory_Item s)
    {
        for (int k = 0; k < EffectRows; k++)
        {
            var plus = Row("PositiveEffectItemText " + k);
            if (plus != null) plus.Text = "";
            var minus = Row("NegativeEffectItemText " + k);
            if (minus != null) minus.Text = "";
        }
        FillEffects(s.PositiveEffects, "PositiveEffectItemText ", "+");
        FillEffects(s.NegativeEffects, "NegativeEffectItemText ", "-");
    }

    void FillEffects(List<string> pairs, string rowName, string sign)
    {
        for (int k = 0; 2 * k + 1 < pairs.Count && k < EffectRows; k++)
        {
            var row = Row(rowName + k);
            if (row != null) row.Text = sign + pairs[2 * k + 1] + " " + pairs[2 * k];
        }
    }

    protected UIText? Row(string name) => Transform.FindDeep(name)?.GetComponent<UIText>();

    protected static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    public void ChangeQuantity(string addRemove)
    {
        var s = selectedItem;
        if (s == null) return;
        if (addRemove == "AddQuantity")
        {
            if (s.ItemIsStackable) currentAmount = Math.Max(1, Math.Min(currentAmount + 1, s.ItemAmount));
        }
        else if (addRemove == "RemoveQuantity") currentAmount = Math.Max(1, currentAmount - 1);
        else return;
        UpdateDisplay(Station.PanelName);
    }

    public void ToggleDetailsRecipe()
    {
        currentlyViewing = currentlyViewing == Recipe ? Effects : Recipe;
        UpdateDisplay(Station.PanelName);
    }

    /// <summary>
    /// Starts the job of the chosen quantity. When the station is busy or an ingredient is short now, nothing is
    /// taken and the page is drawn again with what the inventory holds.
    /// </summary>
    public void StartJob()
    {
        var s = selectedItem;
        if (s == null) return;
        var recipe = InventoryItemFunctions.GetItemTypeFromID(s.ItemID);
        bool admin = Items.Panels.ItemPanels.Manager()?.IS_ADMIN == true;
        if (!StationJobs.Start(Station, recipe, currentAmount, admin))
        {
            s.ItemAmount = StationRecipes.Quantity(Station, recipe);
            currentAmount = Math.Max(1, Math.Min(currentAmount, s.ItemAmount));
            SetupDisplay();
            return;
        }
        AfterStart();
        ItemFeedback.ToggleWindowPanel("", "", "Back", "");
        StationPanel.Find(Station)?.StartProgress();
    }

    /// <summary>The crafting start also sets the game screen's widget following the job.</summary>
    protected virtual void AfterStart() { }
}
