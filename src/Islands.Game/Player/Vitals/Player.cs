using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// The player's vitals at work, on "_PlayerManager" (the body is the object tagged "Player"). Every physics
/// step it runs the ticks of hunger, thirst, temperature with the cold check, stamina, radiation and health,
/// shows the radiation resist's countdown and saves the player's place every 30 s; in the creative mode only
/// the countdown and the place save go on. After a scene change it puts the player back into its boat.
/// </summary>
public sealed class Player : Behaviour, IPlayerState
{
    /// <summary>Where a resting tick waits: until the area's status restarts it.</summary>
    public const float RestingTickTime = 100_000_000f;
    const float ColdCheckSecs = 10f;
    const float WarmthDistance = 10f;
    const float StaminaRegainSecs = 5f;
    const float HealthTickSecs = 5f;

    public int HungerDeductPerTick = -1;
    public int ThirstDeductPerTick = -1;
    public int StatDeductPerTick = -10;
    public int StatSecsPerTick = 45;
    public int StatActiveSecsPerTick = 6;
    public float nextHungerTick;
    public float nextThirstTick;
    public float nextTemperatureTick;
    public float nextRadationTick;
    public float nextDeductStaminaTime;
    public float nextAddStaminaTime;
    public float isResistantToHungerTime;
    public float isResistantToThirstTime;
    public float isResistantToRadiationTime;
    public float isResistantToTemperatureTime;
    public bool hungerResistTick;
    public bool thirstResistTick;
    public bool radiationResistTick;
    public bool temperatureResistTick;
    public int ArmorBonus;
    public int TempBonus;
    public int StaminaBonus;
    public int RadiationBonus;
    public float nextCheckColdTime;
    public float nextHealthDeductTick;
    public bool isRestingStill;
    public bool isRunning;
    public bool IsInRadatedArea;
    public bool IsInColdArea;
    /// <summary>Set per scene: doubles the hunger change.</summary>
    public bool IsInDryArea;
    public Transform? playerTransform;
    public float nextUpdatePlayerPosTime;
    public float secsPerUpdatePlayerPos = 30f;
    public GameObject? MaleCharacterObject;
    public GameObject? FemaleCharacterObject;
    public bool IsBoating;
    public bool IsRidingHorse;
    public GameObject? RadiationActiveObject;
    public GameObject? RadResistText;
    public bool radResistActive;
    public GameObject[] boats = [];
    public bool lookForVehicleToEnter;

    static string Game => CurrentGame.Id;
    static float Now => Time.AppTime;

    protected override void Start()
    {
        if (GameMemory.GetInt(Game, SaveKeys.IsInBoat) > 0)
            lookForVehicleToEnter = true;
        else if (App.Store.Get(SaveKeys.StartingMultiplayer) == 0)
            (PlayerFunctions.GetPlayerGender() == "male" ? MaleCharacterObject : FemaleCharacterObject)?.SetActive(true);

        foreach (var vital in PlayerFunctions.VitalVariables)
            if (GameMemory.GetInt(Game, vital) <= 0) GameMemory.Set(Game, vital, 100);

        // Absolute times: a scene that starts later than these has the ticks due at once.
        nextHungerTick = 10f;
        nextThirstTick = 5f;
        nextCheckColdTime = 10f;
        nextHealthDeductTick = 5f;
        if (IsInDryArea) HungerDeductPerTick *= 2;
        isResistantToRadiationTime = GameMemory.GetFloat(Game, SaveKeys.CurrentRadResistTimeEnd);

        int scene = SceneManager.GetActiveScene().BuildIndex;
        if (scene == BuildList.CaveWorldIndex)
        {
            IsInRadatedArea = true;
            IsInColdArea = true;
            nextRadationTick = Now + StatActiveSecsPerTick;
            nextTemperatureTick = Now + StatActiveSecsPerTick;
        }
        else if (scene == BuildList.VolcanicIndex)
        {
            nextTemperatureTick = Now + StatActiveSecsPerTick;
        }
        IHud.Current?.UpdatePlayerProgressBars();
        IHud.Current?.UpdatePlayerLevelProgressBars();
    }

    protected override void Update()
    {
        if (SceneManager.GetActiveScene().Name == BuildList.LobbyMP) return;
        if (lookForVehicleToEnter) BoardSavedBoat();
        if (!playerTransform.IsAlive()) playerTransform = PlayerObjects.FindFigure()?.Transform;
    }

