using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// A scene object: name, tag, layer, active flag, a <see cref="Transform"/> and components.
/// A destroyed object stays destroyed for whoever holds it: test with <c>go.IsAlive()</c>, not with null.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = new();
    bool activeSelf = true;
    string tag = Untagged;

    string name;
    bool indexed;

    public string Name
    {
        get => name;
        set
        {
            value ??= "";
            if (value == name) return;
            if (indexed) World.UnindexName(this, name);
            name = value;
            if (indexed) World.IndexName(this, name);
        }
    }
    public string Tag
    {
        get => tag;
        set
        {
            value = string.IsNullOrEmpty(value) ? Untagged : value;
            if (value == tag) return;
            if (indexed) World.RetagIndex(this, tag, value);
            tag = value;
        }
    }
    public int Layer { get; set; }
    /// <summary>Marked as never moving, so that it may be merged with its neighbours into one mesh.</summary>
    public bool IsStatic { get; set; }
    public Transform Transform { get; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>True once Destroy was asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }
    /// <summary>The scene the object belongs to; kept objects move to the keep-alive scene.</summary>
    public Scene Scene { get; internal set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public IReadOnlyList<Component> Components => components;
    internal readonly World World;
    internal int CreationOrder;
    /// <summary>Every hook that one of the object's behaviours has, so that contact hooks are looked for once.</summary>
    internal HookSet Hooks;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        World = World.Current;
        this.name = name ?? "";
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        ActiveInHierarchy = true;
        World.Register(this);
        indexed = true;
        if (parent != null) Transform.SetParent(parent, false);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public bool CompareTag(string t) => tag == t;

    // Components ----------------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component");
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    Component AttachComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        if (c is Behaviour b) World.OnBehaviourAdded(b);
        return c;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        Hooks = default;
        foreach (var other in components)
            if (other is Behaviour b) Hooks |= b.hooks;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth first; inactive objects only when asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object first, then its parents up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    // Activation ----------------------------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        World.OnActiveChanged(this, now);
        foreach (var child in Transform.Children.ToArray()) child.GameObject.RefreshActiveInHierarchy();
    }

    // Messages ------------------------------------------------------------------------------------

    /// <summary>Calls every method named <paramref name="method"/> on this object's behaviours; none is fine.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        if (IsDestroyed) return;
        foreach (var c in components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed) Messages.Deliver(b, method, argument);
    }

    /// <summary>Sends the message to this object and every active descendant.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        if (IsDestroyed || !ActiveInHierarchy) return;
        SendMessage(method, argument);
        foreach (var child in Transform.Children.ToArray()) child.GameObject.BroadcastMessage(method, argument);
    }

    // Scene-wide lookups --------------------------------------------------------------------------

    /// <summary>An active object by name, or by a "/"-separated path from a root (a path finds inactive children too).</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    public static void Destroy(GameObject? target, float delay = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        target.World.QueueDestroy(target, delay);
    }

    public static void Destroy(Component? target, float delay = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        if (target is Transform) { Log.Warn($"Destroy of a Transform is ignored ({target.GameObject.Name}); destroy its object"); return; }
        target.GameObject.World.QueueDestroy(target, delay);
    }

    public static void DontDestroyOnLoad(GameObject target)
    {
        if (target.IsDestroyed) return;
        target.World.Keep(target.Transform.Root.GameObject);
    }

    public static GameObject? Instantiate(string templatePath) => Templates.Instantiate(templatePath);
    public static GameObject? Instantiate(string templatePath, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Templates.Instantiate(templatePath, position, rotation, parent);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
