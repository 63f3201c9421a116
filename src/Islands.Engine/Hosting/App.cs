namespace Islands.Engine;

public enum RuntimePlatform { LinuxPlayer, Android }

/// <summary>
/// The application's services as the host set them up: the saved store, web client, advert service,
/// URL opener, settings file, data folder and platform, and quitting.
/// </summary>
public static class App
{
    static IKeyValueStore? store;
    static IWebClient? web;
    static IRewardedAdService? ads;
    static IUrlOpener? urls;

    // A host sets every service before the game runs; one left unset is the host's fault, said loudly, rather
    // than a silent stand-in (an in-memory store would lose every save).
    public static IKeyValueStore Store { get => store ?? throw Unset(nameof(Store)); set => store = value; }
    public static IWebClient Web { get => web ?? throw Unset(nameof(Web)); set => web = value; }
    public static IRewardedAdService Ads { get => ads ?? throw Unset(nameof(Ads)); set => ads = value; }
    public static IUrlOpener Urls { get => urls ?? throw Unset(nameof(Urls)); set => urls = value; }

    static InvalidOperationException Unset(string service) =>
        new($"App.{service} was never set: the host sets every service before the game runs");

    public static AppConfig Config { get; set; } = AppConfig.Defaults;

    /// <summary>Where the store and the log live; files the game writes go under it.</summary>
    public static string DataPath { get; set; } = Path.Combine(Path.GetTempPath(), "islands");

    /// <summary>This game runs as a Linux desktop program; "Android" is never the platform.</summary>
    public static RuntimePlatform Platform => RuntimePlatform.LinuxPlayer;
    public static bool IsHeadless { get; set; } = true;

    // Written by a signal handler's thread and read by the frame loop.
    static volatile bool quitRequested;

    public static bool QuitRequested => quitRequested;

    /// <summary>Raised once when the application ends (the window closes or Quit was asked for), after the behaviours' OnApplicationQuit.</summary>
    public static event Action? Quitting;

    internal static void RaiseQuitting()
    {
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Error($"A quit handler failed: {e}"); }
    }

    /// <summary>
    /// Asks the host to end the application after this frame; behaviours get OnApplicationQuit first. Safe to call
    /// from any thread (a signal handler asks this way).
    /// </summary>
    public static void Quit()
    {
        if (quitRequested) return;
        quitRequested = true;
        Log.Info("Quit requested");
    }

    internal static void ResetForHost()
    {
        quitRequested = false;
    }
}
