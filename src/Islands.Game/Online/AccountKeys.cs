using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Online;

/// <summary>
/// The account's and the coins' store keys. They live in the store itself, never in the write-back cache, so a
/// reader always sees the last written value.
/// </summary>
public static class AccountKeys
{
    public const string LoggedIn = "LoggedIn";
    public const string Guest = "Guest";
    public const string EmailID = "EmailID";
    public const string COINS = "COINS";
    public const string ItemBoughtPrefix = "ItemBought";

    public static string ItemBought(int entry) => ItemBoughtPrefix + entry;

    /// <summary>Signed in or playing as a guest: the account panel is not shown again.</summary>
    public static bool HasChosen => App.Store.GetInt(LoggedIn) == 1;

    /// <summary>Signed in to an account, so the balance goes to the service; a guest or a player without an e-mail is not.</summary>
    public static bool IsSignedIn =>
        App.Store.GetInt(LoggedIn) == 1 && App.Store.GetInt(Guest) == 0 && App.Store.GetString(EmailID) != "";

    /// <summary>The stored balance, 0 for a negative one; read from the store only after it changed there.</summary>
    public static int Coins => CoinBalance.Value;

    /// <summary>Adds to the stored balance, stopping at the largest balance rather than wrapping; false when the store refused it.</summary>
    public static bool AddCoins(int amount)
    {
        int next = (int)Math.Clamp((long)Coins + amount, 0L, int.MaxValue);
        return DirectStore.SetBatch(StoreEntry.Of(COINS, next));
    }
}
