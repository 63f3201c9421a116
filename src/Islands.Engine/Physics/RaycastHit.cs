using System.Numerics;

namespace Islands.Engine;

/// <summary>Where a ray, line or sphere cast met a collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    /// <summary>The point on the collider's surface, in world space.</summary>
    public Vector3 Point { get; }
    /// <summary>The surface normal at the point, of length 1, facing the caster.</summary>
    public Vector3 Normal { get; }
    /// <summary>How far along the cast the hit lies.</summary>
    public float Distance { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public string Tag => Collider.GameObject.Tag;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
