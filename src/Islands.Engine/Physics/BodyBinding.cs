using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Islands.Engine;

/// <summary>
/// The physics world's record of one rigid body: its Jitter2 body (placed at the centre of mass), the colliders of
/// its compound, a kinematic body's target and the last two poses for interpolation.
/// </summary>
internal sealed class BodyBinding
{
    readonly PhysicsWorld physics;
    Vector3 previousPosition, position;
    Quaternion previousRotation = Quaternion.Identity, rotation = Quaternion.Identity;
    bool hasTarget;
    int wakeSteps;
    /// <summary>The smallest extent of the compound's shapes, against which a step's travel counts as fast.</summary>
    float thinnest;

    public BodyBinding(PhysicsWorld physics, Rigidbody rigidbody)
    {
        this.physics = physics;
        Rigidbody = rigidbody;
        Body = physics.Jitter.CreateRigidBody();
        Body.Tag = this;
        Body.BeginCollide += physics.Collisions.OnBegin;
        Body.EndCollide += physics.Collisions.OnEnd;
        Rebuild();
        ApplySettings();
        ApplyMotionType();
        var (linear, angular) = rigidbody.PendingVelocity;
        if (!rigidbody.IsKinematic)
        {
            Body.Velocity = linear.ToJ();
            Body.AngularVelocity = angular.ToJ();
        }
    }

    public Rigidbody Rigidbody { get; }
    public JRigidBody Body { get; }
    public readonly List<ColliderBinding> Colliders = new();
    /// <summary>The centre of mass in use, in the object's frame.</summary>
    public Vector3 CenterOfMass { get; private set; }
    public int TransformVersion;
    public Vector3 TargetPosition { get; private set; }
    public Quaternion TargetRotation { get; private set; } = Quaternion.Identity;

    bool Dynamic => !Rigidbody.IsKinematic;

    public Vector3 WorldCenterOfMass => Body.Position.ToV();
    public (Vector3 position, Quaternion rotation) PhysicsPose => ObjectPose();
    public bool IsSleeping => !Body.IsActive;
    /// <summary>
    /// Wakes the body, and again before the next two steps: Jitter2 lets an island that was about to sleep fall
    /// asleep in the step after a wake request.
    /// </summary>
    public void WakeUp()
    {
        Body.SetActivationState(true);
        wakeSteps = 2;
    }

