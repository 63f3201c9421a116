namespace Islands.Engine;

/// <summary>Makes the physics system a new world steps.</summary>
internal static class PhysicsFactory
{
    public static IPhysicsSystem Create(World world) => new PhysicsWorld(world);
}
