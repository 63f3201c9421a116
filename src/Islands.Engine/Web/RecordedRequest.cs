namespace Islands.Engine;

/// <summary>A request as <see cref="RecordingWebClient"/> saw it; Fields is empty for a GET.</summary>
public sealed record RecordedRequest(string Method, string Url, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    /// <summary>The value of the first field with this name, or null.</summary>
    public string? Field(string name)
    {
        foreach (var field in Fields)
            if (field.Key == name) return field.Value;
        return null;
    }
}
