/*
 * Checks what Terrain answers about a point or a face: height, coverage, colour and grass. Slope
 * builds a field whose height equals its local x, so expected heights can be read off the
 * position. The terrain is created inside a TestScene callback, and the tests query it while that
 * host is alive.
 */
using System.Numerics;

namespace Islands.Engine.Tests.Rendering;

public class TerrainTests
{
    static Terrain Slope(Vector3 origin)
    {
        // Height rises 1 unit per unit of x: a 45 degree slope over a 10 x 10 field.
        var data = new TerrainData(11, 10f);
        for (int z = 0; z < 11; z++)
            for (int x = 0; x < 11; x++) data.SetHeight(x, z, x);
        var go = new GameObject("Terrain");
        go.Transform.Position = origin;
        var terrain = go.AddComponent<Terrain>();
        terrain.Data = data;
        return terrain;
    }

    [Fact]
    public void HeightsAreSampledInWorldSpaceAndOnlyOverTheField()
    {
        Terrain t = null!;
        using var host = TestScene.Build(() => t = Slope(new Vector3(100, 5, 200)));
        // Local x is 2.5, halfway between samples 2 and 3, and the origin adds 5. The y of the
        // point asked about plays no part.
        Assert.Equal(5f + 2.5f, t.SampleHeight(new Vector3(102.5f, 0, 203)), 4);
        // The far corner itself still counts as covered.
        Assert.True(t.Covers(new Vector3(110, 0, 210)));
        Assert.False(t.Covers(new Vector3(99, 0, 205)));
        Assert.Same(t, Terrain.ActiveTerrain);
    }

    [Theory]
    [InlineData(1f, 1f, "sand", false)]
    [InlineData(10f, 1f, "grass", true)]
    [InlineData(10f, 0.5f, "steep", false)]
    [InlineData(60f, 1f, "rock", false)]
    [InlineData(200f, 0.95f, "snow", false)]
    public void FacesAreColouredByHeightBandAndSlope(float height, float normalY, string expected, bool grass)
    {
        Terrain t = null!;
        using var host = TestScene.Build(() => t = Slope(Vector3.Zero));
        var named = new Dictionary<string, Color>
        {
            ["sand"] = new(1, 1, 0), ["grass"] = new(0, 1, 0), ["rock"] = new(0.5f, 0.5f, 0.5f), ["snow"] = Color.White, ["steep"] = Color.Black,
        };
        t.SteepColor = named["steep"];
        // Read after SteepColor is set, so the rise is due to Bands alone.
        int before = t.SettingsVersion;
        // Listed out of order on purpose of the check: the band with the highest start not above
        // the height wins, so 10 falls in the one from 2 and 60 in the one from 45. Slope goes
        // first, as normalY 0.5 gives the steep colour and no grass.
        t.Bands = new[]
        {
            new TerrainBand(90f, named["snow"]), new TerrainBand(float.NegativeInfinity, named["sand"]),
            new TerrainBand(2f, named["grass"], Grass: true), new TerrainBand(45f, named["rock"]),
        };
        Assert.True(t.SettingsVersion > before);
        Assert.Equal(named[expected], t.ColorAt(height, normalY));
        Assert.Equal(grass, t.GrowsGrass(height, normalY));
    }
}
