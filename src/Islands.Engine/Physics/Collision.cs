using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// A collision that began between a rigid body and another collider, as the collision-enter hook receives it:
/// <see cref="Collider"/> is the other side, seen from the object whose hook runs.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider collider, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }

    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>The other side's velocity minus this side's, at the start of the contact.</summary>
    public Vector3 RelativeVelocity { get; }
    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; }
    /// <summary>The contact normal, pointing from the other side towards this one.</summary>
    public Vector3 Normal { get; }
}
