using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Tests;

/// <summary>A headless host with the global state reset, as if the process had just started.</summary>
public static class GameTestHost
{
    /// <summary>The game the stores of <see cref="StoreInGame"/> play unless told otherwise.</summary>
    public const string Game = "G";

    public static HeadlessHost Create(IKeyValueStore? store = null, DeviceType device = DeviceType.Desktop, double frameStep = 1.0 / 60.0,
        int screenWidth = 1280, int screenHeight = 720)
    {
        var options = new HeadlessOptions { Store = store, Device = device, FrameStep = frameStep, ScreenWidth = screenWidth, ScreenHeight = screenHeight };
        GlobalState.Reset(options);
        return new HeadlessHost(options);
    }

    /// <summary>An empty store whose current game is <paramref name="game"/>, as a started game leaves it.</summary>
    public static MemoryKeyValueStore StoreInGame(string game = Game)
    {
        var store = new MemoryKeyValueStore();
        store.Set(SaveKeys.CurrentGameID, game);
        return store;
    }

    public static void Scene(this HeadlessHost host, Action build, string name = "Test", int index = 2) =>
        host.World.LoadSceneNow(new SceneDefinition(index, name, build));
}
