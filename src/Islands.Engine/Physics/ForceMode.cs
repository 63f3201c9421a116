namespace Islands.Engine;

/// <summary>How a force or torque given to a rigid body is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the physics step (mass matters).</summary>
    Force,
    /// <summary>An acceleration, acting over the physics step (mass does not matter).</summary>
    Acceleration,
    /// <summary>An instant push in newton seconds (mass matters).</summary>
    Impulse,
    /// <summary>An instant change of velocity (mass does not matter).</summary>
    VelocityChange,
}