    public Vector3 Velocity
    {
        get => Body.Velocity.ToV();
        set
        {
            if (!Dynamic) return;
            Body.Velocity = value.ToJ();
            WakeUp();
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity.ToV();
        set
        {
            if (!Dynamic) return;
            Body.AngularVelocity = value.ToJ();
            WakeUp();
        }
    }

    // Settings --------------------------------------------------------------------------------------

    /// <summary>Gravity and drag; drag per second becomes Jitter2's fraction lost per step.</summary>
    public void ApplySettings()
    {
        Body.AffectedByGravity = Rigidbody.UseGravity;
        Body.Damping = (PerStep(Rigidbody.Drag), PerStep(Rigidbody.AngularDrag));
    }

    static float PerStep(float perSecond)
    {
        float x = perSecond * Time.FixedDeltaTime;
        return Math.Clamp(x / (1 + x), 0, 1);
    }

    public void ApplyMotionType()
    {
        if (Rigidbody.IsKinematic)
        {
            Body.MotionType = MotionType.Kinematic;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
        else
        {
            hasTarget = false;
            Body.MotionType = MotionType.Dynamic;
            WakeUp();
        }
    }

    public void ApplyMass() => Body.SetMassInertia(Rigidbody.Mass);

    // The compound ------------------------------------------------------------------------------------

    /// <summary>Takes colliders into the compound at once, with one rebuild.</summary>
    public void Adopt(List<ColliderBinding> adopted)
    {
        if (adopted.Count == 0) return;
        foreach (var c in adopted)
        {
            c.Owner = this;
            Colliders.Add(c);
        }
        Rebuild();
    }

    public void Attach(ColliderBinding collider)
    {
        collider.Owner = this;
        Colliders.Add(collider);
        Rebuild();
    }

    public void Detach(ColliderBinding collider)
    {
        physics.UnmapShapes(collider);
        if (collider.Shapes.Count > 0) Body.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        collider.Shapes.Clear();
        collider.Owner = null;
        Colliders.Remove(collider);
        Rebuild();
    }

    /// <summary>Places every collider's shapes again from the transforms, with the centre of mass and mass they give.</summary>
    public void Rebuild()
    {
        physics.SolidEpoch++;
        var t = Rigidbody.Transform;
        var objectPosition = t.Position;
        var objectRotation = t.Rotation;
        var inverse = Quaternion.Inverse(objectRotation);
        var linear = Body.Velocity;
        var angular = Body.AngularVelocity;

        foreach (var c in Colliders)
        {
            physics.UnmapShapes(c);
            if (c.Shapes.Count > 0) Body.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            c.Shapes.Clear();
            var ct = c.Collider.Transform;
            c.BodyOffset = Vector3.Transform(ct.Position - objectPosition, inverse);
            c.BodyRotation = Quaternion.Normalize(inverse * ct.Rotation);
            c.Scale = ct.LossyScale;
        }
        CenterOfMass = Rigidbody.HasExplicitCenterOfMass ? Rigidbody.ExplicitCenterOfMass : DefaultCenterOfMass();
        thinnest = float.PositiveInfinity;
        foreach (var c in Colliders)
        {
            ShapeFactory.Build(c.Collider, c.BodyOffset - CenterOfMass, c.BodyRotation, c.Shapes);
            foreach (var shape in c.Shapes)
            {
                shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
                var size = (box.Max - box.Min).ToV();
                thinnest = MathF.Min(thinnest, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
            }
            if (c.Shapes.Count > 0) Body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            physics.MapShapes(c);
            c.TransformVersion = c.Collider.Transform.Version;
            c.PoseStamp++;
        }
        Body.Position = (objectPosition + Vector3.Transform(CenterOfMass, objectRotation)).ToJ();
        Body.Orientation = objectRotation.ToJ();
        ApplyMass();
        if (Dynamic)
        {
            Body.Velocity = linear;
            Body.AngularVelocity = angular;
        }
        TransformVersion = t.Version;
        previousPosition = position = objectPosition;
        previousRotation = rotation = objectRotation;
        TargetPosition = objectPosition;
        TargetRotation = objectRotation;
    }

    /// <summary>The volume-weighted centre of the solid colliders, in the object's frame.</summary>
    Vector3 DefaultCenterOfMass()
    {
        var sum = Vector3.Zero;
        float total = 0;
        foreach (var c in Colliders)
        {
            if (c.Collider.IsTrigger) continue;
            var (center, volume) = CenterAndVolume(c);
            sum += center * volume;
            total += volume;
        }
        return total > 1e-12f ? sum / total : Vector3.Zero;
    }

    static (Vector3 center, float volume) CenterAndVolume(ColliderBinding c)
    {
        var s = c.Scale;
        switch (c.Collider)
        {
            case BoxCollider box:
            {
                var size = Vector3.Abs(box.Size * s);
                return (c.BodyOffset + Vector3.Transform(box.Center * s, c.BodyRotation), size.X * size.Y * size.Z);
            }
            case SphereCollider sphere:
            {
                float r = sphere.WorldRadius;
                return (c.BodyOffset + Vector3.Transform(sphere.Center * s, c.BodyRotation), 4f / 3f * MathF.PI * r * r * r);
            }
            case CapsuleCollider capsule:
            {
                var (r, h) = capsule.ScaledSize();
                float volume = MathF.PI * r * r * MathF.Max(0, h - 2 * r) + 4f / 3f * MathF.PI * r * r * r;
                return (c.BodyOffset + Vector3.Transform(capsule.Center * s, c.BodyRotation), volume);
            }
            default:
                return (c.BodyOffset, 0);
        }
    }

    // Transform sync ---------------------------------------------------------------------------------

    /// <summary>Follows a transform moved by the game: the body is placed there, and rebuilt when a collider moved within it.</summary>
    public void Sync()
    {
        var t = Rigidbody.Transform;
        if (t.Version == TransformVersion)
        {
            foreach (var c in Colliders)
            {
                if (c.Collider.Transform.Version == c.TransformVersion) continue;
                Rebuild();
                return;
            }
            return;
        }
        var objectPosition = t.Position;
        var objectRotation = t.Rotation;
        var inverse = Quaternion.Inverse(objectRotation);
        foreach (var c in Colliders)
        {
            var ct = c.Collider.Transform;
            var offset = Vector3.Transform(ct.Position - objectPosition, inverse);
            var turn = inverse * ct.Rotation;
            if (Vector3.DistanceSquared(offset, c.BodyOffset) > 1e-8f || MathF.Abs(Quaternion.Dot(turn, c.BodyRotation)) < 1 - 1e-6f
                || ct.LossyScale != c.Scale)
            {
                Rebuild();
                return;
            }
        }
        physics.SolidEpoch++;
        Body.Position = (objectPosition + Vector3.Transform(CenterOfMass, objectRotation)).ToJ();
        Body.Orientation = objectRotation.ToJ();
        previousPosition = position = TargetPosition = objectPosition;
        previousRotation = rotation = TargetRotation = objectRotation;
        RecordVersions();
    }

    void RecordVersions()
    {
        // Reading the world matrix refreshes the cached pose, so that later moves of a parent bump the versions again.
        _ = Rigidbody.Transform.LocalToWorld;
        TransformVersion = Rigidbody.Transform.Version;
        foreach (var c in Colliders)
        {
            _ = c.Collider.Transform.LocalToWorld;
            c.TransformVersion = c.Collider.Transform.Version;
            c.PoseStamp++;
        }
    }

    (Vector3 position, Quaternion rotation) ObjectPose()
    {
        var r = Body.Orientation.ToQ();
        return (Body.Position.ToV() - Vector3.Transform(CenterOfMass, r), r);
    }

    // Stepping ---------------------------------------------------------------------------------------

    public void MoveTo(Vector3 targetPosition, Quaternion targetRotation)
    {
        TargetPosition = targetPosition;
        TargetRotation = Quaternion.Normalize(targetRotation);
        hasTarget = true;
        WakeUp();
    }

    /// <summary>Turns a kinematic target into the velocity that reaches it, and chooses continuous detection for a fast body.</summary>
    public void BeforeStep(float dt)
    {
        previousPosition = position;
        previousRotation = rotation;
        if (wakeSteps > 0)
        {
            wakeSteps--;
            Body.SetActivationState(true);
        }
        if (!Dynamic)
        {
            if (!hasTarget) return;
            var bodyTarget = TargetPosition + Vector3.Transform(CenterOfMass, TargetRotation);
            Body.Velocity = ((bodyTarget - Body.Position.ToV()) / dt).ToJ();
            Body.AngularVelocity = (TurnBetween(Body.Orientation.ToQ(), TargetRotation) / dt).ToJ();
            return;
        }
        // Continuous detection only for a body fast enough to jump a collider in one step (an arrow goes 2 units a step).
        Body.EnableCcd = Body.Velocity.ToV().Length() * dt > 0.25f * thinnest;
    }

    /// <summary>The rotation vector (axis times angle) that turns one orientation into another.</summary>
    static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        if (sin < 1e-9f) return Vector3.Zero;
        float angle = 2 * MathF.Atan2(sin, delta.W);
        return axis / sin * angle;
    }

    /// <summary>Writes the step's pose to the object (a kinematic body settles exactly on its target).</summary>
    public void AfterStep()
    {
        if (!Dynamic)
        {
            if (!hasTarget) return;
            hasTarget = false;
            physics.SolidEpoch++;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            Body.Position = (TargetPosition + Vector3.Transform(CenterOfMass, TargetRotation)).ToJ();
            Body.Orientation = TargetRotation.ToJ();
            previousPosition = position = TargetPosition;
            previousRotation = rotation = TargetRotation;
            WritePose(position, rotation);
            return;
        }
        if (!Body.IsActive) return;
        (position, rotation) = ObjectPose();
        TargetPosition = position;
        TargetRotation = rotation;
        WritePose(position, rotation);
    }

    /// <summary>Draws an interpolated body between its last two physics poses.</summary>
    public void Interpolate(float fraction)
    {
        if (!Rigidbody.Interpolate || !Dynamic || (previousPosition == position && previousRotation == rotation)) return;
        WritePose(Vector3.Lerp(previousPosition, position, fraction), Quaternion.Slerp(previousRotation, rotation, fraction));
    }

    void WritePose(Vector3 p, Quaternion r)
    {
        Rigidbody.Transform.SetPositionAndRotation(p, r);
        RecordVersions();
    }

    // Forces -----------------------------------------------------------------------------------------
    // A force or torque goes through Jitter2's own path, as gravity does: both act from the step after the one in
    // which they are given, so that a force balancing gravity holds a body still. Impulses act at once.

    /// <summary>The body's inverse inertia applied to a world vector (from the body-frame tensor: the world one is only refreshed by a step).</summary>
    Vector3 InverseInertia(Vector3 v)
    {
        var orientation = Body.Orientation;
        var local = JVector.ConjugatedTransform(v.ToJ(), orientation);
        return JVector.Transform(JVector.Transform(local, Body.InverseInertia), orientation).ToV();
    }

    Vector3 Inertia(Vector3 v)
    {
        var orientation = Body.Orientation;
        JSymmetricMatrix.Inverse(Body.InverseInertia, out var inertia);
        var local = JVector.ConjugatedTransform(v.ToJ(), orientation);
        return JVector.Transform(JVector.Transform(local, inertia), orientation).ToV();
    }

    public void AddForce(Vector3 f, ForceMode mode)
    {
        if (!Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: Body.AddForce(f.ToJ()); break;
            case ForceMode.Acceleration: Body.AddForce((f * Body.Mass).ToJ()); break;
            case ForceMode.Impulse: Body.Velocity = (Body.Velocity.ToV() + f / Body.Mass).ToJ(); break;
            case ForceMode.VelocityChange: Body.Velocity = (Body.Velocity.ToV() + f).ToJ(); break;
        }
        WakeUp();
    }

    public void AddTorque(Vector3 t, ForceMode mode)
    {
        if (!Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: Body.Torque += t.ToJ(); break;
            case ForceMode.Acceleration: Body.Torque += Inertia(t).ToJ(); break;
            case ForceMode.Impulse: Body.AngularVelocity = (Body.AngularVelocity.ToV() + InverseInertia(t)).ToJ(); break;
            case ForceMode.VelocityChange: Body.AngularVelocity = (Body.AngularVelocity.ToV() + t).ToJ(); break;
        }
        WakeUp();
    }

    public void AddForceAtPosition(Vector3 f, Vector3 point, ForceMode mode)
    {
        if (!Dynamic) return;
        AddForce(f, mode);
        var arm = point - WorldCenterOfMass;
        // Acceleration and velocity change are mass-free for the push; for the turn they act as the force that would give them.
        var turning = mode is ForceMode.Acceleration or ForceMode.VelocityChange ? f * Body.Mass : f;
        var turnMode = mode switch { ForceMode.Acceleration => ForceMode.Force, ForceMode.VelocityChange => ForceMode.Impulse, _ => mode };
        AddTorque(Vector3.Cross(arm, turning), turnMode);
    }
}
