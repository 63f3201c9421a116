using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>
/// The write-back cache in front of the saved store. Reads go to the cache, else to the store (and are cached);
/// writes change only the cache; <see cref="SyncStorage"/> hands every cached entry to the store in one batch.
/// The maps live for the whole process. As a component it flushes 10 s after its first frame and every 60 s after.
/// </summary>
public sealed class GameMemory : Behaviour
{
    static readonly Dictionary<string, string> stringVariables = new(StringComparer.Ordinal);
    static readonly Dictionary<string, int> intVariables = new(StringComparer.Ordinal);
    static readonly Dictionary<string, float> floatVariables = new(StringComparer.Ordinal);

    public float nextSyncTime;

    /// <summary>The store key of a variable: the bare name for a global one (game id ""), else the name, a blank and the game id.</summary>
    public static string Key(string currentGameID, string _variableName) =>
        string.IsNullOrEmpty(currentGameID) ? _variableName : _variableName + " " + currentGameID;

    public static string GetString(string currentGameID, string _variableName)
    {
        var key = Key(currentGameID, _variableName);
        if (stringVariables.TryGetValue(key, out var v)) return v;
        v = App.Store.GetString(key, "");
        stringVariables[key] = v;
        return v;
    }

    public static int GetInt(string currentGameID, string _variableName)
    {
        var key = Key(currentGameID, _variableName);
        if (intVariables.TryGetValue(key, out var v)) return v;
        v = App.Store.GetInt(key, 0);
        intVariables[key] = v;
        return v;
    }

    public static float GetFloat(string currentGameID, string _variableName) => GetFloat(currentGameID, _variableName, out _);

    /// <summary>
    /// The float value; a saved NaN or infinity, which would break whatever it places, moves or scales, is logged and
    /// replaced by the setting's first-run value (0 for every other key), and <paramref name="replaced"/> says so.
    /// The replacement is cached, so the next flush writes it over the bad value.
    /// </summary>
    public static float GetFloat(string currentGameID, string _variableName, out bool replaced)
    {
        replaced = false;
        var key = Key(currentGameID, _variableName);
        if (floatVariables.TryGetValue(key, out var v)) return v;
        v = App.Store.GetFloat(key, 0f);
        if (!float.IsFinite(v))
        {
            float stored = v;
            v = currentGameID.Length == 0 && Titlescreen.FirstRunValue(_variableName) is float setting ? setting : 0f;
            replaced = true;
            Log.Warn($"The saved number '{Log.Quote(key)}' is {stored.ToString(System.Globalization.CultureInfo.InvariantCulture)}; {v.ToString(System.Globalization.CultureInfo.InvariantCulture)} is used in its place");
        }
        floatVariables[key] = v;
        return v;
    }

    public static string GetString(string currentGameID, TextKey key) => GetString(currentGameID, key.Name);
    public static int GetInt(string currentGameID, IntKey key) => GetInt(currentGameID, key.Name);
    public static float GetFloat(string currentGameID, FloatKey key) => GetFloat(currentGameID, key.Name);
    public static float GetFloat(string currentGameID, FloatKey key, out bool replaced) => GetFloat(currentGameID, key.Name, out replaced);

    public static void Set(string currentGameID, TextKey key, string value) => Set(currentGameID, key.Name, value);
    public static void Set(string currentGameID, IntKey key, int value) => Set(currentGameID, key.Name, value);
    public static void Set(string currentGameID, FloatKey key, float value) => Set(currentGameID, key.Name, value);

    public static void Set(string currentGameID, string _variableName, string _value) => stringVariables[Key(currentGameID, _variableName)] = _value ?? "";
    public static void Set(string currentGameID, string _variableName, int _value) => intVariables[Key(currentGameID, _variableName)] = _value;
    public static void Set(string currentGameID, string _variableName, float _value) => floatVariables[Key(currentGameID, _variableName)] = _value;

    /// <summary>Gives a key the cache already holds its new value (written to the store elsewhere); an uncached key stays uncached.</summary>
    public static void Refresh(string key, string value)
    {
        if (stringVariables.ContainsKey(key)) stringVariables[key] = value;
    }

    public static void Refresh(string key, int value)
    {
        if (intVariables.ContainsKey(key)) intVariables[key] = value;
    }

    public static void Refresh(string key, float value)
    {
        if (floatVariables.ContainsKey(key)) floatVariables[key] = value;
    }

    /// <summary>
    /// Every text key that begins with the prefix, whether the store holds it or only the cache (written since the
    /// last flush), in ordinal order: one query, however high a counter of the keys may have been driven. Null
    /// when the store cannot list them.
    /// </summary>
    public static IReadOnlyList<string>? TextKeysStartingWith(string prefix)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        try
        {
            keys.UnionWith(App.Store.KeysStartingWith(prefix));
        }
        catch (IOException e)
        {
            Log.Error($"Listing the saved keys that start with \"{Log.Quote(prefix)}\" failed: {e.Message}");
            return null;
        }
        foreach (var key in stringVariables.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) keys.Add(key);
        return keys.ToList();
    }

    /// <summary>Raised as every flush begins, so that a value kept outside the cache (the sky's hour) goes with it.</summary>
    public static event Action? Syncing;

    /// <summary>Whether the float variable is cached or stored, as opposed to absent and read as 0.</summary>
    public static bool HasFloat(string currentGameID, string _variableName)
    {
        var key = Key(currentGameID, _variableName);
        return floatVariables.ContainsKey(key) || App.Store.HasKey(key);
    }

    /// <summary>Writes every cached entry, texts then integers then floats, in one transaction.</summary>
    public static void SyncStorage() => SyncStorage([]);

    /// <summary>
    /// Writes every cached entry and then <paramref name="extra"/> (keys kept outside the cache) in one transaction,
    /// so that both land together or not at all; false when the store refused the batch.
    /// </summary>
    public static bool SyncStorage(IReadOnlyList<StoreEntry> extra)
    {
        Syncing?.Invoke();
        var batch = new List<StoreEntry>(stringVariables.Count + intVariables.Count + floatVariables.Count + extra.Count);
        foreach (var (k, v) in stringVariables) batch.Add(StoreEntry.Of(k, v));
        foreach (var (k, v) in intVariables) batch.Add(StoreEntry.Of(k, v));
        foreach (var (k, v) in floatVariables) batch.Add(StoreEntry.Of(k, v));
        batch.AddRange(extra);
        try
        {
            App.Store.SetBatch(batch);
            SaveWarning.Saved();
            return true;
        }
        catch (IOException e)
        {
            // The cache still holds everything; the next flush tries again.
            Log.Error($"Saving the game failed: {e.Message}");
            SaveWarning.Failed(e);
            return false;
        }
    }

    internal static IReadOnlyCollection<string> CachedTextKeysForTests => stringVariables.Keys;

    /// <summary>Forgets every cached entry and every flush listener; only tests start a fresh process this way.</summary>
    internal static void ClearCacheForTests()
    {
        Syncing = null;
        stringVariables.Clear();
        intVariables.Clear();
        floatVariables.Clear();
    }

    protected override void Start() => nextSyncTime = Time.AppTime + 10f;

    protected override void Update()
    {
        if (Time.AppTime > nextSyncTime)
        {
            SyncStorage();
            nextSyncTime = Time.AppTime + 60f;
        }
    }
}
