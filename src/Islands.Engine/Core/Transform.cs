/*
 * Holds an object's pose as local position, rotation and scale, and derives the world pose from
 * the parent chain on demand. Local setters store the value and call MarkDirty, which flags the
 * subtree; world getters call Refresh, which rebuilds the cached matrix and rotation, parents
 * first. World-space setters convert to local values through the parent, so the local fields stay
 * the source of truth. SetParent changes both ends of the parent and child link together, then
 * informs physics and GameObject.
 */
using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Position, rotation and scale of an object, local to its parent, with ordered children.
/// Axes: y up, +z forward, +x right; yaw grows clockwise seen from above.
/// The world matrix is cached and rebuilt lazily when this transform or a parent changed.
/// </summary>
public sealed class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    readonly List<Transform> children = new();
    /// <summary>
    /// This matrix and worldRotation are valid only while dirty is false, so call Refresh before
    /// reading either.
    /// </summary>
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool dirty = true;

    /// <summary>Grows whenever this transform's world pose changes (also through a parent); physics and drawing compare it.</summary>
    public int Version { get; private set; }
    /// <summary>The physics world's records of the colliders on this object, told when it moves.</summary>
    internal List<ColliderBinding>? Colliders;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get { var t = this; while (t.parent != null) t = t.parent; return t; }
    }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalised on write, so that rounding from repeated rotations does not pile up.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => VectorMath.ToEuler(localRotation);
        set => LocalRotation = VectorMath.FromEuler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // World rotation is parent * local, so the local part is the parent's inverse times the
        // wanted rotation.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => VectorMath.ToEuler(Rotation);
        set => Rotation = VectorMath.FromEuler(value);
    }

    public Vector3 LossyScale
    {
        // Multiplies scales axis by axis and ignores rotations: a local scale of 3 under a parent
        // scale of 2 gives 6.
        get { var s = localScale; for (var p = parent; p != null; p = p.parent) s *= p.localScale; return s; }
    }

    public Matrix4x4 LocalToWorld { get { Refresh(); return world; } }
    /// <summary>
    /// The inverse is not cached; each read inverts the matrix again, so keep the result when
    /// converting many points.
    /// </summary>
    public Matrix4x4 WorldToLocal { get { Refresh(); Matrix4x4.Invert(world, out var inv); return inv; } }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));
    /// <summary>
    /// Applies rotation and scale but no translation: under a scale of 2, (1,0,0) gets length 2,
    /// where TransformDirection keeps length 1.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorld);

    /// <summary>
    /// A local delta is turned by the rotation but not scaled, so its length is in world units.
    /// </summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = VectorMath.FromEuler(eulerDegrees);
        // The factor on the left is applied last: q in front turns about the world axes, q behind
        // turns about the object's own axes.
        if (inWorldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        // Swings the offset from the point, then turns the object by the same q. From (0,0,1), 90
        // degrees about +y around the origin gives (1,0,0).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation is left
        // as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = VectorMath.LookRotation(dir, worldUp);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Starts at newParent itself, so parenting a transform to itself is refused as well as to
        // a descendant. A refused call changes nothing.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) return; // would make a cycle
        // The world pose must be read before the link changes; afterwards it would be computed
        // through the new parent.
        Vector3 pos = Position; Quaternion rot = Rotation; Vector3 scale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // Writes the fields directly, because the single MarkDirty below covers all three.
            // Without worldPositionStays the local values are kept and the object moves with its
            // new parent.
            localPosition = newParent == null ? pos : newParent.InverseTransformPoint(pos);
            localRotation = newParent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rot);
            var ps = newParent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 gives local 3.
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        PhysicsWorld.OnHierarchyChanged(this);
        GameObject.OnParentChanged();
    }

    /// <summary>
    /// A parent scale of nearly zero cannot be divided out, so the world scale is then used as the
    /// local one.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        // The count is taken after the removal: with three children the largest index is 2, which
        // appends. That is why int.MaxValue means last.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by a "/"-separated path of names; inactive children are found too.</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        foreach (var part in path.Split('/'))
        {
            // Empty parts are skipped, so "/a//b" equals "a/b", and an empty path returns this
            // transform.
            if (part.Length == 0) continue;
            Transform? next = null;
            // Takes the first match on each level and does not go back: if the first "a" has no
            // "b", "a/b" is null even when a second "a" has one.
            foreach (var c in cur!.children)
                if (!c.GameObject.IsDestroyed && c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>Depth-first search of all descendants for a name; inactive ones included.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.GameObject.IsDestroyed) continue;
            if (c.GameObject.Name == name) return c;
            // The child's whole subtree is searched before its next sibling, so a deep match can
            // win over a shallower one further on.
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>
    /// Changes only the parent's list; the child keeps its own parent reference.
    /// </summary>
    internal void RemoveChildForDestroy(Transform child) => children.Remove(child);

    // A dirty transform's descendants are always dirty too (a child refreshes through its parent),
    // so the walk down stops at the first transform that is dirty already.
    void MarkDirty()
    {
        // The version and the collider notice come before the early return, so repeated moves of
        // this transform are reported even when no one has read its world pose in between.
        Version++;
        if (Colliders != null) PhysicsWorld.OnTransformMoved(Colliders);
        if (dirty) return;
        dirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        // Vectors are rows here, so the leftmost matrix applies first: scale, then rotate, then
        // translate.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent != null)
        {
            // Reading the parent's matrix refreshes the parent first, which keeps the rule that no
            // clean transform has a dirty parent. With the parent at x = 10 and scale 2, local x =
            // 1 lands at 12.
            world = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        else
        {
            world = local;
            worldRotation = localRotation;
        }
        dirty = false;
    }
}
