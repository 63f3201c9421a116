namespace Islands.Engine;

/// <summary>
/// The saved store: string, 32-bit integer and float values under string keys (compared exactly, case included).
/// A key holds one type at a time: a write of another type replaces it. A read of an absent key gives the caller's
/// default; a key held with another type reads as that type where nothing is lost (a whole number as an int, a
/// number as its text), else as the default. A value that cannot be read so (a store damaged from outside) is kept
/// aside when its key is first written, never lost to that write. A direct write is durable when it returns; a batch
/// is one transaction, so a crash leaves the old values or all the new ones. Used from one thread; not usable after
/// Dispose. A write that cannot be made durable throws <see cref="IOException"/>; null keys and values are refused.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    /// <summary>Raised after a write or delete is made, once per key (a batch: after its commit); null when every key was deleted.</summary>
    event Action<string?>? Changed;

    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);

    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);

    /// <summary>Whether the key holds a readable value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Whether the key holds anything at all, a value that cannot be read included (and a row that cannot be looked at).</summary>
    bool HasEntry(string key);

    /// <summary>Every key that begins with the prefix (compared exactly), readable or not, in ordinal order.</summary>
    IReadOnlyList<string> KeysStartingWith(string prefix);

    /// <summary>Keeps a copy of the whole store beside it, named with the time; returns where, or null for a store with no file.</summary>
    string? KeepCopy();
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes every entry in one transaction; a later entry for the same key wins.</summary>
    void SetBatch(IReadOnlyList<StoreEntry> entries);
}
