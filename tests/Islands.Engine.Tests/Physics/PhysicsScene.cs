using System.Numerics;
using Islands.Engine;

namespace Islands.Engine.Tests.Physics;

/// <summary>Small scene builders for the physics tests: a host stepping one physics step per frame, and a hook recorder.</summary>
static class PhysicsScene
{
    public static HeadlessHost Host(Action build)
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameStep = Time.FixedDeltaTime });
        host.World.LoadSceneNow(new SceneDefinition(0, "Physics", build));
        return host;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        if (rotation is { } r) go.Transform.Rotation = r;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A flat floor whose top is at height 0.</summary>
    public static BoxCollider Floor(float size = 40) => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));

    /// <summary>Flat ground of the given kind ("box", "mesh" or "terrain"), 40 across, its top at height 0.</summary>
    public static Collider Ground(string kind)
    {
        switch (kind)
        {
            case "mesh":
            {
                var mesh = new Mesh
                {
                    Vertices = new[] { new Vector3(-20, 0, -20), new Vector3(20, 0, -20), new Vector3(20, 0, 20), new Vector3(-20, 0, 20) },
                    Triangles = new[] { 0, 1, 2, 0, 2, 3 },
                };
                var go = new GameObject("ground");
                var collider = go.AddComponent<MeshCollider>();
                collider.SharedMesh = mesh;
                return collider;
            }
            case "terrain":
            {
                var go = new GameObject("ground");
                go.Transform.Position = new Vector3(-20, 0, -20);
                var collider = go.AddComponent<TerrainCollider>();
                collider.TerrainData = new TerrainData(21, 40);
                return collider;
            }
            default:
                return Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        }
    }

    public static CharacterController Mover(string name, Vector3 feet)
    {
        var go = new GameObject(name);
        go.Transform.Position = feet;
        var mover = go.AddComponent<CharacterController>();
        mover.Center = new Vector3(0, 1, 0);
        return mover;
    }

    /// <summary>Moves like a walking motor: the set horizontal speed, gravity building up in the air and reset on the ground.</summary>
    public static void Walk(HeadlessHost host, CharacterController mover, Vector3 horizontalSpeed, float seconds, float gravity = 20)
    {
        float vertical = 0;
        int frames = (int)MathF.Round(seconds / Time.FixedDeltaTime);
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame();
            if (mover.IsGrounded) vertical = 0;
            vertical -= gravity * Time.FixedDeltaTime;
            mover.Move((horizontalSpeed + new Vector3(0, vertical, 0)) * Time.FixedDeltaTime);
        }
    }
}

/// <summary>Writes every contact hook it gets as "hook:other object".</summary>
sealed class ContactRecorder : Behaviour
{
    public readonly List<string> Calls = new();
    protected internal override void OnTriggerEnter(Collider other) => Calls.Add($"enter:{other.Name}");
    protected internal override void OnTriggerStay(Collider other) => Calls.Add($"stay:{other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Calls.Add($"exit:{other.Name}");
    protected internal override void OnCollisionEnter(Collision collision) => Calls.Add($"collision:{collision.GameObject.Name}");
    protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Calls.Add($"hit:{hit.GameObject.Name}");
}
