using System.ComponentModel;
using System.Diagnostics;

namespace Islands.Engine;

/// <summary>
/// Opens http, https and mailto links with xdg-open, passing the link as one argument and never through a
/// shell. Anything else, store links included, is logged and left unopened.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    static readonly string[] AllowedSchemes = { Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto };

    readonly Action<ProcessStartInfo> launch;

    public SystemUrlOpener() : this(StartDetached) { }

    /// <summary>For tests: <paramref name="launch"/> is called instead of starting the process.</summary>
    internal SystemUrlOpener(Action<ProcessStartInfo> launch) => this.launch = launch;

    public bool Open(string url)
    {
        if (!IsAllowed(url, out Uri? uri, out string reason))
        {
            Log.Warn($"not opening link: {reason}");
            return false;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            launch(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"cannot open {uri.Scheme} link: xdg-open did not start ({e.Message})");
            return false;
        }
    }

    /// <summary>Whether a link may be opened: an absolute http, https (with a host) or mailto address without control characters.</summary>
    internal static bool IsAllowed(string? url, out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)
            || !Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed))
        {
            reason = "not a well-formed absolute address";
            return false;
        }
        if (!AllowedSchemes.Contains(parsed.Scheme))
        {
            reason = $"scheme '{parsed.Scheme}' is not opened on this platform";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeMailto && parsed.Host.Length == 0)
        {
            reason = "a web address without a host";
            return false;
        }
        uri = parsed;
        reason = "";
        return true;
    }

    static void StartDetached(ProcessStartInfo start)
    {
        using Process? process = Process.Start(start);
    }
}
