using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>
/// The details of an item pressed in the inventory or in an open container: icon, name, description, amount,
/// effects, durability and clothing bonuses, and up to three usage buttons whose captions decide what they do.
/// The captions follow the panel the item was pressed in on every draw.
/// </summary>
public sealed class ItemDetailsPrefab : Behaviour
{
    public enum CurrentStates { None, Menu, Game }

    public const string Inventory = "InventoryPanel";
    public const string Container = "ItemInventoryPanel";

    public Inventory_Item selectedItem = new Inventory_Empty();
    public float _progressBarFullSize = ItemCellView.BarFullSize;
    public GameObject? ThisHealthBar;
    public GameObject? ThisWornIcon;
    public string currentPanel = "";
    public Texture2D? transparentTexture;
    public GameObject? ClothingDetailsObject;
    public GameObject?[] UsageButtons = new GameObject?[3];
    public CurrentStates CurrentState;
    public bool hasLoaded;

    /// <summary>Which panel's items this details panel is made for, used when it draws itself before any press has named one.</summary>
    public string ownPanel = Inventory;

    protected override void Update()
    {
        if (hasLoaded) return;
        if (ItemPanels.TextBelow(Transform, "ItemDetailsNameText") is { Text: "" })
            UpdateDisplay(ownPanel);
    }

    public void UpdateDisplay(string _panelType)
    {
        currentPanel = _panelType;
        selectedItem = ItemPanels.SelectedItem();
        SetupDisplay();
    }

    public void SetupDisplay()
    {
        var item = selectedItem;
        var root = Transform;
        ItemCellView.ShowIcon(ItemPanels.PictureBelow(root, "ItemDetailsImageIcon"), item);
        SetText("ItemDetailsNameText", ConstantInventoryPrefab.HeldName(item));
        SetText("ItemDetailsDescriptionText", Languages.Translate(item.ItemDescription));
        SetText("ItemDetailsAmountText", item.ItemAmount > 1 ? item.ItemAmount.ToString() : "");
        ShowEffects("PositiveEffectItemText ", "+", item.PositiveEffects);
        ShowEffects("NegativeEffectItemText ", "-", item.NegativeEffects);

        ThisHealthBar?.SetActive(item.ItemDegradable);
        if (item.ItemDegradable) ItemCellView.SetBar(root.FindDeep("CellHealthBARItemDetails"), ItemCellView.Durability(item));
        if (ThisWornIcon?.GetComponent<UITexture>() is { } worn) worn.Texture = transparentTexture;

        bool clothing = item.InventoryClothingItemSlot != Inventory_Item.InventoryClothingSlot.None;
        ClothingDetailsObject?.SetActive(clothing);
        if (clothing)
        {
            PlaceBonusesBelowEffects(Math.Max(EffectRows(item.PositiveEffects), EffectRows(item.NegativeEffects)));
            SetText("ArmorBonus", "Armor bonus: " + item.ArmorBonusWorn + "%");
            SetText("TemperatureBonus", "Temperature bonus: " + item.TempBonusWorn + "%");
            SetText("StaminaBonus", "Stamina bonus: " + item.StaminaBonusWorn + "%");
            SetText("RadiationBonus", "Radation bonus: " + item.RadiationBonusWorn + "%");
        }
        SetButtons(item);
    }

    void SetButtons(Inventory_Item item)
    {
        switch (currentPanel)
        {
            case Inventory:
                if (ItemPanels.IsOpen("ItemInventoryPanel")) ShowButtons("Drop", "Store");
                else ShowButtons("Move", "Drop");
                break;
            case Container:
                ShowButtons("Move", "Take");
                break;
        }
        // Wearing takes the piece from the player's cell of that number, so only the player's own items offer it.
        bool wearable = currentPanel == Inventory && item.InventoryItemTypeObject == Inventory_Item.InventoryItemType.Clothing && FitsPlayer(item);
        ShowButton(2, wearable ? "Wear" : null);
    }

