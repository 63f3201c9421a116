using Islands.Game.Art;

namespace Islands.Game.Worlds;

/// <summary>Each game scene's world settings, one row a scene: what digging yields, which ambience plays and which weathers come.</summary>
public sealed record SceneWorldSettings(
    string Scene, string DigItem, bool DayNight, bool Cave, bool Radiated, bool Windy, string[] Weathers)
{
    public static readonly SceneWorldSettings[] Scenes =
    {
        new(BuildList.MainWorld, "Wooden bucket of sand", DayNight: true,  Cave: false, Radiated: false, Windy: false, new[] { "rain", "snow" }),
        new(BuildList.Desert,    "Wooden bucket of sand", DayNight: true,  Cave: false, Radiated: false, Windy: true,  new[] { "sandstorm" }),
        new(BuildList.Volcanic,  "",                      DayNight: false, Cave: false, Radiated: false, Windy: true,  new[] { "rain" }),
        new(BuildList.CaveWorld, "",                      DayNight: false, Cave: true,  Radiated: true,  Windy: false, Array.Empty<string>()),
    };

    /// <summary>The row of a scene; a scene without one is quiet, dry and clear.</summary>
    public static SceneWorldSettings For(string scene) =>
        Scenes.FirstOrDefault(s => s.Scene == scene)
        ?? new SceneWorldSettings(scene, "", DayNight: false, Cave: false, Radiated: false, Windy: false, Array.Empty<string>());
}
