using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Queries of the current world's physics, answered at once. Casts report the nearest collider they meet, never one
/// that contains their start; triggers are skipped unless <c>queryTriggers</c> is set, and colliders on layers
/// outside the mask are skipped. <c>ignore</c> names an object whose own colliders (and its children's) a cast
/// passes through. A direction need not have length 1; an unbounded distance is allowed.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but <see cref="Layers.IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);
    public const int AllLayers = ~0;
    static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    /// <summary>The acceleration of every body that uses gravity; (0, -9.81, 0) in a new world.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current?.Gravity ?? DefaultGravity;
        set
        {
            if (PhysicsWorld.Current is { } physics) physics.Gravity = value;
        }
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false, GameObject? ignore = null)
    {
        hit = default;
        return PhysicsWorld.Current?.Query.Raycast(origin, direction, maxDistance, layerMask, queryTriggers, ignore, out hit) ?? false;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false, GameObject? ignore = null) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggers, ignore);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false, GameObject? ignore = null) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, queryTriggers, ignore);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false, GameObject? ignore = null) =>
        Raycast(ray.Origin, ray.Direction, out _, maxDistance, layerMask, queryTriggers, ignore);

    /// <summary>Every collider along the ray, nearest first, each once.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false, GameObject? ignore = null) =>
        PhysicsWorld.Current?.Query.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers, ignore) ?? Array.Empty<RaycastHit>();

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false, GameObject? ignore = null) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggers, ignore);

    /// <summary>Whether anything lies on the segment from <paramref name="start"/> to <paramref name="end"/>; the hit nearest the start.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false, GameObject? ignore = null)
    {
        var delta = end - start;
        return Raycast(start, delta, out hit, delta.Length(), layerMask, queryTriggers, ignore);
    }

    public static bool Linecast(Vector3 start, Vector3 end,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false, GameObject? ignore = null) =>
        Linecast(start, end, out _, layerMask, queryTriggers, ignore);

    /// <summary>Every collider that touches the sphere, each once.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool queryTriggers = false) =>
        PhysicsWorld.Current?.Query.OverlapSphere(center, radius, layerMask, queryTriggers) ?? Array.Empty<Collider>();
}
