using System.Numerics;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Islands.Engine;

/// <summary>
/// The physics world's record of one registered collider: its Jitter2 shapes, the body carrying them (its own
/// static or kinematic body, or the compound of the rigid body it belongs to) and what it was built from.
/// </summary>
internal sealed class ColliderBinding
{
    public ColliderBinding(Collider collider, int id)
    {
        Collider = collider;
        Id = id;
        HasData = collider is TerrainCollider or MeshCollider;
    }

    public readonly Collider Collider;
    /// <summary>A terrain or mesh collider, whose shape follows its data as well as its transform.</summary>
    public readonly bool HasData;
    /// <summary>Unique per registration: pair keys of contacts are made from it.</summary>
    public readonly int Id;
    public readonly List<RigidBodyShape> Shapes = new();

    /// <summary>The rigid body compound this collider is part of; null for a static collider, a mover or a terrain.</summary>
    public BodyBinding? Owner;
    /// <summary>The collider's own body: static for scenery, kinematic for a mover; null in a compound or for a terrain.</summary>
    public JRigidBody? OwnBody;
    public TerrainProxy? Terrain;

    /// <summary>The transform version, scale and data versions the shapes and pose were last built from.</summary>
    public int TransformVersion;
    public Vector3 Scale;
    public int DataVersion;
    /// <summary>In a compound: the pose of the collider's object in the body's frame when the shapes were built.</summary>
    public Vector3 BodyOffset;
    public Quaternion BodyRotation = Quaternion.Identity;

    /// <summary>Grows whenever the world pose or shape changes, so that trigger tests between unmoved colliders are reused.</summary>
    public int PoseStamp;
    /// <summary>Moved at least once since it was registered: checked before every query, not only once a frame.</summary>
    public bool Hot;
    /// <summary>When it became hot: queries sync the hot colliders in that order.</summary>
    public int HotOrder;
    /// <summary>Its transform moved since the physics world last caught up with it.</summary>
    public bool Moved;
    /// <summary>Marks the last query or pass that looked at this collider, to count each collider once.</summary>
    public int VisitMark;

    /// <summary>A mover's last move that went nowhere, answered again while nothing around it changes.</summary>
    public MoverMemo? Memo;

    public bool IsMover => Collider is CharacterController;

    /// <summary>A mover whose collisions are off: rigid bodies and other movers pass through it.</summary>
    public bool PassThrough => Collider is CharacterController { DetectCollisions: false };

    /// <summary>The rigid body whose object also receives this collider's contacts, when it sits on another object.</summary>
    public GameObject? OwnerObject => Owner != null && Owner.Rigidbody.GameObject != Collider.GameObject ? Owner.Rigidbody.GameObject : null;
}
