using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Islands.Engine;

/// <summary>
/// Decides which shape pairs Jitter2 solves: only pairs with a dynamic body, never triggers or movers that others
/// pass through; pairs with a terrain get their contacts here from the height field.
/// </summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    readonly PhysicsWorld physics;

    public ContactFilter(PhysicsWorld physics) => this.physics = physics;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is TerrainProxy terrainA) return WithTerrain(terrainA, proxyB);
        if (proxyB is TerrainProxy terrainB) return WithTerrain(terrainB, proxyA);
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        if (a.RigidBody.MotionType != MotionType.Dynamic && b.RigidBody.MotionType != MotionType.Dynamic) return false;
        var colliderA = PhysicsWorld.BindingOf(a);
        var colliderB = PhysicsWorld.BindingOf(b);
        return colliderA != null && colliderB != null && Solid(colliderA) && Solid(colliderB);
    }

    static bool Solid(ColliderBinding c) => !c.Collider.IsTrigger && !c.PassThrough;

    bool WithTerrain(TerrainProxy terrain, IDynamicTreeProxy other)
    {
        if (terrain.Binding.Collider.IsTrigger || other is not RigidBodyShape shape) return false;
        var body = shape.RigidBody;
        if (body.MotionType != MotionType.Dynamic || !body.IsActive) return false;
        var collider = PhysicsWorld.BindingOf(shape);
        if (collider != null && Solid(collider)) terrain.AddContacts(shape, physics.Jitter, Time.FixedDeltaTime);
        return false;
    }
}
