using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Islands.Engine;

/// <summary>
/// A terrain collider's height field in Jitter2's broadphase: two triangles per cell, solid below, read straight
/// from the terrain data (nothing is copied). Rigid bodies get their contacts from <see cref="AddContacts"/>; rays,
/// sweeps and overlap tests walk only the cells under the query.
/// </summary>
internal sealed class TerrainProxy : IDynamicTreeProxy
{
    readonly TerrainData data;
    Vector3 origin;
    float minHeight, maxHeight;

    public TerrainProxy(ColliderBinding binding, TerrainData data, Vector3 origin)
    {
        Binding = binding;
        this.data = data;
        FirstId = JWorld.RequestId(TriangleCount).Item1;
        Refresh(origin);
    }

    public ColliderBinding Binding { get; }
    /// <summary>The first of the contact ids, one per triangle, that this terrain's contacts carry.</summary>
    public ulong FirstId { get; }
    public int TriangleCount => (data.Resolution - 1) * (data.Resolution - 1) * 2;
    /// <summary>The heights' version: queries read them straight from the data, so an edit counts before the next refresh.</summary>
    public int DataVersion => data.Version;

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; private set; }

    /// <summary>Takes a new position and the data's current heights.</summary>
    public void Refresh(Vector3 position)
    {
        origin = position;
        minHeight = float.MaxValue;
        maxHeight = float.MinValue;
        foreach (var h in data.Heights)
        {
            minHeight = MathF.Min(minHeight, h);
            maxHeight = MathF.Max(maxHeight, h);
        }
        // A flat field still needs a box with some height for the broadphase.
        WorldBoundingBox = new JBoundingBox(
            (origin + new Vector3(0, minHeight - 0.01f, 0)).ToJ(),
            (origin + new Vector3(data.Size, maxHeight + 0.01f, data.Size)).ToJ());
    }

    public bool Owns(ulong id) => id >= FirstId && id < FirstId + (ulong)TriangleCount;

    Vector3 Vertex(int x, int z)
    {
        float cell = data.CellSize;
        return new Vector3(origin.X + x * cell, origin.Y + data.Heights[z * data.Resolution + x], origin.Z + z * cell);
    }

    /// <summary>Triangle k (0 or 1) of cell (x, z), wound so that its normal points up.</summary>
    void Triangle(int x, int z, int k, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = Vertex(x, z);
        if (k == 0) { b = Vertex(x, z + 1); c = Vertex(x + 1, z + 1); }
        else { b = Vertex(x + 1, z + 1); c = Vertex(x + 1, z); }
    }

    ulong TriangleId(int x, int z, int k) => FirstId + (ulong)(((z * (data.Resolution - 1)) + x) * 2 + k);

    /// <summary>The cells under a world box, inclusive; false when the box misses the field or lies above it.</summary>
    bool Cells(in Vector3 min, in Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        float cell = data.CellSize;
        int last = data.Resolution - 2;
        x0 = (int)MathF.Floor((min.X - origin.X) / cell);
        z0 = (int)MathF.Floor((min.Z - origin.Z) / cell);
        x1 = (int)MathF.Floor((max.X - origin.X) / cell);
        z1 = (int)MathF.Floor((max.Z - origin.Z) / cell);
        if (x1 < 0 || z1 < 0 || x0 > last || z0 > last || min.Y > origin.Y + maxHeight) return false;
        x0 = Math.Max(0, x0); z0 = Math.Max(0, z0);
        x1 = Math.Min(last, x1); z1 = Math.Min(last, z1);
        return true;
    }

    /// <summary>
    /// How far the shape's lowest point along the triangle's normal lies above the triangle's plane: a shape wholly
    /// above the plane cannot touch the triangle, which spares the exact test for most cells under a walker.
    /// </summary>
    static float Clearance<T>(in T support, in JQuaternion orientation, in JVector position, Vector3 a, Vector3 b, Vector3 c, out Vector3 normal)
        where T : ISupportMappable
    {
        normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        support.SupportMap(JVector.ConjugatedTransform((-normal).ToJ(), orientation), out var local);
        return Vector3.Dot((JVector.Transform(local, orientation) + position).ToV() - a, normal);
    }

    /// <summary>
    /// Whether the swept shape stays wholly outside the triangle's edge from <paramref name="a"/> to
    /// <paramref name="b"/> (beyond the plane through the edge square to the triangle) by a clear margin all the way:
    /// then it cannot touch the triangle, and the costly exact sweep is spared for most triangles beside a walker.
    /// </summary>
    static bool PassesBeside<T>(in T support, in JVector position, Vector3 sweep, Vector3 a, Vector3 b, Vector3 c, Vector3 up)
        where T : ISupportMappable
    {
        const float Margin = 0.01f;
        var outward = Vector3.Cross(b - a, up);
        float length = outward.Length();
        if (length < 1e-6f) return false;
        outward /= length;
        if (Vector3.Dot(c - a, outward) > 0) outward = -outward;
        support.SupportMap((-outward).ToJ(), out var local);
        float nearest = Vector3.Dot((local + position).ToV(), outward) + MathF.Min(0, Vector3.Dot(sweep, outward));
        float edge = MathF.Max(Vector3.Dot(a, outward), Vector3.Dot(b, outward));
        return nearest > edge + Margin;
    }

    /// <summary>The surface height under a world point; false outside the field.</summary>
    public bool SurfaceHeight(float worldX, float worldZ, out float height)
    {
        float cell = data.CellSize;
        float fx = (worldX - origin.X) / cell, fz = (worldZ - origin.Z) / cell;
        height = 0;
        if (fx < 0 || fz < 0 || fx > data.Resolution - 1 || fz > data.Resolution - 1) return false;
        int x = Math.Min((int)fx, data.Resolution - 2), z = Math.Min((int)fz, data.Resolution - 2);
        float tx = fx - x, tz = fz - z;
        float h00 = data.Heights[z * data.Resolution + x], h11 = data.Heights[(z + 1) * data.Resolution + x + 1];
        // Triangle 0 holds the half of the cell where tz >= tx, triangle 1 the other half.
        height = origin.Y + (tz >= tx
            ? h00 + (data.Heights[(z + 1) * data.Resolution + x] - h00) * (tz - tx) + (h11 - h00) * tx
            : h00 + (data.Heights[z * data.Resolution + x + 1] - h00) * (tx - tz) + (h11 - h00) * tz);
        return true;
    }

    /// <summary>The nearest place where a ray goes down through the surface, within a distance.</summary>
    public bool RayCast(Vector3 rayOrigin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        float cell = data.CellSize;
        var o = rayOrigin - origin;
        var boxMin = new Vector3(0, minHeight, 0);
        var boxMax = new Vector3(data.Size, maxHeight, data.Size);
        if (!ClipToBox(o, direction, boxMin, boxMax, out float tEnter, out float tExit)) return false;
        tEnter = MathF.Max(tEnter, 0);
        tExit = MathF.Min(tExit, maxDistance);
        if (tEnter > tExit) return false;

        var start = o + direction * tEnter;
        int last = data.Resolution - 2;
        int cx = Math.Clamp((int)MathF.Floor(start.X / cell), 0, last);
        int cz = Math.Clamp((int)MathF.Floor(start.Z / cell), 0, last);
        int stepX = direction.X > 0 ? 1 : -1, stepZ = direction.Z > 0 ? 1 : -1;
        float tMaxX = direction.X != 0 ? ((cx + (stepX > 0 ? 1 : 0)) * cell - o.X) / direction.X : float.PositiveInfinity;
        float tMaxZ = direction.Z != 0 ? ((cz + (stepZ > 0 ? 1 : 0)) * cell - o.Z) / direction.Z : float.PositiveInfinity;
        float tDeltaX = direction.X != 0 ? cell / MathF.Abs(direction.X) : float.PositiveInfinity;
        float tDeltaZ = direction.Z != 0 ? cell / MathF.Abs(direction.Z) : float.PositiveInfinity;

        while (true)
        {
            float best = float.PositiveInfinity;
            for (int k = 0; k < 2; k++)
            {
                Triangle(cx, cz, k, out var a, out var b, out var c);
                // Only where the ray goes down into the solid: from below it is inside already.
                if (RayTriangle.Intersect(rayOrigin, direction, a, b, c, out float t, out var n) && Vector3.Dot(direction, n) < 0
                    && t >= tEnter - 1e-4f && t <= tExit && t < best)
                {
                    best = t;
                    normal = n;
                }
            }
            if (best < float.PositiveInfinity)
            {
                distance = best;
                return true;
            }
            float next = MathF.Min(tMaxX, tMaxZ);
            if (next > tExit) return false;
            if (tMaxX < tMaxZ) { cx += stepX; tMaxX += tDeltaX; }
            else { cz += stepZ; tMaxZ += tDeltaZ; }
            if (cx < 0 || cz < 0 || cx > last || cz > last) return false;
        }
    }

    static bool ClipToBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float tEnter, out float tExit)
    {
        tEnter = float.NegativeInfinity;
        tExit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t0 = (lo - oa) / da, t1 = (hi - oa) / da;
            if (t0 > t1) (t0, t1) = (t1, t0);
            tEnter = MathF.Max(tEnter, t0);
            tExit = MathF.Min(tExit, t1);
        }
        return tEnter <= tExit;
    }

    /// <summary>
    /// The first touch of a shape swept by <paramref name="sweep"/> from <paramref name="position"/>, as a fraction of
    /// the sweep, with the surface normal facing the shape. A triangle that already overlaps the shape counts as a
    /// touch at 0 only when the sweep goes into it.
    /// </summary>
    public bool Sweep<T>(in T support, Vector3 position, Vector3 sweep, Vector3 boxMin, Vector3 boxMax,
        out float fraction, out Vector3 normal, out Vector3 point) where T : ISupportMappable
    {
        fraction = float.PositiveInfinity;
        normal = default;
        point = default;
        if (!Cells(boxMin, boxMax, out int x0, out int z0, out int x1, out int z1)) return false;
        var jPosition = position.ToJ();
        var jSweep = sweep.ToJ();
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        for (int k = 0; k < 2; k++)
        {
            Triangle(x, z, k, out var a, out var b, out var c);
            if (Vector3.Max(a, Vector3.Max(b, c)).Y < boxMin.Y || Vector3.Min(a, Vector3.Min(b, c)).Y > boxMax.Y) continue;
            float clearance = Clearance(support, JQuaternion.Identity, jPosition, a, b, c, out var up);
            if (clearance > 0 && clearance + Vector3.Dot(sweep, up) > 0) continue;
            if (PassesBeside(support, jPosition, sweep, a, b, c, up) || PassesBeside(support, jPosition, sweep, b, c, a, up)
                || PassesBeside(support, jPosition, sweep, c, a, b, up))
                continue;
            var triangle = new TriangleSupport(a.ToJ(), b.ToJ(), c.ToJ());
            if (!NarrowPhase.Sweep(support, triangle, JQuaternion.Identity, JQuaternion.Identity, jPosition, JVector.Zero,
                    jSweep, JVector.Zero, out _, out var pointB, out var n, out float lambda) || lambda > 1 || lambda >= fraction)
                continue;
            if (lambda <= 0)
            {
                NarrowPhase.MprEpa(support, triangle, JQuaternion.Identity, JQuaternion.Identity, jPosition, JVector.Zero,
                    out _, out pointB, out n, out _);
                var push = -n.ToV();
                if (Vector3.Dot(push, sweep) >= 0) continue;
                fraction = 0;
                normal = push;
                point = pointB.ToV();
                continue;
            }
            fraction = lambda;
            normal = -n.ToV();
            point = pointB.ToV();
        }
        return fraction <= 1;
    }

    /// <summary>Whether a shape touches the surface or lies (by its centre) below it.</summary>
    public bool Overlaps<T>(in T support, in JQuaternion orientation, in JVector position, in JBoundingBox box) where T : ISupportMappable
    {
        support.GetCenter(out var localCenter);
        var center = (JVector.Transform(localCenter, orientation) + position).ToV();
        if (SurfaceHeight(center.X, center.Z, out float h) && center.Y < h) return true;
        if (!Cells(box.Min.ToV(), box.Max.ToV(), out int x0, out int z0, out int x1, out int z1)) return false;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        for (int k = 0; k < 2; k++)
        {
            Triangle(x, z, k, out var a, out var b, out var c);
            if (Clearance(support, orientation, position, a, b, c, out _) > 0) continue;
            if (NarrowPhase.Overlap(support, new TriangleSupport(a.ToJ(), b.ToJ(), c.ToJ()), orientation, JQuaternion.Identity, position, JVector.Zero))
                return true;
        }
        return false;
    }

    /// <summary>The deepest penetration of an upright shape into the field, as the push that frees it.</summary>
    public bool Penetration<T>(in T support, Vector3 position, Vector3 boxMin, Vector3 boxMax, out Vector3 push, out float depth)
        where T : ISupportMappable
    {
        push = default;
        depth = 0;
        var jPosition = position.ToJ();
        if (SurfaceHeight(position.X, position.Z, out float h) && position.Y < h)
        {
            support.SupportMap(-JVector.UnitY, out var lowest);
            push = Vector3.UnitY;
            depth = h - (position.Y + lowest.Y);
        }
        if (!Cells(boxMin, boxMax, out int x0, out int z0, out int x1, out int z1)) return depth > 0;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        for (int k = 0; k < 2; k++)
        {
            Triangle(x, z, k, out var a, out var b, out var c);
            if (Clearance(support, JQuaternion.Identity, jPosition, a, b, c, out var up) > 0) continue;
            if (PassesBeside(support, jPosition, Vector3.Zero, a, b, c, up) || PassesBeside(support, jPosition, Vector3.Zero, b, c, a, up)
                || PassesBeside(support, jPosition, Vector3.Zero, c, a, b, up))
                continue;
            if (!NarrowPhase.MprEpa(new TriangleSupport(a.ToJ(), b.ToJ(), c.ToJ()), support, JQuaternion.Identity, JQuaternion.Identity,
                    JVector.Zero, jPosition, out _, out _, out var n, out float penetration) || penetration <= depth)
                continue;
            depth = penetration;
            push = n.ToV();
        }
        return depth > 0;
    }

    /// <summary>
    /// Registers the contacts of a rigid body's shape with the triangles under it (the broadphase filter calls this).
    /// A shape that would cross a triangle within the step gets a contact before it touches, so that it cannot pass
    /// through the surface.
    /// </summary>
    public void AddContacts(RigidBodyShape shape, JWorld world, float dt)
    {
        var body = shape.RigidBody;
        var orientation = body.Orientation;
        var position = body.Position;
        var velocity = body.Velocity;
        var box = shape.WorldBoundingBox;
        var shift = (velocity * dt).ToV();
        var size = (box.Max - box.Min).ToV();
        // Only a shape that moves more than a quarter of its own size in a step can jump over a surface.
        bool fast = shift.Length() > 0.25f * MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        var min = Vector3.Min(box.Min.ToV(), box.Min.ToV() + shift);
        var max = Vector3.Max(box.Max.ToV(), box.Max.ToV() + shift);
        if (!Cells(min, max, out int x0, out int z0, out int x1, out int z1)) return;
        for (int z = z0; z <= z1; z++)
        for (int x = x0; x <= x1; x++)
        for (int k = 0; k < 2; k++)
        {
            Triangle(x, z, k, out var a, out var b, out var c);
            float clearance = Clearance(shape, orientation, position, a, b, c, out var normal);
            if (clearance > 0 && !fast) continue;
            var triangle = new TriangleSupport(a.ToJ(), b.ToJ(), c.ToJ());
            // The face normal, not the deepest direction: a body sliding over the field must not catch on inner edges.
            var up = normal.ToJ();
            if (NarrowPhase.MprEpa(triangle, shape, JQuaternion.Identity, orientation, JVector.Zero, position,
                    out var pointA, out var pointB, out _, out _)
                || (fast && JVector.Dot(velocity, up) < 0
                    && NarrowPhase.Sweep(triangle, shape, JQuaternion.Identity, orientation, JVector.Zero, position, JVector.Zero,
                        velocity, JVector.Zero, JVector.Zero, 0, 0, dt, out pointA, out pointB, out _, out _) == NarrowPhase.SweepStatus.Hit))
                world.RegisterContact(TriangleId(x, z, k), shape.ShapeId, world.NullBody, body, pointA, pointB, up);
        }
    }
}
