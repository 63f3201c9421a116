namespace Islands.Engine;

/// <summary>
/// Base of every collider. While it is enabled on an active object a collider blocks bodies, movers and rays, or,
/// as a trigger, reports what enters, stays in and leaves it (to behaviours on both objects). It follows its
/// object's transform; under an enabled <see cref="Rigidbody"/> it moves with that body as part of one compound.
/// Switched off, or with its object inactive, it takes part in nothing.
/// </summary>
public abstract class Collider : Behaviour
{
    bool isTrigger;

    /// <summary>The physics world's record of this collider while it takes part; null otherwise.</summary>
    internal ColliderBinding? Binding;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>The box around the collider in world space; empty at the object's position while it takes part in nothing.</summary>
    public Bounds Bounds
    {
        get
        {
            if (IsActiveAndEnabled) return WorldBounds();
            var p = Transform.Position;
            return new Bounds(p, p);
        }
    }

    /// <summary>The rigid body that moves this collider: the nearest enabled one on this object or above it (never for meshes, terrains and movers).</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (Binding != null) return Binding.Owner?.Rigidbody;
            if (this is MeshCollider or TerrainCollider or CharacterController) return null;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.GameObject.GetComponent<Rigidbody>();
                if (body != null && body.IsActiveAndEnabled) return body;
            }
            return null;
        }
    }

    internal abstract Bounds WorldBounds();

    /// <summary>Tells physics that a shape property changed, so that the shape is built again at once.</summary>
    private protected void Changed() => PhysicsWorld.Of(this)?.OnColliderChanged(this);

    /// <summary>The largest absolute component: how a uniform size (a radius) scales with the object.</summary>
    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
