/*
 * Follows the coin balance between the game's store and the account service, in both directions.
 * Some tests run against the real ServiceHost and ask it for the balance through a sign-in; others
 * use a StubListener to hold back, drop or malform answers. Progress is read from the game's own
 * log lines while WaitUntil runs frames, so each test waits for one update before it causes the
 * next.
 */
using System.Net;
using Islands.Engine;
using Islands.Game.Online;
using Islands.Game.Saves;
using static Islands.Game.Tests.Online.OnlineGame;

namespace Islands.Game.Tests.Online;

public sealed class CoinSyncTests
{
    /// <summary>How many coin updates the service has confirmed; polling the service itself would slow every frame.</summary>
    internal static int Updates(OnlineGame game) => game.Play.Infos.Count(l => l == "Coins Updated");

    /// <summary>
    /// A missing manager or advert makes the chain null, and null == true is false, so this can be
    /// polled before either exists.
    /// </summary>
    static bool AdvertReady() => AdManager.Instance?.rewardedAd?.IsLoaded == true;

    /// <summary>
    /// Finds the single userCoins field of a form body and decodes its value:
    /// "userEmail=x&amp;userCoins=13" gives "13". Single throws if the field is absent or repeated.
    /// </summary>
    static string Coins(string body) => WebUtility.UrlDecode(body.Split('&').Single(f => f.StartsWith("userCoins=")).Split('=')[1]);

    [Fact]
    public void A_coin_advert_while_signed_in_reaches_the_service()
    {
        using var service = new ServiceHost();
        Assert.Equal("1", service.Register(Email, Password));
        using var game = new OnlineGame(service.Address, SignedInStore(10));
        game.Title();
        // The title start resends the balance the service may have missed.
        Assert.True(game.WaitUntil(() => Updates(game) == 1));
        Assert.Equal("1/10", service.SignInReply(Email, Password));
        Assert.True(game.WaitUntil(AdvertReady));
        AdManager.Instance!.ShowRewardAd(0);
        // The advert adds 25 to the 10 coins, so the service and the store must both end at 35.
        Assert.True(game.WaitUntil(() => Updates(game) == 2));
        Assert.Equal("1/35", service.SignInReply(Email, Password));
        Assert.Equal(35, game.Store.Get(AccountKeys.COINS));
    }

    [Fact]
    public void Quick_changes_while_an_answer_is_held_back_send_one_post_at_a_time_and_the_last_balance_last()
    {
        // Holds back the first answer until SetResult, so the three changes below happen while a
        // post is in flight.
        var held = new TaskCompletionSource();
        int posts = 0;
        using var listener = new StubListener(async (path, _) =>
        {
            // Requests may be handled on several threads at once, so the count is raised
            // atomically and exactly one of them sees 1.
            if (Interlocked.Increment(ref posts) == 1) await held.Task;
            return new StubListener.Reply(200, "1");
        });
        using var game = new OnlineGame(listener.Address, SignedInStore(10));
        game.Title();
        // The post with 10 must have arrived before the balance changes, or it could carry a later
        // value.
        Assert.True(game.WaitUntil(() => listener.Requests.Count == 1));
        foreach (int coins in new[] { 11, 12, 13 })
        {
            App.Store.Set(AccountKeys.COINS, coins);
            IAPManager.Instance!.UpdateCoins();
            game.Host.RunFrame();
        }
        held.SetResult();
        Assert.True(game.WaitUntil(() => listener.Requests.Count == 2));
        // Gives a surplus third post time to turn up before the requests are compared.
        game.Host.RunFrames(30);

        // 11 and 12 are never sent: once the held answer arrives, only the newest balance goes
        // out.
        Assert.Equal(["10", "13"], listener.Requests.Select(r => Coins(r.Body)));
        Assert.Equal(1, listener.MaxInFlight);
        Assert.All(listener.Requests, r => Assert.Equal(AccountRequests.CoinsPath, r.Path));
        Assert.StartsWith("userEmail=" + WebUtility.UrlEncode(Email), listener.Requests.First().Body);
    }

