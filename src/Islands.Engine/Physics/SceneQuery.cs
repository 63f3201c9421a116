/*
 * Answers spatial questions about the physics world: the broadphase tree gives candidate proxies,
 * Accept filters them, and an exact test settles each one. Terrains are mostly tested apart,
 * through the physics world's terrain list, because their height field has its own ray, sweep and
 * penetration code. Except for Candidates and the static Overlap, a query first stores its filter
 * with Filter, and Accept and the cached delegates read it back. The filter, the scratch lists and
 * the visit counter are shared, so one query must finish before the next starts. Ray and sphere
 * queries call SyncForQuery first; the others use the tree as it stands.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Islands.Engine;

/// <summary>A mover's touch found by a sweep: how far the capsule got, the surface normal facing it and the point.</summary>
internal readonly record struct MoverContact(ColliderBinding Collider, float Distance, Vector3 Normal, Vector3 Point);

/// <summary>
/// Rays, overlap tests and the mover's sweeps over Jitter2's broadphase tree and the terrains. A query never
/// reports a collider that contains its starting point. Filters are cached delegates reading this object's fields,
/// so queries allocate nothing.
/// </summary>
internal sealed class SceneQuery
{
    readonly PhysicsWorld physics;
    /// <summary>
    /// Scratch list for the tree's candidates; it must be cleared before each Tree.Query, or
    /// proxies of the last query would be tested again.
    /// </summary>
    readonly List<IDynamicTreeProxy> found = new();
    readonly List<(ColliderBinding collider, float distance, Vector3 normal)> rayHits = new();
    /// <summary>
    /// Filled by AcceptSweep while the tree sweep runs and read by SweepMover afterwards: the
    /// freeing direction of each shape the capsule overlapped at its start and is moving into.
    /// </summary>
    readonly Dictionary<IDynamicTreeProxy, Vector3> overlapPushes = new();
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;

    /// <summary>
    /// The filter of the running query, read by Accept. Filter sets all four fields together, so
    /// nothing is left over from the query before.
    /// </summary>
    int mask;
    bool hitTriggers;
    Transform? ignore;
    ColliderBinding? mover;
    /// <summary>
    /// The running sweep's input, kept for AcceptSweep, which gets only the cast's result and has
    /// to rebuild the overlap from these.
    /// </summary>
    Vector3 sweepCenter, sweepDirection;
    SupportPrimitives.Capsule sweepCapsule;
    /// <summary>
    /// Number of the current deduplicating pass. A binding whose VisitMark equals it has been dealt
    /// with, so raising it by one clears all marks at once.
    /// </summary>
    int visit;

    public SceneQuery(PhysicsWorld physics)
    {
        this.physics = physics;
        // Terrain proxies are in the tree too, but are left out here because Raycast asks them
        // separately.
        rayPre = proxy => proxy is not TerrainProxy && Accept(PhysicsWorld.BindingOf(proxy));
        // A zero normal means that the ray started inside the shape; refusing it lets the cast go
        // on to what lies behind.
        rayPost = result => result.Normal != JVector.Zero;
        sweepPre = proxy => proxy is not TerrainProxy && Accept(PhysicsWorld.BindingOf(proxy));
        sweepPost = AcceptSweep;
    }

    DynamicTree Tree => physics.Jitter.DynamicTree;

    void Filter(int layerMask, bool triggers, Transform? ignored, ColliderBinding? moving)
    {
        mask = layerMask;
        hitTriggers = triggers;
        ignore = ignored;
        mover = moving;
    }

    /// <summary>
    /// Decides whether the running query may see a collider. A layer counts when its bit is set:
    /// layer 3 needs mask bit 8. With a mover set, its own collider and those marked PassThrough
    /// are refused as well. A proxy without a binding belongs to no collider and is refused.
    /// </summary>
    bool Accept(ColliderBinding? binding)
    {
        if (binding == null) return false;
        var c = binding.Collider;
        if (c.IsTrigger && !hitTriggers) return false;
        if ((mask & (1 << c.GameObject.Layer)) == 0) return false;
        if (ignore != null && c.Transform.IsChildOf(ignore)) return false;
        return mover == null || (binding != mover && !binding.PassThrough);
    }

    // Rays ----------------------------------------------------------------------------------------------

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool triggers, GameObject? ignored, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        // The negated comparison also turns away a NaN distance, which a plain maxDistance <= 0
        // would let through.
        if (length < 1e-12f || !(maxDistance > 0)) return false;
        // With a direction of length 1 the ray parameter is the distance itself: (0, 0, 5) becomes
        // (0, 0, 1), and a hit at 3 lies 3 units away.
        var d = direction / length;
        physics.SyncForQuery();
        Filter(layerMask, triggers, ignored?.Transform, null);

        float best = maxDistance;
        ColliderBinding? nearest = null;
        var normal = Vector3.Zero;
        if (Tree.RayCast(origin.ToJ(), d.ToJ(), maxDistance, rayPre, rayPost, out var proxy, out var n, out float lambda))
        {
            best = lambda;
            nearest = PhysicsWorld.BindingOf(proxy!);
            normal = n.ToV();
        }
        // Terrains come second and are searched only up to the best hit so far. With a box at 4, a
        // terrain at 6 is never reported, and at an equal distance the earlier hit stays.
        foreach (var terrain in physics.TerrainList)
        {
            if (!Accept(terrain) || !terrain.Terrain!.RayCast(origin, d, best, out float t, out var tn) || t >= best) continue;
            best = t;
            nearest = terrain;
            normal = tn;
        }
        if (nearest == null) return false;
        hit = new RaycastHit(nearest.Collider, origin + d * best, normal, best);
        return true;
    }

    /// <summary>Every collider on the ray within the distance, nearest first, each once.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool triggers, GameObject? ignored)
    {
        float length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0)) return Array.Empty<RaycastHit>();
        var d = direction / length;
        physics.SyncForQuery();
        Filter(layerMask, triggers, ignored?.Transform, null);

        rayHits.Clear();
        found.Clear();
        var jOrigin = origin.ToJ();
        var jDirection = d.ToJ();
        // The tree query takes no distance, so it also returns shapes beyond the limit; the lambda
        // test below drops them.
        Tree.Query(found, jOrigin, jDirection);
        foreach (var proxy in found)
        {
            if (proxy is TerrainProxy || proxy is not IRayCastable castable) continue;
            var binding = PhysicsWorld.BindingOf(proxy);
            if (!Accept(binding)) continue;
            if (castable.RayCast(jOrigin, jDirection, out var n, out float lambda) && n != JVector.Zero && lambda <= maxDistance)
                rayHits.Add((binding!, lambda, n.ToV()));
        }
        foreach (var terrain in physics.TerrainList)
            if (Accept(terrain) && terrain.Terrain!.RayCast(origin, d, maxDistance, out float t, out var tn))
                rayHits.Add((terrain, t, tn));

        // Sorting has to come before the marking below: a collider of several shapes hit at 2 and
        // at 5 then keeps the hit at 2, and the later one is skipped.
        rayHits.Sort((a, b) => a.distance.CompareTo(b.distance));
        visit++;
        var result = new List<RaycastHit>(rayHits.Count);
        foreach (var (collider, distance, normal) in rayHits)
        {
            if (collider.VisitMark == visit) continue;
            collider.VisitMark = visit;
            result.Add(new RaycastHit(collider.Collider, origin + d * distance, normal, distance));
        }
        return result.ToArray();
    }

    // Overlaps --------------------------------------------------------------------------------------------

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, bool triggers)
    {
        if (!(radius > 0)) return Array.Empty<Collider>();
        physics.SyncForQuery();
        Filter(layerMask, triggers, null, null);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        var jCenter = center.ToJ();
        found.Clear();
        Tree.Query(found, box);
        // A binding is marked only once one of its shapes touches. Marking it sooner would lose a
        // compound collider whose first shape misses and whose second one touches.
        visit++;
        var result = new List<Collider>();
        foreach (var proxy in found)
        {
            var binding = PhysicsWorld.BindingOf(proxy);
            if (binding == null || binding.VisitMark == visit || !Accept(binding)) continue;
            // A terrain also counts as touched when the sphere's centre lies below its surface;
            // other shapes need a real overlap in the narrow phase.
            bool touches = proxy is TerrainProxy terrain
                ? terrain.Overlaps(sphere, JQuaternion.Identity, jCenter, box)
                : proxy is RigidBodyShape shape && NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity,
                    shape.RigidBody.Orientation, jCenter, shape.RigidBody.Position);
            if (!touches) continue;
            binding.VisitMark = visit;
            result.Add(binding.Collider);
        }
        return result.ToArray();
    }

    /// <summary>Every registered collider whose box meets this one's, each once (for the trigger pass).</summary>
    public void Candidates(ColliderBinding of, List<ColliderBinding> into)
    {
        into.Clear();
        // Without a box there is nothing to look up, and the caller gets the list already emptied.
        if (!physics.BoxOf(of, out var box)) return;
        found.Clear();
        Tree.Query(found, box);
        visit++;
        // Marking the collider itself first keeps it out of its own candidates. No filter is
        // applied here, so triggers and all layers come through.
        of.VisitMark = visit;
        foreach (var proxy in found)
        {
            var binding = PhysicsWorld.BindingOf(proxy);
            if (binding == null || binding.VisitMark == visit) continue;
            binding.VisitMark = visit;
            into.Add(binding);
        }
    }

    /// <summary>Whether two colliders' shapes touch.</summary>
    public static bool Overlap(ColliderBinding a, ColliderBinding b)
    {
        // Two terrains never count as touching. With just one, the field tests the other
        // collider's shapes, since a terrain is not tested shape by shape as below.
        if (a.Terrain != null) return b.Terrain == null && TouchesTerrain(a.Terrain, b);
        if (b.Terrain != null) return TouchesTerrain(b.Terrain, a);
        foreach (var sa in a.Shapes)
        {
            var boxA = sa.WorldBoundingBox;
            var bodyA = sa.RigidBody;
            foreach (var sb in b.Shapes)
            {
                // The cheap box test spares the exact one for pairs that are clearly apart.
                if (JBoundingBox.Disjoint(boxA, sb.WorldBoundingBox)) continue;
                var bodyB = sb.RigidBody;
                if (NarrowPhase.Overlap(sa, sb, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position)) return true;
            }
        }
        return false;
    }

    static bool TouchesTerrain(TerrainProxy terrain, ColliderBinding other)
    {
        foreach (var shape in other.Shapes)
            if (terrain.Overlaps(shape, shape.RigidBody.Orientation, shape.RigidBody.Position, shape.WorldBoundingBox))
                return true;
        return false;
    }

    // The mover's capsule -----------------------------------------------------------------------------------

    /// <summary>
    /// The first solid thing an upright capsule meets along a direction (of length 1) within a distance. Something
    /// it already overlaps blocks only a sweep that goes into it.
    /// </summary>
    public bool SweepMover(ColliderBinding moving, Vector3 center, float radius, float halfSegment, Vector3 direction,
        float distance, out MoverContact contact)
    {
        contact = default;
        // All layers count, triggers do not, and the mover's own object and its children are
        // ignored.
        Filter(~0, false, moving.Collider.Transform, moving);
        // These fields must be set and the old pushes cleared before the cast, because the cast
        // calls AcceptSweep, which uses both.
        sweepCenter = center;
        sweepDirection = direction;
        sweepCapsule = SupportPrimitives.CreateCapsule(radius, halfSegment);
        overlapPushes.Clear();

        float best = float.PositiveInfinity;
        if (Tree.SweepCastCapsule(radius, halfSegment, JQuaternion.Identity, center.ToJ(), direction.ToJ(), distance,
                sweepPre, sweepPost, out var proxy, out _, out var pointB, out var n, out float lambda))
        {
            // The cast's normal points from the capsule into the shape, so it is turned round to
            // face the mover. For a starting overlap it is zero, and the push found by AcceptSweep
            // stands in.
            var normal = overlapPushes.TryGetValue(proxy!, out var push) ? push : -n.ToV();
            best = lambda;
            contact = new MoverContact(PhysicsWorld.BindingOf(proxy!)!, lambda, normal, pointB.ToV());
        }
        if (physics.Terrains.Count == 0) return best <= distance;
        var sweep = direction * distance;
        // The box encloses the capsule at both ends of the sweep, so that the terrain visits only
        // the cells the capsule can reach.
        var extent = new Vector3(radius, halfSegment + radius, radius);
        var boxMin = Vector3.Min(center, center + sweep) - extent;
        var boxMax = Vector3.Max(center, center + sweep) + extent;
        foreach (var terrain in physics.TerrainList)
        {
            if (!Accept(terrain) || !terrain.Terrain!.Sweep(sweepCapsule, center, sweep, boxMin, boxMax, out float fraction, out var tn, out var tp))
                continue;
            // The terrain reports a fraction of the sweep: 0.25 of a sweep of 2 is a distance of
            // 0.5, comparable with the tree's lambda.
            float d = fraction * distance;
            if (d >= best) continue;
            best = d;
            contact = new MoverContact(terrain, d, tn, tp);
        }
        return best <= distance;
    }

    /// <summary>
    /// Judges a hit of the tree sweep. Lambda 0 with a zero normal is a starting overlap, for which
    /// the direction out is worked out here. It blocks only if the sweep runs against that
    /// direction: sunk slightly into a floor with push (0, 1, 0), moving down gives -1 and is
    /// blocked, while moving sideways gives 0 and passes.
    /// </summary>
    bool AcceptSweep(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda > 0 || result.Normal != JVector.Zero) return true;
        if (result.Entity is not RigidBodyShape shape) return false;
        var body = shape.RigidBody;
        NarrowPhase.MprEpa(sweepCapsule, shape, JQuaternion.Identity, body.Orientation, sweepCenter.ToJ(), body.Position,
            out _, out _, out var n, out _);
        var push = -n.ToV();
        if (Vector3.Dot(push, sweepDirection) >= -1e-4f) return false;
        overlapPushes[result.Entity] = push;
        return true;
    }

    /// <summary>
    /// Every solid thing a mover's sweeps within a box could meet, with its pose: the shapes in the box that its
    /// sweeps accept, and every terrain, which can push a capsule up from anywhere below it.
    /// </summary>
    public void Solids(ColliderBinding moving, in JBoundingBox box, List<SolidPose> into)
    {
        into.Clear();
        Filter(~0, false, moving.Collider.Transform, moving);
        found.Clear();
        Tree.Query(found, box);
        foreach (var proxy in found)
        {
            // Terrain proxies are no RigidBodyShape and drop out here; the loop below adds them
            // whether or not the box meets them.
            if (proxy is not RigidBodyShape shape || !Accept(PhysicsWorld.BindingOf(proxy))) continue;
            var body = shape.RigidBody;
            var shapeBox = shape.WorldBoundingBox;
            into.Add(new SolidPose(proxy, body.Position.ToV(), body.Orientation.ToQ(), shapeBox.Min.ToV(), shapeBox.Max.ToV(), 0));
        }
        foreach (var terrain in physics.TerrainList)
        {
            if (!Accept(terrain)) continue;
            var t = terrain.Terrain!;
            var terrainBox = t.WorldBoundingBox;
            // Editing heights changes neither the pose nor, until the next refresh, the box, so
            // the data version is what reveals the edit. Shapes carry 0 in its place.
            into.Add(new SolidPose(t, Vector3.Zero, Quaternion.Identity, terrainBox.Min.ToV(), terrainBox.Max.ToV(), t.DataVersion));
        }
    }

    /// <summary>The deepest overlap of an upright capsule with solid things, as the push that frees it.</summary>
    public bool MoverPenetration(ColliderBinding moving, Vector3 center, float radius, float halfSegment, out Vector3 push, out float depth)
    {
        push = default;
        depth = 0;
        Filter(~0, false, moving.Collider.Transform, moving);
        var capsule = SupportPrimitives.CreateCapsule(radius, halfSegment);
        var extent = new Vector3(radius, halfSegment + radius, radius);
        var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
        var jCenter = center.ToJ();
        found.Clear();
        Tree.Query(found, box);
        foreach (var proxy in found)
        {
            if (proxy is TerrainProxy || proxy is not RigidBodyShape shape || !Accept(PhysicsWorld.BindingOf(proxy))) continue;
            var body = shape.RigidBody;
            // Depth starts at 0 and only grows, so shallower overlaps are passed over. The pushes
            // are not summed: a capsule in two walls gets the deeper one's.
            if (!NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, body.Orientation, jCenter, body.Position,
                    out _, out _, out var n, out float penetration) || penetration <= depth)
                continue;
            depth = penetration;
            push = -n.ToV();
        }
        // The list is walked instead of the tree because a capsule that has fallen below the
        // terrain's box would not be found there, yet must still be pushed up.
        foreach (var terrain in physics.TerrainList)
        {
            if (!Accept(terrain) || !terrain.Terrain!.Penetration(capsule, center, center - extent, center + extent, out var tp, out float td) || td <= depth)
                continue;
            depth = td;
            push = tp;
        }
        return depth > 0;
    }
}
