namespace Islands.Engine;

/// <summary>A collision between two bodies, as the collision-enter hook receives it.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;
    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
}
