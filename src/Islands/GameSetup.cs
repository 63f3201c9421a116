using Islands.Engine;

namespace Islands;

/// <summary>Puts the game's scenes, templates and assets in place and sets up the application services.</summary>
static class GameSetup
{
    public static void RegisterContent() => Islands.Game.Scenes.GameContent.Register();

    public static void ConfigureServices(CommandLine options)
    {
        App.DataPath = options.DataDir;
        App.Store = OpenStore(options);
        App.Config = LoadConfig();
        App.Web = new HttpWebClient();
        App.Urls = new SystemUrlOpener();
        Input.DeviceType = Device(options);
    }

    /// <summary>The store in the data folder; one that cannot be opened (read-only, a folder, a full disk) ends the start.</summary>
    public static SqliteKeyValueStore OpenStore(CommandLine options)
    {
        try
        {
            return SqliteKeyValueStore.Open(options.DataDir);
        }
        catch (IOException e)
        {
            throw new StartFailure($"cannot open the saved games: {e.Message}{(DiskIsFull(options.DataDir) ? " (the disk is full)" : "")}");
        }
    }

    static bool DiskIsFull(string folder)
    {
        try { return new DriveInfo(folder).AvailableFreeSpace < 64 * 1024; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return false; }
    }

    /// <summary>The settings file beside the executable.</summary>
    public static string ConfigPath => Path.Combine(AppContext.BaseDirectory, "islands.json");

    public static AppConfig LoadConfig() => AppConfig.Load(ConfigPath);

    public static DeviceType Device(CommandLine options) => options.Handheld ? DeviceType.Handheld : DeviceType.Desktop;

    /// <summary>
    /// The scene to open: the one named on the command line, else the first of the build list. A named scene skips
    /// the title, so it takes the title's settings step here: a new store then plays with a new player's settings.
    /// </summary>
    public static SceneDefinition? FirstScene(CommandLine options)
    {
        var first = options.Scene != null ? SceneManager.Lookup(options.Scene) : SceneManager.Scenes.FirstOrDefault();
        if (first == null) Log.Error(options.Scene != null ? $"Scene {options.Scene} is not in the build list" : "The build list is empty");
        else Log.Info($"Opening the scene {first.Name}");
        if (first != null && options.Scene != null) Islands.Game.Saves.Titlescreen.PrepareSettings();
        return first;
    }
}
