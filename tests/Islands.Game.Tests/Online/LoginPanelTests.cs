/*
 * Drives the account panel against a RecordingWebClient, so the tests can compare the exact
 * requests sent and choose the answers without a network. Title builds the game and swaps the
 * client in; the tests then fill the fields, press the buttons and check the texts, the posts and
 * the store. The last test leaves the panel aside and checks the address pattern directly.
 */
using System.Diagnostics;
using Islands.Engine;
using Islands.Game.Online;
using Islands.Game.Saves;
using static Islands.Game.Tests.Online.OnlineGame;

namespace Islands.Game.Tests.Online;

/// <summary>The account panel's checks, texts and requests on a recording web client.</summary>
public sealed class LoginPanelTests
{
    /// <summary>
    /// Swaps the client between the constructor, which installs the real one, and the title start,
    /// which sends the probe. The first value of an answer is true for a failure: the probe
    /// succeeds, and other requests fail unless a test queues an answer. The caller must dispose
    /// the game.
    /// </summary>
    static (OnlineGame game, RecordingWebClient web) Title()
    {
        var game = new OnlineGame(new Uri("http://127.0.0.1:9"));
        var web = new RecordingWebClient();
        web.Respond(r => r.Url == App.Config.ProbePage ? (false, "ok") : (true, "HTTP 500"));
        App.Web = web;
        game.Title();
        return (game, web);
    }

    [Fact]
    public void The_checks_come_before_any_request_in_the_panels_order()
    {
        var (game, web) = Title();
        using var _ = game;
        (string email, string password, string message)[] signIns =
        {
            ("", Password, "Cannot be Empty"),
            (Email, "", "Cannot be Empty"),
            ("player@islands", Password, "Not a Valid Email"),
            ("player@islands.travel", Password, "Not a Valid Email"),
        };
        // An address needs a dot in its domain, and the part after the last dot may not be as long
        // as the six letters of "travel"; the four of "test" in Email pass.
        foreach (var (email, password, message) in signIns)
        {
            Find<UIInputField>("LoginEmail").Text = email;
            Find<UIInputField>("LoginPassword").Text = password;
            Login.Login();
            Assert.Equal((email, message), (email, Text("LoginError")));
        }

        game.Play.Click("OpenRegisterButton");
        (string email, string password, string again, string? message)[] registrations =
        {
            ("", Password, Password, null),
            (Email, Password, "", null),
            ("not an address", Password, "different", "Passwords do not Match"),
            ("not an address", Password, Password, "Email is not valid!"),
        };
        // A null message means that no error line is shown, which is what an empty field gives.
        // The third row is wrong in two ways and expects the password text, so the passwords are
        // compared before the address is checked.
        foreach (var (email, password, again, message) in registrations)
        {
            Find<UIInputField>("RegisterEmail").Text = email;
            Find<UIInputField>("RegisterPassword").Text = password;
            Find<UIInputField>("ConfirmPassword").Text = again;
            Login.Register();
            Assert.Equal((email, again, message), (email, again, Shows("ErrorMessage") ? Text("ErrorMessage") : null));
        }
        // The one GET is the probe of the title start; none of the refused forms led to a post.
        Assert.Equal(["GET"], web.Requests.Select(r => r.Method));
    }

    [Fact]
    public void A_sign_in_posts_the_fields_in_order_and_applies_the_answer_to_the_address_sent()
    {
        var (game, web) = Title();
        using var _ = game;
        // Keeps the answer pending for a while, so the edit and the second press below fall before
        // it arrives.
        web.PollsToComplete = 20;
        // A further part after the balance is ignored: this reads as 250 coins.
        web.Enqueue(false, "1/250/extra");
        game.SignIn(Email, Password);
        // The input changes and the button is pressed again while the answer is on its way.
        Find<UIInputField>("LoginEmail").Text = "other@islands.test";
        Login.Login();
        Assert.True(game.WaitUntil(() => game.Store.Get(AccountKeys.LoggedIn) == 1));

        // The second press must not post again while the first sign-in is pending.
        var post = Assert.Single(web.Requests, r => r.Method == "POST");
        Assert.Equal("http://127.0.0.1:9/r/l.php", post.Url);
        Assert.Equal([new("userEmail", Email), new("password", Password)], post.Fields);
        // The stored address is the one that was posted, not the one typed into the field since.
        Assert.Equal((Email, 250), (game.Store.Get(AccountKeys.EmailID), game.Store.Get(AccountKeys.COINS)));
        Assert.Equal(250, IAPManager.Instance!.Player_Coins);
        Assert.Equal("", Login.LoginPassword!.Text);
    }

