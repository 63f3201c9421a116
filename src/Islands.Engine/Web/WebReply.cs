namespace Islands.Engine;

/// <summary>How a web request ended. Text is the body on success and empty on error; Error is empty on success.</summary>
internal readonly record struct WebReply(bool IsError, string Text, string Error, long StatusCode)
{
    public static WebReply Success(string text, long statusCode) => new(false, text, "", statusCode);
    public static WebReply Failure(string error, long statusCode = 0) => new(true, "", error, statusCode);
}
