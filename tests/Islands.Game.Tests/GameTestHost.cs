using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Tests;

/// <summary>A headless host with a fresh preference cache, as if the process had just started.</summary>
public static class GameTestHost
{
    public static HeadlessHost Create(IKeyValueStore? store = null, DeviceType device = DeviceType.Desktop, double frameStep = 1.0 / 60.0)
    {
        GameMemory.ClearCacheForTests();
        CurrentGame.instance = null;
        Islands.Game.Online.OnlineObjects.ForgetForTests();
        return new HeadlessHost(new HeadlessOptions { Store = store, Device = device, FrameStep = frameStep });
    }

    public static void Scene(this HeadlessHost host, Action build, string name = "Test", int index = 2) =>
        host.World.LoadSceneNow(new SceneDefinition(index, name, build));
}
