/*
 * Drives the GameMemory cache in front of a key-value store and checks what passes between the
 * two. Reads fill the cache, sets stay in it, and a flush writes it out under the variable's name
 * followed by the game's id. A flush comes from SyncStorage, from the component's timer or from
 * disposing of the host. The tests hold on to the store beside the host, so stored and cached
 * values can be compared before and after a flush.
 */
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Saves;

public class GameMemoryTests
{
    [Fact]
    public void ReadsThroughOnceAndWritesBackOnlyOnFlush()
    {
        var store = new CountingStore();
        using var host = GameTestHost.Create(store);
        // Written to the inner store, so the only read counted is the one the cache makes; the
        // second GetInt must be answered from memory.
        store.Inner.SetInt("X G", 5);
        Assert.Equal(5, GameMemory.GetInt("G", "X"));
        Assert.Equal(5, GameMemory.GetInt("G", "X"));
        Assert.Equal(1, store.Reads);

        GameMemory.Set("G", "X", 7);
        Assert.Equal(7, GameMemory.GetInt("G", "X"));
        Assert.Equal(5, store.Inner.GetInt("X G"));
        GameMemory.SyncStorage();
        Assert.Equal(7, store.Inner.GetInt("X G"));
    }

    [Fact]
    public void GlobalVariablesUseTheBareNameAndReadingMaterialisesTheDefault()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameTestHost.Create(store);
        Assert.Equal("", GameMemory.GetString("", "Absent"));
        Assert.Equal(0f, GameMemory.GetFloat("G", "AbsentFloat"));
        Assert.False(store.HasKey("Absent"));
        GameMemory.SyncStorage();
        Assert.True(store.HasKey("Absent"));
        // The fallback of -1 tells a stored 0 from a missing key: had the flush not written the
        // default, this would read -1.
        Assert.Equal(0f, store.GetFloat("AbsentFloat G", -1f));
    }

    [Fact]
    public void OneNameInTwoMapsEndsAsTheFloatAfterAFlush()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameTestHost.Create(store);
        GameMemory.Set("G", "X", 3);
        // Ints and floats are cached apart, so 3 and 2.5 live side by side until the flush, when
        // both go to the key "X G" and the float is what remains.
        GameMemory.Set("G", "X", 2.5f);
        Assert.Equal(3, GameMemory.GetInt("G", "X"));
        Assert.Equal(2.5f, GameMemory.GetFloat("G", "X"));
        GameMemory.SyncStorage();
        Assert.Equal(2.5f, store.GetFloat("X G"));
        Assert.Equal(0, store.GetInt("X G"));
    }

    [Fact]
    public void ADirectWriteToACachedKeyIsOverwrittenByTheNextFlush()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameTestHost.Create(store);
        GameMemory.Set("G", "Name", "cached");
        store.SetString("Name G", "direct");
        Assert.Equal("cached", GameMemory.GetString("G", "Name"));
        GameMemory.SyncStorage();
        Assert.Equal("cached", store.GetString("Name G"));
    }

    [Fact]
    public void AValueHeldWithAnotherTypeReadsWholeElseAsTheDefault()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameTestHost.Create(store);
        // "12" parses as a whole number and reads as 12, while "twelve" does not and reads as 0.
        // The int read must not spoil the text read of the same key.
        store.SetString("Level G", "12");
        store.SetString("Name G", "twelve");
        Assert.Equal((12, "12"), (GameMemory.GetInt("G", "Level"), GameMemory.GetString("G", "Level")));
        Assert.Equal((0, "twelve"), (GameMemory.GetInt("G", "Name"), GameMemory.GetString("G", "Name")));
    }

    [Fact]
    public void TheTimerFlushesJustAfterTenSecondsThenEverySixty()
    {
        var store = new CountingStore();
        // Frames of 0.5 s land exactly on 10 s, so "more than 10 s" is seen one frame later.
        using var host = GameTestHost.Create(store, frameStep: 0.5);
        host.Scene(() => new GameObject("_GameMemory").AddComponent<GameMemory>());
        host.RunFrame(); // first frame at 0.5 s: the timer is set to 10.5 s
        host.AdvanceSeconds(10.0); // now at 10.5 s: not yet more than 10 s since the first frame
        Assert.Equal(0, store.Batches);
        host.RunFrame();
        Assert.Equal(1, store.Batches);
        // The first flush came at 11.0 s, so this stops at 70.5 s, and the two frames after it
        // reach 71.5 s, more than 60 s later.
        host.AdvanceSeconds(59.5);
        Assert.Equal(1, store.Batches);
        host.RunFrames(2);
        Assert.Equal(2, store.Batches);
    }

    [Fact]
    public void QuittingFlushesTheCache()
    {
        var store = new MemoryKeyValueStore();
        // Not a using declaration, because disposing of the host is the quit under test and the
        // store is read after it.
        var host = GameTestHost.Create(store);
        Islands.Game.Scenes.GameContent.Register();
        GameMemory.Set("G", SaveKeys.PlayerHealthAmount.Name, 42f);
        host.Dispose();
        Assert.Equal(42f, store.GetFloat(SaveKeys.PlayerHealthAmount.In("G")));
    }

    [Fact]
    public void CurrentGameReadsTheStoredIdAtCreation()
    {
        var store = new MemoryKeyValueStore();
        store.Set(SaveKeys.CurrentGameID, "abc");
        using var host = GameTestHost.Create(store);
        host.Scene(() => CurrentGame.Create());
        Assert.Equal("abc", CurrentGame.instance!.CURRENT_GAME_ID);
        store.Set(SaveKeys.CurrentGameID, "later");
        Assert.Equal("abc", CurrentGame.Id);
    }
}
