/*
 * Keeps typed entries in a dictionary and logs writes, so that a test can check both what was
 * stored and in what order. The single-value setters all pass through Put, which logs the key,
 * while SetBatch logs one word for the whole flush. Changed fires after the dictionary has been
 * updated, so a handler that reads back sees the new state.
 */
using Islands.Engine;

namespace Islands.Game.Tests.Saves;

/// <summary>An in-memory store that shows its whole contents with their types and the order of its writes.</summary>
public sealed class WatchedStore : IKeyValueStore
{
    readonly Dictionary<string, StoreEntry> entries = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, StoreEntry> Entries => entries;

    /// <summary>Every write in order: "batch" for a flush, else the key written.</summary>
    public List<string> Writes { get; } = new();

    public event Action<string?>? Changed;

    /// <summary>
    /// A key held under another type counts as absent: after SetInt("a", 3), GetString("a", "x")
    /// gives "x".
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Type == StoreType.String ? e.StringValue : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Type == StoreType.Int ? e.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.Type == StoreType.Float ? e.FloatValue : defaultValue;

    public void SetString(string key, string value) => Put(StoreEntry.Of(key, value));
    public void SetInt(string key, int value) => Put(StoreEntry.Of(key, value));
    public void SetFloat(string key, float value) => Put(StoreEntry.Of(key, value));

    public bool HasKey(string key) => entries.ContainsKey(key);
    public bool HasEntry(string key) => entries.ContainsKey(key);

    /// <summary>
    /// The list is a sorted snapshot, so a caller may delete keys while walking it.
    /// </summary>
    public IReadOnlyList<string> KeysStartingWith(string prefix) =>
        entries.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();

    public string? KeepCopy()
    {
        Writes.Add("keep copy");
        return null;
    }
    public void DeleteKey(string key)
    {
        // A removal adds nothing to Writes, and Changed fires even when the key was absent.
        entries.Remove(key);
        Changed?.Invoke(key);
    }

    public void DeleteAll()
    {
        Writes.Add("delete all");
        entries.Clear();
        // Null tells listeners that no single key is meant.
        Changed?.Invoke(null);
    }

    public void SetBatch(IReadOnlyList<StoreEntry> batch)
    {
        Writes.Add("batch");
        foreach (var e in batch) entries[e.Key] = e;
        // Listeners are told in a second pass, so a handler for the first key already sees the
        // last entry.
        foreach (var e in batch) Changed?.Invoke(e.Key);
    }

    public void Dispose() { }

    /// <summary>The value of a key as its type holds it, or null when absent.</summary>
    public object? Value(string key) => entries.TryGetValue(key, out var e)
        ? e.Type switch { StoreType.String => e.StringValue, StoreType.Int => e.IntValue, _ => (object)e.FloatValue }
        : null;

    void Put(StoreEntry entry)
    {
        Writes.Add(entry.Key);
        entries[entry.Key] = entry;
        Changed?.Invoke(entry.Key);
    }
}
