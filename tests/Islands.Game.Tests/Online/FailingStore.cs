/*
 * Wraps a memory store so that writes start to fail after a chosen count, to show what a sequence
 * cut off midway leaves behind. Writes pass through Write, which spends one of the allowance or
 * throws, while reads go straight to the inner store and still work afterwards. Until AllowWrites
 * is called the allowance is int.MaxValue, so a test can set up freely.
 */
using Islands.Engine;

namespace Islands.Game.Tests.Online;

/// <summary>A store that takes a set number of further writes (a batch is one) and refuses every one after, as a store of a killed process would.</summary>
public sealed class FailingStore : IKeyValueStore
{
    readonly MemoryKeyValueStore inner = new();
    int writesLeft = int.MaxValue;

    /// <summary>
    /// Counts from this call on: after AllowWrites(1) one write passes and the second throws; after
    /// AllowWrites(0) the next one throws.
    /// </summary>
    public void AllowWrites(int count) => writesLeft = count;

    public event Action<string?>? Changed
    {
        add => inner.Changed += value;
        remove => inner.Changed -= value;
    }

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public bool HasKey(string key) => inner.HasKey(key);
    public bool HasEntry(string key) => inner.HasEntry(key);
    public IReadOnlyList<string> KeysStartingWith(string prefix) => inner.KeysStartingWith(prefix);
    public string? KeepCopy() => inner.KeepCopy();

    public void SetString(string key, string value) => Write(() => inner.SetString(key, value));
    public void SetInt(string key, int value) => Write(() => inner.SetInt(key, value));
    public void SetFloat(string key, float value) => Write(() => inner.SetFloat(key, value));
    public void DeleteKey(string key) => Write(() => inner.DeleteKey(key));
    public void DeleteAll() => Write(inner.DeleteAll);
    public void SetBatch(IReadOnlyList<StoreEntry> entries) => Write(() => inner.SetBatch(entries));

    void Write(Action write)
    {
        // Thrown before the inner store is touched, so a refused write, even a batch, changes
        // nothing and raises no Changed event.
        if (writesLeft <= 0) throw new IOException("the store takes no more writes");
        writesLeft--;
        write();
    }

    public void Dispose() => inner.Dispose();
}
