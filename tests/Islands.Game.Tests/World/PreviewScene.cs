using System.Numerics;
using Islands.Engine;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

/// <summary>
/// A bare scene for placement previews: a main camera at <see cref="Eye"/> looking along +z, the body tagged
/// "Player" behind it facing +z, and whatever <c>more</c> adds. One physics step a frame.
/// </summary>
sealed class PreviewScene : IDisposable
{
    public static readonly Vector3 Eye = new(0f, 10f, 0f);
    public HeadlessHost Host { get; }
    public GameObject Body { get; private set; } = null!;

    public PreviewScene(Action? more = null, string sceneName = "Test")
    {
        Host = GameTestHost.Create(frameStep: 0.02);
        Host.Scene(() =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.Transform.Position = Eye;
            Body = new GameObject("PlayerBody") { Tag = Tags.Player };
            Body.Transform.Position = Eye + new Vector3(0f, 0f, -5f);
            more?.Invoke();
        }, sceneName);
    }

    public static GameObject Solid(string name, Vector3 at, Vector3 size, string tag = GameObject.Untagged, bool trigger = false)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>A building preview with the given flags and a 1-unit cube to be drawn.</summary>
    public static Deployable_BuildingComponent BuildingPreview(SnapFlags flags)
    {
        var go = new GameObject("Deployable_Test");
        go.AddComponent<MeshFilter>().Mesh = new Islands.Game.Art.MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("cube");
        go.AddComponent<MeshRenderer>().Material = new Material("preview");
        var piece = go.AddComponent<Deployable_BuildingComponent>();
        PreviewTemplates.SetFlags(piece, flags);
        return piece;
    }

    /// <summary>An object preview of a 1-unit cube standing on its origin, with its trigger.</summary>
    public static DeployableObject_Object ObjectPreview(float distance = 3f, bool inWater = false)
    {
        var go = new GameObject("Deployable_Thing") { Layer = Layers.IgnoreRaycast };
        go.AddComponent<MeshFilter>().Mesh = new Islands.Game.Art.MeshBuilder().Box(new Vector3(0f, 0.5f, 0f), Vector3.One, Color.White).Build("cube");
        go.AddComponent<MeshRenderer>().Material = new Material("preview");
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 0.55f, 0f);
        box.Size = new Vector3(0.9f, 0.9f, 0.9f);
        var item = go.AddComponent<DeployableObject_Object>();
        item.DistanceFromPlayer = distance;
        item.MustBeInWater = inWater;
        return item;
    }

    /// <summary>A terrain at the origin whose height is <paramref name="height"/> of the local x and z.</summary>
    public static Terrain Ground(Func<float, float, float> height, float size = 64f)
    {
        var data = new TerrainData(65, size);
        for (int z = 0; z < 65; z++)
            for (int x = 0; x < 65; x++)
                data.SetHeight(x, z, height(x * data.CellSize, z * data.CellSize));
        var go = new GameObject("Terrain") { Tag = "Terrain" };
        var terrain = go.AddComponent<Terrain>();
        terrain.Data = data;
        return terrain;
    }

    public void Frames(int n = 3) => Host.RunFrames(n);

    public void Dispose() => Host.Dispose();
}
