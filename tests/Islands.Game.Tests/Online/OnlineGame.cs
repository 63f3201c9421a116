using System.Diagnostics;
using Islands.AccountService;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Online;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Online;

/// <summary>
/// The real game in a headless host whose web client is the real one, pointed at a loopback address: the
/// stand-in service or a <see cref="StubListener"/>. Its store starts past the first run, so the title opens
/// on the account panel. Waits run frames against a wall-clock deadline, as the requests take real time.
/// </summary>
public sealed class OnlineGame : IDisposable
{
    public const string Email = "player@islands.test";
    public const string Password = "tide pool 42";

    public Playthrough.Playthrough Play { get; }
    public HttpWebClient Web { get; } = new() { Timeout = TimeSpan.FromSeconds(10) };

    public OnlineGame(Uri host, IKeyValueStore? store = null)
    {
        Play = new Playthrough.Playthrough(store ?? SeededStore());
        PointAt(host);
    }

    public IKeyValueStore Store => Play.Store;
    public HeadlessHost Host => Play.Host;

    /// <summary>A store past the first run and the updates window, with the given keys.</summary>
    public static MemoryKeyValueStore SeededStore(params (string key, object value)[] keys)
    {
        var store = new MemoryKeyValueStore();
        store.Set(SaveKeys.DrevalinSettings, 1f);
        store.Set(SaveKeys.LastGameVersionRun, Titlescreen.CurrentVersion);
        foreach (var (key, value) in keys)
        {
            if (value is int i) store.SetInt(key, i);
            else store.SetString(key, (string)value);
        }
        return store;
    }

    /// <summary>A store of a player signed in as <see cref="Email"/> with the given balance.</summary>
    public static MemoryKeyValueStore SignedInStore(int coins) =>
        SeededStore((AccountKeys.LoggedIn.Name, 1), (AccountKeys.Guest.Name, 0), (AccountKeys.EmailID.Name, Email), (AccountKeys.COINS.Name, coins));

    public void PointAt(Uri host)
    {
        App.Web = Web;
        string root = host.GetLeftPart(UriPartial.Authority);
        App.Config = AppConfig.Defaults with { AccountHost = root, ProbePage = root + AccountServer.ProbePath };
    }

    public void Title()
    {
        Host.LoadScene(BuildList.Titlescreen);
        Host.RunFrames(2);
    }

    public static T Find<T>(string name) where T : Component =>
        GameObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"{name} is not on screen");

    /// <summary>The title's account panel, whose lines may be hidden.</summary>
    public static GameLogin Login => Find<GameLogin>("_GameLogin");

    public static string Text(string name) => Find<UIText>(name).Text;

    public static bool Shows(string name) => GameObject.Find(name) != null;

    /// <summary>A click into the field, its text replaced by typing, the field left.</summary>
    public void Type(string field, string text)
    {
        Play.Click(field);
        Find<UIInputField>(field).Text = "";
        Play.Input.Type(text);
        Host.RunFrame();
        Find<UIInputField>(field).Blur();
    }

    public void SignIn(string email, string password)
    {
        Type("LoginEmail", email);
        Type("LoginPassword", password);
        Play.Click("LoginButton");
    }

    /// <summary>Runs frames until the condition holds or the wall clock passes the deadline; whether it held.</summary>
    public bool WaitUntil(Func<bool> condition, double seconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            Host.RunFrame();
        }
        return true;
    }

    public void Dispose() => Play.Dispose();
}
