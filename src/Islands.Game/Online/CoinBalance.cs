using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Online;

/// <summary>
/// The stored coin balance as the game uses it. It is read from the store once, and again only after the store
/// announces a write of "COINS" (or a wipe), so the per-frame readers cost nothing even when the saved value is
/// damaged and large. A negative balance reads as 0, said once per stored value.
/// </summary>
public static class CoinBalance
{
    static IKeyValueStore? watched;
    static bool stale = true;
    static int coins;

    public static int Value
    {
        get
        {
            if (!ReferenceEquals(watched, App.Store)) Watch(App.Store);
            if (stale)
            {
                coins = Read();
                stale = false;
            }
            return coins;
        }
    }

    /// <summary>Stops watching the store of a world that is gone; only tests start a fresh process this way.</summary>
    internal static void ForgetForTests()
    {
        if (watched != null) watched.Changed -= OnChanged;
        watched = null;
        stale = true;
    }

    static void Watch(IKeyValueStore store)
    {
        if (watched != null) watched.Changed -= OnChanged;
        watched = store;
        store.Changed += OnChanged;
        stale = true;
    }

    static void OnChanged(string? key)
    {
        if (key is null || key == AccountKeys.COINS.Name) stale = true;
    }

    static int Read()
    {
        int stored = App.Store.Get(AccountKeys.COINS);
        if (stored >= 0) return stored;
        Log.Warn($"The stored coin balance is {stored}; it counts as 0");
        return 0;
    }
}
