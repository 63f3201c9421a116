namespace Islands.Engine;

/// <summary>Base of every collider; the physics system gives it its shape and contacts.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
