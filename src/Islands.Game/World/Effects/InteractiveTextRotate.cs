using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>Keeps a floating text facing the camera upright: it looks at the camera at its own height, then turns about.</summary>
public sealed class InteractiveTextRotate : Behaviour
{
    public Transform? cam;

    protected override void Awake() => Face();

    protected override void Update() => Face();

    void Face()
    {
        cam = Camera.Main?.Transform;
        if (cam == null) return;
        var target = cam.Position;
        target.Y = Transform.Position.Y;
        if (Vector3.DistanceSquared(target, Transform.Position) < 1e-8f) return;
        Transform.LookAt(target);
        Transform.Rotate(new Vector3(0f, 180f, 0f));
    }
}
