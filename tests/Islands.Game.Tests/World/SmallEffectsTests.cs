/*
 * Checks small scene components by building a few objects in a headless host, stepping its clock
 * by frames and reading back transforms, materials, meshes and files. The atlas tests go through
 * Group, which builds the children first, then adds CombineMeshTexture and runs one frame so that
 * the component can do its work. Solid, Child and Quad supply inputs with known shades, sizes and
 * UV corners, so that a cell of the atlas can be told by one pixel or one vertex. The remaining
 * tests set up their own scene and choose a frame step that makes the expected times and angles
 * easy to compute. A host must be disposed by the test that made it, including those returned by
 * Group.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class SmallEffectsTests
{
    /// <summary>
    /// A single shade fills the whole texture, so one pixel read from a cell of the atlas tells
    /// which texture landed there. The size matters too: cells of 4 pixels in a grid of 2 make an
    /// atlas of 8 by 8.
    /// </summary>
    static Texture2D Solid(string name, byte shade, int size = 4)
    {
        var t = new Texture2D(size, size, name);
        t.Fill(new Color32(shade, shade, shade));
        return t;
    }

    /// <summary>A child quad with its own mesh (unless one is given), the texture and the static flag.</summary>
    static GameObject Child(Transform parent, string name, Texture2D? texture, bool isStatic, Mesh? mesh = null, float x = 0f)
    {
        var go = new GameObject(name, parent) { IsStatic = isStatic };
        go.Transform.Position = new Vector3(x, 0, 0);
        // A fresh quad for each call keeps one child's UVs apart from another's; only a test that
        // passes a mesh makes children share it.
        go.AddComponent<MeshFilter>().Mesh = mesh ?? Quad();
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name) { MainTexture = texture };
        return go;
    }

    /// <summary>
    /// A unit square in the xy plane whose UVs equal its x and y. Vertex 2 has UV (1, 1), so its
    /// value after mapping shows both the scale and the offset of the cell.
    /// </summary>
    static Mesh Quad() => new()
    {
        Vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) },
        UV = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
        Triangles = new[] { 0, 1, 2, 0, 2, 3 },
    };

    /// <summary>
    /// The settings are applied after the component is added but before the frame runs, so the
    /// combining must not happen as early as AddComponent for them to count. The caller owns the
    /// returned host and disposes it.
    /// </summary>
    static (HeadlessHost host, GameObject group) Group(Action<Transform> children, Action<CombineMeshTexture>? settings = null)
    {
        var host = GameTestHost.Create();
        GameObject group = null!;
        host.Scene(() =>
        {
            group = new GameObject("Group");
            children(group.Transform);
            var combine = group.AddComponent<CombineMeshTexture>();
            settings?.Invoke(combine);
        });
        host.RunFrame();
        return (host, group);
    }

    /// <summary>
    /// A missing mesh gives an empty array, so a later index into it fails the test instead of
    /// reading stale data.
    /// </summary>
    static Vector2[] UV(GameObject go) => go.GetComponent<MeshFilter>()!.Mesh?.UV ?? Array.Empty<Vector2>();

    [Fact]
    public void FiveChildrenOfTwoTexturesShareATwoByTwoAtlasAndStaticOnesBecomeOneMesh()
    {
        var a = Solid("A", 10);
        var b = Solid("B", 200);
        var kids = new List<GameObject>();
        var (host, group) = Group(t =>
        {
            // Four children use the same texture object, so five children need only two cells. B
            // stands at x = 5, away from the others at 0 to 3, which makes its vertices
            // recognisable after merging.
            for (int i = 0; i < 4; i++) kids.Add(Child(t, "A" + i, a, isStatic: true, x: i));
            kids.Add(Child(t, "B", b, isStatic: true, x: 5));
        });
        using (host)
        {
            var material = group.GetComponent<MeshRenderer>()!.SharedMaterial!;
            var atlas = material.MainTexture!;
            // Two textures need a grid of 2, and 2 cells of 4 pixels give 8 a side. The format and
            // mipmaps are those used when no settings are passed.
            Assert.Equal((8, 8, TextureFormat.RGB24, true), (atlas.Width, atlas.Height, atlas.Format, atlas.MipMaps));
            // Cells are 4 pixels wide, so (1, 1) lies in the first cell, (5, 1) in the second to
            // its right, and (1, 5) in the row above, which two textures leave empty.
            Assert.Equal(10, atlas.GetPixel(1, 1).r);
            Assert.Equal(200, atlas.GetPixel(5, 1).r);
            Assert.Equal(0, atlas.GetPixel(1, 5).r);
            var merged = group.GetComponent<MeshFilter>()!.Mesh!;
            // Five quads of four vertices make 20. They follow the order of the children, so
            // indices 0 to 15 belong to the A quads and 16 to 19 to B.
            Assert.Equal(20, merged.VertexCount);
            // The four A quads map into the lower-left quarter, B into the lower-right.
            Assert.All(merged.UV.Take(16), uv => Assert.True(uv.X <= 0.5f && uv.Y <= 0.5f));
            Assert.All(merged.UV.Skip(16), uv => Assert.True(uv.X >= 0.5f && uv.Y <= 0.5f));
            // B's first corner is (0, 0, 0) in its own mesh; the child's offset of 5 must be baked
            // into the merged vertices.
            Assert.Equal(new Vector3(5, 0, 0), merged.Vertices[16]);
            // The originals stay in the scene but stop drawing, otherwise they would be drawn on
            // top of the merged mesh.
            Assert.All(kids, k => Assert.False(k.GetComponent<MeshRenderer>()!.Enabled));
        }
    }

    [Fact]
    public void AGroupOfOneIsLeftAloneAndOneStaticObjectIsMappedButNotMerged()
    {
        var (one, single) = Group(t => Child(t, "A", Solid("A", 10), isStatic: true));
        using (one)
        {
            // The group gets a MeshFilter only when meshes are merged, so its absence shows that
            // no merging took place.
            Assert.Null(single.GetComponent<MeshFilter>());
            Assert.Equal(Quad().UV, UV(single.Transform.GetChild(0).GameObject));
        }
        var seeThrough = Solid("B", 20);
        // Refilling replaces the opaque fill with alpha 100, a value that survives only if the
        // atlas format has an alpha channel.
        seeThrough.Fill(new Color32(20, 20, 20, 100));
        var (host, group) = Group(t =>
        {
            Child(t, "A", Solid("A", 10), isStatic: true);
            // B is not static, which leaves one static child: too few to merge, yet both still
            // move to the common atlas.
            Child(t, "B", seeThrough, isStatic: false);
        }, combine => { combine.useMipMaps = false; combine.textureFormat = TextureFormat.RGBA32; });
        using (host)
        {
            Assert.Null(group.GetComponent<MeshFilter>());
            var first = group.Transform.GetChild(0).GameObject;
            var second = group.Transform.GetChild(1).GameObject;
            Assert.Same(first.GetComponent<MeshRenderer>()!.SharedMaterial, second.GetComponent<MeshRenderer>()!.SharedMaterial);
            // The object's own choice of atlas: here with alpha and without mipmaps.
            var atlas = first.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture!;
            Assert.Equal((TextureFormat.RGBA32, false, 100), (atlas.Format, atlas.MipMaps, atlas.GetPixel(5, 1).a));
            Assert.True(first.GetComponent<MeshRenderer>()!.Enabled);
            // UVs are halved and shifted by the cell: (1, 1) becomes (0.5, 0.5) in the first cell
            // and (0.5 + 0.5, 0.5) = (1, 0.5) in the second.
            Assert.Equal(new Vector2(0.5f, 0.5f), UV(first)[2]);
            Assert.Equal(new Vector2(1f, 0.5f), UV(second)[2]);
        }
    }

    [Fact]
    public void ASharedMeshIsMappedOnceAndTooManyTexturesOrAnOddOneLeaveThingsAlone()
    {
        // Two children with different textures use this one mesh, so their UVs need different
        // offsets and cannot both be written into it.
        var shared = Quad();
        var (host, group) = Group(t =>
        {
            Child(t, "A0", Solid("A", 10), isStatic: false, mesh: shared);
            Child(t, "B0", Solid("B", 20), isStatic: false, mesh: shared);
            // This texture is 8 pixels wide where the first one is 4, so it does not fit the
            // atlas's cells.
            Child(t, "Wide", Solid("W", 30, size: 8), isStatic: false);
        });
        using (host)
        {
            // The mesh passed in keeps its UVs while the two children show their own, so the
            // mapping works on copies. Scaling in place would have reached 0.25 after the second
            // child.
            Assert.Equal(new Vector2(1, 1), shared.UV[2]);
            Assert.Equal(new Vector2(0.5f, 0.5f), UV(group.Transform.GetChild(0).GameObject)[2]);
            Assert.Equal(new Vector2(1f, 0.5f), UV(group.Transform.GetChild(1).GameObject)[2]);
            // The child with the odd size keeps its full UV range, while its siblings are still
            // mapped.
            Assert.Equal(new Vector2(1, 1), UV(group.Transform.GetChild(2).GameObject)[2]);
        }
        var (crowd, many) = Group(t =>
        {
            // 65 different textures are one more than the largest grid, 8 by 8 = 64, can hold.
            for (int i = 0; i < 65; i++) Child(t, "T" + i, Solid("T" + i, (byte)i), isStatic: true);
        });
        using (crowd)
        {
            // A size of 0 means that no grid fits; nothing is then merged and the UVs stay as they
            // were.
            Assert.Equal(0, CombineMeshTexture.GetTextureSize(many.GetComponent<CombineMeshTexture>()!.objectsToCombine));
            Assert.Null(many.GetComponent<MeshFilter>());
            Assert.Equal(new Vector2(1, 1), UV(many.Transform.GetChild(0).GameObject)[2]);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 4)]
    [InlineData(16, 4)]
    [InlineData(17, 8)]
    [InlineData(64, 8)]
    [InlineData(65, 0)]
    public void TheAtlasGridGrowsByPowersOfTwo(int textures, int grid)
    {
        // The grid is the smallest power of two whose square holds the textures: 4 fit in 2 by 2,
        // 5 need 4 by 4, 17 need 8 by 8, and 65 exceed 64 and give 0.
        using var host = GameTestHost.Create();
        var list = new List<GameObject>();
        host.Scene(() =>
        {
            // A new texture for each object makes the number of objects equal to the number of
            // different textures.
            for (int i = 0; i < textures; i++) list.Add(Child(new GameObject("g").Transform, "T" + i, Solid("T" + i, 1), false));
        });
        Assert.Equal(grid, CombineMeshTexture.GetTextureSize(list));
    }

    [Fact]
    public void AnImpactEffectIsGoneAtTheFirstFrameAfterTwoSeconds()
    {
        using var host = GameTestHost.Create(frameStep: 0.1);
        GameObject effect = null!;
        host.Scene(() => { });
        host.RunFrame();
        float made = Time.AppTime;
        effect = new GameObject("Spark");
        effect.AddComponent<ImpactEffectDeath>();
        // The small margin keeps rounding in the summed 0.1 s steps from counting a time of about
        // 2.0 as past the limit. The loop should therefore stop near 2.1 s, which the bound of
        // 2.15 confirms.
        host.RunUntil(() => Time.AppTime > made + 2f + 1e-4f, 100);
        Assert.True(Time.AppTime - made < 2.15f);
        // Another frame runs before the check, so removal in the frame that passed two seconds or
        // in the one after it is accepted.
        host.RunFrame();
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void HidingTwiceOnlyRenewsTheMomentAndTheObjectComesBackWhereItWas()
    {
        using var host = GameTestHost.Create(frameStep: 0.05);
        ObjectHider hider = null!;
        host.Scene(() =>
        {
            var go = new GameObject("Wall");
            go.Transform.Position = new Vector3(1, 2, 3);
            go.AddComponent<MeshFilter>().Mesh = Quad();
            go.AddComponent<MeshRenderer>().Material = new Material("wall");
            hider = go.AddComponent<ObjectHider>();
        });
        host.RunFrame();
        hider.SetHidden();
        host.AdvanceSeconds(0.1);
        // The second call comes 0.1 s after the first, while the object is already moved away. It
        // must neither lower it again nor take the lowered place as the one to return to.
        hider.SetHidden();
        // Hiding lowers the object by 1000: 2 - 1000 = -998. Two shifts would give -1998.
        Assert.Equal(-998f, hider.Transform.Position.Y, 3);
        Assert.Equal(0.3f, hider.GetComponent<MeshRenderer>()!.Material!.Color.a, 3);
        host.AdvanceSeconds(0.15);
        Assert.True(hider.isHidden);
        host.AdvanceSeconds(0.15);
        // This is 0.3 s after the second call and 0.4 s after the first, and the object is back at
        // its place from before both.
        Assert.Equal(new Vector3(1, 2, 3), hider.Transform.Position);
        Assert.Equal(1f, hider.GetComponent<MeshRenderer>()!.Material!.Color.a);
        // The flag says that it was hidden, not that it is: coming back leaves it set.
        Assert.True(hider.isHidden);
    }

    [Fact]
    public void AFloatingTextFacesTheCameraUprightAndTheTerrainDrawsDetailFar()
    {
        using var host = GameTestHost.Create();
        GameObject text = null!;
        Islands.Engine.Terrain ground = null!;
        host.Scene(() =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            // The camera is 10 behind the text and 8 above it. Looking straight along that line
            // would tilt the text and bring the dot product below down to about 0.78 instead of 1.
            camera.Transform.Position = new Vector3(0, 10, -10);
            text = new GameObject("Label");
            text.Transform.Position = new Vector3(0, 2, 0);
            text.AddComponent<InteractiveTextRotate>();
            ground = new GameObject("Ground").AddComponent<Islands.Engine.Terrain>();
            // The lower-case terrain is a component of the game, not the engine's Terrain; it sits
            // on another object and sets the detail distance of the ground built above.
            new GameObject("Settings").AddComponent<terrain>();
        });
        host.RunFrame();
        // The text's front (+z) faces away from the camera, so that it reads the right way round; it does not tilt.
        Assert.Equal(1f, Vector3.Dot(text.Transform.Forward, Vector3.UnitZ), 3);
        Assert.Equal(1f, text.Transform.Up.Y, 3);
        Assert.Equal(terrain.DetailDistance, ground.DetailObjectDistance);
    }

    [Fact]
    public void ASpinnerTurnsByItsStepsAndSavingAPaintingMakesItsFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "h17-paint-" + Guid.NewGuid().ToString("N"));
        // The data path is shared static state, so it is kept here and put back even when an
        // assertion fails.
        string before = App.DataPath;
        using var host = GameTestHost.Create(frameStep: 0.5);
        try
        {
            App.DataPath = dir;
            ConstantRotate spinner = null!, roller = null!;
            Paintable paint = null!;
            host.Scene(() =>
            {
                spinner = new GameObject("Spinner").AddComponent<ConstantRotate>();
                spinner.rotateVector = new Vector3(0, 10, 0);
                roller = new GameObject("Roller").AddComponent<ConstantRotate>();
                roller.rotateVector = new Vector3(0, 0, 30);
                // The roller's turn depends on time: 30 degrees x 0.5 s x speed 2 = 30 degrees a
                // frame. The spinner's 10 degrees are taken whole in a frame.
                roller.rotateSpeed = 2;
                paint = new GameObject("Canvas").AddComponent<Paintable>();
                paint.RTexture = new RenderTexture(4, 4);
            });
            host.RunFrame();
            // The angles are read after a first frame, so the differences below cover exactly one
            // frame.
            float yaw = spinner.Transform.EulerAngles.Y, roll = roller.Transform.EulerAngles.Z;
            host.RunFrame();
            // Degrees per frame about y; about z by time (0.5 s a frame) and speed.
            Assert.Equal(10f, spinner.Transform.EulerAngles.Y - yaw, 2);
            Assert.Equal(30f, roller.Transform.EulerAngles.Z - roll, 2);
            paint.Save();
            host.RunFrame();
            Assert.True(File.Exists(Path.Combine(dir, Paintable.SavePath)));
        }
        finally
        {
            App.DataPath = before;
            // A failure before the save leaves no folder, and deleting a missing one would throw
            // and hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