    /// <summary>Boards the boat the player rowed into this scene, with the speed it had, once.</summary>
    void BoardSavedBoat()
    {
        int id = GameMemory.GetInt(Game, SaveKeys.IsInBoat);
        boats = GameObject.FindGameObjectsWithTag(Tags.Vehicle);
        foreach (var boat in boats)
        {
            if (boat.GetComponent<DeploySaving>()?.myID != id) continue;
            boat.GetComponent<BoatControllerInteract>()?.TryGetInBoat();
            var body = boat.GetComponent<Rigidbody>();
            if (body != null)
                body.Velocity = new(GameMemory.GetFloat(Game, SaveKeys.VehicleVelocity.X), GameMemory.GetFloat(Game, SaveKeys.VehicleVelocity.Y),
                    GameMemory.GetFloat(Game, SaveKeys.VehicleVelocity.Z));
            break;
        }
        GameMemory.Set(Game, SaveKeys.IsInBoat, -1);
        lookForVehicleToEnter = false;
    }

    protected override void FixedUpdate()
    {
        RadiationResistCountdown();
        if (GameMemory.GetString(Game, SaveKeys.CurrentMode) != "creative")
        {
            CheckCold();
            HungerTick();
            ThirstTick();
            TemperatureTick();
            StaminaTicks();
            RadiationTick();
            HealthTick();
            IHud.Current?.UpdatePlayerProgressBars();
        }
        if (playerTransform.IsAlive() && Now > nextUpdatePlayerPosTime) SavePlayerPos();
    }

    void RadiationResistCountdown()
    {
        if (isResistantToRadiationTime > Now)
        {
            RadiationActiveObject?.SetActive(true);
            radResistActive = true;
            SetResistText((int)(isResistantToRadiationTime - Now) + " seconds");
        }
        else if (radResistActive)
        {
            SetResistText("0 seconds");
            RadiationActiveObject?.SetActive(false);
            radResistActive = false;
            isResistantToRadiationTime = 0f;
        }
    }

    void SetResistText(string text)
    {
        if (RadResistText.IsAlive()) HudText.SetText(RadResistText!, text);
    }

    /// <summary>Night brings the cold; a fire or forge close by, or daytime, ends it at the next check.</summary>
    void CheckCold()
    {
        if (Now <= nextCheckColdTime) return;
        float? hour = GameObject.Find(ObjectNames.SkyDome)?.GetComponent<DayNightSky>()?.Hour;
        if (IsInColdArea)
        {
            nextCheckColdTime = Now + ColdCheckSecs;
            if (IsNearWarmth() || hour is > 7f and < 19f) IsInColdArea = false;
            else nextTemperatureTick = Now + StatActiveSecsPerTick;
        }
        else if (hour is <= 7f or >= 19f)
        {
            IsInColdArea = true;
            nextTemperatureTick = Now + StatActiveSecsPerTick;
        }
    }

    bool IsNearWarmth()
    {
        if (!playerTransform.IsAlive()) return false;
        var at = playerTransform!.Position;
        foreach (var tag in new[] { Tags.Fire, Tags.Forge })
            foreach (var source in GameObject.FindGameObjectsWithTag(tag))
                if (System.Numerics.Vector3.Distance(source.Transform.Position, at) < WarmthDistance) return true;
        return false;
    }

    /// <summary>
    /// Whether a due tick under a resist applies: due ticks alternate, one applied (marked) and the next
    /// skipped (unmarked). Without the resist every tick applies.
    /// </summary>
    static bool AppliesUnderResist(float resistEnd, ref bool mark)
    {
        if (resistEnd <= Now) return true;
        mark = !mark;
        return mark;
    }

    void HungerTick()
    {
        if (Now <= nextHungerTick) return;
        nextHungerTick = Now + StatSecsPerTick;
        if (AppliesUnderResist(isResistantToHungerTime, ref hungerResistTick)) PlayerFunctions.AddPlayerHunger(HungerDeductPerTick);
    }

    void ThirstTick()
    {
        if (Now <= nextThirstTick) return;
        nextThirstTick = Now + 2 * StatSecsPerTick;
        if (AppliesUnderResist(isResistantToThirstTime, ref thirstResistTick)) PlayerFunctions.AddPlayerThirst(ThirstDeductPerTick);
    }

    void TemperatureTick()
    {
        if (Now <= nextTemperatureTick) return;
        if (IsInColdArea)
        {
            if (AppliesUnderResist(isResistantToTemperatureTime, ref temperatureResistTick) && Chance(TempBonus))
                PlayerFunctions.AddPlayerTemperature(-1, false);
        }
        else
        {
            PlayerFunctions.AddPlayerTemperature(PlayerFunctions.GetPlayerTemperature() <= 100 ? 5 : -5, false);
        }
        nextTemperatureTick = Now + StatActiveSecsPerTick;
    }

    void StaminaTicks()
    {
        if (Now > nextDeductStaminaTime)
        {
            if (isRunning)
            {
                if (Chance(StaminaBonus)) PlayerFunctions.AddPlayerStamina(-2);
                nextDeductStaminaTime = Now + 1f;
                nextAddStaminaTime = Now + StaminaRegainSecs;
            }
            else
            {
                nextDeductStaminaTime = 0f;
            }
        }
        if (Now > nextAddStaminaTime && !isRunning)
        {
            int regain = PlayerLevelFunctions.GetPlayerLevel("Stamina") / 2 + 5;
            if (isRestingStill) regain *= 2;
            if (Chance(StaminaBonus)) PlayerFunctions.AddPlayerStamina(regain);
            nextAddStaminaTime = Now + StaminaRegainSecs;
        }
    }

