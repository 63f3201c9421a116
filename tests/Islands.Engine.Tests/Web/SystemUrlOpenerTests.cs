/*
 * Checks which links SystemUrlOpener agrees to open and how it starts xdg-open for them. The
 * opener takes its launch action as a constructor argument, so the tests capture the
 * ProcessStartInfo or throw from it and no process is started. RecordingUrlOpener has to return
 * the same verdicts, so that code tested with it behaves as it would with the real opener.
 */
using System.ComponentModel;
using System.Diagnostics;
using Islands.Engine;

namespace Islands.Engine.Tests.Web;

public class SystemUrlOpenerTests
{
    /// <summary>
    /// The scheme is compared without regard to case. An https link is still turned down when it
    /// contains a control character such as a newline or has no host, and text beginning with a
    /// dash or a path never reaches the command line.
    /// </summary>
    [Theory]
    [InlineData("https://islands.example.org/changes", true)]
    [InlineData("http://example.org/a?b=c d", true)]
    [InlineData("mailto:support@example.org?subject=Hello+there&body=Hi%20you", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("market://details?id=org.example.game", false)]
    [InlineData("file:///home/user/.bashrc", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nrm -rf ~", false)]
    [InlineData("https://example.org/\u0007", false)]
    [InlineData("https:///nohost", false)]
    [InlineData("", false)]
    public void Only_http_https_and_mailto_links_are_opened(string url, bool opens)
    {
        var launched = new List<ProcessStartInfo>();
        var opener = new SystemUrlOpener(launched.Add);

        Assert.Equal(opens, opener.Open(url));
        Assert.Equal(opens, new RecordingUrlOpener().Open(url));
        if (!opens)
        {
            Assert.Empty(launched);
            return;
        }
        // One launch per accepted link; Single fails on none as well as on two.
        ProcessStartInfo start = Assert.Single(launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // The link travels as one ArgumentList entry, so it needs no quoting and cannot split into
        // several arguments.
        Assert.Equal("", start.Arguments);
        string argument = Assert.Single(start.ArgumentList);
        Assert.Equal(new Uri(url).AbsoluteUri, argument);
        Assert.DoesNotContain(' ', argument);
    }

    [Fact]
    public void A_failure_to_start_xdg_open_is_logged_not_thrown()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string text)
        {
            if (level == LogLevel.Warning && text.Contains("xdg-open did not start")) lock (warnings) warnings.Add(text);
        }
        Log.Written += Listen;
        try
        {
            // Process.Start throws Win32Exception when the program cannot be found, so this
            // imitates a machine without xdg-open. Open must turn it into false and one warning.
            var opener = new SystemUrlOpener(_ => throw new Win32Exception(2, "No such file or directory"));
            Assert.False(opener.Open("https://example.org/"));
            lock (warnings) Assert.Single(warnings);
        }
        finally
        {
            Log.Written -= Listen;
        }
    }

    [Fact]
    public void The_recording_opener_keeps_every_link_asked_for()
    {
        var opener = new RecordingUrlOpener();
        opener.Open("https://example.org/");
        opener.Open("market://details?id=x");
        // The market link has a scheme that Open turns down, yet it is recorded too, in call
        // order.
        Assert.Equal(new[] { "https://example.org/", "market://details?id=x" }, opener.Requested);
    }
}