    static bool FitsPlayer(Inventory_Item item) => CurrentGame.Gender() switch
    {
        "male" => item.InventoryClothingItemType == Inventory_Item.InventoryClothingType.Male,
        "female" => item.InventoryClothingItemType == Inventory_Item.InventoryClothingType.Female,
        _ => false,
    };

    void ShowButtons(string first, string second)
    {
        ShowButton(0, first);
        ShowButton(1, second);
    }

    /// <summary>Shows usage button <paramref name="index"/> with the caption, or hides it and clears its caption for null.</summary>
    void ShowButton(int index, string? caption)
    {
        var button = UsageButtons[index];
        if (button == null) return;
        button.SetActive(caption != null);
        ItemPanels.SetCaption(button, caption ?? "");
    }

    internal const int EffectRowCount = 5;
    internal const float EffectRowStep = 0.03f;

    static int EffectRows(List<string> effects) => Math.Min(effects.Count / 2, EffectRowCount);

    /// <summary>
    /// The bonus lines start where the effect lines end, so that the longest list of bonuses keeps clear of the
    /// buttons at the panel's foot.
    /// </summary>
    void PlaceBonusesBelowEffects(int effectRows)
    {
        var first = Transform.FindDeep("PositiveEffectItemText 0");
        if (first == null || ClothingDetailsObject == null) return;
        var at = ClothingDetailsObject.Transform.LocalPosition;
        float y = first.LocalPosition.Y - effectRows * EffectRowStep - (effectRows > 0 ? EffectRowStep / 2f : 0f);
        ClothingDetailsObject.Transform.LocalPosition = new Vector3(at.X, y, at.Z);
    }

    void ShowEffects(string prefix, string sign, List<string> effects)
    {
        for (int k = 0; k < EffectRowCount; k++)
        {
            bool has = 2 * k + 1 < effects.Count;
            SetText(prefix + k, has ? sign + effects[2 * k + 1] + " " + effects[2 * k] : "");
        }
    }

    void SetText(string name, string text)
    {
        var label = ItemPanels.TextBelow(Transform, name);
        if (label != null) label.Text = text;
    }

    /// <summary>A usage button was pressed; its object name carries its index, its caption says what it does.</summary>
    public void ItemDetailsButtonFired(string _buttonName)
    {
        int index = ItemPanels.CellNumber(_buttonName);
        if (index < 0 || index >= UsageButtons.Length) return;
        int cell = GameMemory.GetInt(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetailsCellNum);
        switch (ItemPanels.Caption(UsageButtons[index]))
        {
            case "Drop":
                GameMemory.Set(CurrentGame.Id, SaveKeys.SelectedItemCellNumToDrop, cell);
                if (ItemPanels.Manager() is { } manager)
                    manager.ToggleWindowPanel(manager.LeftPanelString, manager.RightPanelString, manager.WindowString, "ConfirmDropItem");
                break;
            case "Wear":
                InventoryItemFunctions.WearItem(cell);
                ItemFeedback.ToggleWindowPanel("", "", "Back", "");
                break;
            case "Move":
                PanelOf(currentPanel)?.StartMovingInventoryItem(cell);
                break;
            case "Take":
                ItemPanels.Find<ItemInventoryPrefab>("ItemInventoryPanel")?.TakeItemFromItemToPlayerInventory(cell);
                break;
            case "Store":
                // The container is the one whose panel is open, whatever the player happens to face now.
                if (ItemPanels.Find<ItemInventoryPrefab>("ItemInventoryPanel") is { } container)
                    InventoryItemFunctions.TakeItemFromPlayerToItemInventory(container.thisInventoryID, cell);
                break;
        }
    }

    static InventoryGridPanel? PanelOf(string panel) => panel switch
    {
        Inventory => ItemPanels.Find<PlayerInventoryPrefab>("InventoryPanel"),
        Container => ItemPanels.Find<ItemInventoryPrefab>("ItemInventoryPanel"),
        _ => null,
    };
}