    [Fact]
    public void A_coin_update_that_timed_out_is_sent_again_at_the_next_title_start()
    {
        using var service = new ServiceHost();
        Assert.Equal("1", service.Register(Email, Password));
        // Shared by both games below, so the balance of 60 outlives the first one.
        var store = SignedInStore(60);
        using (var silent = new StubListener((_, _) => Task.FromResult<StubListener.Reply?>(null)))
        using (var game = new OnlineGame(silent.Address, store))
        {
            game.Web.Timeout = TimeSpan.FromSeconds(1);
            game.Title();
            Assert.True(game.WaitUntil(() => game.Play.Warnings.Any(w => w.StartsWith("Coin update failed: "))));
            Assert.Empty(game.Play.Errors);
        }
        // The service still has the 0 of a new account, as the first game posted to the silent
        // listener.
        Assert.Equal("1/0", service.SignInReply(Email, Password));

        using var next = new OnlineGame(service.Address, store);
        next.Title();
        Assert.True(next.WaitUntil(() => Updates(next) == 1));
        Assert.Equal("1/60", service.SignInReply(Email, Password));
    }

    [Fact]
    public void Only_a_well_formed_sign_in_answer_changes_anything()
    {
        var answer = new StubListener.Reply(200, "");
        // The probe is answered apart from the cases, so a bad sign-in answer does not also look
        // like a lost connection.
        using var listener = new StubListener((path, _) => Task.FromResult<StubListener.Reply?>(path == "/probe" ? new(200, "ok") : answer));
        using var game = new OnlineGame(listener.Address, SeededStore((AccountKeys.COINS.Name, 3)));
        game.Title();
        (StubListener.Reply reply, string message)[] refused =
        {
            (new(200, ""), "Check Credentials, Retry"),
            (new(200, "<html><body><p>Welcome back, player 1</p></body></html>"), "Check Credentials, Retry"),
            (new(200, "1/"), "Check Credentials, Retry"),
            (new(200, "1/abc"), "Check Credentials, Retry"),
            (new(200, "1/-5"), "Check Credentials, Retry"),
            (new(200, "1/99999999999"), "Check Credentials, Retry"),
            (new(500, "1/5"), "Error Occured Retry"),
            (new(200, "1/7" + new string(' ', 4 * 1024 * 1024 + 1)), "Error Occured Retry"),
        };
        int sent = 0;
        // Among the refused answers, 99999999999 is above the int limit of 2147483647. The last
        // one starts like a valid "1/7" but is padded past 4 MB, and gets the error text of a
        // failed request, not that of wrong credentials.
        foreach (var (reply, message) in refused)
        {
            answer = reply;
            game.SignIn(Email, Password);
            sent++;
            Assert.True(game.WaitUntil(() => listener.Requests.Count(r => r.Path == AccountRequests.LoginPath) == sent && Shows("LoginError")),
                reply.Body.Length > 40 ? reply.Body[..40] : reply.Body);
            // Status and length are on both sides only so that a failure names its case.
            Assert.Equal((reply.Status, reply.Body.Length, message), (reply.Status, reply.Body.Length, Text("LoginError")));
            Assert.Equal((0, 3), (game.Store.Get(AccountKeys.LoggedIn), game.Store.Get(AccountKeys.COINS)));
        }

        // A trailing newline is tolerated here, and the earlier refusals must not block this
        // sign-in.
        answer = new(200, "1/250\n");
        game.SignIn(Email, Password);
        Assert.True(game.WaitUntil(() => game.Store.Get(AccountKeys.LoggedIn) == 1));
        Assert.Equal(250, game.Store.Get(AccountKeys.COINS));
        Assert.Empty(game.Play.Errors);
    }
}
