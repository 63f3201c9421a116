using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;
using Islands.Game.Scenes;
using Microsoft.Data.Sqlite;

namespace Islands.Game.Tests.Saves;

/// <summary>
/// A store on disk in a fresh folder, set up by a first run of the title screen and holding one game made as the
/// new-game button makes it. Rows can be damaged by hand, as another program would, and every line logged is kept.
/// </summary>
public sealed class SavedGameStore : IDisposable
{
    public string Folder { get; }
    readonly bool ownsFolder;
    public SqliteKeyValueStore Store { get; private set; }
    public string GameId { get; }
    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    /// <summary>The store in <paramref name="folder"/>, else in a fresh folder under the system's temp folder.</summary>
    public SavedGameStore(string? folder = null)
    {
        ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "islands-game-" + Guid.NewGuid().ToString("N"));
        Store = SqliteKeyValueStore.Open(Folder);
        using (var host = GameTestHost.Create(Store))
        {
            GameContent.Register();
            host.Scene(() => new GameObject("_Titlescreen").AddComponent<Titlescreen>(), BuildList.Titlescreen, 1);
            host.RunFrame();
            GenderSelectPanelPrefab? panel = null;
            host.Scene(() => panel = new GameObject("GenderSelectPanel").AddComponent<GenderSelectPanelPrefab>(), BuildList.Titlescreen, 1);
            panel!.CreateNewGame();
        }
        GameId = Store.Get(SaveSlots.GameIdKey(0));
        Log.Written += OnLog;
    }

    public string PerGame(string name) => GameMemory.Key(GameId, name);

    /// <summary>Runs SQL on the closed store file, then opens the store again as a new start of the game would.</summary>
    public void Damage(string sql, params object[] values)
    {
        Store.Dispose();
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, "prefs.db"), Pooling = false }.ToString()))
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            for (int i = 0; i < values.Length; i++) command.Parameters.AddWithValue($"$p{i}", values[i]);
            command.ExecuteNonQuery();
        }
        Store = SqliteKeyValueStore.Open(Folder);
    }

    /// <summary>Every row of a table of the store file as key, type and value.</summary>
    public List<(string Key, string Type, object Value)> Rows(string table = "prefs")
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, "prefs.db"), Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString());
        connection.Open();
        using SqliteCommand query = connection.CreateCommand();
        query.CommandText = $"SELECT key, type, value FROM {table} ORDER BY key";
        using SqliteDataReader reader = query.ExecuteReader();
        var rows = new List<(string, string, object)>();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.GetString(1), reader.GetValue(2)));
        return rows;
    }

    public List<string> Logged(LogLevel level, string containing)
    {
        lock (Lines) return Lines.Where(l => l.Level == level && l.Text.Contains(containing, StringComparison.Ordinal)).Select(l => l.Text).ToList();
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        Store.Dispose();
        if (ownsFolder) Directory.Delete(Folder, recursive: true);
    }

    void OnLog(LogLevel level, string text)
    {
        lock (Lines) Lines.Add((level, text));
    }
}
