using Islands.Engine;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;

namespace Islands.Game.Tests.Crafting;

public class StationTemplateTests
{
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
            GameMemory.Set(InventoryFixture.GameId, DeployRecord.MaxNumberItemsDeployed, 1);
            GameMemory.Set(InventoryFixture.GameId, "Deployed_1", $"{name}*1*3,4,5*(0.0, 0.0, 0.0, 1.0)**MainWorld");
            new GameObject("_DeployManager").AddComponent<DeployManager>();
        });
        f.Host.RunFrame();

        var placed = GameObject.Find($"Deployed_{name}(Clone)");
        Assert.NotNull(placed);
        Assert.Equal(tag, placed.Tag);
        Assert.Equal(new System.Numerics.Vector3(3f, 4f, 5f), placed.Transform.Position);
        var saving = placed.GetComponent<DeploySaving>()!;
        Assert.Equal((name, 1, false), (saving.ItemName, saving.myID, saving.DoesUpdateResaveOnTimer));
        Assert.Equal(name, placed.GetComponent<InworldItem>()!.ItemName);
        var box = placed.GetComponent<BoxCollider>()!;
        Assert.False(box.IsTrigger);
        // The origin is the centre of the base: the mesh and the box start at the ground and are centred on it.
        var bounds = placed.GetComponent<MeshFilter>()!.Mesh!.Bounds;
        Assert.InRange(bounds.Min.Y, -0.05f, 0.05f);
        Assert.InRange(bounds.Center.X, -0.2f, 0.2f);
        Assert.InRange(bounds.Center.Z, -0.2f, 0.2f);
        Assert.Equal(box.Size.Y / 2f, box.Center.Y, 4);
        Assert.DoesNotContain(f.Lines, l => l.Contains("No template"));
    }
}
