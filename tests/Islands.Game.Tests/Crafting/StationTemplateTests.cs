/*
 * Checks that station objects built from templates can be placed, saved and taken back. The first
 * class writes a deploy record by hand and lets a DeployManager rebuild the station from it, then
 * inspects the object's tag, identity and shape. The second puts a forge in front of the player's
 * body and uses the secondary action on it. In both, the templates must be registered before
 * anything is instantiated, and the record decides whether a station counts as placed by the
 * player.
 */
using Islands.Engine;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;

namespace Islands.Game.Tests.Crafting;

public class StationTemplateTests
{
    /// <summary>
    /// Pairs a kind with the tag its object must carry. Five kinds share the general tag, while the
    /// fire, the forge and the well have their own.
    /// </summary>
    public static TheoryData<string, string> Kinds => new()
    {
        { "Firepit", "fire" },
        { "Forge", "forge" },
        { "Anvil", "Interactive" },
        { "Brewing cauldron", "Interactive" },
        { "Water well", "well" },
        { "Sleeping bear fur", "Interactive" },
        { "Sleeping wolf skin", "Interactive" },
        { "Cloth bed", "Interactive" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachStationKindStandsOnItsBaseAndComesBackFromItsRecord(string name, string tag)
    {
        StationTemplates.Register();
        using var f = new InventoryFixture(build: () =>
        {
            // The highest record number has to be set too, so that the manager knows to look at
            // record 1.
            GameMemory.Set(InventoryFixture.GameId, SaveKeys.MaxNumberItemsDeployed, 1);
            // The fields are separated by stars: name, record number, position, rotation, an empty
            // field and the scene. The checks below expect the first three back on the object.
            GameMemory.Set(InventoryFixture.GameId, DeployRecord.Key(1), $"{name}*1*3,4,5*(0.0, 0.0, 0.0, 1.0)**MainWorld");
            new GameObject("_DeployManager").AddComponent<DeployManager>();
        });
        f.Host.RunFrame();

        var placed = GameObject.Find($"Deployed_{name}(Clone)");
        Assert.NotNull(placed);
        Assert.Equal(tag, placed.Tag);
        Assert.Equal(new System.Numerics.Vector3(3f, 4f, 5f), placed.Transform.Position);
        var saving = placed.GetComponent<DeploySaving>()!;
        // The number comes from the record, which ties the object to it for later saves and
        // removal.
        Assert.Equal((name, 1, false), (saving.ItemName, saving.myID, saving.DoesUpdateResaveOnTimer));
        Assert.Equal(name, placed.GetComponent<InworldItem>()!.ItemName);
        var box = placed.GetComponent<BoxCollider>()!;
        Assert.False(box.IsTrigger);
        // The origin is the centre of the base: the mesh and the box start at the ground and are centred on it.
        var bounds = placed.GetComponent<MeshFilter>()!.Mesh!.Bounds;
        Assert.InRange(bounds.Min.Y, -0.05f, 0.05f);
        Assert.InRange(bounds.Center.X, -0.2f, 0.2f);
        Assert.InRange(bounds.Center.Z, -0.2f, 0.2f);
        // A box centred at half its own height has its lower face exactly at the origin, so the
        // station neither sinks into the ground nor floats.
        Assert.Equal(box.Size.Y / 2f, box.Center.Y, 4);
        Assert.DoesNotContain(f.Lines, l => l.Contains("No template"));
    }
}

public class StationTakeBackTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlacedForgeIsTakenBackWithItsRecordAndAScenesOwnIsNot(bool placed)
    {
        GameObject forge = null!;
        using var s = new Player.HeldItemScene(["Stone Hatchet"], more: () =>
        {
            StationTemplates.Register();
            // Made 30 units above the body, out of its reach, until the test has decided whether
            // it is a placed one.
            forge = Templates.Instantiate(StationTemplates.PathOf("Forge"), Player.HeldItemScene.BodyStart + new System.Numerics.Vector3(0, 30f, 0),
                System.Numerics.Quaternion.Identity)!;
        });
        var saving = forge.GetComponent<DeploySaving>()!;
        // Writing a record is the only difference between the two cases; without it the forge
        // belongs to the scene.
        if (placed) saving.SaveNewDeploy("");
        // Brought just ahead of the body, so the interaction trigger faces it.
        forge.Transform.Position = Player.HeldItemScene.BodyStart + new System.Numerics.Vector3(0, -0.9f, 1.3f);
        s.RunSeconds(1.1);
        // Makes sure the action below is aimed at this forge; otherwise the case without a record
        // could pass for the wrong reason.
        Assert.Same(forge, Player.HeldItemScene.Faced.currentCollidingObject);
        Player.HeldItemScene.Button("SecondaryActionButton").Action();
        s.Host.RunFrame();
        // A placed forge leaves the world, lands in the inventory once and has its record emptied.
        // The scene's own stays and gives nothing.
        Assert.Equal(!placed, forge.IsAlive());
        Assert.Equal(placed ? 1 : 0, Player.HeldItemScene.Inventory.Count(i => i.ItemName == "Forge"));
        if (placed) Assert.Equal("", DeployRecord.ReadText(saving.myID));
    }
}
