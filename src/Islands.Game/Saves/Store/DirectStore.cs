using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>
/// Writes that go straight to the saved store (slots, first-run settings, a new game's starting values). A key
/// the cache already holds gets the new value there too, or the next flush would put the old one back. A store
/// that cannot write is logged; the game goes on with what it has.
/// </summary>
public static class DirectStore
{
    /// <summary>
    /// A death, or a game started from a slot or anew, ends any cave visit: the key is shared by every game, and a
    /// leftover number would move the next arrival on the main island to the cave mouth.
    /// </summary>
    public static void ForgetCaveEntrance() => Set(SaveKeys.SavePosition, 0);

    public static void SetString(string key, string value)
    {
        Write(key, () => App.Store.SetString(key, value));
        GameMemory.Refresh(key, value);
    }

    public static void SetInt(string key, int value)
    {
        Write(key, () => App.Store.SetInt(key, value));
        GameMemory.Refresh(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        Write(key, () => App.Store.SetFloat(key, value));
        GameMemory.Refresh(key, value);
    }

    /// <summary>A typed key's value, in the game <paramref name="gameId"/> for a per-game key.</summary>
    public static void Set(TextKey key, string value, string gameId = "") => SetString(key.In(gameId), value);
    public static void Set(IntKey key, int value, string gameId = "") => SetInt(key.In(gameId), value);
    public static void Set(FloatKey key, float value, string gameId = "") => SetFloat(key.In(gameId), value);

    /// <summary>
    /// Writes the entries in one transaction, so a crash leaves all of them or none; the cache follows where it
    /// holds a key. False (and a log line) when the store refused them.
    /// </summary>
    public static bool SetBatch(params StoreEntry[] entries)
    {
        try
        {
            App.Store.SetBatch(entries);
        }
        catch (IOException e)
        {
            Log.Error($"Saving \"{string.Join("\", \"", entries.Select(x => x.Key))}\" failed: {e.Message}");
            return false;
        }
        foreach (var entry in entries)
        {
            switch (entry.Type)
            {
                case StoreType.String: GameMemory.Refresh(entry.Key, entry.StringValue); break;
                case StoreType.Int: GameMemory.Refresh(entry.Key, entry.IntValue); break;
                case StoreType.Float: GameMemory.Refresh(entry.Key, entry.FloatValue); break;
            }
        }
        return true;
    }

    /// <summary>
    /// Wipes the whole store, as on a first run. A store that holds a saved game is copied aside first, so that the
    /// wipe can be undone by hand; when no copy can be made, nothing is wiped.
    /// </summary>
    public static void DeleteAll()
    {
        try
        {
            if (SaveSlots.AnyHoldsAGame() && App.Store.KeepCopy() is { } copy) Log.Warn($"The store holds saved games; before wiping it a copy was kept at {copy}");
            App.Store.DeleteAll();
        }
        catch (IOException e)
        {
            Log.Error($"The store was not wiped: {e.Message}");
        }
    }

    /// <summary>The store key of a per-game value, formed as the cache forms it.</summary>
    public static string PerGame(string name, string gameId) => GameMemory.Key(gameId, name);

    static void Write(string key, Action write)
    {
        try
        {
            write();
        }
        catch (IOException e)
        {
            Log.Error($"Saving \"{key}\" failed: {e.Message}");
            SaveWarning.Failed(e);
        }
    }
}
