using Islands.Engine;

namespace Islands.Engine.Tests.Web;

public class RecordingWebClientTests
{
    [Fact]
    public void Records_requests_and_answers_from_the_queue_then_the_responder()
    {
        var client = new RecordingWebClient();
        client.Enqueue(false, "queued");
        // The responder would answer "hello ann" to the first request, so "queued" there proves
        // that the queue wins. With the queue empty, bob and bad reach the responder.
        client.Respond(r => r.Field("name") == "bad" ? (true, "rejected") : (false, "hello " + r.Field("name")));

        WebRequest first = client.Post("https://a.invalid/login", new[] { new KeyValuePair<string, string>("name", "ann") });
        WebRequest second = client.Post("https://a.invalid/login", new[] { new KeyValuePair<string, string>("name", "bob") });
        WebRequest third = client.Post("https://a.invalid/login", new[] { new KeyValuePair<string, string>("name", "bad") });
        WebRequest fourth = client.Get("https://a.invalid/probe");

        Assert.All(new[] { first, second, third, fourth }, r => Assert.True(r.IsDone));
        Assert.Equal("queued", first.Text);
        Assert.Equal("hello bob", second.Text);
        Assert.True(third.IsError);
        // An error reply puts its text in Error and leaves Text empty.
        Assert.Equal(("rejected", ""), (third.Error, third.Text));
        Assert.Equal(new[] { "POST", "POST", "POST", "GET" }, client.Requests.Select(r => r.Method));
        Assert.Equal("https://a.invalid/probe", client.Requests[3].Url);
        Assert.Empty(client.Requests[3].Fields);
    }

    [Fact]
    public void Completes_after_the_set_number_of_polls_and_fails_without_a_reply()
    {
        var client = new RecordingWebClient { PollsToComplete = 3 };
        WebRequest request = client.Get("https://a.invalid/");

        // Each read of KeepWaiting counts as a poll: with 3 set, two reads return true and the
        // third returns false. An extra read here would shift the result, whereas reading Error
        // does not count.
        Assert.True(request.KeepWaiting);
        Assert.True(request.KeepWaiting);
        Assert.Equal("", request.Error);
        Assert.False(request.KeepWaiting);
        Assert.True(request.IsError);
        Assert.NotEqual("", request.Error);
    }
}
