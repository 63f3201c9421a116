/*
 * Checks how AppConfig.Load turns a settings file into a configuration, and which log lines it
 * writes on the way. Bad input does not throw: a missing or broken file gives all the defaults,
 * and a bad value gives only its own default. Each test writes or copies a file into its own
 * temporary folder, loads it, and compares the result and the levels that Listen collected.
 */
using Islands.Engine;

namespace Islands.Engine.Tests.Web;

public sealed class AppConfigTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("islands-config-").FullName;
    readonly List<(LogLevel level, string text)> lines = new();

    /// <summary>
    /// Log.Written is static, so Dispose must remove this handler, or it would outlive the test and
    /// go on collecting.
    /// </summary>
    public AppConfigTests() => Log.Written += Listen;

    public void Dispose()
    {
        Log.Written -= Listen;
        Directory.Delete(folder, recursive: true);
    }

    // Other tests log at the same time; only lines about this test's folder count.
    void Listen(LogLevel level, string text)
    {
        // Lines may arrive from other threads, so adding to the list and copying it in Levels take
        // the same lock.
        if (text.Contains(folder)) lock (lines) lines.Add((level, text));
    }

    string Write(string json)
    {
        string path = Path.Combine(folder, AppConfig.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    List<LogLevel> Levels() { lock (lines) return lines.Select(l => l.level).ToList(); }

    [Fact]
    public void A_missing_file_gives_the_defaults_with_an_info_line()
    {
        AppConfig config = AppConfig.Load(Path.Combine(folder, "absent.json"));
        Assert.Equal(AppConfig.Defaults, config);
        // A missing file is normal and logs only at info level, whereas a file that is present but
        // unreadable earns a warning.
        Assert.Equal(new[] { LogLevel.Info }, Levels());
    }

    /// <summary>
    /// The cases are truncated JSON, text that is not JSON, valid JSON whose root is an array, and
    /// an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ \"AccountHost\": ")]
    [InlineData("not json at all")]
    [InlineData("[\"https://a.example\"]")]
    [InlineData("")]
    public void A_broken_file_gives_the_defaults_with_a_warning(string json)
    {
        Assert.Equal(AppConfig.Defaults, AppConfig.Load(Write(json)));
        Assert.Equal(new[] { LogLevel.Warning }, Levels());
    }

    [Fact]
    public void Good_values_are_read_case_insensitively_and_bad_ones_keep_their_defaults()
    {
        string path = Write("""
            {
              // comments and trailing commas are tolerated in a hand-edited file
              "accounthost": "https://account.example.org",
              "WEBSITE": "https://example.org/",
              "StorePage": "market://details?id=org.example.game",
              "ContactAddress": "help@example.org",
              "ProbePage": 42,
              "ChangesPage": "   ",
              "AdvertUnitId": null,
              "Colour": "blue",
            }
            """);
        AppConfig config = AppConfig.Load(path);

        Assert.Equal("https://account.example.org", config.AccountHost);
        Assert.Equal("https://example.org/", config.WebSite);
        Assert.Equal("market://details?id=org.example.game", config.StorePage);
        Assert.Equal("help@example.org", config.ContactAddress);
        Assert.Equal(AppConfig.Defaults.ProbePage, config.ProbePage);
        Assert.Equal(AppConfig.Defaults.ChangesPage, config.ChangesPage);
        Assert.Equal(AppConfig.Defaults.AdvertUnitId, config.AdvertUnitId);
        // One warning each for the number, the blank string, the null and the unknown name Colour.
        Assert.Equal(4, Levels().Count(l => l == LogLevel.Warning));
    }

    /// <summary>
    /// A malformed value costs exactly one warning. A contact must be a bare address: a display
    /// name around it or a query after it is refused.
    /// </summary>
    [Theory]
    [InlineData("AccountHost", "account.example.org")]      // no scheme
    [InlineData("AccountHost", "ftp://account.example.org")]
    [InlineData("WebSite", "javascript:alert(1)")]
    [InlineData("ContactAddress", "not an address")]
    [InlineData("ContactAddress", "Help <help@example.org>")]
    [InlineData("ContactAddress", "help@example.org?cc=x@y.z")]
    [InlineData("AdvertUnitId", "unit\u0001id")]
    public void Malformed_values_keep_their_defaults(string name, string value)
    {
        // The serializer escapes quotes and control characters, so the file stays valid JSON and
        // only the value itself is at fault.
        string json = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [name] = value });
        Assert.Equal(AppConfig.Defaults, AppConfig.Load(Write(json)));
        Assert.Equal(new[] { LogLevel.Warning }, Levels());
    }

    [Fact]
    public void The_shipped_settings_file_holds_the_defaults_but_the_account_service_on_this_machine()
    {
        // Climbs from the test's output folder until it finds the solution file; root becomes null
        // when the top is reached without it.
        string? root = AppContext.BaseDirectory;
        while (root != null && !File.Exists(Path.Combine(root, "Islands.slnx"))) root = Path.GetDirectoryName(root);
        Assert.NotNull(root);
        string shipped = Path.Combine(root, "src", "Islands", AppConfig.FileName);
        string copy = Path.Combine(folder, AppConfig.FileName);
        // Loading a copy from the test's folder puts that path into any log line. Listen would
        // drop lines about the shipped path, and the empty check below would prove nothing.
        File.Copy(shipped, copy);

        // Every setting other than these two must match the defaults built into the code, so a
        // change to either side has to be made in both.
        Assert.Equal(AppConfig.Defaults with { AccountHost = "http://127.0.0.1:5180", ProbePage = "http://127.0.0.1:5180/probe" },
            AppConfig.Load(copy));
        Assert.Empty(Levels());
    }
}
