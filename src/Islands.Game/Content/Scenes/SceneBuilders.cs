/*
 * Turns a scene's name into an action that, once run, builds it as one new object carrying one
 * component.
 */
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Content.Scenes;

/// <summary>The builder of each scene of the build list.</summary>
public static class SceneBuilders
{
    /// <summary>
    /// An unmatched name still yields an action, which only logs a warning, so callers need no null
    /// check.
    /// </summary>
    public static Action BuilderFor(string name) => name switch
    {
        BuildList.Boot => BuildBoot,
        BuildList.LoadingScreen => BuildLoading,
        _ => () => Log.Warn($"Scene {name} has no content yet"),
    };

    static void BuildBoot() => new GameObject("_Boot").AddComponent<DownloadObbExample>();

    static void BuildLoading() => new GameObject("_SceneLoading").AddComponent<SceneLoading>();
}
