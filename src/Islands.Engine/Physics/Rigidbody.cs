using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// A simulated body. The colliders on its object and below it (up to another rigid body) move with it as one
/// compound; it is stepped with the physics steps and writes its object's pose after each. A kinematic body is
/// moved only by its transform or <see cref="MovePosition"/> and pushes others without being pushed; turning a body
/// kinematic stops it. With <see cref="Interpolate"/> on, the object is drawn between the last two physics poses.
/// Disabled, the body takes part in nothing and its colliders stand still.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    float drag;
    float angularDrag = 0.05f;
    Vector3 velocity, angularVelocity;

    /// <summary>The physics world's record of this body while it takes part; null otherwise.</summary>
    internal BodyBinding? Binding;
    internal Vector3 ExplicitCenterOfMass;
    internal bool HasExplicitCenterOfMass;

    /// <summary>The mass in kilograms; a value that is not positive is logged and ignored.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) { Log.Warn($"{this}: mass {value} ignored; it must be positive"); return; }
            mass = value;
            Binding?.ApplyMass();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (value) velocity = angularVelocity = Vector3.Zero;
            Binding?.ApplyMotionType();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; Binding?.ApplySettings(); }
    }

    /// <summary>Linear drag per second: velocity loses about this fraction each second (0 none).</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0, value); Binding?.ApplySettings(); }
    }

    /// <summary>Angular drag per second, as <see cref="Drag"/> for the spin.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0, value); Binding?.ApplySettings(); }
    }

    /// <summary>Draw the object between the last two physics poses instead of at the last one.</summary>
    public bool Interpolate { get; set; }

    /// <summary>
    /// The centre of mass in the object's frame (rotated with it, not scaled). By default the volume-weighted centre
    /// of the colliders; setting it fixes it until <see cref="ResetCenterOfMass"/>.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => Binding?.CenterOfMass ?? ExplicitCenterOfMass;
        set
        {
            ExplicitCenterOfMass = value;
            HasExplicitCenterOfMass = true;
            Binding?.Rebuild();
        }
    }

    public void ResetCenterOfMass()
    {
        HasExplicitCenterOfMass = false;
        Binding?.Rebuild();
    }

    public Vector3 WorldCenterOfMass => Binding?.WorldCenterOfMass ?? Transform.TransformPoint(ExplicitCenterOfMass);

    /// <summary>Units per second in world space. Writes on a kinematic body are ignored.</summary>
    public Vector3 Velocity
    {
        get => Binding?.Velocity ?? velocity;
        set
        {
            if (isKinematic) return;
            velocity = value;
            if (Binding != null) Binding.Velocity = value;
        }
    }

    /// <summary>Radians per second about each world axis. Writes on a kinematic body are ignored.</summary>
    public Vector3 AngularVelocity
    {
        get => Binding?.AngularVelocity ?? angularVelocity;
        set
        {
            if (isKinematic) return;
            angularVelocity = value;
            if (Binding != null) Binding.AngularVelocity = value;
        }
    }

    /// <summary>The velocities given before the body took part, handed over when it does.</summary>
    internal (Vector3 linear, Vector3 angular) PendingVelocity => (velocity, angularVelocity);

    /// <summary>The object's position after the last physics step (the drawn one may lag behind it while interpolating).</summary>
    public Vector3 Position => Binding?.PhysicsPose.position ?? Transform.Position;
    public Quaternion Rotation => Binding?.PhysicsPose.rotation ?? Transform.Rotation;

    /// <summary>A body at rest is put to sleep; a force, a velocity or a touch wakes it.</summary>
    public bool IsSleeping => Binding?.IsSleeping ?? false;
    public void WakeUp() => Binding?.WakeUp();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Binding?.AddForce(force, mode);
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);
    /// <summary>A force at a world point: it pushes and, off the centre of mass, turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) =>
        Binding?.AddForceAtPosition(force, position, mode);
    /// <summary>A torque about a world axis (its length is the strength).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Binding?.AddTorque(torque, mode);
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>The world velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>A kinematic body glides there during the next physics step, pushing what is in the way; any other is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic && Binding != null) Binding.MoveTo(position, Binding.TargetRotation);
        else Transform.Position = position;
    }

    /// <summary>A kinematic body turns there during the next physics step; any other is turned there.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic && Binding != null) Binding.MoveTo(Binding.TargetPosition, rotation);
        else Transform.Rotation = rotation;
    }
}
