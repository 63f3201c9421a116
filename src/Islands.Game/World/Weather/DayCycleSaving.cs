using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// Keeps the hour of the day with the game, on the sky "Sky Dome": a game scene's sky starts at the game's stored
/// "DayCycleTime", and the sky's hour goes into the store with every flush (the periodic saves, travel, death,
/// sleep and quitting), so that a game saved at night loads at night.
/// </summary>
public sealed class DayCycleSaving : Behaviour
{
    static readonly FloatKey HourKey = SaveKeys.DayCycleTime;

    DayNightSky? sky;
    // The hour this component last read or wrote; another value found at a flush was written by someone else.
    float kept = float.NaN;

    protected override void Awake()
    {
        sky = GetComponent<DayNightSky>();
        GameMemory.Syncing += Save;
        string game = CurrentGame.Id;
        if (sky == null || !GameMemory.HasFloat(game, HourKey.Name)) return;
        float hour = GameMemory.GetFloat(game, HourKey);
        if (hour is < 0f or > 24f)
        {
            Log.Warn($"The saved hour of the day {hour.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not an hour; the scene starts at its own");
            return;
        }
        sky.Hour = hour;
        kept = hour;
    }

    protected override void OnDestroy() => GameMemory.Syncing -= Save;

    void Save()
    {
        if (sky == null || IsDestroyed) return;
        string game = CurrentGame.Id;
        // An hour written since by another part (the bed's morning) reaches the store once as it is.
        if (GameMemory.HasFloat(game, HourKey.Name))
        {
            float stored = GameMemory.GetFloat(game, HourKey);
            if (stored != kept)
            {
                kept = stored;
                return;
            }
        }
        kept = sky.Hour;
        GameMemory.Set(game, HourKey, kept);
    }
}
