namespace Islands.Engine;

/// <summary>
/// A web client for tests: it records every request and answers each one from the queued replies, or else from
/// the responder, or else with an error. A reply is decided when the request is made and delivered on the
/// <see cref="PollsToComplete"/>th poll of its IsDone.
/// </summary>
public sealed class RecordingWebClient : IWebClient
{
    readonly List<RecordedRequest> requests = new();
    readonly Queue<(bool isError, string text)> queued = new();
    Func<RecordedRequest, (bool isError, string text)>? responder;

    public IReadOnlyList<RecordedRequest> Requests => requests;

    /// <summary>1 completes a request on its first poll: the frame after it was made, for a waiting coroutine.</summary>
    public int PollsToComplete { get; set; } = 1;

    /// <summary>Queues the reply to the next request; an error's text becomes the request's Error.</summary>
    public void Enqueue(bool isError, string text) => queued.Enqueue((isError, text));

    /// <summary>Answers every request that finds the queue empty.</summary>
    public void Respond(Func<RecordedRequest, (bool isError, string text)> respond) => responder = respond;

    public WebRequest Get(string url) => Record(new RecordedRequest("GET", url, Array.Empty<KeyValuePair<string, string>>()));

    public WebRequest Post(string url, IReadOnlyList<KeyValuePair<string, string>> formFields)
        => Record(new RecordedRequest("POST", url, formFields.ToArray()));

    WebRequest Record(RecordedRequest request)
    {
        requests.Add(request);
        WebReply reply;
        if (queued.TryDequeue(out var answer) || TryRespond(request, out answer))
            reply = answer.isError ? WebReply.Failure(answer.text) : WebReply.Success(answer.text, 200);
        else
            reply = WebReply.Failure("no reply was set for this request");
        int pollsLeft = Math.Max(1, PollsToComplete);
        return new WebRequest(request.Method, request.Url, () => --pollsLeft <= 0 ? reply : null);
    }

    bool TryRespond(RecordedRequest request, out (bool isError, string text) answer)
    {
        answer = default;
        if (responder == null) return false;
        answer = responder(request);
        return true;
    }
}
