using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// The bow's launcher, on the camera's object: <see cref="Fire"/> sends a visible arrow along the object's forward
/// axis at a speed set by the charge. The arrow flies a ballistic path, sticks where it meets a terrain and is
/// removed a while later. It deals no damage: the bow's own ray decides hits.
/// </summary>
public sealed class ArrowFlight : Behaviour
{
    static Mesh? sharedMesh;
    static Material? sharedMaterial;

    public float SpeedAtFullCharge { get; set; } = 55f;
    public float SpeedAtNoCharge { get; set; } = 12f;
    public float Gravity { get; set; } = 9.81f;
    /// <summary>Where the arrow appears, in the launcher's own axes (a little right of and below the view).</summary>
    public Vector3 LaunchOffset { get; set; } = new(0.25f, -0.25f, 0.8f);
    /// <summary>Seconds an arrow stays once it has stuck, or once it has flown this long without landing.</summary>
    public float Lifetime { get; set; } = 8f;
    public Material? ArrowMaterial { get; set; }

    /// <summary>The damage value given with the last shot; kept for readers, the arrow applies none.</summary>
    public int LastDamage { get; private set; }

    /// <summary>Launches an arrow; <paramref name="power"/> is the bow's charge from 0 to 1.</summary>
    public GameObject Fire(float power, int damage)
    {
        LastDamage = damage;
        float speed = Mathf.Lerp(SpeedAtNoCharge, SpeedAtFullCharge, power);
        var go = new GameObject("Arrow");
        go.Transform.Position = Transform.TransformPoint(LaunchOffset);
        go.Transform.Rotation = Transform.Rotation;
        go.AddComponent<MeshFilter>().Mesh = sharedMesh ??= BuildMesh();
        go.AddComponent<MeshRenderer>().SharedMaterial = ArrowMaterial ?? (sharedMaterial ??= new Material("arrow"));
        var flight = go.AddComponent<FlyingArrow>();
        flight.Velocity = Transform.Forward * speed;
        flight.Gravity = Gravity;
        flight.Lifetime = Lifetime;
        return go;
    }

    /// <summary>A shaft, a head and two fletches along +z, 0.8 units long, coloured by its vertices.</summary>
    static Mesh BuildMesh()
    {
        var verts = new List<Vector3>();
        var cols = new List<Color32>();
        var tris = new List<int>();
        var wood = new Color32(150, 105, 60);
        var iron = new Color32(90, 90, 96);
        var feather = new Color32(235, 235, 225);

        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
        {
            int i = verts.Count;
            verts.AddRange(new[] { a, b, c, d });
            cols.AddRange(new[] { color, color, color, color });
            tris.AddRange(new[] { i, i + 1, i + 2, i, i + 2, i + 3 });
        }

        const float r = 0.012f, back = -0.55f, front = 0.2f;
        Quad(new(-r, -r, back), new(r, -r, back), new(r, -r, front), new(-r, -r, front), wood);
        Quad(new(-r, r, back), new(-r, r, front), new(r, r, front), new(r, r, back), wood);
        Quad(new(-r, -r, back), new(-r, -r, front), new(-r, r, front), new(-r, r, back), wood);
        Quad(new(r, -r, back), new(r, r, back), new(r, r, front), new(r, -r, front), wood);
        const float h = 0.035f, tip = 0.3f;
        var apex = new Vector3(0, 0, tip);
        Quad(new(-h, 0, front), new(0, h, front), apex, apex, iron);
        Quad(new(0, h, front), new(h, 0, front), apex, apex, iron);
        Quad(new(h, 0, front), new(0, -h, front), apex, apex, iron);
        Quad(new(0, -h, front), new(-h, 0, front), apex, apex, iron);
        Quad(new(0, -0.05f, back), new(0, 0.05f, back), new(0, 0.012f, back + 0.16f), new(0, -0.012f, back + 0.16f), feather);
        Quad(new(-0.05f, 0, back), new(0.05f, 0, back), new(0.012f, 0, back + 0.16f), new(-0.012f, 0, back + 0.16f), feather);

        var mesh = new Mesh { Name = "arrow", Vertices = verts.ToArray(), Colors = cols.ToArray(), Triangles = tris.ToArray() };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
