using System.Diagnostics;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Islands.Engine;

/// <summary>
/// The engine's physics on Jitter2. Every enabled collider on an active object is registered here: scenery as a
/// static Jitter2 body of its own, a mover as a kinematic one, a rigid body's colliders as one compound, a terrain as
/// a height field in the broadphase. Colliders follow their transforms: a transform that moves tells this world,
/// and the moved colliders are synced once a frame, and before each query for those that have moved before (their
/// <see cref="Transform.Version"/> says whether they still need it). Each fixed step runs the simulation,
/// writes the bodies' poses to their objects, finds trigger contacts, then runs the contact hooks.
/// </summary>
internal sealed class PhysicsWorld : IPhysicsSystem
{
    readonly World world;
    readonly List<ColliderBinding> colliders = new();
    // Colliders whose transforms moved since they were last synced, and the terrain and mesh colliders, whose data
    // may change without a move: the syncs look at these, not at every collider.
    readonly List<ColliderBinding> movedColliders = new();
    readonly List<ColliderBinding> withData = new();
    readonly List<ColliderBinding> syncPass = new();
    static readonly Comparison<ColliderBinding> ByRegistration = (a, b) => a.Id.CompareTo(b.Id);
    static readonly Comparison<ColliderBinding> ByHotOrder = (a, b) => a.HotOrder.CompareTo(b.HotOrder);
    int hotCount;

    /// <summary>
    /// Grows whenever something a mover's sweeps could meet may have changed: a solid shape added, removed, rebuilt
    /// or placed, a body stepped, a filter switched, the hierarchy changed. Movers that others pass through do not
    /// count. A still mover's remembered move holds while it stays the same (and the terrains' data too).
    /// </summary>
    public int SolidEpoch;
    readonly List<ColliderBinding> terrains = new();
    readonly List<ColliderBinding> triggers = new();
    readonly List<BodyBinding> bodies = new();
    readonly Dictionary<ulong, ColliderBinding> byShapeId = new();
    readonly List<(ColliderBinding a, ColliderBinding b, HookSet hook)> triggerEvents = new();
    int nextId = 1;
    int lastFullSync = -1;

    public PhysicsWorld(World world)
    {
        this.world = world;
        Jitter = new JWorld { SubstepCount = 2 };
        Jitter.BroadPhaseFilter = new ContactFilter(this);
        Jitter.NarrowPhaseFilter = new MeshContactFilter();
        Query = new SceneQuery(this);
        Mover = new MoverSolver(this);
        Triggers = new TriggerTracker(this);
        Collisions = new CollisionTracker(this);
    }

    // Jitter2 keeps its simulation data in unmanaged memory.
    ~PhysicsWorld() => Jitter.Dispose();

