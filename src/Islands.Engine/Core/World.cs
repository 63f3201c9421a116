
/*
 * Keeps the registry of objects and behaviours and moves them through their life. A behaviour
 * enters by OnBehaviourAdded, is awoken and enabled by Wake (at once, or when the outermost build
 * scope ends), is started by RunStarts, and only then gets its repeated hooks from RunList.
 * Destruction is queued, carried out by FlushDestroyQueue, and the dead entries leave the lists
 * later in CompactObjects, so code that walks those lists must skip destroyed ones. Exceptions
 * from hooks are caught and logged, so one failing behaviour does not stop the others.
 */
namespace Islands.Engine;

/// <summary>
/// The running game: every object, the hook lists, the active scene, coroutines and delayed calls, and the
/// frame loop that a host drives. One world is current at a time (<see cref="Current"/>); a host makes its own.
/// </summary>
public sealed partial class World
{
    static World? current;
    public static World Current => current ?? throw new InvalidOperationException("No engine world: create a host first");
    public static bool HasCurrent => current != null;

    /// <summary>
    /// In creation order, since Register appends and compaction keeps the order. It can hold
    /// destroyed objects until CompactObjects runs.
    /// </summary>
    readonly List<GameObject> objects = new();
    readonly Dictionary<string, List<GameObject>> byName = new(StringComparer.Ordinal);
    // Tagged objects by tag (untagged ones, the most, are not indexed), so the many lookups by tag stay cheap.
    readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);
    readonly HookList fixedUpdates = new(), updates = new(), lateUpdates = new(), guis = new();
    /// <summary>
    /// Behaviours that have not started yet, including disabled and inactive ones. RunStarts swaps
    /// this list with startBatch.
    /// </summary>
    List<Behaviour> pendingStart = new();
    List<Behaviour> startBatch = new();
    // Grows whenever a behaviour could become ready to start (added, awoken, enabled, activated); a start pass
    // over an unchanged world would start nothing and keep the same order, so it is skipped.
    int startEpoch, startPassEpoch = -1;
    /// <summary>
    /// Behaviours added or activated inside a build scope. One can be listed twice; the flags
    /// checked in Wake make the second visit harmless.
    /// </summary>
    readonly List<Behaviour> pendingAwake = new();
    /// <summary>
    /// Here due is an absolute time on the Time.AppTimeDouble clock, not a remaining delay.
    /// </summary>
    readonly List<(object target, double due)> destroyQueue = new();
    readonly List<object> destroyDue = new();
    int buildDepth;
    int creationCounter;
    /// <summary>
    /// Holds one request; a later RequestLoad replaces an earlier one that has not been applied.
    /// </summary>
    SceneDefinition? requestedScene;
    SceneLoadOperation? requestedOp;
    double fixedAccumulator;

    internal readonly CoroutineScheduler Coroutines = new();
    internal readonly InvokeScheduler Invokes = new();

    /// <summary>The physics system stepped in the fixed steps; the engine's own physics replaces the no-op.</summary>
    public IPhysicsSystem Physics { get; set; } = NullPhysics.Instance;

    public Scene ActiveScene { get; private set; } = Scene.None;
    public int ObjectCount => objects.Count;
    public IReadOnlyList<GameObject> Objects => objects;
    public FrameStats? Stats { get; set; }
    /// <summary>At most this many fixed steps run in one frame; the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>Raised after a scene has been built and awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    public World()
    {
        current = this;
        // The clock is static and shared, so creating a world restarts it for all code, while
        // MakeCurrent leaves it alone.
        Time.Reset();
    }

    /// <summary>Makes this world current again (tests that keep two).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Leaves no world current, as before the first host (a finished test's world is not the next one's).</summary>
    internal static void ForgetCurrent() => current = null;

    // Registration --------------------------------------------------------------------------------

    internal void Register(GameObject go)
    {
        go.CreationOrder = creationCounter++;
        go.Scene = ActiveScene;
        objects.Add(go);
        IndexName(go, go.Name);
    }

    internal void IndexName(GameObject go, string name)
    {
        // Names need not be unique, so each name maps to a list in the order of indexing.
        // UnindexName drops a list once it is empty, so names no longer in use do not collect.
        if (!byName.TryGetValue(name, out var list)) byName[name] = list = new List<GameObject>(1);
        list.Add(go);
    }

    internal void UnindexName(GameObject go, string name)
    {
        if (byName.TryGetValue(name, out var list))
        {
            list.Remove(go);
            if (list.Count == 0) byName.Remove(name);
        }
    }

    internal void RetagIndex(GameObject go, string oldTag, string newTag)
    {
        // Untagged objects have no index entry, so a change from or to Untagged touches one side
        // only. DestroyNow uses this to take an object out of the index.
        if (oldTag != GameObject.Untagged && byTag.TryGetValue(oldTag, out var old))
        {
            old.Remove(go);
            if (old.Count == 0) byTag.Remove(oldTag);
        }
        if (newTag == GameObject.Untagged) return;
        if (!byTag.TryGetValue(newTag, out var list)) byTag[newTag] = list = new List<GameObject>(1);
        list.Add(go);
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        b.hooks = Behaviour.HooksOf(b.GetType());
        // The object gathers the hooks of its behaviours, so its flags cover the whole set and not
        // just this one.
        b.GameObject.Hooks |= b.hooks;
        if (b.hooks.HasFlag(HookSet.FixedUpdate)) fixedUpdates.Add(b);
        if (b.hooks.HasFlag(HookSet.Update)) updates.Add(b);
        if (b.hooks.HasFlag(HookSet.LateUpdate)) lateUpdates.Add(b);
        if (b.hooks.HasFlag(HookSet.OnGUI)) guis.Add(b);
        pendingStart.Add(b);
        startEpoch++;
        // A behaviour on an inactive object is not awoken here; OnActiveChanged does it when the
        // object becomes active.
        if (!b.GameObject.ActiveInHierarchy) return;
        if (buildDepth > 0) pendingAwake.Add(b);
        else Wake(b);
    }

    /// <summary>Within a build scope, new behaviours wait for Awake until the outermost scope ends.</summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    public readonly struct BuildScope : IDisposable
    {
        readonly World world;
        internal BuildScope(World w) => world = w;
        public void Dispose() => world.EndBuild();
    }

    void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Awake in creation order; an Awake may add more behaviours, which wake at once.
        var batch = pendingAwake.ToArray();
        // Copied and cleared before any Awake runs. The depth is 0 by now, so an Awake can open a
        // build scope of its own, which fills and empties this list again.
        pendingAwake.Clear();
        foreach (var b in batch)
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy) Wake(b);
    }

    void Wake(Behaviour b)
    {
        // Awake runs once and does not depend on Enabled; only the second half does. The flag is
        // set before the call, so a nested Wake from inside Awake cannot run it twice.
        if (!b.awoken)
        {
            b.awoken = true;
            startEpoch++;
            if (b.hooks.HasFlag(HookSet.Awake)) Call(b, HookSet.Awake);
        }
        // Everything is checked again because Awake may have disabled, deactivated or destroyed
        // the behaviour. enabledCalled pairs the hooks: no second OnEnable without a Sleep in
        // between.
        if (!b.IsDestroyed && b.Enabled && b.GameObject.ActiveInHierarchy && !b.enabledCalled)
        {
            b.enabledCalled = true;
            // Physics learns of the behaviour before OnEnable and, in Sleep, lets go of it after
            // OnDisable, so both hooks run while physics knows it.
            Physics.OnBehaviourActivated(b);
            if (b.hooks.HasFlag(HookSet.OnEnable)) Call(b, HookSet.OnEnable);
        }
    }

    void Sleep(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        if (b.hooks.HasFlag(HookSet.OnDisable)) Call(b, HookSet.OnDisable);
        Physics.OnBehaviourDeactivated(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        startEpoch++;
        // Before Awake, or on an inactive object, only the Enabled value matters; Wake reads it
        // when the time comes.
        if (b.IsDestroyed || !b.awoken || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) Wake(b); else Sleep(b);
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        startEpoch++;
        if (!active) Coroutines.StopAllOn(go);
        // Works on a copy, because the hooks called below may add or remove components.
        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            if (active)
            {
                // Only behaviours not yet awoken wait for the build scope; one that slept before
                // is enabled again at once.
                if (buildDepth > 0 && !b.awoken) pendingAwake.Add(b);
                else Wake(b);
            }
            else Sleep(b);
        }
    }

    // Lookups -------------------------------------------------------------------------------------

    internal GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash < 0) return FirstActive(nameOrPath);
        // Leading slashes are dropped, so "/a/b" is looked up as "a/b": the first active "a", then
        // "b" below it. Only the head has to be active; the rest of the path also finds inactive
        // children.
        var trimmed = nameOrPath.TrimStart('/');
        slash = trimmed.IndexOf('/');
        if (slash < 0) return FirstActive(trimmed);
        var head = FirstActive(trimmed[..slash]);
        return head?.Transform.Find(trimmed[(slash + 1)..])?.GameObject;
    }

    GameObject? FirstActive(string name)
    {
        if (!byName.TryGetValue(name, out var list)) return null;
        // The list is in indexing order, which can differ from creation order once an object has
        // been indexed again under another name.
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    internal GameObject? FindWithTag(string tag)
    {
        if (tag == GameObject.Untagged)
        {
            foreach (var go in objects)
                if (!go.IsDestroyed && go.ActiveInHierarchy && go.Tag == tag) return go;
            return null;
        }
        if (!byTag.TryGetValue(tag, out var tagged)) return null;
        GameObject? first = null;
        // The tag list is in the order of tagging, so the lowest CreationOrder is searched for: if
        // object 7 was tagged before object 3, object 3 is returned.
        foreach (var go in tagged)
            if (!go.IsDestroyed && go.ActiveInHierarchy && (first == null || go.CreationOrder < first.CreationOrder)) first = go;
        return first;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        // Untagged has no index, so that case goes through all objects, and the tag test below
        // then does the selecting.
        IEnumerable<GameObject> candidates = tag == GameObject.Untagged ? objects : byTag.TryGetValue(tag, out var tagged) ? tagged : [];
        foreach (var go in candidates)
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.Tag == tag) list.Add(go);
        list.Sort((a, b) => a.CreationOrder.CompareTo(b.CreationOrder));
        return list.ToArray();
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>Root objects of the active scene and the kept ones, in creation order.</summary>
    public IEnumerable<GameObject> Roots()
    {
        foreach (var go in objects)
            if (!go.IsDestroyed && go.Transform.Parent == null) yield return go;
    }

    // Destruction and keeping ---------------------------------------------------------------------

    internal void QueueDestroy(object target, float delay)
    {
        // Only an immediate request marks the object as pending, and a later delayed request does
        // not clear the mark.
        if (target is GameObject go) go.IsDestroyPending = delay <= 0 || go.IsDestroyPending;
        // Negative delays count as zero. Queued at 5.0 with a delay of 2, the target is due at
        // 7.0.
        destroyQueue.Add((target, Time.AppTimeDouble + Math.Max(0, delay)));
    }

    internal void Keep(GameObject root)
    {
        SetScene(root, Scene.KeepAlive);
    }

    static void SetScene(GameObject go, Scene scene)
    {
        // Children take the scene too, so the mark holds for the whole subtree as it stands at
        // this moment.
        go.Scene = scene;
        foreach (var c in go.Transform.Children) SetScene(c.GameObject, scene);
    }

    void FlushDestroyQueue()
    {
        if (destroyQueue.Count == 0) return;
        double now = Time.AppTimeDouble;
        destroyDue.Clear();
        int kept = 0;
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var entry = destroyQueue[i];
            // Packs the entries still waiting to the front in order; kept never passes i, so no
            // unread entry is overwritten. An entry due exactly now is taken, so a delay of zero
            // goes in the next flush.
            if (entry.due > now) destroyQueue[kept++] = entry;
            else destroyDue.Add(entry.target);
        }
        destroyQueue.RemoveRange(kept, destroyQueue.Count - kept);
        // Runs on the separate list because OnDisable and OnDestroy may queue more destruction,
        // which then waits in destroyQueue for a later flush.
        foreach (var t in destroyDue)
        {
            if (t is GameObject go) DestroyNow(go);
            else if (t is Component c) DestroyComponentNow(c);
        }
        destroyDue.Clear();
    }

    void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Children go first, from a copy, since each one removes itself from this transform's
        // child list.
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        Coroutines.StopAllOn(go);
        // All behaviours are put to sleep before the first OnDestroy, so no sibling is still
        // enabled when those hooks run.
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed) Sleep(b);
        foreach (var c in go.Components.ToArray())
        {
            // Only an awoken behaviour gets OnDestroy, which balances its Awake. IsDestroyed is
            // set after the hook, so the component still counts as alive inside it.
            if (c is Behaviour b && b.awoken && b.hooks.HasFlag(HookSet.OnDestroy)) Call(b, HookSet.OnDestroy);
            c.IsDestroyed = true;
            if (c is Behaviour dead) Physics.OnBehaviourDestroyed(dead);
        }
        go.IsDestroyed = true;
        go.Transform.Parent?.RemoveChildForDestroy(go.Transform);
        UnindexName(go, go.Name);
        RetagIndex(go, go.Tag, GameObject.Untagged);
        // The object leaves the name and tag indexes at once, but stays in the objects list until
        // CompactObjects, so loops over that list are not disturbed.
        objectsDirty = true;
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            // Follows the order of DestroyNow for a single component: OnDisable, then OnDestroy,
            // then the physics notice, and the flag last.
            Sleep(b);
            Coroutines.StopAll(b);
            if (b.awoken && b.hooks.HasFlag(HookSet.OnDestroy)) Call(b, HookSet.OnDestroy);
            Physics.OnBehaviourDestroyed(b);
        }
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
    }

    bool objectsDirty;

    void CompactObjects()
    {
        // Each compaction scans all the lists, so it runs only after an object has been destroyed.
        if (!objectsDirty) return;
        objects.RemoveAll(o => o.IsDestroyed);
        pendingStart.RemoveAll(b => b.IsDestroyed);
        fixedUpdates.Compact(); updates.Compact(); lateUpdates.Compact(); guis.Compact();
        objectsDirty = false;
    }

    // Scenes --------------------------------------------------------------------------------------

    internal void RequestLoad(SceneDefinition def, SceneLoadOperation? op)
    {
        requestedScene = def;
        requestedOp = op;
    }

    /// <summary>Loads a scene now: used by hosts for the first scene and by tests.</summary>
    public void LoadSceneNow(SceneDefinition def)
    {
        // Only roots are picked, as DestroyNow takes their children along. A child of a kept root
        // therefore survives, whatever its own Scene is.
        foreach (var go in objects.ToArray())
            if (!go.IsDestroyed && go.Scene != Scene.KeepAlive && go.Transform.Parent == null) DestroyNow(go);
        // Drops the requests whose targets went with the old scene; delayed ones for surviving
        // objects stay queued.
        destroyQueue.RemoveAll(e => e.target is GameObject g ? g.IsDestroyed : ((Component)e.target).IsDestroyed);
        CompactObjects();
        Physics.OnSceneUnloaded();
        // Must be set before Build, because Register stamps new objects with ActiveScene.
        ActiveScene = new Scene(def.Name, def.Index);
        using (BeginBuild())
        {
            // A failed build is logged and loading goes on: the objects made so far are awoken
            // when the scope closes, and SceneLoaded is still raised.
            try { def.Build(); }
            catch (Exception e) { Log.Error($"Scene {def.Name} failed to build: {e}"); }
        }
        SceneLoaded?.Invoke(ActiveScene);
    }

    void ApplySceneRequest()
    {
        if (requestedScene == null) return;
        var op = requestedOp;
        // With an operation, the first call only reports 0.9 and the next one loads, so a waiting
        // caller can see the progress. Without one the load happens on the first call.
        if (op != null && op.FramesWaited++ < 1)
        {
            op.Progress = 0.9f;
            return;
        }
        var def = requestedScene;
        // Cleared before the load, so that a request made during the build or by an Awake is kept
        // for a later call.
        requestedScene = null;
        requestedOp = null;
        LoadSceneNow(def);
        op?.Complete();
    }

    // Hook calls ----------------------------------------------------------------------------------

    static void Call(Behaviour b, HookSet hook)
    {
        try
        {
            switch (hook)
            {
                case HookSet.Awake: b.Awake(); break;
                case HookSet.OnEnable: b.OnEnable(); break;
                case HookSet.Start: b.Start(); break;
                case HookSet.FixedUpdate: b.FixedUpdate(); break;
                case HookSet.Update: b.Update(); break;
                case HookSet.LateUpdate: b.LateUpdate(); break;
                case HookSet.OnGUI: b.OnGUI(); break;
                case HookSet.OnDisable: b.OnDisable(); break;
                case HookSet.OnDestroy: b.OnDestroy(); break;
                case HookSet.ApplicationQuit: b.OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"{b}.{hook} failed: {e}");
        }
    }

    /// <summary>Raises a contact hook on every active behaviour of the object (physics calls this).</summary>
    internal void RaiseContact(GameObject go, HookSet hook, object argument)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        foreach (var c in go.Components)
        {
            // IsActiveAndEnabled is tested for each behaviour in turn, so a hook that disables a
            // later one also spares it this contact.
            if (c is not Behaviour b || !b.IsActiveAndEnabled || !b.hooks.HasFlag(hook)) continue;
            try
            {
                switch (hook)
                {
                    case HookSet.TriggerEnter: b.OnTriggerEnter((Collider)argument); break;
                    case HookSet.TriggerStay: b.OnTriggerStay((Collider)argument); break;
                    case HookSet.TriggerExit: b.OnTriggerExit((Collider)argument); break;
                    case HookSet.CollisionEnter: b.OnCollisionEnter((Collision)argument); break;
                    case HookSet.ControllerHit: b.OnControllerColliderHit((ControllerColliderHit)argument); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{b}.{hook} failed: {e}");
            }
        }
    }

    void RunStarts()
    {
        // Changes that can make a behaviour ready must raise startEpoch; otherwise this test skips
        // the pass and the behaviour goes on waiting.
        if (pendingStart.Count == 0 || startEpoch == startPassEpoch) return;
        // Recorded before the hooks run, so a Start that adds or enables something raises the
        // epoch above this value and the next pass is not skipped.
        startPassEpoch = startEpoch;
        // Starts may create objects; those start on the next pass. The two lists swap so that nothing is allocated
        // while behaviours wait (disabled or inactive ones stay pending frame after frame).
        (startBatch, pendingStart) = (pendingStart, startBatch);
        pendingStart.Clear();
        foreach (var b in startBatch)
        {
            if (b.IsDestroyed) continue;
            // Not ready yet, so it goes back into the waiting list, in the same relative order.
            if (!b.IsActiveAndEnabled || !b.awoken) { pendingStart.Add(b); continue; }
            // Set even without a Start hook, because RunList passes over behaviours that have not
            // started.
            b.started = true;
            if (b.hooks.HasFlag(HookSet.Start)) Call(b, HookSet.Start);
        }
        startBatch.Clear();
    }

    static void RunList(HookList list, HookSet hook)
    {
        var items = list.Items;
        // The count is fixed up front, so behaviours added by a hook wait for the next run.
        // Walking by index allows such appends, while removing entries during the loop would break
        // it.
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            // Checked just before each call, since an earlier hook in the same run may have
            // disabled, deactivated or destroyed this one.
            if (b == null || !b.started || !b.Enabled || b.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
            Call(b, hook);
        }
    }

    /// <summary>Runs the immediate-mode overlay hooks; the host's draw phase calls it after the screen-space elements.</summary>
    public void RunGui() => RunList(guis, HookSet.OnGUI);

    /// <summary>Tells every behaviour that the application quits (the game saves here).</summary>
    public void RaiseApplicationQuit()
    {
        foreach (var go in objects.ToArray())
        {
            if (go.IsDestroyed) continue;
            // Enabled, active and awoken are not tested, so a behaviour that never woke is called
            // too and must cope with state its Awake has not set up.
            foreach (var c in go.Components.ToArray())
                if (c is Behaviour b && !b.IsDestroyed && b.hooks.HasFlag(HookSet.ApplicationQuit)) Call(b, HookSet.ApplicationQuit);
        }
        App.RaiseQuitting();
    }
}

/// <summary>A hook's behaviours in registration order; destroyed entries are dropped when the objects are compacted.</summary>
internal sealed class HookList
{
    /// <summary>
    /// Entries stay while their behaviour is disabled or inactive; RunList filters those on each
    /// run, so enabling again does not change the order.
    /// </summary>
    public readonly List<Behaviour?> Items = new();
    public void Add(Behaviour b) => Items.Add(b);
    public void Compact() => Items.RemoveAll(b => b == null || b.IsDestroyed);
}
