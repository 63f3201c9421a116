using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Islands.Engine;

/// <summary>
/// Opens the store's database file, set up for durable commits, with the prefs table in place. A file that is not a
/// usable store is moved aside, never overwritten or deleted, so that its bytes can still be recovered by hand. A
/// file that cannot be opened for writing (a read-only folder or disk, a full disk, a folder in its place) is left
/// as it is and the open fails: only damage moves a store aside.
/// </summary>
static class SqliteStoreFile
{
    public const string FileName = "prefs.db";

    const string CreateTable = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, type TEXT NOT NULL, value)";
    const string CreateKeptTable = "CREATE TABLE IF NOT EXISTS prefs_kept (key TEXT NOT NULL, type, value, kept_at TEXT NOT NULL)";

    public static SqliteConnection Open(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
            throw new IOException($"Store: {path} is a folder, not a store file");
        SqliteConnection? connection = TryConnect(path, out string problem);
        if (connection is not null)
            return connection;
        if (!File.Exists(path))
            throw new IOException($"Store: cannot create {path}: {problem}");

        string moved = MoveAside(path);
        Log.Warn($"Store: {path} cannot be used ({problem}); moved it to {moved} and started a new store");
        return TryConnect(path, out problem) ?? throw new IOException($"Store: cannot create {path}: {problem}");
    }

    static SqliteConnection? TryConnect(string path, out string problem)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and the file must be free to move aside.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new IOException($"Store: {path} cannot be written (a read-only file, folder or disk)");
            // Until the file proves usable, nothing may change it: no journal switch, no checkpoint or WAL removal on close.
            KeepWalOnClose(connection, true);
            string check = Run(connection, "PRAGMA quick_check");
            problem = check == "ok" ? LayoutProblem(connection) ?? "" : $"damaged: {check}";
            if (problem.Length == 0)
            {
                string journal = Run(connection, "PRAGMA journal_mode=WAL");
                if (!journal.Equals("wal", StringComparison.OrdinalIgnoreCase))
                    Log.Warn($"Store: {path} runs in journal mode '{journal}', not WAL");
                // In WAL mode only FULL syncs the log on every commit; NORMAL can lose the last commits on power loss.
                Run(connection, "PRAGMA synchronous=FULL");
                Run(connection, CreateTable);
                Run(connection, CreateKeptTable);
                KeepWalOnClose(connection, false);
                return connection;
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
        {
            connection.Dispose();
            throw new IOException($"Store: {path} is in use by another process", e);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            problem = e.Message;
        }
        catch (SqliteException e)
        {
            // Not damage: the file may be healthy, so it stays where it is.
            connection.Dispose();
            throw new IOException($"Store: {path} cannot be opened: {e.Message}", e);
        }
        catch (IOException)
        {
            connection.Dispose();
            throw;
        }
        connection.Dispose();
        return null;
    }

    /// <summary>Why an existing prefs table cannot hold the store, or null when it can or is still to be made.</summary>
    static string? LayoutProblem(SqliteConnection connection)
    {
        var columns = new Dictionary<string, (string Type, long PrimaryKey)>(StringComparer.OrdinalIgnoreCase);
        using (SqliteCommand info = connection.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(prefs)";
            using SqliteDataReader reader = info.ExecuteReader();
            while (reader.Read())
                columns[reader.GetString(1)] = (reader.GetString(2), reader.GetInt64(5));
        }
        bool usable = columns.Count == 0 || columns.Count == 3
            && columns.TryGetValue("key", out var key) && key.Type.Equals("TEXT", StringComparison.OrdinalIgnoreCase) && key.PrimaryKey == 1
            && columns.TryGetValue("type", out var type) && type.PrimaryKey == 0
            && columns.TryGetValue("value", out var value) && value.PrimaryKey == 0;
        return usable ? null : $"its prefs table has the columns ({string.Join(", ", columns.Keys)}), not (key TEXT PRIMARY KEY, type, value)";
    }

    static void KeepWalOnClose(SqliteConnection connection, bool keep)
    {
        int code = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);
        if (code != raw.SQLITE_OK)
            throw new SqliteException($"cannot set checkpoint-on-close: {raw.sqlite3_errstr(code).utf8_to_string()}", code);
    }

    static string Run(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>A name beside the file that nothing holds yet: prefs.db.(what)-(UTC time), with a count when taken.</summary>
    public static string FreeName(string path, string what)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{path}.{what}-{stamp}";
        for (int n = 2; File.Exists(target); n++)
            target = $"{path}.{what}-{stamp}-{n}";
        return target;
    }

    /// <summary>Renames the file, with its WAL and shared-memory siblings, to prefs.db.broken-(UTC time).</summary>
    static string MoveAside(string path)
    {
        string target = FreeName(path, "broken");
        File.Move(path, target);
        foreach (string sibling in new[] { "-wal", "-shm" })
            if (File.Exists(path + sibling))
                File.Move(path + sibling, target + sibling);
        return target;
    }
}