    public JWorld Jitter { get; }
    public SceneQuery Query { get; }
    public MoverSolver Mover { get; }
    public TriggerTracker Triggers { get; }
    public CollisionTracker Collisions { get; }
    public IReadOnlyList<ColliderBinding> Terrains => terrains;
    /// <summary>The same list, for the queries' loops: walking the read-only view boxes an enumerator on every ray.</summary>
    internal List<ColliderBinding> TerrainList => terrains;

    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToV();
        set => Jitter.Gravity = value.ToJ();
    }

    public static PhysicsWorld? Of(Component component) => component.GameObject.World.Physics as PhysicsWorld;
    public static PhysicsWorld? Current => World.HasCurrent ? World.Current.Physics as PhysicsWorld : null;

    public static ColliderBinding? BindingOf(IDynamicTreeProxy proxy) => proxy switch
    {
        TerrainProxy terrain => terrain.Binding,
        RigidBodyShape shape => shape.RigidBody?.Tag switch
        {
            ColliderBinding own => own,
            BodyBinding body => ColliderOf(body, shape),
            _ => null,
        },
        _ => null,
    };

    static ColliderBinding? ColliderOf(BodyBinding body, RigidBodyShape shape)
    {
        foreach (var c in body.Colliders)
            if (c.Shapes.Contains(shape)) return c;
        return null;
    }

    public ColliderBinding? ColliderOfId(ulong id)
    {
        if (byShapeId.TryGetValue(id, out var binding)) return binding;
        foreach (var t in terrains)
            if (t.Terrain!.Owns(id)) return t;
        return null;
    }

    public void MapShapes(ColliderBinding c)
    {
        foreach (var s in c.Shapes) byShapeId[s.ShapeId] = c;
    }

    public void UnmapShapes(ColliderBinding c)
    {
        foreach (var s in c.Shapes) byShapeId.Remove(s.ShapeId);
    }

    /// <summary>The world box of a collider's shapes; false when it has none.</summary>
    public bool BoxOf(ColliderBinding c, out Jitter2.LinearMath.JBoundingBox box)
    {
        if (c.Terrain != null)
        {
            box = c.Terrain.WorldBoundingBox;
            return true;
        }
        box = Jitter2.LinearMath.JBoundingBox.SmallBox;
        foreach (var s in c.Shapes) box = Jitter2.LinearMath.JBoundingBox.CreateMerged(box, s.WorldBoundingBox);
        return c.Shapes.Count > 0;
    }

    // Lifecycle -------------------------------------------------------------------------------------

    public void OnBehaviourActivated(Behaviour b)
    {
        if (b is Collider c) Register(c);
        else if (b is Rigidbody r) RegisterBody(r);
    }

    public void OnBehaviourDeactivated(Behaviour b)
    {
        if (b is Collider c) Unregister(c);
        else if (b is Rigidbody r) UnregisterBody(r);
    }

    public void OnBehaviourDestroyed(Behaviour b) => OnBehaviourDeactivated(b);

    /// <summary>The old scene's colliders left one by one as their objects went; the storage they used is given back.</summary>
    public void OnSceneUnloaded() => Jitter.Trim();

    void Register(Collider c)
    {
        if (c.Binding != null) return;
        var b = new ColliderBinding(c, nextId++);
        c.Binding = b;
        SolidEpoch++;
        colliders.Add(b);
        (c.Transform.Colliders ??= new List<ColliderBinding>(1)).Add(b);
        if (b.HasData) withData.Add(b);
        if (c is TerrainCollider terrain) AddTerrain(b, terrain);
        else if (c is CharacterController or MeshCollider) CreateOwnBody(b);
        else if (NearestBody(c) is { } owner) owner.Attach(b);
        else CreateOwnBody(b);
        RecordVersion(b);
        if (c.IsTrigger) triggers.Add(b);
    }

    void Unregister(Collider c)
    {
        var b = c.Binding;
        if (b == null) return;
        c.Binding = null;
        SolidEpoch++;
        Triggers.Forget(b);
        Collisions.Forget(b);
        if (b.Owner != null) b.Owner.Detach(b);
        RemoveOwnBody(b);
        RemoveTerrain(b);
        colliders.Remove(b);
        triggers.Remove(b);
        var watched = c.Transform.Colliders;
        if (watched != null && watched.Remove(b) && watched.Count == 0) c.Transform.Colliders = null;
        if (b.HasData) withData.Remove(b);
        if (b.Moved) movedColliders.Remove(b);
    }

    void RegisterBody(Rigidbody r)
    {
        if (r.Binding != null) return;
        var body = new BodyBinding(this, r);
        SolidEpoch++;
        r.Binding = body;
        bodies.Add(body);
        var adopted = new List<ColliderBinding>();
        foreach (var c in r.GetComponentsInChildren<Collider>())
        {
            var b = c.Binding;
            if (b == null || b.Terrain != null || c is CharacterController or MeshCollider || NearestBody(c) != body) continue;
            Collisions.Forget(b);
            if (b.Owner != null) b.Owner.Detach(b);
            else RemoveOwnBody(b);
            adopted.Add(b);
        }
        body.Adopt(adopted);
    }

    void UnregisterBody(Rigidbody r)
    {
        var body = r.Binding;
        if (body == null) return;
        r.Binding = null;
        SolidEpoch++;
        bodies.Remove(body);
        var orphans = body.Colliders.ToArray();
        foreach (var c in orphans)
        {
            Collisions.Forget(c);
            UnmapShapes(c);
            c.Shapes.Clear();
            c.Owner = null;
        }
        body.Colliders.Clear();
        Jitter.Remove(body.Body);
        foreach (var c in orphans)
        {
            if (NearestBody(c.Collider) is { } owner) owner.Attach(c);
            else CreateOwnBody(c);
            RecordVersion(c);
        }
    }

    /// <summary>The nearest registered rigid body on the collider's object or above it.</summary>
    static BodyBinding? NearestBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>()?.Binding is { } body) return body;
        return null;
    }

    void CreateOwnBody(ColliderBinding b)
    {
        var body = Jitter.CreateRigidBody();
        body.Tag = b;
        body.MotionType = b.IsMover ? MotionType.Kinematic : MotionType.Static;
        b.OwnBody = body;
        BuildOwnShapes(b);
        PlaceOwnBody(b);
    }

    void BuildOwnShapes(ColliderBinding b)
    {
        SolidEpoch++;
        var body = b.OwnBody!;
        UnmapShapes(b);
        if (b.Shapes.Count > 0) body.RemoveShapes(b.Shapes, MassInertiaUpdateMode.Preserve);
        b.Shapes.Clear();
        ShapeFactory.Build(b.Collider, Vector3.Zero, Quaternion.Identity, b.Shapes);
        if (b.Shapes.Count > 0) body.AddShapes(b.Shapes, MassInertiaUpdateMode.Preserve);
        MapShapes(b);
        b.Scale = b.Collider.Transform.LossyScale;
        if (b.Collider is MeshCollider { SharedMesh: { } mesh }) b.DataVersion = mesh.Version;
        b.PoseStamp++;
    }

    void PlaceOwnBody(ColliderBinding b)
    {
        var body = b.OwnBody!;
        var t = b.Collider.Transform;
        if (b.Collider is CharacterController mover)
        {
            var center = mover.WorldCapsule().center;
            // A mover that stayed put keeps its place in the broadphase (re-placing it rebuilds its tree leaf and
            // pairs). One that bodies collide with is kept awake, as placing it would; one they pass through has no
            // contacts to keep and may sleep until it moves again.
            if (body.Position.ToV() != center)
            {
                body.Position = center.ToJ();
                if (!b.PassThrough) SolidEpoch++;
            }
            else if (!b.PassThrough) body.SetActivationState(true);
        }
        else
        {
            // A collider whose transform was touched without moving keeps its broadphase leaf, as a still mover does.
            var position = t.Position.ToJ();
            var orientation = t.Rotation.ToJ();
            if (body.Position.ToV() == position.ToV() && body.Orientation.ToQ() == orientation.ToQ()) return;
            if (!b.Collider.IsTrigger) SolidEpoch++;
            body.Position = position;
            body.Orientation = orientation;
        }
        b.PoseStamp++;
    }

    void RemoveOwnBody(ColliderBinding b)
    {
        if (b.OwnBody == null) return;
        SolidEpoch++;
        UnmapShapes(b);
        Jitter.Remove(b.OwnBody);
        b.OwnBody = null;
        b.Shapes.Clear();
    }

    void AddTerrain(ColliderBinding b, TerrainCollider terrain)
    {
        if (terrain.TerrainData == null) return;
        SolidEpoch++;
        b.Terrain = new TerrainProxy(b, terrain.TerrainData, terrain.Transform.Position);
        b.DataVersion = terrain.TerrainData.Version;
        Jitter.DynamicTree.AddProxy(b.Terrain, false);
        terrains.Add(b);
        b.PoseStamp++;
    }

    void RemoveTerrain(ColliderBinding b)
    {
        if (b.Terrain == null) return;
        SolidEpoch++;
        Jitter.DynamicTree.RemoveProxy(b.Terrain);
        b.Terrain = null;
        terrains.Remove(b);
    }

    /// <summary>A collider's shape properties changed: its shapes are built again where they are.</summary>
    public void OnColliderChanged(Collider c)
    {
        var b = c.Binding;
        if (b == null) return;
        SolidEpoch++;
        bool listed = triggers.Contains(b);
        if (c.IsTrigger && !listed) triggers.Add(b);
        else if (!c.IsTrigger && listed) triggers.Remove(b);
        if (b.Owner != null) b.Owner.Rebuild();
        else if (c is TerrainCollider terrain)
        {
            RemoveTerrain(b);
            AddTerrain(b, terrain);
        }
        else if (b.OwnBody != null)
        {
            BuildOwnShapes(b);
            PlaceOwnBody(b);
        }
        RecordVersion(b);
    }

    // Following transforms ----------------------------------------------------------------------------

    static void RecordVersion(ColliderBinding b)
    {
        // Reading the world matrix refreshes the cached pose, so that later moves of a parent bump the version again.
        _ = b.Collider.Transform.LocalToWorld;
        b.TransformVersion = b.Collider.Transform.Version;
    }

    /// <summary>An object changed parents: which colliders count as a mover's own may have changed.</summary>
    internal static void OnHierarchyChanged(Transform t)
    {
        if (t.GameObject.World.Physics is PhysicsWorld physics && HoldsColliders(t)) physics.SolidEpoch++;
    }

    static bool HoldsColliders(Transform t)
    {
        if (t.Colliders != null) return true;
        foreach (var child in t.Children)
            if (HoldsColliders(child)) return true;
        return false;
    }

    /// <summary>The sum of the terrains' data versions, which grows with every change of their heights.</summary>
    public long TerrainStamp()
    {
        long stamp = 0;
        foreach (var t in terrains) stamp += t.Terrain!.DataVersion;
        return stamp;
    }

    /// <summary>A transform with colliders moved: they are looked at by the next sync.</summary>
    internal static void OnTransformMoved(List<ColliderBinding> bindings)
    {
        foreach (var b in bindings)
        {
            if (b.Moved || Of(b.Collider) is not { } physics) continue;
            b.Moved = true;
            physics.movedColliders.Add(b);
        }
    }

    /// <summary>Before a query: everything once a frame, and the colliders known to move every time.</summary>
    public void SyncForQuery()
    {
        if (Time.FrameCount != lastFullSync)
        {
            SyncAll();
            return;
        }
        syncPass.Clear();
        foreach (var b in movedColliders)
            if (b.Hot) syncPass.Add(b);
        foreach (var b in withData)
            if (b.Hot && !b.Moved) syncPass.Add(b);
        if (syncPass.Count > 1) syncPass.Sort(ByHotOrder);
        foreach (var b in syncPass) SyncCollider(b);
        ForgetCaughtUp();
        for (int i = 0; i < bodies.Count; i++) bodies[i].Sync();
    }

    void SyncAll()
    {
        lastFullSync = Time.FrameCount;
        syncPass.Clear();
        syncPass.AddRange(movedColliders);
        foreach (var b in withData)
            if (!b.Moved) syncPass.Add(b);
        // In the order the colliders were registered, as a walk over all of them would meet these.
        if (syncPass.Count > 1) syncPass.Sort(ByRegistration);
        foreach (var b in syncPass)
        {
            if (b.Collider.Binding != b) continue;
            bool shifted = b.Collider.Transform.Version != b.TransformVersion;
            if (!shifted && !b.HasData) continue;
            if (shifted && Rehome(b)) continue;
            SyncCollider(b);
        }
        ForgetCaughtUp();
        for (int i = 0; i < bodies.Count; i++) bodies[i].Sync();
    }

    /// <summary>Colliders whose recorded transform version is current again leave the moved list.</summary>
    void ForgetCaughtUp()
    {
        int kept = 0;
        for (int i = 0; i < movedColliders.Count; i++)
        {
            var b = movedColliders[i];
            if (b.Collider.Binding == b && b.Collider.Transform.Version != b.TransformVersion) movedColliders[kept++] = b;
            else b.Moved = false;
        }
        movedColliders.RemoveRange(kept, movedColliders.Count - kept);
    }

    /// <summary>A moved collider may have been put under another rigid body, or taken from under its own: it changes body.</summary>
    bool Rehome(ColliderBinding b)
    {
        if (b.Collider is TerrainCollider or CharacterController or MeshCollider) return false;
        var owner = NearestBody(b.Collider);
        if (owner == b.Owner) return false;
        Collisions.Forget(b);
        if (b.Owner != null) b.Owner.Detach(b);
        else RemoveOwnBody(b);
        if (owner != null) owner.Attach(b);
        else CreateOwnBody(b);
        RecordVersion(b);
        return true;
    }

    public void SyncMover(ColliderBinding mover) => SyncCollider(mover);

    void SyncCollider(ColliderBinding b)
    {
        if (b.Owner != null) return;
        var c = b.Collider;
        var t = c.Transform;
        bool moved = t.Version != b.TransformVersion;
        switch (c)
        {
            case TerrainCollider { TerrainData: { } data } when b.Terrain != null:
                if (!moved && data.Version == b.DataVersion) return;
                SolidEpoch++;
                Jitter.DynamicTree.RemoveProxy(b.Terrain);
                b.Terrain.Refresh(t.Position);
                Jitter.DynamicTree.AddProxy(b.Terrain, false);
                b.DataVersion = data.Version;
                b.PoseStamp++;
                break;
            case MeshCollider { SharedMesh: { } mesh } when mesh.Version != b.DataVersion && b.OwnBody != null:
                BuildOwnShapes(b);
                PlaceOwnBody(b);
                break;
            default:
                if (!moved || b.OwnBody == null) return;
                if (t.LossyScale != b.Scale) BuildOwnShapes(b);
                PlaceOwnBody(b);
                break;
        }
        RecordVersion(b);
        if (moved && !b.Hot)
        {
            b.Hot = true;
            b.HotOrder = hotCount++;
        }
    }

    /// <summary>After a move: the mover's kinematic body follows its capsule.</summary>
    public void PlaceMover(ColliderBinding mover)
    {
        PlaceOwnBody(mover);
        RecordVersion(mover);
    }

    // Stepping ----------------------------------------------------------------------------------------

    public void Step(float dt)
    {
        long start = Stopwatch.GetTimestamp();
        triggerEvents.Clear();
        try
        {
            SyncAll();
            for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(dt);
            Jitter.Step(dt, false);
            for (int i = 0; i < bodies.Count; i++)
            {
                if (bodies[i].Body.IsActive) SolidEpoch++;
                bodies[i].AfterStep();
            }
            Triggers.Update(triggers, triggerEvents);
        }
        catch (Exception e)
        {
            // A body driven to a bad state (a position or force that is not a number) must not stop the frame loop.
            Log.Error($"Physics step failed: {e}");
        }
        world.Stats?.Sample("physics step", Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        Collisions.Dispatch(world);
        foreach (var (a, b, hook) in triggerEvents)
        {
            if (a.Collider.Binding != a || b.Collider.Binding != b) continue;
            Raise(world, a, hook, b.Collider);
            if (b.Collider.Binding == b && a.Collider.Binding == a) Raise(world, b, hook, a.Collider);
        }
    }

    public void Interpolate(float fraction)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].Interpolate(fraction);
    }

    /// <summary>Runs a contact hook on the collider's object and, when it sits below its rigid body's object, on that too.</summary>
    public static void Raise(World world, ColliderBinding on, HookSet hook, object argument)
    {
        var owner = on.OwnerObject;
        world.RaiseContact(on.Collider.GameObject, hook, argument);
        if (owner != null) world.RaiseContact(owner, hook, argument);
    }

    /// <summary>Whether any behaviour on the object has the hook, so that its argument need not be made.</summary>
    public static bool HasHook(GameObject go, HookSet hook) => go.Hooks.HasFlag(hook);

    // Movers ------------------------------------------------------------------------------------------

    public CollisionFlags Move(CharacterController controller, Vector3 motion) =>
        controller.Binding == null ? CollisionFlags.None : Mover.Move(controller, motion);
}
