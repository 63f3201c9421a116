/*
 * Passes store calls on to the wrapped store and counts GetString, GetInt, GetFloat and SetBatch
 * on the way, so a test can tell how often the store was really reached. Single writes, key
 * lookups and deletions go through uncounted. The counts are not reset, so the cost of one step is
 * the difference between the values before and after it.
 */
using Islands.Engine;

namespace Islands.Game.Tests.Saves;

/// <summary>A store that counts the reads (also per key) and the batches that reach the store it wraps, in memory unless given.</summary>
public sealed class CountingStore(IKeyValueStore? inner = null) : IKeyValueStore
{
    readonly Dictionary<string, int> readsOf = new(StringComparer.Ordinal);

    public IKeyValueStore Inner { get; } = inner ?? new MemoryKeyValueStore();
    public int Reads { get; private set; }
    public int Batches { get; private set; }

    /// <summary>
    /// A key that was never read gives 0, the int default.
    /// </summary>
    public int ReadsOf(string key) => readsOf.GetValueOrDefault(key);

    /// <summary>
    /// Handlers are attached to the inner store itself, so the sender of a change is that store,
    /// not this wrapper.
    /// </summary>
    public event Action<string?>? Changed
    {
        add => Inner.Changed += value;
        remove => Inner.Changed -= value;
    }

    public string GetString(string key, string d = "") { Count(key); return Inner.GetString(key, d); }
    public int GetInt(string key, int d = 0) { Count(key); return Inner.GetInt(key, d); }
    public float GetFloat(string key, float d = 0f) { Count(key); return Inner.GetFloat(key, d); }
    public void SetString(string key, string value) => Inner.SetString(key, value);
    public void SetInt(string key, int value) => Inner.SetInt(key, value);
    public void SetFloat(string key, float value) => Inner.SetFloat(key, value);
    public bool HasKey(string key) => Inner.HasKey(key);
    public bool HasEntry(string key) => Inner.HasEntry(key);
    public IReadOnlyList<string> KeysStartingWith(string prefix) => Inner.KeysStartingWith(prefix);
    public string? KeepCopy() => Inner.KeepCopy();
    public void DeleteKey(string key) => Inner.DeleteKey(key);
    public void DeleteAll() => Inner.DeleteAll();
    public void SetBatch(IReadOnlyList<StoreEntry> entries) { Batches++; Inner.SetBatch(entries); }
    /// <summary>
    /// The inner store isn't disposed, so it can still be used through Inner.
    /// </summary>
    public void Dispose() { }

    void Count(string key)
    {
        Reads++;
        readsOf[key] = ReadsOf(key) + 1;
    }
}
