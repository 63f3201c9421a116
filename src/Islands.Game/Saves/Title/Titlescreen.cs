using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Art;

namespace Islands.Game.Saves;

/// <summary>
/// The title screen: on the very first run (no "DrevalinSettings" marker) it wipes the store and writes the
/// first-run settings for the kind of device; it fills the two settings that may be missing later; and on the
/// first run and after every update it opens the "Updates" window once. Only a marker that is truly absent starts
/// a first run: one that is there but damaged (unreadable, 0) is rewritten, since a wipe would take every game.
/// It can also move a game of the old single-save layout into a slot.
/// </summary>
public sealed class Titlescreen : Behaviour
{
    public const float CurrentVersion = 2.22f;
    public const string FirstRunMarker = "DrevalinSettings";
    /// <summary>The id of the game moved from the old single-save layout.</summary>
    public const string OldSaveGameId = "DEFAULT";
    /// <summary>The old layout's inventory once its game has been moved into a slot.</summary>
    public const string OldSaveMoved = "-";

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
        if (openUpdates) IWindowManager.Find()?.ToggleWindowPanel("", "", "Updates", "");
    }

    /// <summary>
    /// Moves the game that the old single-save layout kept under global keys into the first free slot as the game
    /// "DEFAULT": its inventory, the morning hour, its placed objects' records (the old ";" between fields becomes
    /// "*"), the slot's name and date and the level to open; the old records are emptied and the old inventory
    /// marked as moved. It goes in one batch, so a crash leaves the old save or the moved one. The slot used, or -1
    /// when all three are taken or there is no old save to move (none was made, or it has been moved already).
    /// </summary>
    public static int CreateNewGameFromOldVersion()
    {
        int n = SaveSlots.FirstFree();
        if (n == -1) return -1;
        string inventory = App.Store.GetString(InventoryKeys.Player, "");
        if (inventory is "" or OldSaveMoved)
        {
            // A second move would put the marker in place of the moved game's inventory.
            Log.Info(inventory == "" ? "There is no save of the old layout to move" : "The save of the old layout has been moved already");
            return -1;
        }
        int max = App.Store.GetInt(DeployRecord.MaxNumberItemsDeployed, 0);
        var ids = DeployRecord.ExistingIds(max, "");
        if (ids == null) return -1;

        static string Moved(string name) => DirectStore.PerGame(name, OldSaveGameId);
        var entries = new List<StoreEntry>
        {
            StoreEntry.Of(Moved(InventoryKeys.Player), inventory),
            StoreEntry.Of(Moved("DayCycleTime"), GenderSelectPanelPrefab.StartDayCycleTime),
            StoreEntry.Of(CurrentGame.IdKey, OldSaveGameId),
            StoreEntry.Of(Moved(DeployRecord.MaxNumberItemsDeployed), max),
        };
        foreach (int id in ids)
        {
            string record = App.Store.GetString(DeployRecord.Key(id), "");
            if (record.Length == 0) continue;
            entries.Add(StoreEntry.Of(Moved(DeployRecord.Key(id)), WithNewSeparators(record)));
            entries.Add(StoreEntry.Of(DeployRecord.Key(id), ""));
        }
        entries.AddRange(
        [
            StoreEntry.Of(SaveSlots.GameIdKey(n), OldSaveGameId),
            StoreEntry.Of(SaveSlots.NameKey(n), SaveSlots.DefaultName(n)),
            StoreEntry.Of(SaveSlots.DateKey(n), TimeFunctions.GetUnixTimestamp()),
            StoreEntry.Of(Moved("CurrentLoadingLevel"), BuildList.MainWorld),
            StoreEntry.Of(Moved("LastAdTime"), 0f),
            StoreEntry.Of(Moved("PlayingMultiplayer"), 0),
            StoreEntry.Of(InventoryKeys.Player, OldSaveMoved),
        ]);
        return DirectStore.SetBatch(entries.ToArray()) ? n : -1;
    }

    /// <summary>
    /// An old record with "*" between its six fields. Only the parameter (the fifth) can hold a ";" of its own, in a
    /// chest's cells, and those are kept, or the chest's contents could not be read back.
    /// </summary>
    static string WithNewSeparators(string record)
    {
        var fields = record.Split(';');
        if (fields.Length <= 6) return string.Join("*", fields);
        return string.Join("*", [.. fields[..4], string.Join(";", fields[4..^1]), fields[^1]]);
    }

    static void Write(string key, object value)
    {
        if (value is float f) DirectStore.SetFloat(key, f);
        else DirectStore.SetString(key, (string)value);
    }
}
