namespace Islands.Engine;

/// <summary>What the frame loop needs of physics: a step per fixed step (contacts dispatched inside it), the drawn poses once a frame, and lifecycle news.</summary>
public interface IPhysicsSystem
{
    /// <summary>One physics step of <paramref name="dt"/> seconds, then the trigger, collision and mover-hit callbacks.</summary>
    void Step(float dt);
    /// <summary>Once a frame after the fixed steps: interpolated bodies are placed <paramref name="fraction"/> of the way from their previous physics pose to the last.</summary>
    void Interpolate(float fraction);
    void OnBehaviourActivated(Behaviour b);
    void OnBehaviourDeactivated(Behaviour b);
    void OnBehaviourDestroyed(Behaviour b);
    void OnSceneUnloaded();
}

internal sealed class NullPhysics : IPhysicsSystem
{
    public static readonly NullPhysics Instance = new();
    public void Step(float dt) { }
    public void Interpolate(float fraction) { }
    public void OnBehaviourActivated(Behaviour b) { }
    public void OnBehaviourDeactivated(Behaviour b) { }
    public void OnBehaviourDestroyed(Behaviour b) { }
    public void OnSceneUnloaded() { }
}
