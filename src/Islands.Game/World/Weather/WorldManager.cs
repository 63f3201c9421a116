using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Kit;
using Islands.Game.Saves;
using PlayerVitals = Islands.Game.Player.Player;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// The scene's world settings on "_WorldManager": which ambience plays, whether the scene irradiates the player,
/// what digging yields and which weathers the island knows. On its first frame it greets a new game once, tells
/// the vitals whether the scene is irradiated and starts the ambience; every 30 s after it turns the ambience
/// between day and night by the hour of the sky on "Sky Dome".
/// </summary>
public sealed class WorldManager : Behaviour, IDigSite
{
    public const string ObjectName = IDigSite.ObjectName;

    /// <summary>The scene's WorldManager on "_WorldManager", or none.</summary>
    public static WorldManager? Find() => GameObject.Find(ObjectName)?.GetComponent<WorldManager>();

    public const string OpeningMessage = "Where am I... Looks like I need to look for resources.";
    const float CheckInterval = 30f;
    const float DayNightFadeSeconds = 30f;
    const float NightClipVolume = 0.1f;

    public string ItemToCollectWhenDigging = "";
    public bool IsDayNightWorldSound;
    public bool IsCaveSound;
    public bool IsRadatedWorld;
    public bool IsWindyWorld;
    public AudioClip? MainAmbienceDaySound;
    public AudioClip? MainAmbienceNightSound;
    public AudioClip? WindAmbience;
    public AudioClip? CaveAmbience;
    public AudioClip? SecondaryAmbienceSound;
    public DayNightSky? sky;
    public string DayOrNight = "";
    public float nextCheckTime;
    public string[] TypesOfWeatherOnThisIsland = Array.Empty<string>();

    protected override void Start()
    {
        GameObject.Find(ObjectNames.AdManager)?.SendMessage(MessageNames.RequestAds);
        string game = CurrentGame.Id;
        if (GameMemory.GetInt(game, SaveKeys.GivenFirstMsg) == 0)
        {
            IHud.Current?.DoStatusBarWarning(OpeningMessage);
            GameMemory.Set(game, SaveKeys.GivenFirstMsg, 1);
        }
        GameObject.Find(PlayerObjects.PlayerManagerName)?.GetComponent<PlayerVitals>()?.SetRadationStatus(IsRadatedWorld);
        sky = GameObject.Find(ObjectNames.SkyDome)?.GetComponent<DayNightSky>();
        // The scene starts on its day sound whatever the hour; the first check may turn it to night.
        if (sky != null) DayOrNight = "day";
        ResetSounds();
        nextCheckTime = Time.AppTime + CheckInterval;
    }

    /// <summary>Starts the scene's ambience again at the stored volumes; the settings window calls it when a volume changes.</summary>
    public void ResetSounds()
    {
        var sounds = SoundManager.Instance;
        if (!sounds.IsAlive()) return;
        var main = IsCaveSound ? CaveAmbience
            : IsDayNightWorldSound ? MainAmbienceDaySound
            : IsWindyWorld ? WindAmbience
            : null;
        if (main != null) sounds!.SetMainAmbience(main, GameMemory.GetFloat("", SaveKeys.AmbienceVolume));
        sounds!.SetConstantSound(SecondaryAmbienceSound, IsRadatedWorld ? GameMemory.GetFloat("", SaveKeys.SecondaryAmbienceVolume) : 0f);
    }

    protected override void FixedUpdate()
    {
        if (Time.AppTime <= nextCheckTime) return;
        if (sky.IsAlive() && FollowsDayAndNight) CheckDayOrNight(sky!.Hour);
        nextCheckTime = Time.AppTime + CheckInterval;
    }

    /// <summary>
    /// Only a scene whose main ambience is its day sound turns to night: elsewhere the switch would fade out the
    /// cave or wind loop for good and, in the cave, play the night clip underground.
    /// </summary>
    public bool FollowsDayAndNight => IsDayNightWorldSound && !IsCaveSound;

    void CheckDayOrNight(float hour)
    {
        var sounds = SoundManager.Instance;
        if (DayOrNight == "day" && (hour > 18f || hour < 6f))
        {
            DayOrNight = "night";
            if (!sounds.IsAlive()) return;
            sounds!.FadeInOutMainAmbience(false, DayNightFadeSeconds);
            sounds.SetSecondaryAmbience(MainAmbienceNightSound, NightClipVolume);
        }
        else if (DayOrNight == "night" && hour > 6f && hour < 18f)
        {
            DayOrNight = "day";
            if (!sounds.IsAlive()) return;
            sounds!.FadeInOutMainAmbience(true, DayNightFadeSeconds);
            sounds.SetMainAmbience(MainAmbienceDaySound, 0f);
            sounds.FadeInOutSecondaryAmbience(false, DayNightFadeSeconds);
        }
    }

    string IDigSite.ItemToCollectWhenDigging => ItemToCollectWhenDigging;
}
