namespace Islands.Engine;

/// <summary>
/// Assets by path (textures, audio clips, meshes): each registered as a generator, made on first load and cached.
/// There are no asset files; content registers its generators at start-up.
/// </summary>
public static class Assets
{
    static readonly Dictionary<string, Func<object>> Generators = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object> Loaded = new(StringComparer.Ordinal);
    static readonly HashSet<string> ReportedMissing = new();

    public static void Register<T>(string path, Func<T> generator) where T : class
    {
        Generators[path] = generator;
        Loaded.Remove(path);
    }

    public static bool Has(string path) => Generators.ContainsKey(path);

    /// <summary>The asset at the path, or null (logged once) when nothing is registered there or it is of another type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (Loaded.TryGetValue(path, out var cached)) return cached as T;
        if (!Generators.TryGetValue(path, out var gen))
        {
            if (ReportedMissing.Add(path)) Log.Warn($"No asset at {path}");
            return null;
        }
        object made;
        try { made = gen(); }
        catch (Exception e)
        {
            Log.Error($"Asset {path} failed to generate: {e}");
            return null;
        }
        Loaded[path] = made;
        return made as T;
    }

    /// <summary>Drops cached assets; anything asked for again is generated anew.</summary>
    public static void UnloadUnusedAssets() => Loaded.Clear();
}
