/*
 * Plays account journeys on the title screen, from registering and signing in to guest play and a
 * service that is down or silent. A test starts a ServiceHost or a StubListener with scripted
 * replies first, since OnlineGame needs its address, then clicks and types through the panels.
 * Replies arrive while frames run, so results are awaited with WaitUntil before they are asserted.
 * The outcome is read from the panels shown, the AccountKeys in the store, and the requests or
 * accounts held on the service side.
 */
using Islands.Engine;
using Islands.Game.Online;
using Islands.Game.Saves;
using static Islands.Game.Tests.Online.OnlineGame;

namespace Islands.Game.Tests.Online;

public sealed class AccountJourneyTests
{
    [Fact]
    public void Registering_then_signing_in_hides_the_panel_sets_the_keys_and_the_next_launch_asks_nothing()
    {
        using var service = new ServiceHost();
        // Shows, Text and Login.ConnectionMessage take no game argument, so this game is closed
        // before the next one opens.
        using (var game = new OnlineGame(service.Address))
        {
            game.Title();
            Assert.True(game.WaitUntil(() => Login.ConnectionMessage!.Text == "Connected to the internet :)"));
            Assert.True(Shows("LoginPanel"));
            Assert.False(Shows("Button_Start"));

            game.Play.Click("OpenRegisterButton");
            game.Type("RegisterEmail", Email);
            game.Type("RegisterPassword", Password);
            game.Type("ConfirmPassword", Password);
            game.Play.Click("RegisterButton");
            // The key is written only after the service has replied, so the test waits for it; the
            // address and the hidden panel can then be checked at once.
            Assert.True(game.WaitUntil(() => game.Store.Get(AccountKeys.LoggedIn) == 1));
            Assert.Equal(Email, game.Store.Get(AccountKeys.EmailID));
            Assert.False(Shows(AccountPanelBuilder.PanelName));
            Assert.True(game.WaitUntil(() => Shows("Button_Start")));
            Assert.Equal("COINS : 0", Text(IAPManager.TitleCoinsName));
        }

        // Another device: sign in with the account just made, its balance from the service.
        Assert.Equal("1", service.Register("second@islands.test", Password));
        using (var game = new OnlineGame(service.Address))
        {
            game.Title();
            // The account was registered in lower case. Signing in with capitals shows that the
            // service ignores case, while the store keeps the address as it was typed.
            game.SignIn("SECOND@islands.test", Password);
            Assert.True(game.WaitUntil(() => game.Store.Get(AccountKeys.LoggedIn) == 1));
            Assert.Equal("SECOND@islands.test", game.Store.Get(AccountKeys.EmailID));
            Assert.Equal(0, game.Store.Get(AccountKeys.COINS));
            Assert.Contains("Login complete!", game.Play.Infos);
            var store = game.Store;

            // Taken before the relaunch and compared after it: an equal count shows that a launch
            // with a signed-in store sends no probe.
            int probes = service.Log.ToString().Split('\n').Count(l => l.StartsWith("/probe"));
            game.Host.Dispose();
            // Handing over the same store makes this the next launch on the same device, with the
            // sign-in keys already in place.
            using var again = new OnlineGame(service.Address, store);
            again.Title();
            again.Host.RunFrames(30);
            Assert.False(Shows(AccountPanelBuilder.PanelName));
            Assert.True(Shows("Button_Start"));
            Assert.Equal(probes, service.Log.ToString().Split('\n').Count(l => l.StartsWith("/probe")));
        }
    }

    /// <summary>
    /// The first case has a known address with a wrong password, the second an unknown address with
    /// a valid password. Both must end in the same message.
    /// </summary>
    [Theory]
    [InlineData(Email, "not the password")]
    [InlineData("nobody@islands.test", Password)]
    public void A_wrong_password_or_an_unknown_address_is_refused_and_nothing_is_written(string email, string password)
    {
        using var service = new ServiceHost();
        Assert.Equal("1", service.Register(Email, Password));
        using var game = new OnlineGame(service.Address);
        game.Title();
        game.SignIn(email, password);
        Assert.True(game.WaitUntil(() => Shows("LoginError") && Text("LoginError") == "Check Credentials, Retry"));
        // HasKey is stricter than reading the value: even a stored zero or empty text would fail
        // here.
        Assert.False(game.Store.HasKey(AccountKeys.LoggedIn.Name));
        Assert.False(game.Store.HasKey(AccountKeys.EmailID.Name));
        Assert.True(Shows("LoginPanel"));
    }

