/*
 * Plays through the inventory window as a user would: it opens panels, clicks cells and buttons or
 * taps keys, and checks what is drawn, which panels the manager has open and what game memory
 * holds. The pressed item is remembered in two memory keys, its cell text and its cell number, and
 * the details panel, moving and dropping all work from that selection. Cells must be written
 * before the panel is opened, since it draws from them. Some buttons act only after a delay, so
 * those tests advance the clock before checking.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Player;
using Islands.Game.Saves;
using static Islands.Game.Tests.Items.ItemPanelFixture;

namespace Islands.Game.Tests.Items;

public class InventoryPanelTests
{
    /// <summary>
    /// Holds the text of the chosen cell and goes together with SelectedCell: with nothing chosen
    /// the pair reads "" and -1.
    /// </summary>
    static string Selected => GameMemory.GetString(GameId, SaveKeys.CurrentSelectedItemDetails);
    static int SelectedCell => GameMemory.GetInt(GameId, SaveKeys.CurrentSelectedItemDetailsCellNum);

    /// <summary>
    /// Gives the captions of the three usage buttons, with "-" for a hidden one. It searches the
    /// world's object list so that inactive buttons are found too, and passes over objects already
    /// waiting to be destroyed, which may carry the same name.
    /// </summary>
    static string[] Captions() =>
        Enumerable.Range(0, 3).Select(i => World.Current.Objects.First(o => o.Name == "UsageButton " + i && !o.IsDestroyPending))
            .Select(b => b.ActiveSelf ? ItemPanels.Caption(b) : "-").ToArray();

    [Fact]
    public void ThePanelDrawsEveryCellWithItsIconAmountAndBar()
    {
        using var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(("Log", 3), ("Stone Hatchet", 1), ("Apple", 1));
        f.Open("Inventory");
        Assert.Same(IconOf("Log"), Picture("CellImage0"));
        // An amount of 1 is not written out, so only the 3 logs show a number.
        Assert.Equal(["3", "", ""], new[] { Text("CellText0"), Text("CellText1"), Text("CellText2") });
        var panel = ItemPanels.Find<PlayerInventoryPrefab>("InventoryPanel")!;
        Assert.Equal([false, true, false], panel.itemHealthBars.Take(3).Select(b => b!.ActiveSelf));
    }

    /// <summary>
    /// Each language is a case of its own, because the length of the translated lines decides where
    /// the last one ends.
    /// </summary>
    public static TheoryData<string> EveryLanguage => new(Islands.Game.Kit.Languages.Names);

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void TheBonusLinesOfEveryClothingKindKeepClearOfTheDetailsButtons(string language)
    {
        using var f = new ItemPanelFixture();
        f.Store.SetString(Islands.Game.Kit.Languages.CurrentLanguageKey, language);
        Islands.Game.Kit.Languages.UpdateLanguage();
        var clothing = InventoryItemList.Kinds.Select(k => InventoryItemList.getItemClass(k.Name))
            .Where(i => i.InventoryClothingItemSlot != Inventory_Item.InventoryClothingSlot.None).Select(i => i.ItemName).ToList();
        // Without this check an empty list would let the loop pass without testing anything.
        Assert.NotEmpty(clothing);
        foreach (var kind in clothing)
        {
            f.PlayerCells = Cells16((kind, 1));
            f.Open("Inventory");
            f.Click("Cell 0");
            var lastLine = Live("RadiationBonus").GetComponent<UIText>()!.GetScreenRect();
            var buttons = ItemPanels.Find<ItemDetailsPrefab>("ItemDetailsPanel")!.UsageButtons.Where(b => b != null && b.ActiveInHierarchy).Select(b => b!).ToList();
            Assert.NotEmpty(buttons);
            float top = buttons.Max(b => b.GetComponent<UITexture>()!.GetScreenRect().YMax);
            // Screen Y grows upwards: the lower edge of the last bonus line must be more than 4
            // above the top of the highest visible button.
            Assert.True(lastLine.Y > top + 4f, $"{kind} in {language}: the last bonus line ends at {lastLine.Y}, the buttons reach {top}");
            // The first step back leaves the details and the second closes the inventory, so that
            // the next kind starts from a freshly opened panel.
            f.Manager.ToggleWindowPanel("", "", "Back", "");
            f.Manager.ToggleWindowPanel("", "", "Back", "");
            f.Host.AdvanceSeconds(0.5);
        }
    }

    [Fact]
    public void AnItemPressedShowsItsDetailsBesideTheInventoryAndPressedAgainStepsBack()
    {
        using var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(("Log", 3), ("Stone Hatchet", 1));
        f.Open("Inventory");

        // With nothing selected, a press on an empty cell opens no details.
        f.Click("Cell 5");
        Assert.Equal(("", ""), (Selected, f.Manager.RightPanelString));

        f.Click("Cell 0");
        // The selection keeps the whole cell text, here kind 7, amount 3 and durability 0.
        Assert.Equal(("7;3;0", 0), (Selected, SelectedCell));
        Assert.Equal("ItemDetails InventoryRight", f.Manager.RightPanelString);
        Assert.Equal("Log", Text("ItemDetailsNameText"));
        Assert.Equal(["Move", "Drop", "-"], Captions());
        Assert.True(Live("SelectedItemBorder").ActiveSelf);

        // An empty cell while an item is selected changes nothing; another item takes the details over.
        f.Click("Cell 5");
        Assert.Equal(0, SelectedCell);
        f.Click("Cell 1");
        Assert.Equal(("Stone Hatchet", 1), (Text("ItemDetailsNameText"), SelectedCell));

        // Pressing the selected cell a second time clears the selection, the details panel and the
        // border together.
        f.Click("Cell 1");
        Assert.Equal(("", -1), (Selected, SelectedCell));
        Assert.Equal(("Inventory", ""), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        Assert.Null(GameObject.FindWithTag("SelectedBorder"));
    }

    [Fact]
    public void MoveThenAPressOnASameNameStackMergesThemSelectsTheTargetAndReequips()
    {
        using var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(("Log", 3), ("Stone", 1), ("Log", 4));
        f.Open("Inventory");
        f.Click("Cell 0");
        // After Move, the next cell pressed is the target of the move and not a new selection.
        f.Click("UsageButton 0");
        Assert.True(Live("MovingCellsParent").ActiveSelf);

        f.Click("Cell 2");
        Assert.Equal("empty x1, Stone x1, Log x7", string.Join(", ", InventoryFixture.Names(f.PlayerCells).Split(", ").Take(3)));
        // The selection follows the stack to cell 2 and carries the new amount, 3 + 4 = 7; a
        // selection left on cell 0 would point at an empty cell.
        Assert.Equal(("7;7;0", 2), (Selected, SelectedCell));
        Assert.Equal("7", Text("ItemDetailsAmountText"));
        Assert.Null(World.Current.Objects.FirstOrDefault(o => o.Name == "MovingCellsParent" && o.ActiveInHierarchy));
        // The held cell 0 is empty now: the controller was told.
        Assert.Equal("empty", WeaponController.instance!.CurrentItem!.ItemName);
    }

    [Fact]
    public void DroppingAsksFirstBlocksTheCellsMeanwhileAndThrowsTheWholeStackAway()
    {
        using var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(("Wooden arrow", 5), ("Apple", 1));
        f.Open("Inventory");
        f.Click("Cell 0");
        // The Drop button only opens the confirmation; the cells are not touched until it is
        // confirmed.
        f.Click("UsageButton 1");
        Assert.Equal("ConfirmDropItem", f.Manager.OverlapWindowString);
        Assert.Equal("Are you sure you would like to drop 5 x Wooden arrow", Text("DescriptionText"));

        // While the confirmation is open the cells ignore presses.
        f.Click("Cell 1");
        Assert.Equal(0, SelectedCell);

        f.Click("OverlapConfirmButton");
        // The Apple stays in cell 1: the dropped stack leaves an empty cell behind and nothing
        // moves up.
        Assert.StartsWith("0;1;0,1;1;0", f.PlayerCells);
        Assert.Equal(["You dropped 5 Wooden arrows."], f.Chat);
        Assert.Equal(("", -1), (Selected, SelectedCell));
        Assert.Equal(("", "Inventory", ""), (f.Manager.OverlapWindowString, f.Manager.LeftPanelString, f.Manager.RightPanelString));

        f.Click("Cell 1");
        f.Click("UsageButton 1");
        f.Click("OverlapConfirmButton");
        // A single item is named without the plural ending that the five arrows got.
        Assert.Equal("You dropped 1 Apple.", f.Chat.Last());
    }

    [Fact]
    public void DecliningTheDropLeavesTheInventoryAsItWas()
    {
        using var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(("Log", 2));
        f.Open("Inventory");
        f.Click("Cell 0");
        f.Click("UsageButton 1");
        f.Click("OverlapDeclineButton");
        // The raw text is compared, so a changed amount, durability or cell order would be caught
        // as well.
        Assert.Equal(Cells16(("Log", 2)), f.PlayerCells);
        Assert.Equal("", f.Manager.OverlapWindowString);
        Assert.Empty(f.Chat);
    }

    [Fact]
    public void DetailsListEffectsShowSipsOrABarAndTheClothingBonuses()
    {
        using var f = new ItemPanelFixture();
        // The Waterskin is written as raw text to give it 3 sips, since Cells would use the kind's
        // own durability.
        f.PlayerCells = InventoryFixture.Cells(("Carrot", 1), ("Stone Hatchet", 1)) + ",129;1;3," + InventoryFixture.Cells(("Leather jacket M", 1));
        f.Open("Inventory");
        f.Click("Cell 0");
        // The Carrot has one good and one bad effect, so the second line of each sort must be
        // blank.
        Assert.Equal(("+15 Hunger", "", "-5 Hygiene", ""),
            (Text("PositiveEffectItemText 0"), Text("PositiveEffectItemText 1"), Text("NegativeEffectItemText 0"), Text("NegativeEffectItemText 1")));
        Assert.Equal("Looks like a burger but really a carrot.", Text("ItemDetailsDescriptionText"));
        // This object is kept and read again after the later presses, so the test relies on the
        // panel being redrawn in place and not replaced.
        var details = ItemPanels.Find<ItemDetailsPrefab>("ItemDetailsPanel")!;
        Assert.False(details.ThisHealthBar!.ActiveSelf);

        f.Click("Cell 1");
        Assert.True(details.ThisHealthBar.ActiveSelf);
        // The Carrot's effect has to be cleared when the hatchet takes over the panel.
        Assert.Equal("", Text("PositiveEffectItemText 0"));

        f.Click("Cell 2");
        Assert.Equal("Waterskin(3)", Text("ItemDetailsNameText"));
        Assert.False(details.ThisHealthBar.ActiveSelf);
        Assert.False(details.ClothingDetailsObject!.ActiveSelf);

        f.Click("Cell 3");
        // The expected numbers come from the kind list, so changing a bonus there does not break
        // the test.
        var jacket = InventoryItemList.getItemClass("Leather jacket M");
        Assert.Equal("Armor bonus: " + jacket.ArmorBonusWorn + "%", Text("ArmorBonus"));
        Assert.Equal("Radation bonus: " + jacket.RadiationBonusWorn + "%", Text("RadiationBonus"));
    }

    [Fact]
    public void WearIsOfferedForTheClothingOfThePlayersOwnGenderOnly()
    {
        using var f = new ItemPanelFixture(gender: "male");
        // Both jackets are the same piece for different genders, so gender alone decides whether
        // the third button appears.
        f.PlayerCells = Cells16(("Leather jacket M", 1), ("Leather jacket F", 1));
        f.EquipCells = "0,0,0,0,0,0";
        f.Open("Inventory");
        f.Click("Cell 0");
        Assert.Equal(["Move", "Drop", "Wear"], Captions());
        f.Click("Cell 1");
        Assert.Equal(["Move", "Drop", "-"], Captions());

        f.Click("Cell 0");
        f.Click("UsageButton 2");
        // Jackets belong in equipment cell 1. Wearing also ends the selection, which closes the
        // details.
        Assert.Equal("Leather jacket M", InventoryItemFunctions.GetEquipItems()[1].ItemName);
        Assert.Equal(("Inventory", ""), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
    }

    [Fact]
    public void TheCaptionsFollowThePanelOnEveryDraw()
    {
        using var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(("Leather jacket M", 1));
        f.Open("Inventory");
        f.Click("Cell 0");
        var details = ItemPanels.Find<ItemDetailsPrefab>("ItemDetailsPanel")!;
        // The panel kind is switched by hand and the same object drawn again, to show that the
        // captions are worked out at each draw. Going back to the inventory must bring Drop and
        // Wear back.
        details.currentPanel = ItemDetailsPrefab.Container;
        details.SetupDisplay();
        // A container's item offers no "Wear": wearing takes from the player's cell of that number.
        Assert.Equal(["Move", "Take", "-"], Captions());
        details.currentPanel = ItemDetailsPrefab.Inventory;
        details.SetupDisplay();
        Assert.Equal(["Move", "Drop", "Wear"], Captions());
    }

    /// <summary>
    /// Each row names a page, for the failure message, and lists the presses that lead to it from
    /// the opened inventory.
    /// </summary>
    public static TheoryData<string, string[]> InventoryPages => new()
    {
        { "an item's details", ["Cell 0"] },
        { "the drop confirmation", ["Cell 0", "UsageButton 1"] },
        { "a recipe's details", ["CraftItem 0"] },
        { "the worn clothing", ["EquipPanelBtn"] },
        { "the worn clothing over an item's details", ["Cell 0", "EquipButton"] },
    };

    [Theory]
    [MemberData(nameof(InventoryPages))]
    public void TabClosesTheInventoryWhateverPageShowsAndNoDetailsShowWithoutAnItem(string page, string[] presses)
    {
        using var f = new ItemPanelFixture(Islands.Game.Player.PlayerObjects.BuildMenuControls);
        f.PlayerCells = Cells16(("Log", 3), ("Stone Hatchet", 1));
        f.Host.Input.Tap(KeyCode.Tab);
        f.Host.RunFrames(2);
        Assert.Equal(("Inventory", "Crafting"), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        foreach (var press in presses)
        {
            f.Click(press);
            // Gives buttons that open their window after a delay the time to do so; otherwise Tab
            // would be tested on the page before.
            f.Host.AdvanceSeconds(0.5);
        }

        f.Host.Input.Tap(KeyCode.Tab);
        f.Host.RunFrames(2);
        // The tuples are compared inside Assert.True so that the page name can be given as the
        // failure message.
        Assert.True((f.Manager.LeftPanelString, f.Manager.RightPanelString, f.Manager.OverlapWindowString) == ("", "", ""), page);
        Assert.False(f.Manager.anyWindowOpen, page);

        // Opening again with the other key shows that closing also dropped the selection: the
        // crafting panel is back on the right and no details panel exists.
        f.Host.Input.Tap(KeyCode.I);
        f.Host.RunFrames(2);
        Assert.Equal(("Inventory", "Crafting"), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        Assert.Null(GameObject.FindWithTag("ItemDetailsPanel"));
        // The history starts afresh: one step back closes the inventory, the next opens the game menu.
        f.Host.Input.Tap(KeyCode.Escape);
        f.Host.RunFrames(2);
        Assert.Equal(("", "", ""), (f.Manager.LeftPanelString, f.Manager.RightPanelString, f.Manager.WindowString));
        f.Host.Input.Tap(KeyCode.Escape);
        f.Host.RunFrames(2);
        Assert.Equal("GameMainMenu", f.Manager.WindowString);
    }

    [Fact]
    public void SteppingBackPassesOverAnItemsDetailsWhoseItemIsForgotten()
    {
        using var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(("Log", 3));
        f.Open("Inventory", "Crafting");
        f.Click("Cell 0");
        // The inventory's equipment button opens the crafting window over the details, once its highlight has shown.
        f.Click("EquipButton");
        f.Host.AdvanceSeconds(0.5);
        Assert.Equal(("Inventory", "Crafting"), (f.Manager.LeftPanelString, f.Manager.RightPanelString));

        // The details page lies behind the crafting window in the history, but its item is no
        // longer selected. A single step must therefore end with both sides closed instead of
        // showing details without an item.
        f.Manager.ToggleWindowPanel("", "", "Back", "");
        f.Host.RunFrame();
        Assert.Equal(("", ""), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        Assert.Null(GameObject.FindWithTag("ItemDetailsPanel"));
    }
}
