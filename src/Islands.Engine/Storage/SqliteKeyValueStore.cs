using System.Text;
using Microsoft.Data.Sqlite;

namespace Islands.Engine;

/// <summary>
/// The store on disk: one SQLite database, prefs.db, with one row (key, type, value) per key. A direct write is its
/// own committed transaction; a batch is one transaction through one reused statement. A row of another type than
/// the one asked for is read where nothing is lost (<see cref="StoredValue"/>: "55" or 55.0 as the int 55, a number
/// as its text). A row that cannot be read so, or whose type is unknown, reads as the default, logged once per key;
/// before such a key is first written, the row is copied into the table prefs_kept (key, type, value, kept_at), so
/// that nothing is lost to the default that the game read. An integer under 'float' reads as that number. NaN,
/// which SQLite cannot hold as a number, is kept as NULL.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    readonly SqliteConnection connection;
    readonly SqliteCommand select, upsert, delete, deleteAll, keep, exists, prefixed;
    readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);
    /// <summary>Keys whose rows cannot be read, found when the store opens or at a read; kept aside before their first write.</summary>
    readonly HashSet<string> unreadable = new(StringComparer.Ordinal);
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
        keep = Prepare(
            "INSERT INTO prefs_kept (key, type, value, kept_at) SELECT key, type, value, $at FROM prefs WHERE key = CAST($key AS TEXT)",
            "$key", "$at");
        exists = Prepare("SELECT 1 FROM prefs WHERE key = CAST($key AS TEXT)", "$key");
        prefixed = Prepare("SELECT CAST(key AS BLOB) FROM prefs WHERE key >= CAST($from AS TEXT) AND key < CAST($to AS TEXT) ORDER BY key", "$from", "$to");
        FindUnreadableRows();
    }

    /// <summary>Opens (or starts) the store in a folder, creating the folder if it is missing.</summary>
    public static SqliteKeyValueStore Open(string folder) => new(SqliteStoreFile.Open(folder));

    public event Action<string?>? Changed;

    public string GetString(string key, string defaultValue = "") =>
        Read(key, StoreType.String) is { } entry ? entry.StringValue : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, StoreType.Int) is { } entry ? entry.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, StoreType.Float) is { } entry ? entry.FloatValue : defaultValue;

    public bool HasKey(string key) => Read(key, null) is not null;

    public bool HasEntry(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        exists.Parameters[0].Value = Encoding.UTF8.GetBytes(key);
        try
        {
            return exists.ExecuteScalar() is not null;
        }
        catch (SqliteException e)
        {
            // Counted as there: what cannot be looked at must not be taken for absent and written over.
            Log.Error($"Store: cannot look for '{Log.Quote(key)}', so it counts as there: {e.Message}");
            return true;
        }
    }

    public IReadOnlyList<string> KeysStartingWith(string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        ObjectDisposedException.ThrowIf(disposed, this);
        byte[] from = Encoding.UTF8.GetBytes(prefix);
        // Keys compare as their UTF-8 bytes: every key with the prefix lies below the prefix with its last byte raised.
        byte[] to = (byte[])from.Clone();
        int last = to.Length - 1;
        while (last >= 0 && to[last] == 0xFF) last--;
        if (last < 0) return AllKeys(from);
        to[last]++;
        prefixed.Parameters[0].Value = from;
        prefixed.Parameters[1].Value = to[..(last + 1)];
        var keys = new List<string>();
        try
        {
            using SqliteDataReader reader = prefixed.ExecuteReader();
            while (reader.Read())
                keys.Add(Encoding.UTF8.GetString(reader.GetFieldValue<byte[]>(0)));
        }
        catch (SqliteException e)
        {
            throw new IOException($"Store: cannot list the keys starting with '{Log.Quote(prefix)}': {e.Message}", e);
        }
        return keys;
    }

    public string? KeepCopy()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        string target = SqliteStoreFile.FreeName(connection.DataSource, "kept");
        try
        {
            using SqliteCommand vacuum = connection.CreateCommand();
            vacuum.CommandText = "VACUUM INTO $target";
            vacuum.Parameters.AddWithValue("$target", target);
            vacuum.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            File.Delete(target);
            throw WriteFailure($"Store: cannot keep a copy at {target}: {e.Message}", e);
        }
        return target;
    }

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
        Changed?.Invoke(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // The rows kept aside stay: they are what a wipe must not take with it.
        Execute(deleteAll, "every key");
        unreadable.Clear();
        Changed?.Invoke(null);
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
            keep.Transaction = transaction;
            // A key written twice in the batch is kept once, as it was before the batch.
            var kept = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < entries.Count; i++)
            {
                if (unreadable.Contains(entries[i].Key) && !kept.Contains(entries[i].Key) && KeepAside(entries[i].Key)) kept.Add(entries[i].Key);
                Bind(entries[i]);
                upsert.ExecuteNonQuery();
                AfterBatchRow?.Invoke(i);
            }
            transaction.Commit();
            foreach (string key in kept) unreadable.Remove(key);
        }
        catch (SqliteException e)
        {
            throw WriteFailure($"Store: a batch of {entries.Count} entries was not written: {e.Message}", e);
        }
        finally
        {
            upsert.Transaction = null;
            keep.Transaction = null;
        }
        if (Changed is { } changed)
            foreach (StoreEntry entry in entries) changed(entry.Key);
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
        keep.Dispose();
        exists.Dispose();
        prefixed.Dispose();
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
        if (!unreadable.Contains(entry.Key))
        {
            Bind(entry);
            Execute(upsert, entry.Key);
            Changed?.Invoke(entry.Key);
            return;
        }
        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            keep.Transaction = upsert.Transaction = transaction;
            KeepAside(entry.Key);
            Bind(entry);
            upsert.ExecuteNonQuery();
            transaction.Commit();
            unreadable.Remove(entry.Key);
        }
        catch (SqliteException e)
        {
            throw WriteFailure($"Store: cannot write '{Log.Quote(entry.Key)}': {e.Message}", e);
        }
        finally
        {
            keep.Transaction = upsert.Transaction = null;
        }
        Changed?.Invoke(entry.Key);
    }

    /// <summary>Copies the key's unreadable row into prefs_kept, inside the caller's transaction.</summary>
    bool KeepAside(string key)
    {
        keep.Parameters[0].Value = Encoding.UTF8.GetBytes(key);
        keep.Parameters[1].Value = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        if (keep.ExecuteNonQuery() == 0) return false;
        Log.Warn($"Store: '{Log.Quote(key)}' held a value that could not be read; kept it in prefs_kept before writing the new one");
        return true;
    }

    /// <summary>Scans every row once, so that an unreadable one is kept aside even when its key is written before it is read.</summary>
    void FindUnreadableRows()
    {
        using SqliteCommand all = connection.CreateCommand();
        all.CommandText = "SELECT CAST(key AS BLOB), type, value FROM prefs";
        try
        {
            using SqliteDataReader reader = all.ExecuteReader();
            while (reader.Read())
            {
                string key = Encoding.UTF8.GetString(reader.GetFieldValue<byte[]>(0));
                try
                {
                    if (Decode(key, reader.GetValue(1), ValueOf(reader), null) is null) unreadable.Add(key);
                }
                catch (Exception e) when (e is SqliteException or InvalidCastException or FormatException)
                {
                    unreadable.Add(key);
                }
            }
        }
        catch (SqliteException e)
        {
            Log.Error($"Store: cannot look over the saved rows: {e.Message}");
        }
    }

    IReadOnlyList<string> AllKeys(byte[] from)
    {
        using SqliteCommand all = connection.CreateCommand();
        all.CommandText = "SELECT CAST(key AS BLOB) FROM prefs WHERE key >= CAST($from AS TEXT) ORDER BY key";
        all.Parameters.AddWithValue("$from", from);
        var keys = new List<string>();
        using SqliteDataReader reader = all.ExecuteReader();
        while (reader.Read())
            keys.Add(Encoding.UTF8.GetString(reader.GetFieldValue<byte[]>(0)));
        return keys;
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
            throw WriteFailure($"Store: cannot write {Log.Quote(what)}: {e.Message}", e);
        }
    }

    static IOException WriteFailure(string message, SqliteException e) =>
        e.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL ? new StoreFullException(message, e) : new IOException(message, e);

    /// <summary>The key's value as the type asked for (null: the row's own type), or null when it is absent or cannot be read so.</summary>
    StoreEntry? Read(string key, StoreType? asked)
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
            value = ValueOf(reader, 1);
        }
        catch (SqliteException e)
        {
            unreadable.Add(key);
            if (reportedKeys.Add(key))
                Log.Error($"Store: cannot read '{Log.Quote(key)}', using the default: {e.Message}");
            return null;
        }

        StoreEntry? entry = Decode(key, type, value, asked);
        if (entry is null)
        {
            unreadable.Add(key);
            if (reportedKeys.Add(key))
                Log.Warn($"Store: '{Log.Quote(key)}' holds a {StorageClass(value)} value under type '{Log.Quote(Convert.ToString(type, System.Globalization.CultureInfo.InvariantCulture))}', which cannot be read{(asked is { } t ? " as " + Name(t) : "")}; using the default");
        }
        else if (!reportedKeys.Contains(key))
            // Read whole, so what the caller writes back loses nothing; a key that failed another read stays to be kept.
            unreadable.Remove(key);
        return entry;
    }

    /// <summary>A column's value, texts decoded from their UTF-8 bytes (a NUL inside would cut a string read short).</summary>
    static object ValueOf(SqliteDataReader reader, int column = 2) =>
        // A NULL reports the type of the row before it, so it is told apart first.
        reader.IsDBNull(column) ? DBNull.Value
        : reader.GetFieldType(column) == typeof(string) ? Encoding.UTF8.GetString(reader.GetFieldValue<byte[]>(column))
        : reader.GetValue(column);

    /// <summary>A row read as the type asked for (null: its own), or null when that would lose something.</summary>
    static StoreEntry? Decode(string key, object type, object value, StoreType? asked) =>
        Saved(type, value) is var (own, saved) ? StoredValue.As(key, asked ?? own, saved) : null;

    /// <summary>The row's own type and its value as that type holds it; null for an unknown type or a value no type holds.</summary>
    static (StoreType Own, object Value)? Saved(object type, object value) => (type, value) switch
    {
        ("float", double d) when !float.IsInfinity((float)d) || double.IsInfinity(d) => (StoreType.Float, (float)d),
        // A whole number under 'float' (another program's write) is that number, not a damaged row.
        ("float", long n) => (StoreType.Float, (float)n),
        ("float", DBNull) => (StoreType.Float, float.NaN),
        ("string", string or long or double) => (StoreType.String, value),
        ("int", string or long or double) => (StoreType.Int, value),
        ("float", string or double) => (StoreType.Float, value),
        _ => null,
    };

    static string Name(StoreType type) => type switch
    {
        StoreType.String => "a text",
        StoreType.Int => "an int",
        _ => "a float",
    };

    static string StorageClass(object value) => value switch
    {
        string => "text",
        long => "integer",
        double => "real",
        byte[] => "blob",
        _ => "null",
    };
}
