/*
 * Boots the game on a store whose coin balance is damaged and checks what the title shows, how
 * often the balance is read and how often the warning is logged. A theory row is only a name; the
 * test looks it up in the Damaged table for the action that spoils the store and the warning text
 * to expect.
 */
using Islands.Engine;
using Islands.Game.Online;
using Islands.Game.Saves;
using Islands.Game.Tests.Saves;
using static Islands.Game.Tests.Online.OnlineGame;

namespace Islands.Game.Tests.Online;

public sealed class CoinBalanceTests
{
    static readonly Dictionary<string, (Action<IKeyValueStore> Damage, string Warning)> Damaged = new()
    {
        ["ten megabytes of digits"] = (s => s.SetString(AccountKeys.COINS.Name, new string('7', 10_000_000)), "'COINS' holds a text value"),
        ["negative"] = (s => s.Set(AccountKeys.COINS, -50), "coin balance is -50"),
    };

    public static TheoryData<string> Damages => new(Damaged.Keys);

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_balance_shows_as_0_is_read_and_logged_once_over_the_titles_frames_and_a_new_balance_is_read_again(string damage)
    {
        using var saved = new SavedGameStore();
        saved.Store.Set(AccountKeys.LoggedIn, 1);
        saved.Store.Set(AccountKeys.Guest, 1);
        Damaged[damage].Damage(saved.Store);
        // Wrapped after the damage is done, so the counter sees the game's own use of the store.
        var store = new CountingStore(saved.Store);
        using var play = new Playthrough.Playthrough(store);
        play.Boot();
        // A read or warning repeated per frame would push the counts below far above 1.
        play.Host.RunFrames(300);

        Assert.Equal("COINS : 0", Text(IAPManager.TitleCoinsName));
        Assert.Equal(1, store.ReadsOf(AccountKeys.COINS.Name));
        Assert.Single(play.Warnings, w => w.Contains(Damaged[damage].Warning));

        // An advert's coins are a new stored balance: read once more, and shown.
        Assert.True(AccountKeys.AddCoins(25));
        // The damaged value counts as 0, so the label must show 0 + 25.
        play.Host.RunFrames(10);
        Assert.Equal("COINS : 25", Text(IAPManager.TitleCoinsName));
        Assert.Equal(2, store.ReadsOf(AccountKeys.COINS.Name));
        Assert.Single(play.Warnings, w => w.Contains(Damaged[damage].Warning));
        Assert.Empty(play.Errors);
    }
}
