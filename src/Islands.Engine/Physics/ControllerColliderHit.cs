using System.Numerics;

namespace Islands.Engine;

/// <summary>What a character mover touched during a move, as its object's hit hook receives it.</summary>
public sealed class ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal,
        Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterController Controller { get; }
    /// <summary>The collider that was touched.</summary>
    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>The touched point on the collider's surface, in world space.</summary>
    public Vector3 Point { get; }
    /// <summary>The surface normal at the point, facing the mover.</summary>
    public Vector3 Normal { get; }
    /// <summary>The direction the mover was going when it touched.</summary>
    public Vector3 MoveDirection { get; }
    /// <summary>How far the mover went in that direction before it touched.</summary>
    public float MoveLength { get; }
}
