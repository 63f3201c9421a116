/*
 * Damages rows of a saved SQLite store with plain SQL, lets the game read and write it, then
 * compares the rows, the log and the files beside it. StartTitle covers what the title screen does
 * with the first-run marker; ReadAndFlush covers single per-game rows read through GameMemory. The
 * host lives in a scope of its own and is disposed before the rows are checked. Rows are also
 * listed before the game runs, so that a change to an untouched row shows.
 */
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Scenes;

namespace Islands.Game.Tests.Saves;

/// <summary>A store damaged by hand or by another program loses nothing that can be recovered.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    readonly SavedGameStore saved = new();

    public void Dispose() => saved.Dispose();

    /// <summary>
    /// Runs one frame of a scene with just the Titlescreen component, which is enough for the
    /// marker to be checked and written. The host is disposed on return, before the caller looks at
    /// the store.
    /// </summary>
    void StartTitle()
    {
        using var host = GameTestHost.Create(saved.Store);
        GameContent.Register();
        host.Scene(() => new GameObject("_Titlescreen").AddComponent<Titlescreen>(), BuildList.Titlescreen, 1);
        host.RunFrame();
    }

    [Theory]
    [InlineData("UPDATE prefs SET type = 'string', value = '1' WHERE key = 'DrevalinSettings'", false)]
    [InlineData("UPDATE prefs SET type = 'int', value = 1 WHERE key = 'DrevalinSettings'", false)]
    [InlineData("UPDATE prefs SET type = 'blob' WHERE key = 'DrevalinSettings'", true)]
    [InlineData("UPDATE prefs SET type = 'float', value = 'one' WHERE key = 'DrevalinSettings'", true)]
    [InlineData("UPDATE prefs SET value = 0.0 WHERE key = 'DrevalinSettings'", true)]
    public void AFirstRunMarkerOfAnotherTypeIsReadAndADamagedOneCountsAsSetUpAndIsWrittenAgain(string damage, bool damaged)
    {
        saved.Damage(damage);
        // A damaged marker is going to be rewritten, so its own row is left out of the comparison;
        // a readable one of another type has to stay exactly as it was.
        var before = saved.Rows().Where(r => damaged ? r.Key != SaveKeys.DrevalinSettings.Name : true).ToList();

        StartTitle();

        Assert.Equal(before, saved.Rows().Where(r => damaged ? r.Key != SaveKeys.DrevalinSettings.Name : true).ToList());
        Assert.Equal(1f, saved.Store.Get(SaveKeys.DrevalinSettings));
        Assert.Equal(damaged ? 1 : 0, saved.Logged(LogLevel.Warning, "first-run marker").Count);
        Assert.Empty(Directory.GetFiles(saved.Folder, "prefs.db.kept-*"));
    }

    [Fact]
    public void AnAbsentMarkerWipesTheStoreButKeepsTheOldOneBesideIt()
    {
        saved.Damage("DELETE FROM prefs WHERE key = 'DrevalinSettings'");
        int rows = saved.Rows().Count;

        StartTitle();

        Assert.Equal("", saved.Store.Get(SaveSlots.GameIdKey(0)));
        Assert.Equal(1f, saved.Store.Get(SaveKeys.DrevalinSettings));
        string copy = Assert.Single(Directory.GetFiles(saved.Folder, "prefs.db.kept-*"));
        // Open takes a folder and the kept copy has another file name, so it is put as prefs.db
        // into a folder of its own.
        string other = Path.Combine(saved.Folder, "copy");
        Directory.CreateDirectory(other);
        File.Copy(copy, Path.Combine(other, "prefs.db"));
        using var kept = SqliteKeyValueStore.Open(other);
        Assert.Equal(saved.GameId, kept.Get(SaveSlots.GameIdKey(0)));
        Assert.Equal(rows, kept.KeysStartingWith("").Count);
    }

    const string Inventory = "5;3;0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0";

    /// <summary>
    /// Damages one per-game row, reads it through the game's cache with <paramref name="read"/>, flushes, and
    /// checks what the game read, that the row is kept aside (with one line at the read and one at the write)
    /// exactly when it could not be read, that it now holds the type <paramref name="asked"/>, and that nothing
    /// else changed.
    /// </summary>
    void ReadAndFlush(string name, string type, object value, string asked, Func<object> read, object expected, bool kept)
    {
        string key = saved.PerGame(name);
        // Inserts the row or overwrites it, so a case works whether or not the saved game had the
        // key. The parameters are numbered in the order type, value, key.
        saved.Damage("INSERT INTO prefs (key, type, value) VALUES ($p2, $p0, $p1) ON CONFLICT (key) DO UPDATE SET type = $p0, value = $p1", type, value, key);
        var before = saved.Rows().Where(r => r.Key != key).ToList();

        using (var host = GameTestHost.Create(saved.Store))
        {
            Assert.Equal(expected, read());
            // The read has to come before this: it brings the row into the cache, and the flush
            // then writes it under the asked type, even where the value was readable.
            GameMemory.SyncStorage();
        }

        List<(string, string, object)> keptRows = kept ? [(key, type, value)] : [];
        Assert.Equal(keptRows, saved.Rows("prefs_kept"));
        Assert.Equal(kept ? 1 : 0, saved.Logged(LogLevel.Warning, "kept it in prefs_kept").Count);
        Assert.Equal(kept ? 1 : 0, saved.Logged(LogLevel.Warning, $"'{key}' holds").Count);
        // The log may name the key, but it must not repeat the saved inventory text.
        Assert.DoesNotContain(saved.Lines, l => l.Text.Contains("5;3;0"));
        Assert.Equal(before, saved.Rows().Where(r => r.Key != key).ToList());
        Assert.Equal(asked, saved.Rows().Single(r => r.Key == key).Type);
    }

    /// <summary>
    /// A whole number in another form is readable: "55.0" and 55.0 both give 55. 55.5 and "55
    /// points" would lose something as an int, so they read as 0 and the row is kept.
    /// </summary>
    [Theory]
    [InlineData("string", "55", 55, false)]
    [InlineData("string", "55.0", 55, false)]
    [InlineData("float", 55.0, 55, false)]
    [InlineData("float", 55.5, 0, true)]
    [InlineData("string", "55 points", 0, true)]
    public void AVitalSavedUnderAnotherTypeIsReadWholeOrKeptBeforeTheFlushWritesOverIt(string type, object value, int read, bool kept) =>
        ReadAndFlush(SaveKeys.PlayerHealthAmount.Name, type, value, "int", () => GameMemory.GetInt(saved.GameId, SaveKeys.PlayerHealthAmount), read, kept);

    /// <summary>
    /// Text under the int type still reads as that text, and the integer 0 reads as "0". Under the
    /// types "" and "blob" nothing is read, so the game gets "" and the row goes to prefs_kept.
    /// </summary>
    [Theory]
    [InlineData("int", Inventory, Inventory, false)]
    [InlineData("int", 0L, "0", false)]
    [InlineData("", Inventory, "", true)]
    [InlineData("blob", Inventory, "", true)]
    public void AnInventoryUnderAnotherTypeIsReadWholeOrKeptBeforeTheFlushWritesOverIt(string type, object value, string read, bool kept) =>
        ReadAndFlush(SaveKeys.PlayerInventory.Name, type, value, "string", () => GameMemory.GetString(saved.GameId, SaveKeys.PlayerInventory), read, kept);

    [Fact]
    public void AWholeNumberStoredAsAFloatSettingIsThatNumber()
    {
        // Only the value changes, to the integer 1; turning that into 1f loses nothing, so no row
        // is kept.
        saved.Damage("UPDATE prefs SET value = 1 WHERE key = 'AmbienceVolume'");
        using (var host = GameTestHost.Create(saved.Store))
        {
            Assert.Equal(1f, GameMemory.GetFloat("", SaveKeys.AmbienceVolume));
            GameMemory.SyncStorage();
        }
        Assert.Empty(saved.Rows("prefs_kept"));
        Assert.Equal(1f, saved.Store.Get(SaveKeys.AmbienceVolume));
    }

    [Fact]
    public void SavedNumbersThatAreNotFiniteAreReplacedOnceAndTheScenePlays()
    {
        // The finite 100 and 40 share a position with an X that is null, so that position can't be
        // used as a whole. They are stored as float and the bad values as double or DBNull, which
        // the filter on the value's type below relies on.
        var bad = new (string Key, object Value)[]
        {
            (saved.PerGame(SaveKeys.LastPlayerPos.X.Name), DBNull.Value), (saved.PerGame(SaveKeys.LastPlayerPos.Y.Name), 100f), (saved.PerGame(SaveKeys.LastPlayerPos.Z.Name), 40f),
            (saved.PerGame(SaveKeys.PlayerReturnBkPos.Y.Name), double.PositiveInfinity), (saved.PerGame(SaveKeys.CamDistance.Name), DBNull.Value),
            (SaveKeys.AmbienceVolume.Name, DBNull.Value), (SaveKeys.AimSensitivity.Name, double.NegativeInfinity),
        };
        foreach (var (key, value) in bad)
            saved.Damage("INSERT INTO prefs (key, type, value) VALUES ($p0, 'float', $p1) ON CONFLICT (key) DO UPDATE SET type = 'float', value = $p1", key, value);

        using (var host = GameTestHost.Create(saved.Store))
        {
            GameContent.Register();
            host.LoadScene(BuildList.MainWorld);
            host.RunFrames(600);
            var body = PlayerObjects.FindFigure()!.Transform.Position;
            Assert.True(float.IsFinite(body.X) && float.IsFinite(body.Y) && float.IsFinite(body.Z), $"the player is at {body}");
            // The saved height of 100 would fail this, so a position taken over in part is
            // noticed.
            Assert.True(body.Y > 200f, $"the player is at {body}, not on a spawn point of the island");
        }

        Assert.Empty(saved.Logged(LogLevel.Error, ""));
        // One warning for each bad key over the whole run of 600 frames; the two finite values
        // give none to check.
        foreach (var (key, _) in bad.Where(b => b.Value is not float))
            Assert.Single(saved.Logged(LogLevel.Warning, $"'{key}'"));
        Assert.Equal((0.5f, 0.2f), (saved.Store.Get(SaveKeys.AmbienceVolume), saved.Store.Get(SaveKeys.AimSensitivity)));
        foreach (var (key, _) in bad)
            Assert.True(float.IsFinite(saved.Store.GetFloat(key)), $"{key} is still {saved.Store.GetFloat(key)}");
    }
}
