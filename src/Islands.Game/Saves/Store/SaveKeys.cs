namespace Islands.Game.Saves;

/// <summary>
/// The saved store's keys, one line each: name (stored exactly as written), type, scope and, for a setting of the
/// first run, its value there on a desktop and on a handheld device. Every other key starts absent, reading as "",
/// 0 or 0.0. Keys that a single owner builds from its own data stay with it: the slots (<see cref="SaveSlots"/>),
/// the placed-object records (<see cref="DeployRecord"/>), the containers, horse records and station jobs, the
/// account keys; the chosen language belongs to the kit, below this folder, and the settings window's sound box
/// is stored under its object's name.
/// </summary>
public static class SaveKeys
{
    const KeyScope Global = KeyScope.Global;
    const KeyScope PerGame = KeyScope.PerGame;

    static readonly List<SaveKey> all = [];

    // Which game is played, and how a new one starts (written straight to the store).
    public static readonly TextKey CurrentGameID             = Add(new TextKey("CurrentGameID", Global));
    public static readonly IntKey CurrentGameNumber          = Add(new IntKey("CurrentGameNumber", Global));
    public static readonly IntKey StartingMultiplayer        = Add(new IntKey("StartingMultiplayer", Global));
    /// <summary>The cave entrance (1 or 2) last gone underground by, 0 for none; one for every game.</summary>
    public static readonly IntKey SavePosition               = Add(new IntKey("SavePosition", Global));

    // The title's first-run settings: the marker, the gender of the title's figure, the settings window's values.
    public static readonly FloatKey DrevalinSettings         = Add(new FloatKey("DrevalinSettings", Global, 1f));
    public static readonly FloatKey LastGameVersionRun       = Add(new FloatKey("LastGameVersionRun", Global));
    /// <summary>Global on the title; per game the gender a game was made with.</summary>
    public static readonly TextKey CurrentGender             = Add(new TextKey("CurrentGender", Global | PerGame, "male"));
    public static readonly FloatKey DrawDistance             = Add(new FloatKey("DrawDistance", Global, 0.2f));
    public static readonly TextKey GrassDensity              = Add(new TextKey("GrassDensity", Global, "High", handheld: "None"));
    public static readonly TextKey GraphicsSetting           = Add(new TextKey("GraphicsSetting", Global, "High", handheld: "Low"));
    public static readonly FloatKey AmbienceVolume           = Add(new FloatKey("AmbienceVolume", Global, 0.5f));
    public static readonly FloatKey SecondaryAmbienceVolume  = Add(new FloatKey("SecondaryAmbienceVolume", Global, 0.5f, handheld: 0.2f));
    public static readonly FloatKey SFXVolume                = Add(new FloatKey("SFXVolume", Global, 0.2f));
    public static readonly FloatKey AimSensitivity           = Add(new FloatKey("AimSensitivity", Global, 0.2f));
    public static readonly TextKey FogSetting                = Add(new TextKey("FogSetting", Global, "On", handheld: "Off"));
    public static readonly TextKey WaterSetting              = Add(new TextKey("WaterSetting", Global, "High", handheld: "Low"));
    /// <summary>Filled by the title whenever missing, as is <see cref="AutoAttackSetting"/>.</summary>
    public static readonly TextKey ParticleSetting           = Add(new TextKey("ParticleSetting", Global, "On"));
    public static readonly TextKey AutoAttackSetting         = Add(new TextKey("AutoAttackSetting", Global, "Off", handheld: "On"));

    // The build's identity, written by the title.
    public static readonly TextKey AppGameName               = Add(new TextKey("AppGameName", Global));
    public static readonly TextKey AppGameVersion            = Add(new TextKey("AppGameVersion", Global));
    public static readonly TextKey AppAdsString              = Add(new TextKey("AppAdsString", Global));
    public static readonly TextKey AppBundleNumber           = Add(new TextKey("AppBundleNumber", Global));
    public static readonly TextKey AppIsAdmin                = Add(new TextKey("AppIsAdmin", Global));

    // A game's own values.
    public static readonly TextKey CurrentMode               = Add(new TextKey("CurrentMode", PerGame));
    public static readonly TextKey CurrentDifficulty         = Add(new TextKey("CurrentDifficulty", PerGame));
    public static readonly TextKey CurrentLoadingLevel       = Add(new TextKey("CurrentLoadingLevel", PerGame));
    public static readonly FloatKey DayCycleTime             = Add(new FloatKey("DayCycleTime", PerGame));
    /// <summary>The record id of the boat being rowed; none when not above 0 (a new game writes -1).</summary>
    public static readonly IntKey IsInBoat                   = Add(new IntKey("IsInBoat", PerGame));
    public static readonly FloatKey LastAdTime               = Add(new FloatKey("LastAdTime", PerGame));
    public static readonly IntKey PlayingMultiplayer         = Add(new IntKey("PlayingMultiplayer", PerGame));
    public static readonly IntKey GivenFirstMsg              = Add(new IntKey("GivenFirstMsg", PerGame));
    public static readonly IntKey PlayerLevel                = Add(new IntKey("PlayerLevel", PerGame));
    public static readonly IntKey CurrentExp                 = Add(new IntKey("CurrentExp", PerGame));
    public static readonly IntKey ExpForNextLevel            = Add(new IntKey("ExpForNextLevel", PerGame));
    public static readonly IntKey PlayerEnergy               = Add(new IntKey("PlayerEnergy", PerGame));
    public static readonly IntKey PlayerCash                 = Add(new IntKey("PlayerCash", PerGame));

