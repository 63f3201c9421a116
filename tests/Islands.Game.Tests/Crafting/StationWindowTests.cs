/*
 * Drives the crafting window by clicking named objects on a headless host, then checks which
 * objects are live, their captions and pictures, and the values saved in GameMemory. Each test
 * makes a fixture, opens the inventory beside the window and runs a frame before it looks at
 * anything. The small lookup helpers read World.Current, so they are only of use once the fixture
 * has made that world. Since cells are found by name and number, renaming an object in the window
 * breaks these tests.
 */
using Islands.Engine;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;
using static Islands.Game.Tests.Items.ItemPanelFixture;

namespace Islands.Game.Tests.Crafting;

public class StationWindowTests
{
    const string G = GameId;

    /// <summary>
    /// The held items are written before the panels open, and one frame runs afterwards so the
    /// window is drawn when the test begins. The caller owns the fixture and disposes of it.
    /// </summary>
    static ItemPanelFixture Crafting(params (string Name, int Amount)[] held)
    {
        var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(held);
        f.Open("Inventory", "Crafting");
        f.Host.RunFrame();
        return f;
    }

    /// <summary>
    /// An object that is inactive, or waiting to be destroyed, counts as absent, so a page replaced
    /// in the same frame is not mistaken for the one shown.
    /// </summary>
    static GameObject? Live(string name) => World.Current.Objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroyPending);

    static Texture2D? Icon(int cell) => Live("CraftItemImage " + cell)?.GetComponent<UITexture>()?.Texture;

    /// <summary>
    /// A missing caption reads "(hidden)" and a blank one reads "", which lets a test tell a hidden
    /// label from an empty one.
    /// </summary>
    static string Caption(string name) => Live(name)?.GetComponent<UIText>()?.Text ?? "(hidden)";

    static bool Shown(string name) => Live(name) != null;

    static StationMainPanel Grid => Islands.Game.Items.Panels.ItemPanels.Find<StationMainPanel>(Station.Crafting.SelectionTag)!;

    [Fact]
    public void TheToolsTabShowsTwelveAndScrollsByFour()
    {
        using var f = Crafting();
        // Nothing is held here, so the grid lists recipes whether or not the player can make them.
        var tools = CraftingRecipes.GetCraftableItems("tools");
        Assert.Equal(tools.Take(12).Select(t => t.ItemTexture), Enumerable.Range(0, 12).Select(Icon));
        Assert.Equal("Tools", Caption("TabTypeText"));
        Assert.Equal((true, false), (Shown("Down"), Shown("Up")));

        f.Click("Down");
        // The twelve icons must equal everything after the first four recipes, so this holds only
        // for 16 tools: 16 - 4 = 12. Adding a tool recipe means changing this test.
        Assert.Equal(tools.Skip(4).Select(t => t.ItemTexture), Enumerable.Range(0, 12).Select(Icon));
        Assert.Equal((false, true, "(hidden)"), (Shown("Down"), Shown("Up"), Caption("TabTypeText")));

        f.Click("Up");
        Assert.Equal((0, "Tools"), (Grid.startFromItemNumber, Caption("TabTypeText")));
    }

    [Fact]
    public void TheBuildingTabHidesTheCellsItDoesNotFillAndClothingCellsCarryTheirMarks()
    {
        using var f = Crafting();
        f.Click("CraftTab 2");
        // The building tab fills cells 0 to 9, and with fewer than twelve recipes neither arrow
        // shows.
        Assert.Equal((true, false, false), (Shown("CraftItem 9"), Shown("CraftItem 10"), Shown("CraftItem 11")));
        Assert.Equal((false, false), (Shown("Down"), Shown("Up")));

        f.Click("CraftTab 6");
        Assert.Same(TitleArt.FemaleBadge, Live("GenderItemImage 11")!.GetComponent<UITexture>()!.Texture);
        Assert.Equal("Mask", Caption("ClothingSlotText 11"));
        f.Click("CraftTab 0");
        // The tab change has to wipe the clothing marks from the cells: the label stays live with
        // blank text, and the badge becomes the transparent picture.
        Assert.Equal("", Caption("ClothingSlotText 0"));
        Assert.Same(KitArt.Transparent, Live("GenderItemImage 0")!.GetComponent<UITexture>()!.Texture);
    }

    [Fact]
    public void ACellOpensItsDetailsAndTheEquipmentToggleClosesThemFirst()
    {
        using var f = Crafting(("Stone", 3), ("Log", 2));
        f.Click("CraftItem 0");
        Assert.Equal(("ItemDetails Craft", "Crafting"), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        Assert.Equal(0, GameMemory.GetInt(G, Station.Crafting.CellKey));
        // The selection is saved as the item's text with an amount of 1, next to the cell number.
        Assert.Equal(InventoryItemFunctions.ChangeItemAmountReturnItemString(new Inventory_StoneHammer(), 1), GameMemory.GetString(G, Station.Crafting.SelectedKey));

        // The window's title names the view it shows.
        string Title() => f.Manager.RightPanelObject!.Transform.FindDeep("TitleText")!.GameObject.GetComponent<UIText>()!.Text;
        Assert.Equal("Crafting", Title());
        f.Click(CraftEquipToggleButton.EquipButton);
        Assert.Equal(("Inventory", "Crafting"), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        Assert.True(Shown("EquipCell 0"));
        Assert.False(Shown("CraftItem 0"));
        Assert.Equal("Equipment", Title());
        f.Click(CraftEquipToggleButton.CraftButton);
        Assert.True(Shown("CraftItem 0"));
        Assert.Equal("craft", GameMemory.GetString(G, SaveKeys.CraftOrEquipPanel));
        Assert.Equal("Crafting", Title());
    }

    [Fact]
    public void WithAJobRecordedTheWindowShowsItsProgressAlsoAfterTheToggle()
    {
        using var f = new ItemPanelFixture();
        // The job must be recorded before the window opens, which is why the Crafting helper,
        // which opens it at once, is not used.
        CraftingFixture.Job(Station.Crafting, new Inventory_WoodenStick(), 2, StationJobs.Done, 6);
        f.Open("Inventory", "Crafting");
        f.Host.RunFrame();
        Assert.Equal((true, false, true), (Shown("CraftProgress"), Shown("CraftSelection"), Shown("ProgressTakeButton")));
        Assert.False(Shown("HealthBarParent"));
        Assert.Equal("10", Caption("ProgressAmountText"));

        // The worn clothing comes up beside the job's page, which stays; an unknown view is noted and changes nothing.
        f.Click(CraftEquipToggleButton.EquipButton);
        Assert.Equal((true, false, true), (Shown("CraftProgress"), Shown("CraftSelection"), Shown("EquipCell 0")));
        var window = Islands.Game.Items.Panels.ItemPanels.Find<CraftingPanelPrefab>(Station.Crafting.PanelTag)!;
        window.OpenCraftingOrEquipPanel("trade");
        // The unknown name reaches the window's field, but the saved choice remains "equip".
        Assert.Equal(("trade", "equip"), (window.CraftingOrEquipPanelSelected, GameMemory.GetString(G, SaveKeys.CraftOrEquipPanel)));
        Assert.Equal((true, true), (Shown("CraftProgress"), Shown("EquipCell 0")));
        // Beneath the worn clothing the job's Take takes no press.
        f.Click("ProgressTakeButton");
        Assert.True(Shown("CraftProgress"));
        Assert.DoesNotContain("Successfully took crafted 10 Wooden sticks.", f.Chat);
        f.Click(CraftEquipToggleButton.CraftButton);
        Assert.Equal((true, false, false), (Shown("CraftProgress"), Shown("CraftSelection"), Shown("EquipCell 0")));

        // The same press that did nothing a moment ago now hands over the sticks and ends the job,
        // so the recipe grid returns.
        f.Click("ProgressTakeButton");
        Assert.Equal((false, true), (Shown("CraftProgress"), Shown("CraftSelection")));
        Assert.Contains("Successfully took crafted 10 Wooden sticks.", f.Chat);
    }

    [Fact]
    public void AMalformedOrEmptyCellDoesNothing()
    {
        using var f = Crafting();
        f.Click("CraftTab 2");
        var cell = Live("CraftItem 0")!;
        // The press takes its cell number from the object's name. "x" is no number, and 11 lies
        // past the ten building recipes. A hidden cell cannot be clicked, so cell 0 is renamed and
        // pressed directly.
        cell.Name = "CraftItem x";
        cell.GetComponent<StationPress>()!.Press();
        cell.Name = "CraftItem 11";
        cell.GetComponent<StationPress>()!.Press();
        f.Host.RunFrame();
        Assert.Equal("Inventory", f.Manager.LeftPanelString);
    }
}
