using Islands.Engine;

// A store writer that the crash tests kill at a known point: it prints a signal line, then waits to be killed.
//   batch:  commits a first batch, then halts inside a second one after its last row, just before the commit.
//   direct: makes one direct write of each type, then halts.
// The tests know the keys and values written here.

if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] is not ("batch" or "direct")))
{
    Console.Error.WriteLine("usage: Islands.StoreCrashProbe <folder> [batch|direct]");
    return 2;
}

using SqliteKeyValueStore store = SqliteKeyValueStore.Open(args[0]);
if (args.Length == 2 && args[1] == "direct")
    WriteDirect(store);
else
    WriteBatches(store);
Console.Error.WriteLine("the probe finished writing; it should have halted");
return 1;

static void WriteDirect(SqliteKeyValueStore store)
{
    store.SetString("name", "direct");
    store.SetInt("count", 42);
    store.SetFloat("speed", 254.58f);
    Halt("WRITTEN");
}

static void WriteBatches(SqliteKeyValueStore store)
{
    const int OldCount = 1_000, NewCount = 200_000;
    var first = new List<StoreEntry> { StoreEntry.Of("name", "old"), StoreEntry.Of("speed", 1.5f) };
    for (int i = 0; i < OldCount; i++)
        first.Add(StoreEntry.Of($"old/{i}", i));
    store.SetBatch(first);

    // The second batch rewrites every old key (one with another type) and adds enough rows to spill into the WAL.
    var second = new List<StoreEntry> { StoreEntry.Of("name", "new"), StoreEntry.Of("speed", 7) };
    for (int i = 0; i < OldCount; i++)
        second.Add(StoreEntry.Of($"old/{i}", i + 1_000_000));
    for (int i = 0; i < NewCount; i++)
        second.Add(StoreEntry.Of($"new/{i}", i));
    store.AfterBatchRow = row =>
    {
        if (row == second.Count - 1)
            Halt("BATCH");
    };
    store.SetBatch(second);
}

static void Halt(string signal)
{
    Console.Out.WriteLine(signal);
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
}
