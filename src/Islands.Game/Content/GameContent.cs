using Islands.Engine;

namespace Islands.Game.Content;

/// <summary>Everything an editor would hold: the build list of scenes, the object templates and the generated assets.</summary>
public static class GameContent
{
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        SceneManager.SetBuildList(Array.Empty<SceneDefinition>());
    }
}
