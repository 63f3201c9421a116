/*
 * Checks what wearing and taking off clothing does to the saved equipment cells, the figure's
 * models and hair, and the player's bonuses. The first two tests build a small figure and call
 * InventoryItemFunctions directly; the others go through the panels by clicks. Each test sets the
 * equipment and inventory cells before it acts, as both are saved text that the functions and
 * panels read. World and player are looked up globally, so the fixture must exist first.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Saves;
using static Islands.Game.Tests.Items.ItemPanelFixture;
using PlayerComponent = Islands.Game.Player.Player;

namespace Islands.Game.Tests.Items;

public class EquipmentTests
{
    /// <summary>
    /// Seven equipment cells, each written like an empty inventory cell.
    /// </summary>
    const string NoEquip = "0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0";

    /// <summary>A clothes holder with a model for the leather jacket and the hat mask (none for the other kinds) and the hair.</summary>
    static void BuildFigure()
    {
        var holder = new GameObject("ClothesHolder");
        // A model is matched to its item by name, so these names must equal the item names
        // exactly.
        new GameObject("Leather jacket M", holder.Transform);
        new GameObject("Hat mask M", holder.Transform);
        var hair = new GameObject("Hair");
        holder.AddComponent<ClothesHolderHandler>().hairObject = hair;
    }

    /// <summary>
    /// Inactive objects are searched too, because a hidden model must still be found to check that
    /// it is hidden.
    /// </summary>
    static GameObject Model(string name) => World.Current.Objects.First(o => o.Name == name);
    static PlayerComponent ThePlayer => GameObject.Find("_PlayerManager")!.GetComponent<PlayerComponent>()!;

    [Fact]
    public void WornPiecesShowTheirModelsHideTheHairAndAddUpTheirBonusesForThePlayer()
    {
        using var f = new ItemPanelFixture(build: BuildFigure);
        f.EquipCells = NoEquip;
        f.PlayerCells = Cells16(("Leather jacket M", 1), ("Hat mask M", 1), ("Heavy boots M", 1));
        Assert.False(Model("Leather jacket M").ActiveSelf);

        // The numbers are inventory cells. Wearing a piece empties its cell without shifting the
        // rest, so 1 and 2 still point at the mask and the boots.
        InventoryItemFunctions.WearItem(0);
        InventoryItemFunctions.WearItem(1);
        InventoryItemFunctions.WearItem(2);
        var pieces = new[] { "Leather jacket M", "Hat mask M", "Heavy boots M" }.Select(InventoryItemList.getItemClass).ToArray();
        Assert.True(Model("Leather jacket M").ActiveSelf && Model("Hat mask M").ActiveSelf);
        Assert.False(Model("Hair").ActiveSelf);
        // The boots have no model on this figure, yet their bonuses must be in the sums.
        Assert.Equal((pieces.Sum(p => p.ArmorBonusWorn), pieces.Sum(p => p.TempBonusWorn), pieces.Sum(p => p.StaminaBonusWorn), pieces.Sum(p => p.RadiationBonusWorn)),
            (ThePlayer.ArmorBonus, ThePlayer.TempBonus, ThePlayer.StaminaBonus, ThePlayer.RadiationBonus));

        // Here the number is an equipment cell, and 4 is the mask's. The hair comes back with the
        // mask gone, and the armour left is that of jacket and boots.
        InventoryItemFunctions.UnwearItem(4);
        Assert.True(Model("Hair").ActiveSelf);
        Assert.False(Model("Hat mask M").ActiveSelf);
        Assert.Equal(pieces[0].ArmorBonusWorn + pieces[2].ArmorBonusWorn, ThePlayer.ArmorBonus);
    }

    [Fact]
    public void APieceThatWearsOutTakesItsModelAndItsBonusesWithIt()
    {
        using var f = new ItemPanelFixture(build: BuildFigure);
        f.EquipCells = NoEquip;
        f.PlayerCells = Cells16(("Leather jacket M", 1));
        InventoryItemFunctions.WearItem(0);
        Assert.True(Model("Leather jacket M").ActiveSelf);

        // What the player's hits do to a worn piece at the end of its durability: the cell is emptied and saved.
        var worn = InventoryItemFunctions.GetEquipItems();
        // Cell 1 is the jacket's. UnwearItem is not called, so saving the changed list has to be
        // enough to hide the model and clear the bonuses.
        worn[1] = new Inventory_Empty();
        InventoryItemFunctions.SetEquipItems(worn);
        Assert.False(Model("Leather jacket M").ActiveSelf);
        Assert.Equal(0, ThePlayer.ArmorBonus);
    }

    [Fact]
    public void TheEquipmentPanelOpensAWornItemsDetailsAndTakesItOff()
    {
        using var f = new ItemPanelFixture();
        // One helmet and six empty cells make up the seven.
        f.EquipCells = InventoryFixture.Cells(("Light helmet M", 1)) + ",0;1;0,0;1;0,0;1;0,0;1;0,0;1;0";
        f.PlayerCells = Cells16();
        f.Open("Equip");
        var panel = ItemPanels.Find<PlayerEquipPrefab>("EquipPanel")!;
        Assert.Same(IconOf("Light helmet M"), Picture("EquipCellItemImage 0"));
        // The health bar is expected only for an item that wears down, so the answer comes from
        // the item's class.
        Assert.Equal(InventoryItemList.getItemClass("Light helmet M").ItemDegradable, panel.itemHealthBars[0]!.ActiveSelf);

        // An empty cell keeps its number but opens nothing.
        f.Click("EquipCell 3");
        Assert.Equal((3, "Equip"), (GameMemory.GetInt(GameId, SaveKeys.CurrentSelectedEquipItemDetailsCellNum), f.Manager.LeftPanelString));

        f.Click("EquipCell 0");
        Assert.Equal("ItemDetails Equip", f.Manager.LeftPanelString);
        Assert.Equal("Light helmet M", Text("EquipDetailsNameText"));
        Assert.StartsWith("Radiation bonus: ", Text("RadiationBonus"));

        // Taking off empties the equipment cell, puts the helmet in the first free inventory cell
        // and leads from the details back to the panel.
        f.Click("TakeOffButton");
        Assert.Equal(NoEquip, f.EquipCells);
        Assert.StartsWith(InventoryFixture.Cells(("Light helmet M", 1)), f.PlayerCells);
        Assert.Equal("Equip", f.Manager.LeftPanelString);
    }

    [Fact]
    public void TheInventoryLeadsToTheWornClothingInTheCraftingWindow()
    {
        using var f = new ItemPanelFixture();
        f.EquipCells = NoEquip;
        f.PlayerCells = Cells16();
        f.Open("Inventory");
        f.Click("EquipButton");
        // Time runs on before the check so that the window has opened.
        f.Host.AdvanceSeconds(0.3f);
        Assert.Equal(("Inventory", "Crafting"), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        // Exactly one live cell may bear this name, so a second copy of the clothing panel would
        // fail here.
        Assert.Single(World.Current.Objects, o => o.Name == "EquipCell 0" && o.ActiveInHierarchy);
        Assert.Equal("equip", GameMemory.GetString(GameId, SaveKeys.CraftOrEquipPanel));
    }

    [Fact]
    public void TakingOffIntoAFullInventoryLeavesThePieceWornAndStillStepsBack()
    {
        using var f = new ItemPanelFixture();
        string worn = InventoryFixture.Cells(("Light helmet M", 1)) + ",0;1;0,0;1;0,0;1;0,0;1;0,0;1;0";
        f.EquipCells = worn;
        // Sixteen single stones leave no empty cell for the helmet.
        f.PlayerCells = string.Join(",", Enumerable.Repeat("11;1;0", 16));
        f.Open("Equip");
        f.Click("EquipCell 0");
        f.Click("TakeOffButton");
        Assert.Equal(worn, f.EquipCells);
        Assert.Equal(["You have no empty slots in inventory to take this item."], f.Chat);
        // The details close even though nothing was taken off; only the chat line tells the player
        // why.
        Assert.Equal("Equip", f.Manager.LeftPanelString);
    }
}
