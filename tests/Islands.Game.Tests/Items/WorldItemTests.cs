/*
 * Exercises loot crates and the label over a highlighted world object, in a scene that
 * InventoryFixture builds and the test steps by frames or seconds. Objects are created in the
 * fixture's build callback, which has run by the time the constructor returns, so each test keeps
 * them in locals declared beforehand. The crate tests then set f.Player as the inventory and
 * activate the crate, reading the outcome from f.Chat, the crate's tag and its remaining entries.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;

namespace Islands.Game.Tests.Items;

public class WorldItemTests
{
    /// <summary>
    /// Item names, not stock entries: they are compared with the ItemName that each crate entry
    /// resolves to.
    /// </summary>
    static readonly string[] StarterKit =
        { "Stone Hatchet", "Stone Pickaxe", "Wooden shovel", "Wooden bucket", "Apple", "Blueberry", "Waterskin", "Longbow", "Wooden arrow", "Compass", "World map" };

    /// <summary>
    /// Each stock string is an item key and an amount joined by a semicolon, such as "Log;2".
    /// </summary>
    static Loot_Crate Crate(params string[] stock) =>
        LootCrates.Build("LootCrate T", Vector3.Zero, Quaternion.Identity, stock).GetComponent<Loot_Crate>()!;

    [Fact]
    public void ALootCrateHandsOutItsEntriesInTurnThenHidesAndComesBackFullAfterItsTime()
    {
        Loot_Crate? crate = null;
        using var f = new InventoryFixture(build: () => crate = Crate("Log;2", "Apple;1"));
        f.Player = ItemPanelFixture.Cells16();
        f.Host.RunFrame();

        // One activation hands out one entry, in stock order, so the crate stays Interactive while
        // "Apple;1" is left.
        crate!.ActivateObject();
        Assert.Equal(["You got 2 Wooden Logs."], f.Chat);
        Assert.Equal("Interactive", crate.GameObject.Tag);

        crate.ActivateObject();
        Assert.Equal("You got 1 Apple.", f.Chat.Last());
        Assert.Equal("Log x2, Apple x1", string.Join(", ", InventoryFixture.Names(f.Player).Split(", ").Take(2)));
        Assert.Equal("InactiveResource", crate.GameObject.Tag);
        Assert.False(crate.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled);

        // 119 seconds is still too early and 120.5 is enough, which pins the return between those
        // two times.
        f.Host.AdvanceSeconds(119f);
        Assert.Equal("InactiveResource", crate.GameObject.Tag);
        f.Host.AdvanceSeconds(1.5f);
        Assert.Equal("Interactive", crate.GameObject.Tag);
        Assert.True(crate.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal(["Log;2", "Apple;1"], crate.thisItemsAndAmounts);
    }

    [Fact]
    public void ACrateThatStaysWhenEmptySaysThereIsNothingAndAFullInventoryKeepsTheEntry()
    {
        Loot_Crate? crate = null;
        using var f = new InventoryFixture(build: () => crate = Crate("Apple;1"));
        crate!.DieWhenEmpty = false;
        // The Log leaves no room for the Apple, so the activation must leave the entry in the
        // crate.
        f.Player = InventoryFixture.Cells(("Log", 1));
        f.Host.RunFrame();

        crate.ActivateObject();
        Assert.Equal(["Apple;1"], crate.thisItemsAndAmounts);
        Assert.Equal(["You have no empty slots in inventory to take this item."], f.Chat);

        // With this inventory the first activation takes the Apple and the second finds the crate
        // empty.
        f.Player = "0";
        crate.ActivateObject();
        crate.ActivateObject();
        Assert.Equal("There is nothing here.", f.Chat.Last());
        Assert.Equal("Interactive", crate.GameObject.Tag);
    }

    [Fact]
    public void MainWorldsCratesStandBesideEverySpawnPointAndHoldTheStarterKitBetweenThem()
    {
        var spawns = new[] { new Vector3(10, 260, 10), new Vector3(-40, 258, 5), new Vector3(0, 262, -30), new Vector3(25, 259, 40) };
        List<GameObject> crates = new();
        using var f = new InventoryFixture(build: () => crates = LootCrates.PlaceInMainWorld(spawns, at => at.Y - 2f));
        // Distinct names make each crate tell apart from the others; below, crate i has to belong
        // to spawn i.
        Assert.Equal(spawns.Length, crates.Select(c => c.Name).Distinct().Count());
        for (int i = 0; i < spawns.Length; i++)
        {
            // Distance is measured on X and Z alone, because height comes from the callback: a
            // spawn at Y 260 gives a crate at 258.
            Assert.InRange(Vector2.Distance(new(crates[i].Transform.Position.X, crates[i].Transform.Position.Z), new(spawns[i].X, spawns[i].Z)), 2f, 6f);
            Assert.Equal(spawns[i].Y - 2f, crates[i].Transform.Position.Y, 3);
        }
        var entries = crates.SelectMany(c => c.GetComponent<Loot_Crate>()!.itemsAndAmounts).ToList();
        var kinds = entries.Select(e => InventoryItemList.getItemClass(e.Split(';')[0]).ItemName).ToHashSet();
        Assert.DoesNotContain("empty", kinds);
        // The first argument is the larger set: each starter item must turn up in some crate, and
        // other kinds may too.
        Assert.Subset(kinds, StarterKit.ToHashSet());
        // Wherever a new game starts, the first tools are at hand.
        Assert.All(crates, c => Assert.Contains("Stone Hatchet;1", c.GetComponent<Loot_Crate>()!.itemsAndAmounts));
    }

    [Fact]
    public void FacingAnObjectAgainReplacesItsLabelAndADoorShowsNone()
    {
        // Registered just when absent, so a template that is already there is kept.
        if (!Templates.Has(InworldItem.LabelTemplate)) Templates.Register(InworldItem.LabelTemplate, () => new GameObject("InteractiveItemText"));
        InworldItem? chest = null, door = null;
        using var f = new InventoryFixture(build: () =>
        {
            chest = new GameObject("Chest").AddComponent<InworldItem>();
            chest.ItemName = "Wooden chest";
            chest.Transform.Position = new Vector3(3, 1, 0);
            door = new GameObject("Door").AddComponent<InworldItem>();
            door.ItemName = "Wooden door";
        });
        chest!.ActivateHighlighted();
        // The first label is held so that the test can see it die once the second activation has
        // replaced it.
        var first = chest.Text3D!;
        chest.ActivateHighlighted();
        f.Host.RunFrame();
        Assert.False(first.IsAlive());
        // The chest stands at Y 1 and its label at Y 3, two units above.
        Assert.Equal(new Vector3(3, 3, 0), chest.Text3D!.Transform.Position);
        Assert.Same(chest.Transform, chest.Text3D.Transform.Parent);

        chest.DeactivateHighlighted();
        f.Host.RunFrame();
        Assert.DoesNotContain(World.Current.Objects, o => o.Name.StartsWith("InteractiveItemText") && o.IsAlive());

        door!.ActivateHighlighted();
        Assert.True(door.isHighlighted);
        Assert.Null(door.Text3D);
    }
}
