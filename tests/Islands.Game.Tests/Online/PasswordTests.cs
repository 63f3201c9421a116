/*
 * Takes one refused sign-in and one accepted registration through the real client and service,
 * then searches the places where a password could be left behind. Log lines are collected twice,
 * in a file and through the Written event, and the store's entries and the service's log are
 * searched as well. The log is shared by the whole process, so it is opened before the game starts
 * and released in the finally block.
 */
using Islands.Engine;
using Islands.Game.Online;
using Islands.Game.Saves;
using Islands.Game.Tests.Saves;
using static Islands.Game.Tests.Online.OnlineGame;

namespace Islands.Game.Tests.Online;

public sealed class PasswordTests
{
    [Fact]
    public void Passwords_reach_neither_the_log_file_nor_the_log_nor_the_store_and_the_inputs_are_masked()
    {
        // Differs from Password, so that a leak on the refused path can be told from one on the
        // accepted path.
        const string refused = "a refused secret";
        string logFile = Path.Combine(Directory.CreateTempSubdirectory("islands-log-").FullName, "islands.log");
        using var service = new ServiceHost();
        var store = new WatchedStore();
        store.Set(SaveKeys.DrevalinSettings, 1f);
        store.Set(SaveKeys.LastGameVersionRun, Islands.Game.Saves.Titlescreen.CurrentVersion);
        var lines = new List<string>();
        void Listen(LogLevel level, string text) => lines.Add(text);
        Log.OpenFile(logFile);
        Log.Written += Listen;
        try
        {
            using var game = new OnlineGame(service.Address, store);
            game.Title();
            game.SignIn(Email, refused);
            Assert.True(game.WaitUntil(() => Shows("LoginError") && Text("LoginError") == "Check Credentials, Retry"));
            game.Play.Click("OpenRegisterButton");
            game.Type("RegisterEmail", Email);
            game.Type("RegisterPassword", Password);
            // One star per character, so the mask is 12 long.
            Assert.Equal(new string('*', Password.Length), Find<UIText>("RegisterPassword/Text").Text);
            game.Type("ConfirmPassword", Password);
            game.Play.Click("RegisterButton");
            Assert.True(game.WaitUntil(() => store.Get(AccountKeys.LoggedIn) == 1));
            Assert.Equal("", Login.RegisterPassword!.Text);
            Assert.Equal("", Login.ConfirmPassword!.Text);
            Assert.Equal("", Login.LoginPassword!.Text);
            // Shows that the service received the real password and not the mask.
            Assert.Equal("1/0", service.SignInReply(Email, Password));
        }
        finally
        {
            // Runs even when a check fails, so later tests do not write to this listener or file.
            // The file has to be closed before it is read below.
            Log.Written -= Listen;
            Log.CloseFile();
        }

        string file = File.ReadAllText(logFile);
        // Proves that the file did record the sign-in; without this the searches below would also
        // pass on an empty file.
        Assert.Contains("Login complete!", file);
        foreach (string secret in new[] { Password, refused })
        {
            Assert.DoesNotContain(secret, file);
            Assert.DoesNotContain(lines, l => l.Contains(secret));
            Assert.DoesNotContain(store.Entries.Values, e => e.StringValue.Contains(secret));
            Assert.DoesNotContain(secret, service.Log.ToString());
        }
        Directory.Delete(Path.GetDirectoryName(logFile)!, recursive: true);
    }
}
