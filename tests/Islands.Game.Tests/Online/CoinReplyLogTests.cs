/*
 * Checks how a coin update's answer is quoted in the log when it is not 1. The listener's handler
 * reads the captured answer variable at each request, so assigning it changes the next reply. The
 * update of the title start is answered with 1 and must finish before the cases begin.
 */
using Islands.Game.Online;
using static Islands.Game.Tests.Online.OnlineGame;

namespace Islands.Game.Tests.Online;

public sealed class CoinReplyLogTests
{
    [Fact]
    public void A_coin_update_answer_other_than_1_is_logged_as_a_short_quote()
    {
        var answer = new StubListener.Reply(200, "1");
        using var listener = new StubListener((_, _) => Task.FromResult<StubListener.Reply?>(answer));
        using var game = new OnlineGame(listener.Address, SignedInStore(10));
        game.Title();
        Assert.True(game.WaitUntil(() => CoinSyncTests.Updates(game) == 1));

        // Comes to 4193280 characters, so the cut-off suffix is 24 characters long, within the 40
        // allowed at the end.
        int huge = 4 * 1024 * 1024 - 1024;
        (string reply, string logged)[] cases =
        {
            ("0", "0"),
            (new string('a', 200), new string('a', 200)),
            (new string('b', 201), new string('b', 200) + "... (201 characters)"),
            (new string('c', huge), new string('c', 200) + $"... ({huge} characters)"),
        };
        foreach (var (reply, logged) in cases)
        {
            answer = new StubListener.Reply(200, reply);
            // Taken before the update, so the wait needs exactly one new request as well as the
            // log line.
            int sent = listener.Requests.Count;
            IAPManager.Instance!.UpdateCoins();
            Assert.True(game.WaitUntil(() => listener.Requests.Count == sent + 1 && game.Play.Infos.Contains(logged)), reply.Length.ToString());
        }
        Assert.DoesNotContain(game.Play.Infos, line => line.Length > Islands.Engine.Log.MaxQuoteChars + 40);
    }
}
