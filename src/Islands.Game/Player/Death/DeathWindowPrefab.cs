using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// The "Death" window. When it is made the player stops (input paused, motor and faced target off), the saved
/// places that arrival would use are cleared, the scene to come back to is chosen and all of it is flushed, and
/// the vitals stop. After 3 s the HUD goes, the vitals (all but stamina) are refilled and flushed, and the way
/// back is shown.
/// </summary>
public sealed class DeathWindowPrefab : Behaviour
{
    /// <summary>The positions cleared so that arrival falls through to the bed, the respawn override or a spawn point.</summary>
    static readonly Vector3Key[] ClearedPositions = [SaveKeys.PlayerReturnBkPos, SaveKeys.LastPlayerPos];

    public GameObject? RespawnText;
    public float timeToWaitBeforeFade = 3f;
    public float timeToFade;
    public bool faded;

    static string Game => CurrentGame.Id;

    protected override void Awake()
    {
        if (GameController.instance.IsAlive())
        {
            GameController.instance!.pausedInput = true;
            GameController.instance.PlayerDead = true;
        }
        PlayerObjects.FindFigure()?.GetComponent<PlayerDeath>()?.DoDeath();
        RespawnText?.SetActive(false);
        timeToFade = Time.AppTime + timeToWaitBeforeFade;
        foreach (var key in ClearedPositions)
            foreach (var axis in key.Axes) GameMemory.Set(Game, axis, 0f);
        GameMemory.Set(Game, SaveKeys.IsInBoat, -1);
        if (!CheckIfSpawnLocationOverrided()) GameMemory.Set(Game, SaveKeys.CurrentLoadingLevel, BuildList.MainWorld);
        GameMemory.SyncStorage();
        GameObject.Find(PlayerObjects.PlayerManagerName)?.SetActive(false);
    }

    protected override void Start() => timeToFade = Time.AppTime + timeToWaitBeforeFade;

    /// <summary>True while the memory brew's respawn place is on.</summary>
    public bool CheckIfSpawnLocationOverrided() => GameMemory.GetInt(Game, SaveKeys.OverrideSpawnLocation) == 1;

    protected override void Update()
    {
        if (faded || Time.AppTime <= timeToFade) return;
        faded = true;
        GameObject.Find(IHud.RootName)?.SetActive(false);
        PlayerFunctions.AddPlayerHealth(100);
        PlayerFunctions.AddPlayerHunger(100);
        PlayerFunctions.AddPlayerThirst(100);
        PlayerFunctions.AddPlayerTemperature(100, false);
        PlayerFunctions.AddPlayerRadiation(100);
        IHud.Current?.UpdatePlayerProgressBars();
        GameMemory.SyncStorage();
        RespawnText?.SetActive(true);
    }
}
