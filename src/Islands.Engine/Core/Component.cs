/*
 * Links a component to the object that owns it and forwards name, tag, lookups and messages there,
 * so none of that state is copied here. GameObject calls Attach as it adds the component, and the
 * forwarding members need that link first. The static helpers use no owner: they go to GameObject,
 * Templates or the current World.
 */
using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Anything attached to a <see cref="GameObject"/>. Components are made only through
/// <see cref="GameObject.AddComponent{T}"/>; a destroyed component reads as absent (<see cref="Alive.IsAlive(Component?)"/>).
/// </summary>
public abstract class Component
{
    /// <summary>
    /// Null until Attach runs, so a constructor that reads Transform or Name throws. Nothing here
    /// clears it on destruction, so a destroyed component can still name its owner.
    /// </summary>
    GameObject? gameObject;

    public GameObject GameObject => gameObject!;
    public Transform Transform => gameObject!.Transform;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.Tag == tag;
    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject owner) => gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessage(string method, object? argument = null) => GameObject.SendMessage(method, argument);
    public void BroadcastMessage(string method, object? argument = null) => GameObject.BroadcastMessage(method, argument);

    // Scene-wide helpers, so components read like the design: Destroy(gameObject), Instantiate("Prefabs/...").
    public static void Destroy(GameObject? target, float delay = 0f) => GameObject.Destroy(target, delay);
    /// <summary>
    /// A null or already destroyed target is ignored, and a Transform is refused with a warning.
    /// </summary>
    public static void Destroy(Component? target, float delay = 0f) => GameObject.Destroy(target, delay);
    public static void DontDestroyOnLoad(GameObject target) => GameObject.DontDestroyOnLoad(target);
    public static GameObject? Instantiate(string templatePath) => Templates.Instantiate(templatePath);
    public static GameObject? Instantiate(string templatePath, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Templates.Instantiate(templatePath, position, rotation, parent);
    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();
    public static T[] FindObjectsOfType<T>() where T : class => World.Current.FindObjectsOfType<T>();

    /// <summary>
    /// Tests the field itself, so a component that is not yet attached gives its type name instead
    /// of throwing.
    /// </summary>
    public override string ToString() => gameObject == null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";
}
