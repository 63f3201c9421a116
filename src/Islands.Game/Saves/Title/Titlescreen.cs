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
    /// <summary>The id of the game moved from the old single-save layout.</summary>
    public const string OldSaveGameId = "DEFAULT";
    /// <summary>The old layout's inventory once its game has been moved into a slot.</summary>
    public const string OldSaveMoved = "-";

    /// <summary>The version of this build, compared with the stored <see cref="SaveKeys.LastGameVersionRun"/>.</summary>
    public float ThisGameVersion = CurrentVersion;

    /// <summary>What the first run writes, in this order: each key's default for the kind of device.</summary>
    public static readonly SaveKey[] FirstRunKeys =
    [
        SaveKeys.DrevalinSettings, SaveKeys.CurrentGender, SaveKeys.DrawDistance, SaveKeys.GrassDensity, SaveKeys.GraphicsSetting,
        SaveKeys.AmbienceVolume, SaveKeys.SecondaryAmbienceVolume, SaveKeys.SFXVolume, SaveKeys.AimSensitivity, SaveKeys.FogSetting,
        SaveKeys.WaterSetting,
    ];

    /// <summary>The settings that may be missing later (added by an update): filled whenever the title starts.</summary>
    static readonly TextKey[] FilledWhenMissing = [SaveKeys.ParticleSetting, SaveKeys.AutoAttackSetting];

    bool openUpdates;

    /// <summary>The first-run value of a float setting on this kind of device, or null when the first run writes none.</summary>
    public static float? FirstRunValue(string name)
    {
        foreach (var key in FirstRunKeys)
            if (key is FloatKey number && number.Name == name) return number.DefaultOn(Input.IsHandheld);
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
        if (!App.Store.HasEntry(SaveKeys.DrevalinSettings.Name))
        {
            DirectStore.DeleteAll();
            foreach (var key in FirstRunKeys) WriteDefault(key, handheld);
        }
        else if (App.Store.Get(SaveKeys.DrevalinSettings) == 0f)
        {
            Log.Warn($"The first-run marker \"{SaveKeys.DrevalinSettings}\" is damaged; the store counts as set up and the marker is written again");
            DirectStore.Set(SaveKeys.DrevalinSettings, 1f);
        }
        foreach (var key in FilledWhenMissing)
            if (App.Store.Get(key) == "") DirectStore.Set(key, key.DefaultOn(handheld));
    }

    protected override void Awake()
    {
        PrepareSettings();
        if (ThisGameVersion > App.Store.Get(SaveKeys.LastGameVersionRun))
        {
            DirectStore.Set(SaveKeys.LastGameVersionRun, ThisGameVersion);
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
        string inventory = App.Store.Get(SaveKeys.PlayerInventory);
        if (inventory is "" or OldSaveMoved)
        {
            // A second move would put the marker in place of the moved game's inventory.
            Log.Info(inventory == "" ? "There is no save of the old layout to move" : "The save of the old layout has been moved already");
            return -1;
        }
        int max = App.Store.Get(SaveKeys.MaxNumberItemsDeployed);
        var ids = DeployRecord.ExistingIds(max, "");
        if (ids == null) return -1;

        var entries = new List<StoreEntry>
        {
            SaveKeys.PlayerInventory.Entry(inventory, OldSaveGameId),
            SaveKeys.DayCycleTime.Entry(GenderSelectPanelPrefab.StartDayCycleTime, OldSaveGameId),
            SaveKeys.CurrentGameID.Entry(OldSaveGameId),
            SaveKeys.MaxNumberItemsDeployed.Entry(max, OldSaveGameId),
        };
        foreach (int id in ids)
        {
            string record = App.Store.Get(DeployRecord.Key(id));
            if (record.Length == 0) continue;
            entries.Add(DeployRecord.Key(id).Entry(WithNewSeparators(record), OldSaveGameId));
            entries.Add(DeployRecord.Key(id).Entry(""));
        }
        entries.AddRange(
        [
            SaveSlots.GameIdKey(n).Entry(OldSaveGameId),
            SaveSlots.NameKey(n).Entry(SaveSlots.DefaultName(n)),
            SaveSlots.DateKey(n).Entry(TimeFunctions.GetUnixTimestamp()),
            SaveKeys.CurrentLoadingLevel.Entry(BuildList.MainWorld, OldSaveGameId),
            SaveKeys.LastAdTime.Entry(0f, OldSaveGameId),
            SaveKeys.PlayingMultiplayer.Entry(0, OldSaveGameId),
            SaveKeys.PlayerInventory.Entry(OldSaveMoved),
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

    static void WriteDefault(SaveKey key, bool handheld)
    {
        if (key is FloatKey number) DirectStore.Set(number, number.DefaultOn(handheld));
        else if (key is TextKey text) DirectStore.Set(text, text.DefaultOn(handheld));
    }
}
