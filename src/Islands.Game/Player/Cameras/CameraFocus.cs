using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>A smoothed follow point above <see cref="CameraFocusPos"/>: what the orbit camera circles while the player rides.</summary>
public sealed class CameraFocus : Behaviour
{
    public Transform? CameraFocusPos;
    public Transform myTransform = null!;
    public Vector3 velocity;
    public Vector3 offset = new(-0.1394043f, 2.82935f, -0.7061768f);

    protected override void Awake() => myTransform = Transform;

    protected override void Update()
    {
        if (CameraFocusPos == null || !CameraFocusPos.GameObject.IsAlive()) return;
        var wanted = CameraFocusPos.Position + offset;
        myTransform.Position = VectorMath.SmoothDamp(myTransform.Position, wanted, ref velocity, 0.1f, Time.DeltaTime);
    }
}
