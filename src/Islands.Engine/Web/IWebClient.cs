namespace Islands.Engine;

/// <summary>Starts web requests; each returns at once and completes on a later poll of its <see cref="WebRequest.IsDone"/>.</summary>
public interface IWebClient
{
    WebRequest Get(string url);

    /// <summary>Posts the fields, in order, as an application/x-www-form-urlencoded body.</summary>
    WebRequest Post(string url, IReadOnlyList<KeyValuePair<string, string>> formFields);
}
