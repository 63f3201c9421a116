using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>
/// The three save slots as the store holds them, read and written straight to the store (never through the
/// cache, whose next flush would put an old value back): per slot n the game id "SavedGame" + n ("" when free),
/// the name "GameName" + n and the creation timestamp "SavedGameDate" + n.
/// </summary>
public static class SaveSlots
{
    public const int Count = 3;

    public static TextKey GameIdKey(int n) => new("SavedGame" + n, KeyScope.Global);
    public static TextKey NameKey(int n) => new("GameName" + n, KeyScope.Global);
    public static IntKey DateKey(int n) => new("SavedGameDate" + n, KeyScope.Global);

    public static string GameId(int n) => App.Store.Get(GameIdKey(n));
    public static string Name(int n) => App.Store.Get(NameKey(n));
    public static int Date(int n) => App.Store.Get(DateKey(n));
    public static bool IsUsed(int n) => GameId(n) != "";

    /// <summary>Whether any slot holds a game, a slot whose value cannot be read counting as one.</summary>
    public static bool AnyHoldsAGame() =>
        Enumerable.Range(0, Count).Any(n => App.Store.HasEntry(GameIdKey(n).Name) && App.Store.GetString(GameIdKey(n).Name, "?") != "");

    public static bool IsSlot(int n) => n >= 0 && n < Count;

    /// <summary>Whether a slot holds the game of this id (never true for "", the id of no game).</summary>
    public static bool Holds(string gameId) => gameId != "" && Enumerable.Range(0, Count).Any(n => GameId(n) == gameId);

    /// <summary>The first free slot, or -1 when all three hold a game.</summary>
    public static int FirstFree()
    {
        for (int n = 0; n < Count; n++)
            if (!IsUsed(n)) return n;
        return -1;
    }

    /// <summary>The name a slot's game gets: "Game save " and the slot counted from 1.</summary>
    public static string DefaultName(int n) => "Game save " + (n + 1);

    public static void Fill(int n, string gameId, int timestamp)
    {
        DirectStore.Set(GameIdKey(n), gameId);
        DirectStore.Set(NameKey(n), DefaultName(n));
        DirectStore.Set(DateKey(n), timestamp);
    }

    /// <summary>Frees a slot; the game's own per-game values stay in the store.</summary>
    public static void Clear(int n)
    {
        DirectStore.Set(SaveKeys.CurrentGameID, "");
        DirectStore.Set(GameIdKey(n), "");
        DirectStore.Set(NameKey(n), "");
        DirectStore.Set(DateKey(n), 0);
    }
}
