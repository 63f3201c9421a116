/*
 * Runs the tests inherited from KeyValueStoreContract against an in-memory store, disposed after
 * each test.
 */
namespace Islands.Engine.Tests.Storage;

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContract, IDisposable
{
    readonly MemoryKeyValueStore store = new();

    protected override IKeyValueStore Store => store;

    public void Dispose() => store.Dispose();
}
