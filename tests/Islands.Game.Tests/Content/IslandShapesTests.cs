/*
 * Checks the generated island terrains as height data, without a running world. Make turns a name
 * into terrain, and the tests then compare heights with the sea level. Stored heights are
 * relative, so BaseHeight is added before each comparison, while spawn points are in world space
 * and need Origin taken off first.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art.Terrain;

namespace Islands.Game.Tests.Content;

public class IslandShapesTests
{
    public static TheoryData<string> Islands => new() { "MainWorld", "Desert", "Volcanic" };

    static TerrainData Make(string name) => name switch
    {
        "MainWorld" => IslandShapes.MainWorld(),
        "Desert" => IslandShapes.Desert(),
        "Volcanic" => IslandShapes.Volcanic(),
        _ => IslandShapes.CaveWorld(),
    };

    [Theory]
    [MemberData(nameof(Islands))]
    public void AnIslandHasLandInTheMiddleAndSeaAtTheEdges(string name)
    {
        var data = Make(name);
        // Takes a position local to the terrain and gives the height in world space.
        float World(float lx, float lz) => IslandShapes.BaseHeight + data.SampleHeight(lx, lz);
        float s = IslandShapes.Size;
        Assert.True(World(s / 2, s / 2) > IslandShapes.WaterLevel + 2);
        // Samples the four corners and the middle of one side, each 5 units in from the edge.
        foreach (var (x, z) in new[] { (5f, 5f), (s - 5, 5f), (5f, s - 5), (s - 5, s - 5), (s / 2, 5f) })
            Assert.True(World(x, z) < IslandShapes.WaterLevel - 5, $"{name} edge at {x},{z} is above the sea");
        int land = data.Heights.Count(h => IslandShapes.BaseHeight + h > IslandShapes.WaterLevel);
        Assert.InRange(land / (float)data.Heights.Length, 0.2f, 0.7f);
    }

    [Fact]
    public void ShapesAreTheSameEveryTimeAndSpawnPointsStandOnDryLand()
    {
        Assert.Equal(IslandShapes.MainWorld().Heights, IslandShapes.MainWorld().Heights);
        var data = IslandShapes.MainWorld();
        var spawns = IslandShapes.SpawnPoints(data);
        Assert.Equal(4, spawns.Length);
        foreach (var p in spawns)
        {
            var local = p - IslandShapes.Origin;
            Assert.True(p.Y > IslandShapes.WaterLevel);
            // A spawn point must float 1 to 2 units above the ground beneath it.
            Assert.InRange(p.Y - (IslandShapes.BaseHeight + data.SampleHeight(local.X, local.Z)), 1f, 2f);
        }
    }
}