    [Fact]
    public void Registering_an_address_again_needs_its_password_whatever_its_case_and_brings_its_balance()
    {
        using var service = new ServiceHost();
        Assert.Equal("1", service.Register(Email, Password));
        // A balance of 70 cannot be mistaken for the 0 of a new account, so seeing it later proves
        // that it came from the service.
        Assert.Equal("1", service.SetCoins(Email, 70));
        using var game = new OnlineGame(service.Address);
        game.Title();
        game.Play.Click("OpenRegisterButton");
        game.Type("RegisterEmail", Email.ToUpperInvariant());
        game.Type("RegisterPassword", "another one");
        game.Type("ConfirmPassword", "another one");
        game.Play.Click("RegisterButton");
        Assert.True(game.WaitUntil(() => Shows("ErrorMessage") && Text("ErrorMessage") == "Check Credentials, Retry"));
        Assert.False(game.Store.HasKey(AccountKeys.LoggedIn.Name));

        // Only the two passwords are replaced. The address field keeps its capitals from the first
        // attempt, which the stored EmailID confirms below.
        Find<UIInputField>("RegisterPassword").Text = Password;
        Find<UIInputField>("ConfirmPassword").Text = Password;
        game.Play.Click("RegisterButton");
        Assert.True(game.WaitUntil(() => game.Store.Get(AccountKeys.LoggedIn) == 1));
        Assert.Equal(Email.ToUpperInvariant(), game.Store.Get(AccountKeys.EmailID));
        Assert.Equal(70, game.Store.Get(AccountKeys.COINS));
        Assert.True(game.WaitUntil(() => Shows("Button_Start") && Text(IAPManager.TitleCoinsName) == "COINS : 70"));

        // The next title start resends the balance: the account's own, not this device's empty one.
        game.Title();
        Assert.True(game.WaitUntil(() => CoinSyncTests.Updates(game) == 1));
        // The reply holds the success mark and the balance. Had the title sent an empty balance
        // instead, this would read 1/0.
        Assert.Equal("1/70", service.SignInReply(Email, Password));
    }

    [Fact]
    public void A_registration_whose_balance_cannot_be_learnt_signs_nobody_in_and_sends_no_coins()
    {
        // The listener's lambda captures this variable and reads it at each request, so assigning
        // it in the loop changes the sign-in reply of a listener that is already running.
        var balance = new StubListener.Reply(500, "");
        using var listener = new StubListener((path, _) => Task.FromResult<StubListener.Reply?>(path switch
        {
            AccountRequests.RegisterPath => new(200, "1"),
            AccountRequests.LoginPath => balance,
            _ => new(200, "ok"),
        }));
        // The 40 coins belong to the device before any account exists. They must neither be sent
        // to the new account nor be lost.
        using var game = new OnlineGame(listener.Address, SeededStore((AccountKeys.COINS.Name, 40)));
        game.Title();
        game.Play.Click("OpenRegisterButton");
        (StubListener.Reply reply, string message)[] failures =
        {
            (new(500, ""), "Error occurred Retry"),
            (new(200, "0"), "Check Credentials, Retry"),
        };
        foreach (var (reply, message) in failures)
        {
            balance = reply;
            // Counted before the press so that the wait needs exactly one further sign-in request,
            // which ties the message to this pass and not to an earlier one.
            int sent = listener.Requests.Count(r => r.Path == AccountRequests.LoginPath);
            game.Type("RegisterEmail", Email);
            game.Type("RegisterPassword", Password);
            game.Type("ConfirmPassword", Password);
            game.Play.Click("RegisterButton");
            Assert.True(game.WaitUntil(() => listener.Requests.Count(r => r.Path == AccountRequests.LoginPath) == sent + 1
                                             && Shows("ErrorMessage") && Text("ErrorMessage") == message), message);
            Assert.False(game.Store.HasKey(AccountKeys.LoggedIn.Name));
            Assert.False(game.Store.HasKey(AccountKeys.EmailID.Name));
        }

        game.Title();
        // Gives a late coin update 30 frames to turn up before its absence is asserted.
        game.Host.RunFrames(30);
        Assert.DoesNotContain(listener.Requests, r => r.Path == AccountRequests.CoinsPath);
        Assert.Equal(40, game.Store.Get(AccountKeys.COINS));
    }

