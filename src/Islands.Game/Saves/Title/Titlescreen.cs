using Islands.Engine;
using Islands.Game.Ui;

namespace Islands.Game.Saves;

/// <summary>
/// The title screen: on the very first run (no "DrevalinSettings" marker) it wipes the store and writes the
/// first-run settings for the kind of device; it fills the two settings that may be missing later; and on the
/// first run and after every update it opens the "Updates" window once. Only a marker that is truly absent starts
/// a first run: one that is there but damaged (unreadable, 0) is rewritten, since a wipe would take every game.
/// </summary>
public sealed class Titlescreen : Behaviour
{
    public const float CurrentVersion = 2.22f;
    public const string FirstRunMarker = "DrevalinSettings";

    /// <summary>The version of this build, compared with the stored "LastGameVersionRun".</summary>
    public float ThisGameVersion = CurrentVersion;

    /// <summary>The first-run values: key, then the handheld and the other device's value (a float or a text).</summary>
    public static readonly (string Key, object Handheld, object Other)[] FirstRunValues =
    {
        (FirstRunMarker,            1f,     1f),
        ("CurrentGender",           "male", "male"),
        ("DrawDistance",            0.2f,   0.2f),
        ("GrassDensity",            "None", "High"),
        ("GraphicsSetting",         "Low",  "High"),
        ("AmbienceVolume",          0.5f,   0.5f),
        ("SecondaryAmbienceVolume", 0.2f,   0.5f),
        ("SFXVolume",               0.2f,   0.2f),
        ("AimSensitivity",          0.2f,   0.2f),
        ("FogSetting",              "Off",  "On"),
        ("WaterSetting",            "Low",  "High"),
    };

    bool openUpdates;

    /// <summary>The first-run value of a setting on this kind of device, or null when it has none.</summary>
    public static object? FirstRunValue(string key)
    {
        foreach (var (name, onHandheld, other) in FirstRunValues)
            if (name == key) return Input.IsHandheld ? onHandheld : other;
        return null;
    }

    /// <summary>
    /// The title's settings step, also taken by a scene opened straight from the command line: a store without the
    /// marker is wiped and gets the first-run settings; a damaged marker is rewritten; the two settings that may be
    /// missing later are filled.
    /// </summary>
    public static void PrepareSettings()
    {
        bool handheld = Input.IsHandheld;
        if (!App.Store.HasEntry(FirstRunMarker))
        {
            DirectStore.DeleteAll();
            foreach (var (key, onHandheld, other) in FirstRunValues) Write(key, handheld ? onHandheld : other);
        }
        else if (App.Store.GetFloat(FirstRunMarker, 0f) == 0f)
        {
            Log.Warn($"The first-run marker \"{FirstRunMarker}\" is damaged; the store counts as set up and the marker is written again");
            DirectStore.SetFloat(FirstRunMarker, 1f);
        }
        if (App.Store.GetString("ParticleSetting", "") == "") DirectStore.SetString("ParticleSetting", "On");
        if (App.Store.GetString("AutoAttackSetting", "") == "") DirectStore.SetString("AutoAttackSetting", handheld ? "On" : "Off");
    }

    protected override void Awake()
    {
        PrepareSettings();
        if (ThisGameVersion > App.Store.GetFloat("LastGameVersionRun", 0f))
        {
            DirectStore.SetFloat("LastGameVersionRun", ThisGameVersion);
            openUpdates = true;
        }
    }

    // The window waits for the first frame, when the window manager has woken and seeded its history.
    protected override void Start()
    {
        if (openUpdates) MainMenuManager.Find()?.ToggleWindowPanel("", "", "Updates", "");
    }

    static void Write(string key, object value)
    {
        if (value is float f) DirectStore.SetFloat(key, f);
        else DirectStore.SetString(key, (string)value);
    }
}
