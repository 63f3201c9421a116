/*
 * Runs the shared store contract on SQLite files in a temporary folder and adds what concerns the
 * file itself: reopening, column types, damaged or foreign databases, rows written by hand, kept
 * copies and disks that refuse writes. Store opens the database on first use, so a test can
 * prepare prefs.db beforehand; disposing store and setting it to null makes the next use reopen
 * the same file. OpenRaw, Execute and InsertRaw go around the store, while KeptRows and
 * BrokenFiles show what it put aside. LogCapture counts the warnings, filtered by key or path.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Islands.Engine.Tests.Storage;

/// <summary>
/// Every test case gets its own instance and therefore its own folder, which gives the inherited
/// tests the empty store they rely on.
/// </summary>
public sealed class SqliteKeyValueStoreTests(ITestOutputHelper output) : KeyValueStoreContract, IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Null until Store is first used, and again after a test closes the store in order to reopen
    /// it.
    /// </summary>
    SqliteKeyValueStore? store;

    protected override IKeyValueStore Store => store ??= SqliteKeyValueStore.Open(folder.Path);

    public void Dispose()
    {
        // The store closes first, so that it no longer holds files in the folder when the folder
        // is disposed.
        store?.Dispose();
        folder.Dispose();
    }

    internal static SqliteConnection OpenRaw(string path)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one would
        // keep it open and get in the way of the store moving or reopening it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The moved-aside databases in the folder, without their -wal and -shm siblings.</summary>
    string[] BrokenFiles() =>
        Directory.GetFiles(folder.Path, "prefs.db.broken-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).Order().ToArray();

    /// <summary>
    /// Values are bound by position, so the SQL must name them $p0, $p1 and so on; DBNull.Value
    /// binds as NULL.
    /// </summary>
    static void Execute(SqliteConnection connection, string sql, params object[] values)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"$p{i}", values[i]);
        command.ExecuteNonQuery();
    }

    [Fact]
    public void ReopenKeepsEveryWriteInAFolderItCreated()
    {
        // Neither "data" nor "islands" exists yet, so Open has to create both levels.
        string data = Path.Combine(folder.Path, "data", "islands");
        using (SqliteKeyValueStore first = SqliteKeyValueStore.Open(data))
        {
            first.SetString("name", "Robinson");
            first.SetInt("day", 12);
            first.SetFloat("health", 0.1f);
            // The key changes type from int to string. After reopening, only the text may remain,
            // which is why GetInt("changed") below gives 0.
            first.SetInt("changed", 1);
            first.SetString("changed", "now text");
            first.SetInt("gone", 3);
            first.DeleteKey("gone");
            // The batch also overwrites a key written singly, so day must read 13 and not 12.
            first.SetBatch([StoreEntry.Of("b1", 1), StoreEntry.Of("b2", "two"), StoreEntry.Of("day", 13)]);
        }
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")));

        using (SqliteKeyValueStore second = SqliteKeyValueStore.Open(data))
        {
            Assert.Equal(("Robinson", 13, 0.1f, "now text", 0, false, 1, "two"),
                (second.GetString("name"), second.GetInt("day"), second.GetFloat("health"), second.GetString("changed"),
                 second.GetInt("changed"), second.HasKey("gone"), second.GetInt("b1"), second.GetString("b2")));
            second.DeleteAll();
        }

        using SqliteKeyValueStore third = SqliteKeyValueStore.Open(data);
        // DeleteAll has to reach the file too, for keys written singly and for those from a batch.
        Assert.False(third.HasKey("name") || third.HasKey("b1"));
    }

    [Fact]
    public void ValuesAreStoredInTheirOwnSqliteTypes()
    {
        Store.SetString("s", "text");
        Store.SetInt("i", 5);
        Store.SetFloat("f", 0.1f);
        Store.SetFloat("n", float.NaN);

        using SqliteConnection raw = OpenRaw(folder.File("prefs.db"));
        using SqliteCommand query = raw.CreateCommand();
        // typeof(value) gives the storage class SQLite really used for the row, which the type
        // column alone would not prove.
        query.CommandText = "SELECT key, type, typeof(value), value FROM prefs ORDER BY key";
        var rows = new List<(string, string, string, object)>();
        using (SqliteDataReader reader = query.ExecuteReader())
            while (reader.Read())
                rows.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetValue(3)));
        // A float is stored as the double it widens to, so the expected value is (double)0.1f and
        // not 0.1. NaN is stored as NULL, and the type "float" beside it lets the store read it as
        // NaN again.
        Assert.Equal(
            new (string, string, string, object)[]
            {
                ("f", "float", "real", (double)0.1f), ("i", "int", "integer", 5L), ("n", "float", "null", DBNull.Value), ("s", "string", "text", "text"),
            },
            rows);

        // WAL mode is recorded in the database file, so this separate connection sees what the
        // store has set.
        query.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", query.ExecuteScalar());
    }

    [Fact]
    public void GarbageFileIsMovedAsideAndANewStoreOpens()
    {
        using var log = new LogCapture();
        // The fixed seed gives the same bytes on every run.
        var random = new Random(7);
        var garbage = new List<byte[]>();
        // Twice, so that a second broken file in the same second does not replace the first.
        for (int round = 0; round < 2; round++)
        {
            // The length differs by round, and so does the content, which lets the checks below
            // tell the two files apart.
            byte[] bytes = new byte[3000 + round];
            random.NextBytes(bytes);
            garbage.Add(bytes);
            File.WriteAllBytes(folder.File("prefs.db"), bytes);
            // A -wal file belongs to its database. Left behind, it would lie beside the new
            // prefs.db, so it has to move along under the matching name.
            File.WriteAllBytes(folder.File("prefs.db-wal"), [1, 2, (byte)round]);
            using SqliteKeyValueStore opened = SqliteKeyValueStore.Open(folder.Path);
            opened.SetInt("fresh", round);
        }

        // The names are sorted by time, and within one second the plain name comes before the one
        // with a number added, so moved[round] is the file of that round.
        string[] moved = BrokenFiles();
        Assert.Equal(2, moved.Length);
        for (int round = 0; round < 2; round++)
        {
            Assert.Matches(@"prefs\.db\.broken-\d{8}T\d{6}Z(-\d+)?$", moved[round]);
            Assert.Equal(garbage[round], File.ReadAllBytes(moved[round]));
            Assert.Equal(new byte[] { 1, 2, (byte)round }, File.ReadAllBytes(moved[round] + "-wal"));
            // The blank after the path matters: without it, a first name ending in "Z" would also
            // match the line about a second one ending in "Z-1".
            Assert.Single(log.Warnings(moved[round] + " "));
        }
        using SqliteKeyValueStore reopened = SqliteKeyValueStore.Open(folder.Path);
        // The second round's store was healthy when closed, so this open must keep its value 1 and
        // not start afresh.
        Assert.Equal(1, reopened.GetInt("fresh", -1));
    }

    /// <summary>
    /// A table is unusable if it lacks the columns, has no primary key on key, can only hold
    /// integer keys, or has an extra NOT NULL column that would make each insert fail. Lower-case
    /// SQL and an undeclared type column do no harm, and a database without a prefs table stays in
    /// place and gains one.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE prefs (id INTEGER PRIMARY KEY, data BLOB)", true)]
    [InlineData("CREATE TABLE prefs (key TEXT, type TEXT, value)", true)]
    [InlineData("CREATE TABLE prefs (key INTEGER PRIMARY KEY, type TEXT, value)", true)]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY, type TEXT, value, extra NOT NULL)", true)]
    [InlineData("CREATE TABLE prefs (key text primary key, type, value)", false)]
    [InlineData("CREATE TABLE notes (x)", false)]
    public void DatabaseWithoutAUsablePrefsTableIsMovedAside(string layout, bool movedAside)
    {
        using (SqliteConnection raw = OpenRaw(folder.File("prefs.db")))
        {
            Execute(raw, layout);
            // The marker travels with its file, so finding 42 at the end shows that the old
            // database was moved or kept whole, not recreated.
            Execute(raw, "CREATE TABLE marker (x)");
            Execute(raw, "INSERT INTO marker VALUES ($p0)", 42);
        }

        using (SqliteKeyValueStore opened = SqliteKeyValueStore.Open(folder.Path))
        {
            opened.SetString("works", "yes");
            Assert.Equal("yes", opened.GetString("works"));
        }

        string[] moved = BrokenFiles();
        Assert.Equal(movedAside ? 1 : 0, moved.Length);
        using SqliteConnection check = OpenRaw(movedAside ? moved[0] : folder.File("prefs.db"));
        using SqliteCommand marker = check.CreateCommand();
        marker.CommandText = "SELECT x FROM marker";
        Assert.Equal(42L, marker.ExecuteScalar());
    }

    /// <summary>Rows that cannot be read as their own type (another program's writes, or damage).</summary>
    static readonly (string Key, string Type, object Value)[] UnreadableRows =
    [
        ("text in int", "int", "seven"),
        ("real in int", "int", 1.5),
        ("too big for int", "int", 4_294_967_296L),
        ("too big for float", "float", 1e300),
        ("blob in string", "string", new byte[] { 0, 255 }),
        ("null in string", "string", DBNull.Value),
        ("unknown type", "bool", 1L),
        ("empty type", "", "0;1;0"),
    ];

    /// <summary>
    /// Puts rows into prefs that the store itself would not write. The store is closed meanwhile,
    /// and the next use of Store opens the file with the rows in it.
    /// </summary>
    void InsertRaw(params (string Key, string Type, object Value)[] rows)
    {
        // This first write opens the store, which creates the file and table needed below. It also
        // leaves one sound row, to show that its bad neighbours do not affect it.
        Store.SetInt("good", 8);
        store!.Dispose();
        store = null;
        using SqliteConnection raw = OpenRaw(folder.File("prefs.db"));
        foreach (var (key, type, value) in rows)
            Execute(raw, "INSERT INTO prefs (key, type, value) VALUES ($p0, $p1, $p2)", key, type, value);
    }

    /// <summary>
    /// Reads prefs_kept in the order of insertion over a connection of its own, so the store may
    /// stay open. The table must exist even if nothing was kept, because the query would otherwise
    /// throw.
    /// </summary>
    List<(string Key, string Type, object Value)> KeptRows()
    {
        using SqliteConnection raw = OpenRaw(folder.File("prefs.db"));
        using SqliteCommand query = raw.CreateCommand();
        query.CommandText = "SELECT key, type, value FROM prefs_kept ORDER BY rowid";
        using SqliteDataReader reader = query.ExecuteReader();
        var rows = new List<(string, string, object)>();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.GetString(1), reader.GetValue(2)));
        return rows;
    }

    /// <summary>
    /// Has tells whether the row can be read as its own type, not as some other: "seven" under int
    /// is readable as a text, yet Has is false. HasEntry is true for all these rows.
    /// </summary>
    public sealed record RawRead(string Type, object Value, string S, int I, float F, bool Has);

    // What GetString/GetInt/GetFloat(key, default) and HasKey give for a row written by hand: read as the type asked
    // for where nothing is lost, else the default ("d", -1, -1).
    static readonly Dictionary<string, RawRead> RawReads = new()
    {
        ["text in int"] =       new("int", "seven", "seven", -1, -1f, false),
        ["number text in int"] = new("int", "55", "55", 55, 55f, true),
        ["real in int"] =       new("int", 1.5, "1.5", -1, 1.5f, false),
        ["whole real in int"] = new("int", 55.0, "55", 55, 55f, true),
        ["too big for int"] =   new("int", 4_294_967_296L, "4294967296", -1, 4_294_967_296f, false),
        ["too big for float"] = new("float", 1e300, "1E+300", -1, -1f, false),
        ["text in float"] =     new("float", "0.5", "0.5", -1, 0.5f, true),
        ["whole float"] =       new("float", 55.0, "55", 55, 55f, true),
        ["half float"] =        new("float", 55.5, "55.5", -1, 55.5f, true),
        ["int in string"] =     new("string", 5L, "5", 5, 5f, true),
        ["real in string"] =    new("string", 0.25, "0.25", -1, 0.25f, true),
        ["blob in string"] =    new("string", new byte[] { 0, 255 }, "d", -1, -1f, false),
        ["null in string"] =    new("string", DBNull.Value, "d", -1, -1f, false),
        ["unknown type"] =      new("bool", 1L, "d", -1, -1f, false),
        ["empty type"] =        new("", "0;1;0", "d", -1, -1f, false),
        ["huge number text"] =  new("int", new string('9', 10_000_000), new string('9', 10_000_000), -1, -1f, false),
    };

    [Fact]
    public void RowsOfAnotherTypeReadWholeOrAsTheDefaultAndAFailedReadIsLoggedOncePerKey()
    {
        InsertRaw([.. RawReads.Select(r => (r.Key, r.Value.Type, r.Value.Value))]);

        using var log = new LogCapture();
        // The second pass must return the same results without adding log lines.
        for (int pass = 0; pass < 2; pass++)
            foreach (var (key, r) in RawReads)
                Assert.Equal((key, r.S, r.I, r.F, r.Has, true), (key, Store.GetString(key, "d"), Store.GetInt(key, -1), Store.GetFloat(key, -1f), Store.HasKey(key), Store.HasEntry(key)));

        foreach (var (key, r) in RawReads)
        {
            // No row holds "d" or -1, so meeting one of them means that this read fell back.
            // "seven" under int fails both as int and as float and still gets a single line.
            bool failed = r.S == "d" || r.I == -1 || r.F == -1f;
            // The quotes make the filter match whole keys; otherwise "text in int" would also find
            // the line for "number text in int".
            Assert.Equal((key, failed ? 1 : 0), (key, log.Warnings($"'{key}'").Count));
        }
        // 55.5 reads well as text and float, so the one failure logged must be about the int.
        Assert.Contains("cannot be read as an int", Assert.Single(log.Warnings("'half float'")));
        Assert.Equal(8, Store.GetInt("good"));
        // Bad rows are handled one by one and are no reason to move the whole database aside.
        Assert.Empty(BrokenFiles());
    }

    [Fact]
    public void ARowReadWholeAsAnotherTypeIsWrittenBackWithNothingKeptAndOneThatFailedIsKept()
    {
        // The first two rows carry the wrong type for their content but convert whole, "speed"
        // loses its fraction as an int, and "both" is readable as a text only.
        InsertRaw(("health", "string", "55"), ("inventory", "int", "5;3;0"), ("speed", "float", 55.5), ("both", "int", "seven"));
        using var log = new LogCapture();

        Assert.Equal((55, "5;3;0", 0), (Store.GetInt("health"), Store.GetString("inventory"), Store.GetInt("speed")));
        // Read whole as a text, but also asked for as an int: the int written last must not take it unseen.
        Assert.Equal(("seven", 0), (Store.GetString("both"), Store.GetInt("both")));
        // Health and inventory were read whole, so replacing them loses nothing. The int read of
        // speed failed, so 55.5 has to be kept before 100 replaces it. "both" occurs twice, and
        // its harmless text entry must not hide the int that follows.
        Store.SetBatch([StoreEntry.Of("inventory", "5;3;0"), StoreEntry.Of("both", "seven"), StoreEntry.Of("health", 55), StoreEntry.Of("speed", 100), StoreEntry.Of("both", 0)]);

        // Kept rows carry their former type and value, here 55.5 still under float.
        Assert.Equal([("both", "int", (object)"seven"), ("speed", "float", 55.5)], KeptRows(), RowComparer.Instance);
        Assert.Equal(2, log.Warnings("kept it in prefs_kept").Count);
        Assert.Equal((55, "5;3;0", 100), (Store.GetInt("health"), Store.GetString("inventory"), Store.GetInt("speed")));
    }

    [Fact]
    public void AnUnreadableRowIsKeptAsideWithOneLineBeforeItsKeyIsWritten()
    {
        InsertRaw(UnreadableRows);
        using var log = new LogCapture();
        // Some keys are read first, as the game's cache does; the others are written without a read.
        Assert.Equal("", Store.GetString("blob in string"));
        // Written without a prior read, so the write itself has to notice the unreadable row and
        // keep it first.
        Store.SetInt("text in int", 3);
        Assert.Equal(3, Store.GetInt("text in int"));
        // The first row was dealt with by the single write above; the rest go through the batch,
        // together with a sound row that must not be kept.
        Store.SetBatch(UnreadableRows.Skip(1).Select(r => StoreEntry.Of(r.Key, "new")).Append(StoreEntry.Of("good", 9)).ToList());
        // By now the keys hold readable values, so this second round must neither keep nor log
        // anything more.
        Store.SetBatch(UnreadableRows.Select(r => StoreEntry.Of(r.Key, "newer")).ToList());

        // The order matches because the first row was kept by the single write and the others in
        // batch order.
        Assert.Equal(UnreadableRows, KeptRows(), RowComparer.Instance);
        foreach (var (key, _, _) in UnreadableRows)
            Assert.Single(log.Warnings($"'{key}' held a value that could not be read"));
        // The warning names the key but must not reveal the value it held.
        Assert.DoesNotContain(log.Warnings("kept it in prefs_kept"), w => w.Contains("seven") || w.Contains("0;1;0"));
        Assert.Equal(("newer", "newer", 9), (Store.GetString("text in int"), Store.GetString("empty type"), Store.GetInt("good")));
    }

    /// <summary>
    /// Needed for blobs: two byte arrays are equal by default only if they are the same object, so
    /// their contents are compared. Other values use Equals, which also requires the same type, for
    /// example long with long.
    /// </summary>
    sealed class RowComparer : IEqualityComparer<(string, string, object)>
    {
        public static readonly RowComparer Instance = new();
        public bool Equals((string, string, object) a, (string, string, object) b) =>
            a.Item1 == b.Item1 && a.Item2 == b.Item2 && (a.Item3 is byte[] x && b.Item3 is byte[] y ? x.SequenceEqual(y) : Equals(a.Item3, b.Item3));
        /// <summary>
        /// Hashing the key alone is enough, since rows that are equal always have equal keys.
        /// </summary>
        public int GetHashCode((string, string, object) row) => row.Item1.GetHashCode();
    }

    [Fact]
    public void AReopenedStoreReadsEveryKindOfRowItWrote()
    {
        // NaN lies in the file as NULL, much like a damaged row, so a reopened store must not take
        // its own NaN for one. It is written both singly and in a batch.
        Store.SetString("a text", "x");
        Store.SetFloat("b nan", float.NaN);
        Store.SetBatch([StoreEntry.Of("c int", 4), StoreEntry.Of("d nan", float.NaN), StoreEntry.Of("e text", "")]);
        store!.Dispose();
        store = null;
        // Starts before the reopening, so that warnings from the open itself would count too.
        using var log = new LogCapture();

        Assert.True(float.IsNaN(Store.GetFloat("b nan")) && float.IsNaN(Store.GetFloat("d nan")));
        // Replaces a NaN and a text of the store's own making; neither may end up in prefs_kept.
        Store.SetBatch([StoreEntry.Of("b nan", 1f), StoreEntry.Of("a text", "y")]);
        Assert.Empty(KeptRows());
        Assert.Empty(log.Warnings("Store:"));
    }

    [Fact]
    public void AWholeNumberUnderFloatIsThatNumber()
    {
        InsertRaw(("AmbienceVolume", "float", 1L), ("Big", "float", 16_777_217L));
        // An integer under the type float is rounded like any other number: 16777217 lies halfway
        // between two floats and becomes 16777216. This differs from a text or int read as a
        // float, where the same number gives the default.
        Assert.Equal((1f, 16_777_216f, true), (Store.GetFloat("AmbienceVolume", -1f), Store.GetFloat("Big"), Store.HasKey("AmbienceVolume")));
    }

    [Fact]
    public void AKeptCopyHoldsEverythingAndTheStoreGoesOn()
    {
        Store.SetString("SavedGame0", "G");
        Store.SetBatch([StoreEntry.Of("PlayerInventory G", "1;2;3"), StoreEntry.Of("Speed", 2.5f)]);
        // The copy is taken while the store is open, so it has to include writes that may still
        // lie in the -wal file.
        string copy = Store.KeepCopy()!;
        // Emptying the store afterwards proves that the copy does not depend on the live database.
        Store.DeleteAll();

        Assert.Matches(@"prefs\.db\.kept-\d{8}T\d{6}Z$", copy);
        using (var kept = SqliteKeyValueStore.Open(CopyFolder(copy)))
            Assert.Equal(("G", "1;2;3", 2.5f), (kept.GetString("SavedGame0"), kept.GetString("PlayerInventory G"), kept.GetFloat("Speed")));
        Assert.False(Store.HasEntry("SavedGame0"));
        Store.SetInt("after", 1);
        Assert.Equal(1, Store.GetInt("after"));
    }

    /// <summary>A folder holding the copy as its prefs.db, so that the copy opens as a store of its own.</summary>
    string CopyFolder(string copy)
    {
        string other = Path.Combine(folder.Path, "copy");
        Directory.CreateDirectory(other);
        // Only the one file is copied, without -wal or -shm, so it must hold everything by itself.
        File.Copy(copy, Path.Combine(other, "prefs.db"));
        return other;
    }

    [Fact]
    public void AFolderInPlaceOfTheFileFailsTheOpenAndStays()
    {
        Directory.CreateDirectory(folder.File("prefs.db"));
        var error = Assert.Throws<IOException>(() => SqliteKeyValueStore.Open(folder.Path));
        // The open has to fail with a clear message instead of treating the folder as a broken
        // database and moving it aside.
        Assert.Contains("is a folder", error.Message);
        Assert.True(Directory.Exists(folder.File("prefs.db")));
        Assert.Empty(BrokenFiles());
    }

    [Islands.Tests.SmallDiskFact]
    public void AHealthyStoreOnAReadOnlyDiskFailsTheOpenAndIsNotMovedAside()
    {
        using var disk = new Islands.Tests.SmallDisk(1024);
        // Closed before the disk becomes read-only, so that the bytes taken next are those of a
        // complete database.
        using (var healthy = SqliteKeyValueStore.Open(disk.Path))
            healthy.SetString("SavedGame0", "G");
        byte[] before = File.ReadAllBytes(disk.File("prefs.db"));
        disk.MakeReadOnly();

        var error = Assert.Throws<IOException>(() => SqliteKeyValueStore.Open(disk.Path));
        Assert.Contains("cannot be", error.Message);
        Assert.Equal(before, File.ReadAllBytes(disk.File("prefs.db")));
        // Nothing may have been added or renamed: no moved-aside database and no -wal or -shm
        // sibling.
        Assert.Equal(new[] { "prefs.db" }, Directory.GetFiles(disk.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The times are only printed, so a slow machine cannot fail the test; what is asserted is that
    /// all entries read back equal.
    /// </summary>
    [Fact]
    public void BatchOfTenThousandBenchmark()
    {
        const int Count = 10_000;
        var entries = new List<StoreEntry>(Count);
        // The remainder spreads the types evenly: item/0 is a string, item/1 an int, item/2 the
        // float 1, item/3 a string again.
        for (int i = 0; i < Count; i++)
            entries.Add((i % 3) switch
            {
                0 => StoreEntry.Of($"item/{i}", $"Inventory_Item {i}"),
                1 => StoreEntry.Of($"item/{i}", i),
                _ => StoreEntry.Of($"item/{i}", i * 0.5f),
            });
        // Store opens on first use, so this write keeps the opening of the database out of the
        // measured time.
        Store.SetInt("warm-up", 1);

        var clock = Stopwatch.StartNew();
        Store.SetBatch(entries);
        double writeMs = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        int matching = 0;
        foreach (StoreEntry e in entries)
        {
            bool same = e.Type switch
            {
                StoreType.String => Store.GetString(e.Key) == e.StringValue,
                StoreType.Int => Store.GetInt(e.Key) == e.IntValue,
                _ => Store.GetFloat(e.Key) == e.FloatValue,
            };
            matching += same ? 1 : 0;
        }
        double readMs = clock.Elapsed.TotalMilliseconds;

        // Milliseconds times 1000 over the count gives microseconds per read, for example 20 ms
        // for 10000 reads is 2.0 µs.
        output.WriteLine($"batch of {Count} writes: {writeMs:F1} ms; {Count} reads: {readMs:F1} ms ({readMs * 1000 / Count:F1} µs each)");
        Assert.Equal(Count, matching);
    }
}