    // Inventories and their panels' choices. The old single-save layout kept "PlayerInventory" global.
    public static readonly TextKey PlayerInventory           = Add(new TextKey("PlayerInventory", PerGame | Global));
    public static readonly TextKey PlayerEquipInventory      = Add(new TextKey("PlayerEquipInventory", PerGame));
    public static readonly IntKey SelectedConstantInventoryCellNum = Add(new IntKey("SelectedConstantInventoryCellNum", PerGame));
    public static readonly IntKey SelectedItemCellNumToDrop  = Add(new IntKey("SelectedItemCellNumToDrop", PerGame));
    public static readonly TextKey CurrentSelectedItemDetails = Add(new TextKey("CurrentSelectedItemDetails", PerGame));
    public static readonly IntKey CurrentSelectedItemDetailsCellNum = Add(new IntKey("CurrentSelectedItemDetailsCellNum", PerGame));
    public static readonly TextKey CurrentSelectedEquipItem  = Add(new TextKey("CurrentSelectedEquipItem", PerGame));
    public static readonly IntKey CurrentSelectedEquipItemDetailsCellNum = Add(new IntKey("CurrentSelectedEquipItemDetailsCellNum", PerGame));
    public static readonly IntKey CurrentInventoryID         = Add(new IntKey("CurrentInventoryID", PerGame));
    /// <summary>Which view the inventory's side window shows: the crafting list or the worn clothing.</summary>
    public static readonly TextKey CraftOrEquipPanel         = Add(new TextKey("CraftOrEquipPanel", PerGame));
    /// <summary>The number of placed-object records a game has had, the highest record id.</summary>
    public static readonly IntKey MaxNumberItemsDeployed     = Add(new IntKey("MaxNumberItemsDeployed", PerGame));

    // The player's vitals, 0 to 100.
    public static readonly IntKey PlayerHealthAmount         = Add(new IntKey("PlayerHealthAmount", PerGame));
    public static readonly IntKey PlayerHungerAmount         = Add(new IntKey("PlayerHungerAmount", PerGame));
    public static readonly IntKey PlayerThirstAmount         = Add(new IntKey("PlayerThirstAmount", PerGame));
    public static readonly IntKey PlayerStaminaAmount        = Add(new IntKey("PlayerStaminaAmount", PerGame));
    public static readonly IntKey PlayerTemperatureAmount    = Add(new IntKey("PlayerTemperatureAmount", PerGame));
    public static readonly IntKey PlayerRadiationAmount      = Add(new IntKey("PlayerRadiationAmount", PerGame));

    // Effect ends, as the AppTime at which they run out.
    public static readonly FloatKey CurrentRadResistTimeEnd  = Add(new FloatKey("CurrentRadResistTimeEnd", PerGame));
    public static readonly FloatKey DoubleExpTimeEnd         = Add(new FloatKey("DoubleExpTimeEnd", PerGame));
    public static readonly FloatKey TemperatureResistTimeEnd = Add(new FloatKey("TemperatureResistTimeEnd", PerGame));
    public static readonly FloatKey DefenseIncreaseTimeEnd   = Add(new FloatKey("DefenseIncreaseTimeEnd", PerGame));

    // Where the player comes back: saved places (exactly 0, 0, 0 for none), the memory brew's override, the camera.
    public static readonly Vector3Key PlayerReturnBkPos      = Add(new Vector3Key("PlayerReturnBkPos"));
    public static readonly Vector3Key LastPlayerPos          = Add(new Vector3Key("LastPlayerPos"));
    public static readonly Vector3Key PlayerSleptPos         = Add(new Vector3Key("PlayerSleptPos"));
    public static readonly Vector3Key OverridedSpawnPos      = Add(new Vector3Key("OverridedSpawnPos"));
    public static readonly IntKey OverrideSpawnLocation      = Add(new IntKey("OverrideSpawnLocation", PerGame));
    /// <summary>The build index of the scene the override brew was drunk in.</summary>
    public static readonly IntKey OverridedSpawnScene        = Add(new IntKey("OverridedSpawnScene", PerGame));
    public static readonly Vector3Key VehicleVelocity        = Add(new Vector3Key("VehicleVelocity"));
    public static readonly FloatKey CamYaw                   = Add(new FloatKey("CamYaw", PerGame));
    public static readonly FloatKey CamPitch                 = Add(new FloatKey("CamPitch", PerGame));
    public static readonly FloatKey CamDistance              = Add(new FloatKey("CamDistance", PerGame));

    /// <summary>A skill's level ("Lumbering" gives "LumberingLevel"), per game.</summary>
    public static IntKey SkillLevel(string skill) => new(skill + "Level", PerGame);

    /// <summary>A skill's running total of experience ("Lumbering" gives "LumberingExp"), per game.</summary>
    public static IntKey SkillExp(string skill) => new(skill + "Exp", PerGame);

    /// <summary>Every key of the table, in its order (a position as its three floats).</summary>
    public static IReadOnlyList<SaveKey> All => all;

    static T Add<T>(T key) where T : SaveKey
    {
        all.Add(key);
        return key;
    }

    static Vector3Key Add(Vector3Key key)
    {
        all.AddRange(key.Axes);
        return key;
    }
}
