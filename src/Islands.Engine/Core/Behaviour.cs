using System.Collections;
using System.Reflection;

namespace Islands.Engine;

/// <summary>
/// A component with an enabled flag and the frame-loop hooks. The contract, in one place:
/// <list type="bullet">
/// <item><c>Awake</c>: once, when the object is first active; for objects made by a scene or template
/// builder, after the whole builder has run, in creation order; otherwise at once.</item>
/// <item><c>OnEnable</c> / <c>OnDisable</c>: when the component becomes / stops being active and enabled (after Awake; before OnDestroy).</item>
/// <item><c>Start</c>: once, before the first FixedUpdate or Update in which the component is active and enabled.</item>
/// <item><c>FixedUpdate</c>: every physics step (0.02 s), before the step; then the trigger, collision and mover-hit hooks.</item>
/// <item><c>Update</c>, then coroutines resume, then <c>LateUpdate</c>: once a frame.</item>
/// <item><c>OnGUI</c>: while drawing, after the screen-space elements (the immediate-mode overlay).</item>
/// <item><c>OnDestroy</c>: at the end of the frame in which it or its object was destroyed (or at a scene change).</item>
/// </list>
/// Only the hooks a type overrides are called. A hook that throws is logged and the loop goes on.
/// Coroutines stop when the object is deactivated or destroyed; disabling the component does not stop them.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal HookSet hooks;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.Current.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit) { }
    /// <summary>Called once when the application is about to quit (the window closes or Quit is asked for).</summary>
    protected internal virtual void OnApplicationQuit() { }

    // Coroutines -------------------------------------------------------------------------------

    /// <summary>Runs the routine up to its first yield now; it resumes as its yields say.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) World.Current.Coroutines.Stop(routine); }
    public void StopAllCoroutines() => World.Current.Coroutines.StopAll(this);

    // Delayed calls of this component's own methods ----------------------------------------------

    /// <summary>Calls this component's parameterless method named <paramref name="method"/> after <paramref name="delay"/> seconds.</summary>
    public void Invoke(string method, float delay) => World.Current.Invokes.Add(this, method, delay, -1f);
    public void InvokeRepeating(string method, float delay, float rate) => World.Current.Invokes.Add(this, method, delay, rate);
    public void CancelInvoke() => World.Current.Invokes.Cancel(this, null);
    public void CancelInvoke(string method) => World.Current.Invokes.Cancel(this, method);
    public bool IsInvoking(string method) => World.Current.Invokes.IsPending(this, method);

    internal static HookSet HooksOf(Type type) => HookCache.Get(type);
}

[Flags]
internal enum HookSet
{
    None = 0, Awake = 1, OnEnable = 2, Start = 4, FixedUpdate = 8, Update = 16, LateUpdate = 32, OnGUI = 64,
    OnDisable = 128, OnDestroy = 256, TriggerEnter = 512, TriggerStay = 1024, TriggerExit = 2048,
    CollisionEnter = 4096, ControllerHit = 8192, ApplicationQuit = 16384,
}

/// <summary>Which hooks each behaviour type overrides, found once per type.</summary>
internal static class HookCache
{
    static readonly Dictionary<Type, HookSet> Cache = new();
    static readonly (string name, HookSet flag)[] Names =
    {
        ("Awake", HookSet.Awake), ("OnEnable", HookSet.OnEnable), ("Start", HookSet.Start),
        ("FixedUpdate", HookSet.FixedUpdate), ("Update", HookSet.Update), ("LateUpdate", HookSet.LateUpdate),
        ("OnGUI", HookSet.OnGUI), ("OnDisable", HookSet.OnDisable), ("OnDestroy", HookSet.OnDestroy),
        ("OnTriggerEnter", HookSet.TriggerEnter), ("OnTriggerStay", HookSet.TriggerStay), ("OnTriggerExit", HookSet.TriggerExit),
        ("OnCollisionEnter", HookSet.CollisionEnter), ("OnControllerColliderHit", HookSet.ControllerHit),
        ("OnApplicationQuit", HookSet.ApplicationQuit),
    };

    public static HookSet Get(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var set)) return set;
            set = HookSet.None;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var m in type.GetMethods(flags))
            {
                if (!m.IsVirtual || m.DeclaringType == typeof(Behaviour) || m.GetBaseDefinition().DeclaringType != typeof(Behaviour)) continue;
                foreach (var (name, flag) in Names)
                    if (m.Name == name) set |= flag;
            }
            Cache[type] = set;
            return set;
        }
    }
}
