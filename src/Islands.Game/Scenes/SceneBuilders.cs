/*
 * Pairs each scene name with the action that builds it. Choosing an action builds nothing; the
 * work happens when the action is run.
 */
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Scenes;

/// <summary>The builder of each scene of the build list.</summary>
public static class SceneBuilders
{
    /// <summary>
    /// An unknown name still yields an action, never null, so the warning appears only when that
    /// scene is built.
    /// </summary>
    public static Action BuilderFor(string name) => name switch
    {
        BuildList.Boot => MenuSceneBuilder.BuildBoot,
        BuildList.Titlescreen => MenuSceneBuilder.BuildTitle,
        BuildList.LoadingScreen => MenuSceneBuilder.BuildLoading,
        BuildList.MainWorld => () => GameSceneBuilder.Build(BuildList.MainWorld, IslandStyle.MainWorld),
        BuildList.Desert => () => GameSceneBuilder.Build(BuildList.Desert, IslandStyle.Desert),
        BuildList.Volcanic => () => GameSceneBuilder.Build(BuildList.Volcanic, IslandStyle.Volcanic),
        BuildList.CaveWorld => () => GameSceneBuilder.Build(BuildList.CaveWorld, IslandStyle.CaveWorld),
        _ => () => Log.Warn($"Scene {name} has no builder"),
    };
}
