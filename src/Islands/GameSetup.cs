using Islands.Engine;

namespace Islands;

/// <summary>Puts the game's scenes, templates and assets in place and sets up the application services.</summary>
static class GameSetup
{
    public static void RegisterContent() => Islands.Game.Content.GameContent.Register();

    public static void ConfigureServices(CommandLine options)
    {
        App.DataPath = options.DataDir;
        App.Store = SqliteKeyValueStore.Open(options.DataDir);
        App.Config = LoadConfig();
        App.Web = new HttpWebClient();
        App.Urls = new SystemUrlOpener();
        Input.DeviceType = Device(options);
    }

    /// <summary>The settings file beside the executable.</summary>
    public static AppConfig LoadConfig() => AppConfig.Load(Path.Combine(AppContext.BaseDirectory, "islands.json"));

    public static DeviceType Device(CommandLine options) => options.Handheld ? DeviceType.Handheld : DeviceType.Desktop;

    /// <summary>The scene to open: the one named on the command line, else the first of the build list.</summary>
    public static SceneDefinition? FirstScene(CommandLine options)
    {
        if (options.Scene != null)
        {
            var named = SceneManager.Lookup(options.Scene);
            if (named == null) Log.Error($"Scene {options.Scene} is not in the build list");
            return named;
        }
        var first = SceneManager.Scenes.FirstOrDefault();
        if (first == null) Log.Error("The build list is empty");
        return first;
    }
}
