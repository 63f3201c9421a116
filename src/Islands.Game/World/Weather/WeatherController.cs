using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Worlds;

/// <summary>
/// The weather of the scene, on "_WeatherManager": every <see cref="IntervalCheckWeatherTime"/> seconds it rolls
/// for a change and switches the effect objects of "WeatherHolder". Clear weather turns into one of the island's
/// weathers with <see cref="PercentChanceToChangeWeather"/> in 100; other weather clears with
/// <see cref="PercentChanceToChangeWeatherNormal"/> in 100. An island without weathers stays clear.
/// </summary>
public sealed class WeatherController : Behaviour
{
    public const string ObjectName = "_WeatherManager";

    /// <summary>The scene's WeatherController on "_WeatherManager", or none.</summary>
    public static WeatherController? Find() => GameObject.Find(ObjectName)?.GetComponent<WeatherController>();

    public string CurrentWeather = "none";
    public int PercentChanceToChangeWeather = 25;
    public int PercentChanceToChangeWeatherNormal = 80;
    public float IntervalCheckWeatherTime = 300f;
    public bool CurrentWeatherNormal = true;
    public float nextTimeCheckWeatherChange;
    public GameObject? CurrentWeatherHolder;
    public string[] currentIslandPotentialWeathers = Array.Empty<string>();
    public ISettingsHolder? currentSettings;

    protected override void Start()
    {
        var world = WorldManager.Find();
        if (world != null) currentIslandPotentialWeathers = world.TypesOfWeatherOnThisIsland.ToArray();
        currentSettings = ISettingsHolder.Find();
        if (!CurrentWeatherHolder.IsAlive()) CurrentWeatherHolder = GameObject.Find(WeatherHolder.ObjectName);
        CheckAndChangeWeather();
    }

    protected override void FixedUpdate()
    {
        if (!CurrentWeatherHolder.IsAlive())
        {
            CurrentWeatherHolder = GameObject.Find(WeatherHolder.ObjectName);
            CheckAndChangeWeather();
        }
        else if (Time.AppTime > nextTimeCheckWeatherChange)
        {
            CheckAndChangeWeather();
        }
    }

    /// <summary>The periodic weather roll; schedules the next one.</summary>
    public void CheckAndChangeWeather()
    {
        if (!CurrentWeatherHolder.IsAlive()) CurrentWeatherHolder = GameObject.Find(WeatherHolder.ObjectName);
        ChangeWeather(NextWeather());
        nextTimeCheckWeatherChange = Time.AppTime + IntervalCheckWeatherTime;
    }

    string NextWeather()
    {
        if (currentIslandPotentialWeathers.Length == 0) return "none";
        var random = RandomSource.Shared;
        int roll = random.Range(0, 100);
        if (!CurrentWeatherNormal) return roll < PercentChanceToChangeWeatherNormal ? "none" : CurrentWeather;
        if (roll >= PercentChanceToChangeWeather) return "none";
        return currentIslandPotentialWeathers[random.Range(0, currentIslandPotentialWeathers.Length)];
    }

    /// <summary>Shows the effect of "none", "rain", "snow" or "sandstorm"; with particles off every effect is hidden.</summary>
    public void ChangeWeather(string weatherType)
    {
        var holder = CurrentWeatherHolder.IsAlive() ? CurrentWeatherHolder!.GetComponent<WeatherHolder>() : null;
        if (holder == null) return;
        if ((currentSettings as Component).IsAlive() && currentSettings!.ParticlesSetting == "Off") weatherType = "none";
        switch (weatherType)
        {
            case "none": Show(holder, false, false, false); break;
            case "rain": Show(holder, true, false, false); break;
            case "snow": Show(holder, false, true, false); break;
            case "sandstorm": Show(holder, false, false, true); break;
            default: Log.Warn($"Unknown weather \"{weatherType}\"; the effects stay as they are"); break;
        }
        CurrentWeather = weatherType;
    }

    void Show(WeatherHolder holder, bool rain, bool snow, bool sandstorm)
    {
        CurrentWeatherNormal = !(rain || snow || sandstorm);
        Switch(holder.WeatherRainPrefab, rain);
        Switch(holder.WeatherSnowPrefab, snow);
        Switch(holder.WeatherSandstormPrefab, sandstorm);
    }

    static void Switch(GameObject? effect, bool on)
    {
        if (effect.IsAlive()) effect!.SetActive(on);
    }
}
