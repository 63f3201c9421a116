using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>
/// A station window's recipe selection: pictogram tabs, the tab caption, a 4 x 3 grid of the tab's recipes and
/// the scroll arrows. The list and its quantities are fetched when a tab loads; the grid is redrawn on the frame
/// after a load or a scroll.
/// </summary>
public abstract class StationMainPanel : Behaviour
{
    public const int CellCount = 12;
    const int ScrollStep = 4;

    public UIText? TabTypeText;
    public GameObject? UpScrollArrow;
    public GameObject? DownScrollArrow;
    public Texture2D? InactiveTabTexture;
    public Texture2D? ActiveTabTexture;
    public List<GameObject> TabsObjects = new();
    public List<GameObject> Cells = new();
    public List<Inventory_Item> currentTabItems = new();
    public List<Inventory_Item> currentVisibleTabItems = new();
    public int startFromItemNumber;
    public bool refreshingItems;
    public int currentTab;
    public Texture2D? TransparentTexture;
    public Texture2D? MaleTexture;
    public Texture2D? FemaleTexture;

    public abstract Station Station { get; }

    public IEnumerable<string> tabNames => RecipeTabs.Of(Station).Select(t => t.Caption);

    protected override void Start()
    {
        if (GameMemory.GetInt(CurrentGame.Id, Station.TabKey) <= 0) GameMemory.Set(CurrentGame.Id, Station.TabKey, 0);
        LoadTab(0);
    }

    protected override void Update()
    {
        if (refreshingItems) Rebuild();
    }

    public void LoadTab(int _currentTab)
    {
        startFromItemNumber = 0;
        currentTab = _currentTab;
        for (int i = 0; i < TabsObjects.Count; i++)
        {
            var face = TabsObjects[i].GetComponent<UITexture>();
            if (face != null) face.Texture = i == _currentTab ? ActiveTabTexture : InactiveTabTexture;
        }
        CalculatePossibleRecipesFromInventory(_currentTab);
    }

    public void CalculatePossibleRecipesFromInventory(int _currentTab)
    {
        var tab = RecipeTabs.ByIndex(Station, _currentTab);
        if (tab != null) currentTabItems = StationRecipes.List(Station, tab.Key);
        refreshingItems = true;
    }

    public void ScrollItems(string dir)
    {
        if (dir == "Up") startFromItemNumber = Math.Max(0, startFromItemNumber - ScrollStep);
        else if (dir == "Down") startFromItemNumber = Math.Min(currentTabItems.Count, startFromItemNumber + ScrollStep);
        refreshingItems = true;
    }

    /// <summary>The item text of the entry shown in a cell, its amount the quantity makeable; "" for a cell showing nothing.</summary>
    public string GetThisInventoryItemString(int buttonNumber) =>
        buttonNumber >= 0 && buttonNumber < currentVisibleTabItems.Count
            ? InventoryItemFunctions.GetThisInventoryItemString(currentVisibleTabItems[buttonNumber])
            : "";

    void Rebuild()
    {
        currentVisibleTabItems = new List<Inventory_Item>();
        foreach (var cell in Cells) cell.SetActive(true);
        int p = 0;
        for (int index = startFromItemNumber; index < currentTabItems.Count && index < startFromItemNumber + CellCount && p < Cells.Count; index++, p++)
        {
            var entry = currentTabItems[index];
            currentVisibleTabItems.Add(entry);
            ShowEntry(Cells[p].Transform, p, entry);
        }
        for (; p < Cells.Count; p++) Cells[p].SetActive(false);
        bool scrolled = startFromItemNumber != 0;
        UpScrollArrow?.SetActive(scrolled);
        if (TabTypeText != null)
        {
            TabTypeText.GameObject.SetActive(!scrolled);
            var tab = RecipeTabs.ByIndex(Station, currentTab);
            if (!scrolled && tab != null) TabTypeText.Text = Languages.Translate(tab.Caption);
        }
        DownScrollArrow?.SetActive(startFromItemNumber + CellCount < currentTabItems.Count);
        refreshingItems = false;
    }

    /// <summary>A cell's icon and, for clothing, its gender mark and the slot it is worn in.</summary>
    protected virtual void ShowEntry(Transform cell, int p, Inventory_Item entry)
    {
        var icon = cell.FindDeep(Station.CellImageName(p))?.GetComponent<UITexture>();
        if (icon != null) icon.Texture = entry.ItemTexture;
    }
}