    [Fact]
    public void With_the_service_down_the_title_offers_retry_and_guest_and_a_retry_finds_it_back()
    {
        using var service = new ServiceHost();
        // Stopped only after it was created, so the game gets a real address at which nothing
        // answers.
        service.Stop();
        using var game = new OnlineGame(service.Address);
        game.Title();
        Assert.True(game.WaitUntil(() => Shows("ConnectionPanel")));
        Assert.Equal("Fail to connect to the internet :(", Login.ConnectionMessage!.Text);
        Assert.True(Shows("RetryButton") && Shows("ConnectionGuestButton"));

        game.SignIn(Email, Password);
        Assert.True(game.WaitUntil(() => Shows("LoginError") && Text("LoginError") == "Error Occured Retry"));
        // A service that cannot be reached is an expected condition: it is logged as a warning and
        // must leave no error.
        Assert.Empty(game.Play.Errors);
        Assert.Contains(game.Play.Warnings, w => w.StartsWith("Sign-in failed: "));

        service.Start();
        game.Play.Click("RetryButton");
        Assert.True(game.WaitUntil(() => !Shows("ConnectionPanel")));
        Assert.Equal("Connected to the internet :)", Login.ConnectionMessage!.Text);
    }

    [Fact]
    public void A_guest_is_remembered_and_nothing_reaches_an_account_path()
    {
        // This listener answers ok to every path, so a stray account call would not fail in the
        // game. Only the request list checked at the end can reveal it.
        using var listener = new StubListener(new StubListener.Reply(200, "ok"));
        using var game = new OnlineGame(listener.Address);
        game.Title();
        Assert.True(game.WaitUntil(() => Login.ConnectionMessage!.Text == "Connected to the internet :)"));
        game.Play.Click("GuestButton");
        // A guest counts as logged in as well, so code that must tell a guest from an account
        // holder has to read the Guest key too.
        Assert.Equal((1, 1), (game.Store.Get(AccountKeys.LoggedIn), game.Store.Get(AccountKeys.Guest)));
        Assert.True(game.WaitUntil(() => Shows("Button_Start")));

        // A coin advert and a purchase stay on this machine.
        Assert.True(game.WaitUntil(() => AdManager.Instance!.rewardedAd!.IsLoaded));
        AdManager.Instance!.ShowRewardAd(0);
        Assert.True(game.WaitUntil(() => game.Store.Get(AccountKeys.COINS) == 25));
        InventoryManager.Instance!.BuyItem(0);
        // The advert paid 25 and 5 are left, so item 0 cost 20.
        Assert.Equal(5, game.Store.Get(AccountKeys.COINS));
        Assert.Equal(1, game.Store.Get(AccountKeys.ItemBought(0)));
        game.Host.RunFrames(30);
        Assert.All(listener.Requests, r => Assert.Equal("/probe", r.Path));
    }

    [Fact]
    public void A_sign_in_that_never_answers_fails_cleanly_at_the_timeout()
    {
        // The probe is answered, so the title sees a working connection; a null reply leaves any
        // other request hanging until the client gives up.
        using var listener = new StubListener((path, _) => Task.FromResult<StubListener.Reply?>(path == "/probe" ? new(200, "ok") : null));
        using var game = new OnlineGame(listener.Address);
        // Set before the title starts, so the sign-in gives up after one second, well within the
        // longer limit passed to the wait below.
        game.Web.Timeout = TimeSpan.FromSeconds(1);
        game.Title();
        game.SignIn(Email, Password);
        Assert.True(game.WaitUntil(() => Shows("LoginError") && Text("LoginError") == "Error Occured Retry", 10));
        Assert.False(game.Store.HasKey(AccountKeys.LoggedIn.Name));
        Assert.Empty(game.Play.Errors);
    }
}
