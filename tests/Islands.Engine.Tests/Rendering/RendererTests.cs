/*
 * Checks the state around rendering: material copies per renderer, the static list of active
 * renderers, world bounds, the set type behind such lists, and the global quality level. Renderers
 * are made in a scene callback, then switched, moved or destroyed while the tests read
 * Renderer.Active. QualitySettings outlives a test, so the test that changes it has to put it
 * back.
 */
using System.Numerics;

namespace Islands.Engine.Tests.Rendering;

public class RendererTests
{
    /// <summary>
    /// Two opposite corners are enough to give bounds from -1 to 1 on each axis; the single
    /// triangle is no real cube. RecalculateBounds comes after the vertices it reads.
    /// </summary>
    static Mesh Cube()
    {
        var mesh = new Mesh { Vertices = new[] { new Vector3(-1, -1, -1), new Vector3(1, 1, 1), new Vector3(1, -1, 1) }, Triangles = new[] { 0, 1, 2 } };
        mesh.RecalculateBounds();
        return mesh;
    }

    [Fact]
    public void ReadingTheMaterialGivesThisRendererItsOwnCopy()
    {
        var shared = new Material("bark") { Color = Color.Green };
        MeshRenderer a = null!, b = null!;
        using var host = TestScene.Build(() =>
        {
            a = new GameObject("a").AddComponent<MeshRenderer>();
            b = new GameObject("b").AddComponent<MeshRenderer>();
        });
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        // Reading Material makes the copy and puts it in this renderer's SharedMaterial, so the
        // colour change reaches neither the shared material nor b. Later reads return the same
        // copy.
        a.Material!.Color = Color.Red;
        Assert.Equal(Color.Green, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Equal("bark (Instance)", a.Material.Name);
    }

    [Fact]
    public void RenderersAreListedOnlyWhileActiveAndEnabledAndBoundsFollowTheTransform()
    {
        MeshRenderer r = null!;
        using var host = TestScene.Build(() =>
        {
            var go = new GameObject("rock");
            go.AddComponent<MeshFilter>().Mesh = Cube();
            r = go.AddComponent<MeshRenderer>();
            go.Transform.Position = new Vector3(10, 0, 0);
            go.Transform.LocalScale = new Vector3(2, 2, 2);
        });
        Assert.Contains(r, Renderer.Active.Items);
        // Bounds of -1 to 1 scaled by 2 give -2 to 2, and moving by 10 along x gives 8 to 12.
        Assert.Equal(new Bounds(new Vector3(8, -2, -2), new Vector3(12, 2, 2)), r.Bounds);
        r.Enabled = false;
        Assert.DoesNotContain(r, Renderer.Active.Items);
        r.Enabled = true;
        r.GameObject.SetActive(false);
        Assert.Empty(Renderer.Active.Items);
        // Active again before being destroyed, so the empty list below is owed to the destruction
        // and not to the earlier switch.
        r.GameObject.SetActive(true);
        GameObject.Destroy(r.GameObject);
        host.RunFrame();
        Assert.Empty(Renderer.Active.Items);
    }

    [Fact]
    public void ActiveSetKeepsEveryOtherEntryWhenOneLeaves()
    {
        var set = new ActiveSet<string>();
        using var host = TestScene.Build(() => { });
        foreach (var s in new[] { "a", "b", "c", "d" }) set.Add(s);
        // Adding "b" twice must still leave one entry, so a single removal takes it out. Removing
        // the absent "x" changes nothing.
        set.Add("b");
        set.Remove("b");
        set.Remove("x");
        // Sorted before comparing, so the test does not depend on the order left after a removal.
        Assert.Equal(new[] { "a", "c", "d" }, set.Items.OrderBy(s => s));
    }

    [Fact]
    public void QualityLevelsAreClampedAndScaleTheFoliage()
    {
        using var log = new Storage.LogCapture();
        // The level is global; the finally block sets it to 2 even when an assert fails, so later
        // tests do not inherit it.
        try
        {
            // Above the highest level, 7 is clamped to 3 and logged as exactly one warning.
            QualitySettings.SetQualityLevel(7);
            Assert.Equal(3, QualitySettings.Level);
            Assert.Single(log.Warnings("Quality level 7"));
            QualitySettings.SetQualityLevel(0);
            Assert.Equal("Low", QualitySettings.Name);
            Assert.True(QualitySettings.FoliageDensity < 1f);
        }
        finally { QualitySettings.SetQualityLevel(2); }
    }
}