    void RadiationTick()
    {
        if (Now <= nextRadationTick) return;
        if (IsInRadatedArea)
        {
            if (AppliesUnderResist(isResistantToRadiationTime, ref radiationResistTick) && Chance(RadiationBonus))
                PlayerFunctions.AddPlayerRadiation(-2);
        }
        else
        {
            PlayerFunctions.AddPlayerRadiation(5);
        }
        // Only a clean player outside the radiation rests the tick: inside, a skipped or lucky tick at full
        // radiation would otherwise leave the area harmless for the rest of the visit.
        bool clean = PlayerFunctions.GetPlayerRadiation() >= 99 && !IsInRadatedArea;
        nextRadationTick = clean ? RestingTickTime : Now + StatActiveSecsPerTick;
    }

    void HealthTick()
    {
        if (Now <= nextHealthDeductTick) return;
        nextHealthDeductTick = Now + HealthTickSecs;
        int temperature = PlayerFunctions.GetPlayerTemperature();
        bool atLimit = PlayerFunctions.GetPlayerHunger() <= 0 || PlayerFunctions.GetPlayerThirst() <= 0
            || PlayerFunctions.GetPlayerRadiation() <= 0 || temperature <= 0 || temperature >= 200;
        PlayerFunctions.AddPlayerHealth(atLimit ? StatDeductPerTick : PlayerLevelFunctions.GetPlayerLevel("Health") / 3 + 1);
    }

    /// <summary>The worn-bonus rule: a draw from 0 to 99 must beat the bonus (0 gives 99 in 100, 99 or more never, below 0 always).</summary>
    public static bool Chance(int bonus) => RandomSource.Shared.Range(0, 100) > bonus;

    /// <summary>
    /// Saves the player's scene and place and flushes the cache, at once: the exit paths call this (the exit
    /// confirmation, quitting). The 30 s autosave runs through the same save.
    /// </summary>
    public void CheckUpdatePlayerPos() => SavePlayerPos();

    void SavePlayerPos()
    {
        // Death cleared the saved places; saving the corpse's place would undo that.
        if (PlayerFunctions.IsPlayerDead()) return;
        var body = playerTransform.IsAlive() ? playerTransform : PlayerObjects.FindFigure()?.Transform;
        if (body == null) return;
        nextUpdatePlayerPosTime = Now + secsPerUpdatePlayerPos;
        var at = body.Position;
        GameMemory.Set(Game, SaveKeys.CurrentLoadingLevel, SceneManager.GetActiveScene().Name);
        GameMemory.Set(Game, SaveKeys.LastPlayerPos.X, at.X);
        GameMemory.Set(Game, SaveKeys.LastPlayerPos.Y, at.Y);
        GameMemory.Set(Game, SaveKeys.LastPlayerPos.Z, at.Z);
        // The rowed boat's record moves with the player's place, so a restart finds the two together.
        if (IsBoating) GameObject.Find(BoatControllerInteract.ActiveName)?.GetComponent<DeploySaving>()?.ResaveDeploy("");
        GameMemory.SyncStorage();
    }

    protected override void OnApplicationQuit() => SavePlayerPos();

    public void SetRadationStatus(bool v)
    {
        IsInRadatedArea = v;
        if (v) nextRadationTick = Now + StatActiveSecsPerTick;
    }

    public void SetTemperatureColdStatus(bool v)
    {
        IsInColdArea = v;
        if (v) nextTemperatureTick = Now + StatActiveSecsPerTick;
    }

    public void SetTemperatureHotStatus(bool v)
    {
        if (v) nextTemperatureTick = Now + StatActiveSecsPerTick;
    }

    public void SetDeductingStam(bool v)
    {
        isRunning = v;
        if (v)
        {
            nextDeductStaminaTime = Now + 1f;
        }
        else
        {
            nextAddStaminaTime = Now + StaminaRegainSecs;
            nextDeductStaminaTime = 0f;
        }
    }

    public void SetRestingStatus(bool v)
    {
        isRestingStill = v;
        if (v) nextAddStaminaTime = Now + StaminaRegainSecs;
    }

    public void StartRadResistance(float end)
    {
        RadiationActiveObject?.SetActive(true);
        isResistantToRadiationTime = end;
        GameMemory.Set(Game, SaveKeys.CurrentRadResistTimeEnd, end);
        radResistActive = true;
    }

    bool IPlayerState.IsBoating => IsBoating;

    void IPlayerState.SetWornBonuses(int armor, int temperature, int stamina, int radiation)
    {
        ArmorBonus = armor;
        TempBonus = temperature;
        StaminaBonus = stamina;
        RadiationBonus = radiation;
    }
}
