using Islands.Engine;

namespace Islands.Game.Online;

/// <summary>The account service's requests: its paths under the configured host and the form fields, in the order they are sent.</summary>
public static class AccountRequests
{
    public const string LoginPath = "/r/l.php";
    public const string RegisterPath = "/r/r.php";
    public const string CoinsPath = "/r/uc.php";

    /// <summary>The host and the path with one "/" between them, however the host's setting ends.</summary>
    public static string Url(string path) => App.Config.AccountHost.TrimEnd('/') + "/" + path.TrimStart('/');

    /// <summary>A sign-in or registration: the address and password form both share.</summary>
    public static WebRequest Account(string url, string email, string password) =>
        App.Web.Post(url, [new("userEmail", email), new("password", password)]);

    public static WebRequest UpdateCoins(string email, int coins) =>
        App.Web.Post(Url(CoinsPath), [new("userEmail", email), new("userCoins", coins.ToString(System.Globalization.CultureInfo.InvariantCulture))]);

    /// <summary>The connectivity probe: a plain GET of the configured page.</summary>
    public static WebRequest Probe() => App.Web.Get(App.Config.ProbePage);
}
