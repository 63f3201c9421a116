using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Object templates by path ("Prefabs/Deployed/Deployed_Firepit"), each built by code. An instance is named
/// after the template's last path segment with "(Clone)". Stored names are only ever looked up here.
/// </summary>
public static class Templates
{
    static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);
    static readonly HashSet<string> ReportedMissing = new();

    public static void Register(string path, Func<GameObject> builder) => Builders[path] = builder;
    /// <summary>Forgets a template, so that the path is unknown again (a test that registered one of its own).</summary>
    public static void Unregister(string path) => Builders.Remove(path);
    public static bool Has(string path) => Builders.ContainsKey(path);
    /// <summary>The builder registered at the path, or none: lets a test stand in for a template and put it back.</summary>
    public static Func<GameObject>? BuilderOf(string path) => Builders.GetValueOrDefault(path);
    /// <summary>A copy of every registration, for <see cref="Restore"/>.</summary>
    public static IReadOnlyDictionary<string, Func<GameObject>> Snapshot() => new Dictionary<string, Func<GameObject>>(Builders, StringComparer.Ordinal);

    /// <summary>Puts the registrations back as a snapshot had them: stand-ins registered since are forgotten.</summary>
    public static void Restore(IReadOnlyDictionary<string, Func<GameObject>> snapshot)
    {
        Builders.Clear();
        foreach (var (path, builder) in snapshot) Builders[path] = builder;
    }
    public static IEnumerable<string> Paths => Builders.Keys;

    public static GameObject? Instantiate(string path) => Make(path, null, null, null);

    public static GameObject? Instantiate(string path, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Make(path, position, rotation, parent);

    public static GameObject? Instantiate(string path, Transform parent) => Make(path, null, null, parent);

    static GameObject? Make(string path, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (!Builders.TryGetValue(path, out var build))
        {
            if (ReportedMissing.Add(path)) Log.Warn($"No template at {path}");
            return null;
        }
        var world = World.Current;
        using (world.BeginBuild())
        {
            GameObject root;
            try { root = build(); }
            catch (Exception e)
            {
                Log.Error($"Template {path} failed to build: {e}");
                return null;
            }
            root.Name = TemplateName(path) + "(Clone)";
            if (parent != null) root.Transform.SetParent(parent, false);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
            return root;
        }
    }

    public static string TemplateName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
