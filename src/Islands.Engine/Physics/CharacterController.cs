using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// A capsule character mover. <see cref="Move"/> moves the object by a displacement at once (call it from Update),
/// sliding along what it meets, stepping up ledges no higher than <see cref="StepOffset"/>, standing on slopes up to
/// <see cref="SlopeLimit"/> and sliding off steeper ones; it raises <c>OnControllerColliderHit</c> on its object
/// for each collider it touches. The capsule stands upright at <see cref="Center"/> from the object's position and
/// keeps <see cref="SkinWidth"/> from what it touches. Writing the object's position moves the mover too.
/// </summary>
public sealed class CharacterController : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    bool detectCollisions = true;

    public Vector3 Center { get => center; set { center = value; Changed(); } }
    public float Radius { get => radius; set { radius = value; Changed(); } }
    /// <summary>The full height of the capsule, caps included.</summary>
    public float Height { get => height; set { height = value; Changed(); } }
    /// <summary>The steepest slope, in degrees, that the mover stands on and walks up.</summary>
    public float SlopeLimit { get; set; } = 45f;
    /// <summary>The highest ledge, in world units, that the mover steps onto while walking on the ground.</summary>
    public float StepOffset { get; set; } = 0.3f;
    /// <summary>The gap the mover keeps from what it touches.</summary>
    public float SkinWidth { get; set; } = 0.08f;
    /// <summary>A move shorter than this does nothing.</summary>
    public float MinMoveDistance { get; set; } = 0.001f;
    /// <summary>Whether rigid bodies and other movers collide with this one; off, they pass through it.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value) return;
            detectCollisions = value;
            if (Binding != null && PhysicsWorld.Of(this) is { } physics) physics.SolidEpoch++;
        }
    }

    /// <summary>Whether the last move ended on ground that can be stood on.</summary>
    public bool IsGrounded { get; internal set; }
    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; internal set; }
    /// <summary>The last move's actual displacement per second.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>
    /// Moves by <paramref name="motion"/> (world units) against the colliders and bodies around, and reports what it
    /// touched. A disabled mover does not move; without a physics world the object is simply translated.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled) return CollisionFlags.None;
        var physics = PhysicsWorld.Of(this);
        if (physics != null) return physics.Move(this, motion);
        Transform.Position += motion;
        return CollisionFlags.None;
    }

    /// <summary>The capsule's centre, radius and full height in world space, after the object's scale.</summary>
    internal (Vector3 center, float radius, float height) WorldCapsule()
    {
        var s = Transform.LossyScale;
        return (Transform.Position + center * s, radius * MaxAbs(s.X, s.Z), height * MathF.Abs(s.Y));
    }

    internal override Bounds WorldBounds()
    {
        var (c, r, h) = WorldCapsule();
        var e = new Vector3(r, MathF.Max(r, h * 0.5f), r);
        return new Bounds(c - e, c + e);
    }
}
