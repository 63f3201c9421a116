namespace Islands.Engine;

/// <summary>What a character mover touched during a move.</summary>
public sealed class ControllerColliderHit
{
    public ControllerColliderHit(Collider collider) => Collider = collider;
    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
}
