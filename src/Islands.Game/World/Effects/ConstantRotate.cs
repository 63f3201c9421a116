using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>Spins an object every frame: a fixed number of degrees about x and y per frame, and about z by time and speed.</summary>
public sealed class ConstantRotate : Behaviour
{
    public Transform? trans;
    public Vector3 rotateVector;
    public float rotateSpeed = 1f;

    protected override void Awake() => trans = Transform;

    protected override void Update()
    {
        if (trans == null) return;
        trans.Rotate(new Vector3(rotateVector.X, 0f, 0f));
        trans.Rotate(new Vector3(0f, rotateVector.Y, 0f));
        trans.Rotate(new Vector3(0f, 0f, rotateVector.Z * Time.DeltaTime * rotateSpeed));
    }
}
