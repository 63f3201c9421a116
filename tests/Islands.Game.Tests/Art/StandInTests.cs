/*
 * Checks the coarser meshes that hang off a full mesh through its Distant link. One theory takes
 * its full meshes from the node looks and variants, the other from a table of factories, and both
 * hand them to one shared assertion that walks the chain to its end. Triangle counts are compared
 * with the previous link, but bounds and mean colour with the full mesh, so small errors can't add
 * up along the chain.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Art;

public class StandInTests
{
    public static TheoryData<NodeLook> Looks => new(Enum.GetValues<NodeLook>());

    /// <summary>The made things that stand in the merged cells beside the trees and rocks.</summary>
    static readonly Dictionary<string, Func<Mesh>> Made = new()
    {
        ["ladder"] = () => Ladders.LadderMesh(Ladders.DefaultHeight),
        ["lookout tower"] = () => Ladders.TowerMesh(7f, 3),
        ["loot crate"] = () => ContainerTemplates.LootCrateMesh,
        ["cave mouth"] = () => TeleporterArt.CaveArch(41),
        ["cave exit"] = () => TeleporterArt.CaveArch(43),
    };

    /// <summary>
    /// Only the names become theory data; the factory is called when its own case runs.
    /// </summary>
    public static TheoryData<string> MadeNames => new(Made.Keys);

    [Theory]
    [MemberData(nameof(Looks))]
    public void EachStandInIsCoarserYetKeepsTheSizeFootingAndColourOfItsMesh(NodeLook look)
    {
        for (int variant = 0; variant < NodeMeshes.Variants; variant++)
        {
            var full = NodeMeshes.For(look, variant);
            // The shared check compares heights only with the full mesh, so the absolute footing
            // at y = 0 is pinned here.
            Assert.Equal(0f, full.Bounds.Min.Y, 1e-4f);
            AssertStandInsKeepTheLook(full, $"{look} {variant}");
        }
    }

    [Theory]
    [MemberData(nameof(MadeNames))]
    public void MadeThingsStandInsAreCoarserYetKeepTheirSizeFootingAndColour(string name) => AssertStandInsKeepTheLook(Made[name](), name);

    static void AssertStandInsKeepTheLook(Mesh full, string name)
    {
        // Without a first link the loop below would never run and the test would pass unproven.
        Assert.NotNull(full.Distant);
        // The longest side scales the tolerances: at 10 units a corner may move by less than 1.2,
        // and the base from 0.5 down to 0.2 up.
        float side = MathF.Max(full.Bounds.Size.X, MathF.Max(full.Bounds.Size.Y, full.Bounds.Size.Z));
        var fullColour = MeanColour(full);
        var nearer = full;
        for (var far = full.Distant; far != null; nearer = far, far = far.Distant)
        {
            string what = $"{name} {far.Name}";
            Assert.True(far.Triangles.Length < nearer.Triangles.Length, $"{what}: {far.Triangles.Length / 3} triangles, no fewer than the nearer mesh");
            Assert.True(Vector3.Distance(far.Bounds.Min, full.Bounds.Min) < side * 0.12f, $"{what}: lower corner {far.Bounds.Min} against {full.Bounds.Min}");
            Assert.True(Vector3.Distance(far.Bounds.Max, full.Bounds.Max) < side * 0.12f, $"{what}: upper corner {far.Bounds.Max} against {full.Bounds.Max}");
            // Moved with the full mesh, not grounded on its own: a stand-in neither floats nor sinks.
            Assert.InRange(far.Bounds.Min.Y - full.Bounds.Min.Y, -side * 0.05f, side * 0.02f);
            var colour = MeanColour(far);
            Assert.True((colour - fullColour).Length() < 0.05f, $"{what}: mean colour {colour} against {fullColour}");
        }
    }

    /// <summary>The colour a face shows on average, weighted by its area.</summary>
    static Vector3 MeanColour(Mesh mesh)
    {
        var sum = Vector3.Zero;
        float total = 0f;
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[t]];
            // The cross product is twice the triangle's area; the factor cancels in the final
            // division, as the total carries it too.
            float area = Vector3.Cross(mesh.Vertices[mesh.Triangles[t + 1]] - a, mesh.Vertices[mesh.Triangles[t + 2]] - a).Length();
            var c = mesh.Colors[mesh.Triangles[t]];
            sum += new Vector3(c.r, c.g, c.b) / 255f * area;
            total += area;
        }
        return sum / total;
    }
}
