/*
 * Keeps entries in one dictionary keyed by exact string, so nothing outlives the object. The typed
 * getters go through the two Find methods, which look a key up and convert its value; the single
 * setters go through Put. Writes and deletes change the dictionary first and raise Changed
 * afterwards, so a handler that reads back sees the new state.
 */
namespace Islands.Engine;

/// <summary>A store that lives in memory only, for tests and runs that keep nothing.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    readonly Dictionary<string, StoreEntry> entries = new(StringComparer.Ordinal);
    bool disposed;

    public event Action<string?>? Changed;

    public string GetString(string key, string defaultValue = "") =>
        Find(key, StoreType.String) is { } entry ? entry.StringValue : defaultValue;

    /// <summary>
    /// A stored text "55" reads here as 55, while "abc" cannot convert and gives defaultValue, as
    /// an absent key does.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, StoreType.Int) is { } entry ? entry.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, StoreType.Float) is { } entry ? entry.FloatValue : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(StoreEntry.Of(key, value));
    }

    public void SetInt(string key, int value) => Put(StoreEntry.Of(key, value));

    public void SetFloat(string key, float value) => Put(StoreEntry.Of(key, value));

    public bool HasKey(string key) => Find(key) is not null;

    /// <summary>
    /// Entries here are held already typed, so none can be present yet unreadable, and both
    /// questions have one answer.
    /// </summary>
    public bool HasEntry(string key) => HasKey(key);

    public IReadOnlyList<string> KeysStartingWith(string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        ObjectDisposedException.ThrowIf(disposed, this);
        // ToList makes a snapshot, so a caller may write or delete keys while walking the result;
        // an empty prefix matches every key.
        return entries.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
    }

    public string? KeepCopy() => null;

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        entries.Remove(key);
        // Raised even when the key was absent.
        Changed?.Invoke(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        entries.Clear();
        Changed?.Invoke(null);
    }

    public void SetBatch(IReadOnlyList<StoreEntry> batch)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // Checked before the first write, so a refused batch leaves the entries unchanged.
        StoreEntry.ThrowIfInvalid(batch);
        foreach (StoreEntry entry in batch)
            entries[entry.Key] = entry;
        // Raised only once the whole batch is stored; a key listed twice is announced twice.
        if (Changed is { } changed)
            foreach (StoreEntry entry in batch) changed(entry.Key);
    }

    public void Dispose() => disposed = true;

    StoreEntry? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        return entries.TryGetValue(key, out StoreEntry entry) ? entry : null;
    }

    /// <summary>The key's value as the type asked for, where nothing is lost.</summary>
    StoreEntry? Find(string key, StoreType type) => Find(key) is { } entry
        ? StoredValue.As(key, type, entry.Type switch { StoreType.String => entry.StringValue, StoreType.Int => (long)entry.IntValue, _ => (object)entry.FloatValue })
        : null;

    void Put(StoreEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry.Key, "key");
        ObjectDisposedException.ThrowIf(disposed, this);
        entries[entry.Key] = entry;
        Changed?.Invoke(entry.Key);
    }
}
