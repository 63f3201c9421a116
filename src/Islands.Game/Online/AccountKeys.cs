using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Online;

/// <summary>
/// The account's and the coins' store keys. They live in the store itself, never in the write-back cache, so a
/// reader always sees the last written value.
/// </summary>
public static class AccountKeys
{
    public static readonly IntKey LoggedIn = new("LoggedIn", KeyScope.Global);
    public static readonly IntKey Guest = new("Guest", KeyScope.Global);
    public static readonly TextKey EmailID = new("EmailID", KeyScope.Global);
    public static readonly IntKey COINS = new("COINS", KeyScope.Global);

    /// <summary>1 while shop entry <paramref name="entry"/> is bought but not yet delivered into a game.</summary>
    public static IntKey ItemBought(int entry) => new("ItemBought" + entry, KeyScope.Global);

    /// <summary>Signed in or playing as a guest: the account panel is not shown again.</summary>
    public static bool HasChosen => App.Store.Get(LoggedIn) == 1;

    /// <summary>Signed in to an account, so the balance goes to the service; a guest or a player without an e-mail is not.</summary>
    public static bool IsSignedIn =>
        App.Store.Get(LoggedIn) == 1 && App.Store.Get(Guest) == 0 && App.Store.Get(EmailID) != "";

    /// <summary>The stored balance, 0 for a negative one; read from the store only after it changed there.</summary>
    public static int Coins => CoinBalance.Value;

    /// <summary>Adds to the stored balance, stopping at the largest balance rather than wrapping; false when the store refused it.</summary>
    public static bool AddCoins(int amount)
    {
        int next = (int)Math.Clamp((long)Coins + amount, 0L, int.MaxValue);
        return DirectStore.SetBatch(COINS.Entry(next));
    }
}
