using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;

namespace Islands.Game.Tests.Playthrough;

public class LootJourneyTests
{
    [Fact]
    public void FacingALootCrateAndPressingTheActionButtonEmptiesItIntoTheInventory()
    {
        using var play = new Playthrough();
        play.Boot();
        play.NewGame();
        var crate = GameObject.Find("LootCrate 0")!;
        var stock = crate.GetComponent<Loot_Crate>()!.itemsAndAmounts.ToList();
        var front = crate.Transform.Position + new Vector3(-1.3f, 0, 0);
        play.Place(front + new Vector3(0, PlayerBody.FeetBelowOrigin + 0.05f, 0), crate.Transform.Position);
        var faced = GameObject.Find(PlayerBody.HitColliderName)!.GetComponent<PlayerHitColliderInteractionController>()!;
        Assert.True(faced.InteractiveItemIsSelected);
        // The faced crate shows its name floating above it.
        var label = crate.GetComponentInChildren<InteractiveItemLabel>();
        Assert.NotNull(label);
        play.Host.RunFrame();
        Assert.Equal("Loot crate", label.NameText!.Text);
        Assert.True(label.NameText.Enabled);
        // An open inventory hides it, so that it does not show through the panels, and closing it brings it back.
        play.Tap(KeyCode.Tab);
        Assert.False(label.NameText.Enabled || label.ShadowText!.Enabled);
        play.Tap(KeyCode.Tab);
        play.Host.RunFrames(2);
        Assert.True(label.NameText.Enabled);

        for (int i = 0; i < stock.Count && crate.Tag == Tags.Interactive; i++)
        {
            play.Input.Click(0);
            play.Host.AdvanceSeconds(1.5);
        }

        Assert.Equal("InactiveResource", crate.Tag);
        var held = InventoryItemFunctions.GetInventoryItems(0).Where(i => i.ItemName != "empty").Select(i => i.ItemName + ";" + i.ItemAmount);
        Assert.Equal(stock.Order(), held.Order());

        // The hot bar shows the first cells; a digit key takes the item of its cell into the hand.
        var cells = InventoryItemFunctions.GetInventoryItems(0);
        for (int n = 0; n < 8; n++)
            Assert.Same(cells[n].ItemTexture, GameObject.Find("ConstantCellImage" + n)!.GetComponent<UITexture>()!.Texture);
        play.Tap(KeyCode.Alpha2);
        play.Host.RunFrames(3);
        Assert.Equal((cells[1].ItemName, 1), (WeaponController.instance!.CurrentItem!.ItemName, WeaponController.instance.CurrentItemCellNum));
        Assert.Empty(play.Errors);
        Assert.Empty(play.Warnings);
    }
}