    /// <summary>
    /// The match is exact: "1\n" is refused here, although a sign-in answer may end in a newline.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("1\n", false)]
    [InlineData("11", false)]
    [InlineData("0", false)]
    public void A_registration_succeeds_only_on_exactly_1_and_then_takes_the_accounts_balance(string reply, bool accepted)
    {
        var (game, web) = Title();
        using var _ = game;
        // A starting balance that differs from the service's 30 shows whether the answer was
        // applied: a refusal must leave the 7.
        DirectStoreCoins(7);
        web.Enqueue(false, reply);
        // Answers the sign-in that follows an accepted registration and brings the account's
        // balance.
        web.Enqueue(false, "1/30");
        game.Play.Click("OpenRegisterButton");
        game.Type("RegisterEmail", Email);
        game.Type("RegisterPassword", Password);
        game.Type("ConfirmPassword", Password);
        game.Play.Click("RegisterButton");
        game.Host.RunFrames(5);

        var posts = web.Requests.Where(r => r.Method == "POST").ToArray();
        string[] sent = accepted ? ["http://127.0.0.1:9/r/r.php", "http://127.0.0.1:9/r/l.php"] : ["http://127.0.0.1:9/r/r.php"];
        Assert.Equal(sent, posts.Select(p => p.Url));
        Assert.All(posts, p => Assert.Equal([new("userEmail", Email), new("password", Password)], p.Fields));
        Assert.Equal(accepted ? 1 : 0, game.Store.Get(AccountKeys.LoggedIn));
        Assert.Equal(accepted ? Email : "", game.Store.Get(AccountKeys.EmailID));
        Assert.Equal(accepted ? 30 : 7, game.Store.Get(AccountKeys.COINS));
        if (!accepted) Assert.Equal("Check Credentials, Retry", Text("ErrorMessage"));
    }

    static void DirectStoreCoins(int coins) => App.Store.Set(AccountKeys.COINS, coins);

    [Fact]
    public void The_address_check_matches_the_whole_text_in_linear_time()
    {
        (string email, bool valid)[] cases =
        {
            ("a@bb.cc", true),
            ("first.last@mail.example.com", true),
            ("ab@192.168.0.1", true),
            ("a_b-c@my-host.org", true),
            ("abb.cc", false),
            ("a@bb.ccccc", false),
            ("a@bb.cc\n", false),
            ("a@bb.cc\r", false),
            (" a@bb.cc", false),
            ("", false),
            (new string('a', 248) + "@bb.cc", true),
            (new string('a', 249) + "@bb.cc", false),
        };
        foreach (var (email, valid) in cases)
            Assert.Equal((email, valid), (email, GameLogin.validateEmail(email)));
        Assert.False(GameLogin.validateEmail(null));
        // Guards the pattern's text: an edit that changes its length fails here.
        Assert.Equal(245, GameLogin.MatchEmailPattern.Length);

        // Length 2 + 16 * 5 + 2 = 84. The digit at the end spoils the match only after many
        // repeated groups, which would make a backtracking pattern try a great number of splits.
        string heavy = "a@" + string.Concat(Enumerable.Repeat("aaaa.", 16)) + "a1";
        Assert.Equal(84, heavy.Length);
        // The calls above have already paid for any one-time set-up of the pattern, so it does not
        // count against the 50 ms.
        var clock = Stopwatch.StartNew();
        Assert.False(GameLogin.validateEmail(heavy));
        Assert.True(clock.ElapsedMilliseconds < 50, $"took {clock.ElapsedMilliseconds} ms");
    }
}
