namespace Islands.Engine;

/// <summary>One typed value under a key, as a batch carries it; only the field of its <see cref="Type"/> is read.</summary>
public readonly record struct StoreEntry(string Key, StoreType Type, string StringValue, int IntValue, float FloatValue)
{
    public static StoreEntry Of(string key, string v) => new(key, StoreType.String, v, 0, 0f);
    public static StoreEntry Of(string key, int v) => new(key, StoreType.Int, "", v, 0f);
    public static StoreEntry Of(string key, float v) => new(key, StoreType.Float, "", 0, v);

    /// <summary>Checks a whole batch before any of it is written, so that a bad entry leaves the store untouched.</summary>
    internal static void ThrowIfInvalid(IReadOnlyList<StoreEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        for (int i = 0; i < entries.Count; i++)
        {
            StoreEntry entry = entries[i];
            if (entry.Key is null)
                throw new ArgumentException($"Batch entry {i} has no key.", nameof(entries));
            if (!Enum.IsDefined(entry.Type))
                throw new ArgumentException($"Batch entry {i} ('{entry.Key}') has an unknown type {(int)entry.Type}.", nameof(entries));
            if (entry.Type == StoreType.String && entry.StringValue is null)
                throw new ArgumentException($"Batch entry {i} ('{entry.Key}') is a string entry without a value.", nameof(entries));
        }
    }
}
