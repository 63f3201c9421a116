using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>The object "WeatherHolder": holds the scene's weather effect objects; a weather the island lacks has none.</summary>
public sealed class WeatherHolder : Behaviour
{
    public const string ObjectName = "WeatherHolder";

    /// <summary>The scene's WeatherHolder on "WeatherHolder", or none.</summary>
    public static WeatherHolder? Find() => GameObject.Find(ObjectName)?.GetComponent<WeatherHolder>();

    public GameObject? WeatherRainPrefab;
    public GameObject? WeatherSnowPrefab;
    public GameObject? WeatherSandstormPrefab;
}
