/*
 * Checks how DetailLevels picks a level from a distance, turns a real distance into a reference
 * distance for a given camera, and picks the mesh for a level. The three work as a chain:
 * ReferenceDistance feeds Choose, and the level from Choose feeds MeshAt. Choose also takes the
 * current level, so a caller has to hand back its last result to be held near a threshold.
 */
namespace Islands.Engine.Tests.Rendering;

/// <summary>
/// A current level of -1 means none yet, so distance alone decides. Otherwise the 5% applies: level
/// 0 lasts to 115.5, so 114 stays and 116 moves on; level 1 lasts down to 104.5, so 106 stays and
/// 104 drops back. A long move skips levels, as 400 does from 0 to 3.
/// </summary>
public class DetailLevelsTests
{
    // Levels begin at 110, 240 and 360 reference metres and are held 5% past either end of their band.
    [Theory]
    [InlineData(0f, -1, 0)]
    [InlineData(109f, -1, 0)]
    [InlineData(111f, -1, 1)]
    [InlineData(300f, -1, 2)]
    [InlineData(5000f, -1, 3)]
    [InlineData(114f, 0, 0)]
    [InlineData(116f, 0, 1)]
    [InlineData(106f, 1, 1)]
    [InlineData(104f, 1, 0)]
    [InlineData(250f, 1, 1)]
    [InlineData(253f, 1, 2)]
    [InlineData(350f, 3, 3)]
    [InlineData(400f, 0, 3)]
    [InlineData(20f, 3, 0)]
    public void TheLevelFollowsTheDistanceAndIsHeldNearItsBand(float distance, int current, int expected) =>
        Assert.Equal(expected, DetailLevels.Choose(distance, current));

    [Fact]
    public void ACellSwayingAcrossAThresholdKeepsOneLevelUntilItIsWellPast()
    {
        int level = -1;
        var seen = new List<int>();
        // Each result is fed back in. 113 is still under 115.5, 118 switches to level 1, 108 is
        // still above 104.5, and 103 switches back.
        foreach (float d in new[] { 100f, 108f, 112f, 109f, 113f, 111f, 118f, 112f, 108f, 111f, 103f })
            seen.Add(level = DetailLevels.Choose(d, level));
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 0 }, seen);
    }

    [Fact]
    public void DistancesAreToldBySizeOnScreen()
    {
        Camera small = null!;
        using (TestScene.Build(() => small = new GameObject("cam").AddComponent<Camera>()))
        {
            Assert.Equal(150f, DetailLevels.ReferenceDistance(small, 150f), 2);
            small.FieldOfView = 30f;
            // A narrower field magnifies: the same tree shows as large as one about half as far in the reference view.
            Assert.InRange(DetailLevels.ReferenceDistance(small, 150f), 69f, 73f);
            small.Orthographic = true;
            small.OrthographicSize = 300f;
            // Without perspective, size on screen does not depend on distance, so 1 and 900 give
            // the same result.
            Assert.Equal(DetailLevels.ReferenceDistance(small, 1f), DetailLevels.ReferenceDistance(small, 900f));
            Assert.Equal(3, DetailLevels.Choose(DetailLevels.ReferenceDistance(small, 1f), -1));
        }
        Camera tall = null!;
        // Twice the pixel height shows things twice as large, so 200 counts as about 100, short of
        // the 110 where level 1 begins.
        using (TestScene.Build(() => tall = new GameObject("cam").AddComponent<Camera>(), 2560, 1440))
            Assert.Equal(0, DetailLevels.Choose(DetailLevels.ReferenceDistance(tall, 200f), -1));
    }

    [Fact]
    public void EachLevelShowsTheStandInOfItsDepthAndLeavesOutWhatIsTooSmall()
    {
        var full = new Mesh { Name = "full" };
        var coarse = full.Distant = new Mesh { Name = "coarse" };
        var coarsest = coarse.Distant = new Mesh { Name = "coarsest" };
        var plain = new Mesh { Name = "plain" };
        // Each level goes one step down the Distant chain; level 3 finds no further mesh and keeps
        // the last one.
        Assert.Equal(new[] { full, coarse, coarsest, coarsest }, Enumerable.Range(0, DetailLevels.Count).Select(l => DetailLevels.MeshAt(full, 5f, l)));
        Assert.All(Enumerable.Range(0, DetailLevels.Count), l => Assert.Same(plain, DetailLevels.MeshAt(plain, 5f, l)));
        // A 0.5 m pebble is about 2.8 pixels where level 1 begins, 1.3 where level 2 does.
        Assert.Equal(new[] { full, coarse, null, null }, Enumerable.Range(0, DetailLevels.Count).Select(l => DetailLevels.MeshAt(full, 0.5f, l)));
        // Level 0 leaves nothing out, however small.
        Assert.Same(full, DetailLevels.MeshAt(full, 0.001f, 0));
    }
}
