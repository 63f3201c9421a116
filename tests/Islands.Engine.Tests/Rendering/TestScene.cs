namespace Islands.Engine.Tests.Rendering;

/// <summary>A headless host with a scene built by the given code, for the drawing, audio and interface tests.</summary>
static class TestScene
{
    public static HeadlessHost Build(Action build, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.World.LoadSceneNow(new SceneDefinition(0, "Test", build));
        return host;
    }
}
