using System.Text;
using Microsoft.Data.Sqlite;

namespace Islands.Engine;

/// <summary>
/// The store on disk: one SQLite database, prefs.db, with one row (key, type, value) per key. A direct write is its
/// own committed transaction; a batch is one transaction through one reused statement. A row whose value does not
/// match its type, or that cannot be read at all, reads as absent, logged once per key. NaN, which SQLite cannot hold as a number, is kept as NULL.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    readonly SqliteConnection connection;
    readonly SqliteCommand select, upsert, delete, deleteAll;
    readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);
    bool disposed;

    /// <summary>Called after each row of a batch is written, before the commit; the crash tests halt here.</summary>
    internal Action<int>? AfterBatchRow { get; set; }

    SqliteKeyValueStore(SqliteConnection connection)
    {
        this.connection = connection;
        // Texts are bound as their UTF-8 bytes and cast back to TEXT in SQL: bound as strings, a NUL would cut them short.
        select = Prepare("SELECT type, value FROM prefs WHERE key = CAST($key AS TEXT)", "$key");
        upsert = Prepare(
            "INSERT INTO prefs (key, type, value) "
            + "VALUES (CAST($key AS TEXT), $type, CASE WHEN $type = 'string' THEN CAST($value AS TEXT) ELSE $value END) "
            + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
        delete = Prepare("DELETE FROM prefs WHERE key = CAST($key AS TEXT)", "$key");
        deleteAll = Prepare("DELETE FROM prefs");
    }

    /// <summary>Opens (or starts) the store in a folder, creating the folder if it is missing.</summary>
    public static SqliteKeyValueStore Open(string folder) => new(SqliteStoreFile.Open(folder));

    public string GetString(string key, string defaultValue = "") =>
        Read(key) is { Type: StoreType.String } entry ? entry.StringValue : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key) is { Type: StoreType.Int } entry ? entry.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key) is { Type: StoreType.Float } entry ? entry.FloatValue : defaultValue;

    public bool HasKey(string key) => Read(key) is not null;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(StoreEntry.Of(key, value));
    }

    public void SetInt(string key, int value) => Put(StoreEntry.Of(key, value));

    public void SetFloat(string key, float value) => Put(StoreEntry.Of(key, value));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        delete.Parameters[0].Value = Encoding.UTF8.GetBytes(key);
        Execute(delete, key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Execute(deleteAll, "every key");
    }

    public void SetBatch(IReadOnlyList<StoreEntry> entries)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        StoreEntry.ThrowIfInvalid(entries);
        if (entries.Count == 0)
            return;
        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            upsert.Transaction = transaction;
            for (int i = 0; i < entries.Count; i++)
            {
                Bind(entries[i]);
                upsert.ExecuteNonQuery();
                AfterBatchRow?.Invoke(i);
            }
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            throw new IOException($"Store: a batch of {entries.Count} entries was not written: {e.Message}", e);
        }
        finally
        {
            upsert.Transaction = null;
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        select.Dispose();
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameterNames)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    void Put(StoreEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry.Key, "key");
        ObjectDisposedException.ThrowIf(disposed, this);
        Bind(entry);
        Execute(upsert, entry.Key);
    }

    void Bind(StoreEntry entry)
    {
        upsert.Parameters[0].Value = Encoding.UTF8.GetBytes(entry.Key);
        (upsert.Parameters[1].Value, upsert.Parameters[2].Value) = entry.Type switch
        {
            StoreType.String => ("string", (object)Encoding.UTF8.GetBytes(entry.StringValue)),
            StoreType.Int => ("int", entry.IntValue),
            // The float widens to a double exactly, and narrowing it back on the way out gives the same bits.
            StoreType.Float => ("float", float.IsNaN(entry.FloatValue) ? DBNull.Value : (double)entry.FloatValue),
            _ => throw new ArgumentOutOfRangeException(nameof(entry), entry.Type, "unknown store type"),
        };
    }

    static void Execute(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw new IOException($"Store: cannot write {what}: {e.Message}", e);
        }
    }

    /// <summary>The key's value, or null when it is absent or its row cannot be read as its type.</summary>
    StoreEntry? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        select.Parameters[0].Value = Encoding.UTF8.GetBytes(key);
        object type, value;
        try
        {
            using SqliteDataReader reader = select.ExecuteReader();
            if (!reader.Read())
                return null;
            type = reader.GetValue(0);
            value = reader.GetFieldType(1) == typeof(string) ? Encoding.UTF8.GetString(reader.GetFieldValue<byte[]>(1)) : reader.GetValue(1);
        }
        catch (SqliteException e)
        {
            if (reportedKeys.Add(key))
                Log.Error($"Store: cannot read '{key}', using the default: {e.Message}");
            return null;
        }

        StoreEntry? entry = (type, value) switch
        {
            ("string", string s) => StoreEntry.Of(key, s),
            ("int", long n) when n is >= int.MinValue and <= int.MaxValue => StoreEntry.Of(key, (int)n),
            ("float", double d) when !float.IsInfinity((float)d) || double.IsInfinity(d) => StoreEntry.Of(key, (float)d),
            ("float", DBNull) => StoreEntry.Of(key, float.NaN),
            _ => null,
        };
        if (entry is null && reportedKeys.Add(key))
            Log.Warn($"Store: '{key}' holds a {StorageClass(value)} value under type '{type}', which cannot be read; using the default");
        return entry;
    }

    static string StorageClass(object value) => value switch
    {
        string => "text",
        long => "integer",
        double => "real",
        byte[] => "blob",
        _ => "null",
    };
}
