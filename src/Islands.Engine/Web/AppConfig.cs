/*
 * Turns a JSON settings file into an immutable set of service addresses, falling back to built-in
 * values setting by setting. Load handles the file itself: whether it exists, parses and holds an
 * object. It then passes the root to Read, which looks up each JSON property in the Settings
 * table, checks the value with that row's validator and applies it to a copy of the configuration
 * so far. Bad content is logged and skipped, so one wrong entry does not discard the others.
 */
using System.Net.Mail;
using System.Text.Json;

namespace Islands.Engine;

/// <summary>
/// The addresses of the outside services, read from islands.json beside the executable. The defaults work
/// offline: the .invalid hosts never resolve, so requests to them fail fast.
/// </summary>
public sealed record AppConfig
{
    public const string FileName = "islands.json";

    public string AccountHost { get; init; } = "https://account.islands.invalid";
    public string ProbePage { get; init; } = "https://account.islands.invalid/probe";
    public string WebSite { get; init; } = "https://islands.invalid/";
    public string ChangesPage { get; init; } = "https://islands.invalid/changes";
    public string StorePage { get; init; } = "market://details?id=invalid.islands.game";
    public string ContactAddress { get; init; } = "support@islands.invalid";
    public string AdvertUnitId { get; init; } = "islands-rewarded-stand-in";

    public static AppConfig Defaults { get; } = new();

    sealed record Setting(string Name, Func<string, bool> IsValid, Func<AppConfig, string, AppConfig> Apply);

    /// <summary>
    /// A property can be set from the file only if it has a row here; without one, its name is
    /// reported as unknown and ignored.
    /// </summary>
    static readonly Setting[] Settings =
    {
        new(nameof(AccountHost),    IsWebAddress,  (c, v) => c with { AccountHost = v }),
        new(nameof(ProbePage),      IsWebAddress,  (c, v) => c with { ProbePage = v }),
        new(nameof(WebSite),        IsWebAddress,  (c, v) => c with { WebSite = v }),
        new(nameof(ChangesPage),    IsWebAddress,  (c, v) => c with { ChangesPage = v }),
        new(nameof(StorePage),      IsAnyAddress,  (c, v) => c with { StorePage = v }),
        new(nameof(ContactAddress), IsMailAddress, (c, v) => c with { ContactAddress = v }),
        new(nameof(AdvertUnitId),   IsPlainText,   (c, v) => c with { AdvertUnitId = v }),
    };

    /// <summary>
    /// Without these options a comment or trailing comma would raise a JsonException and cost the
    /// whole file, not one value.
    /// </summary>
    static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Reads the settings file. A missing or unreadable file gives the defaults; a value that is absent, not a
    /// string, empty or malformed keeps its default. Every fallback but a missing file is logged as a warning.
    /// </summary>
    public static AppConfig Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Info($"settings: no {path}, using the defaults");
            return Defaults;
        }
        JsonDocument document;
        try
        {
            // A file that disappears after the existence check raises an IOException here, so it
            // also ends in the defaults, but with a warning.
            document = JsonDocument.Parse(File.ReadAllText(path), Lenient);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"settings: cannot read {path} ({e.Message}), using the defaults");
            return Defaults;
        }
        // The elements read from the document are valid only until it is disposed, so Read must
        // finish inside this block; the strings it keeps are separate copies.
        using (document)
        {
            // EnumerateObject throws on any other kind, such as a root of [].
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"settings: {path} does not hold an object, using the defaults");
                return Defaults;
            }
            return Read(document.RootElement, path);
        }
    }

    static AppConfig Read(JsonElement root, string path)
    {
        AppConfig config = Defaults;
        // Settings the file leaves out are never visited and keep their default silently; if a
        // name occurs twice, the last valid value wins.
        foreach (JsonProperty property in root.EnumerateObject())
        {
            Setting? setting = Array.Find(Settings, s => string.Equals(s.Name, property.Name, StringComparison.OrdinalIgnoreCase));
            if (setting == null)
            {
                Log.Warn($"settings: {path}: unknown setting '{property.Name}' ignored");
                continue;
            }
            // The kind is tested first because GetString throws on a number, array or object.
            // Trimming comes before validation, so outer spaces or line breaks are neither
            // rejected nor stored.
            string? value = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()?.Trim() : null;
            if (string.IsNullOrEmpty(value) || !setting.IsValid(value))
            {
                Log.Warn($"settings: {path}: {setting.Name} is not a valid value ({property.Value.ValueKind}), keeping the default");
                continue;
            }
            // Apply returns a changed copy, which leaves the shared Defaults instance untouched.
            config = setting.Apply(config, value);
        }
        return config;
    }

    static bool IsPlainText(string value) => !value.Any(char.IsControl);

    /// <summary>
    /// Accepts any scheme, as the store link's default "market" scheme would fail IsWebAddress.
    /// </summary>
    static bool IsAnyAddress(string value) => IsPlainText(value) && Uri.TryCreate(value, UriKind.Absolute, out _);

    /// <summary>
    /// Uri lower-cases the scheme while parsing, so "HTTPS" in the file passes too.
    /// </summary>
    static bool IsWebAddress(string value)
        => IsPlainText(value) && Uri.TryCreate(value, UriKind.Absolute, out Uri? uri)
           && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) && uri.Host.Length > 0;

    /// <summary>
    /// The parser also accepts a display name with the address in angle brackets; comparing the
    /// parsed address with the whole value admits only a bare address.
    /// </summary>
    static bool IsMailAddress(string value)
        => IsPlainText(value) && MailAddress.TryCreate(value, out MailAddress? mail) && mail.Address == value
           && mail.DisplayName.Length == 0;
}
