using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using PlayerComponent = Islands.Game.Player.Player;

namespace Islands.Game.Tests.Player;

/// <summary>
/// A game scene for the player's tests, on the current game "G": the message log, the window manager, the
/// game-scene controller, "_PlayerManager" with the vitals and a body tagged "Player" with the engine's mover;
/// with <c>hud</c> the whole HUD (which brings the message log) in place of the bare log, with <c>motor</c> the
/// body's walking motor.
/// The clock steps one physics step per frame, so tick times read straight off the timeline.
/// </summary>
sealed class PlayerScene : IDisposable
{
    public const string Game = "G";

    public HeadlessHost Host { get; }
    public MemoryKeyValueStore Store { get; }
    public PlayerComponent Player { get; private set; } = null!;
    public GameObject Body { get; private set; } = null!;

    /// <summary>
    /// Builds the scene. <paramref name="vitals"/> are stored before it starts (default: all 50, temperature 100);
    /// <paramref name="more"/> adds objects inside the scene's build; <paramref name="setUp"/> sets fields of the
    /// player before it wakes.
    /// </summary>
    public PlayerScene(Dictionary<IntKey, int>? vitals = null, Action? more = null, Action<PlayerComponent>? setUp = null,
        int sceneIndex = 2, string sceneName = "Test", string mode = "survival", DeviceType device = DeviceType.Desktop, bool hud = false, bool motor = false)
    {
        Store = GameTestHost.StoreInGame(Game);
        Store.Set(SaveKeys.CurrentGender, "male", Game);
        Store.Set(SaveKeys.CurrentMode, mode, Game);
        foreach (var variable in PlayerFunctions.VitalVariables)
            Store.SetInt(variable.In(Game), variable == SaveKeys.PlayerTemperatureAmount ? 100 : 50);
        foreach (var (variable, value) in vitals ?? new()) Store.SetInt(variable.In(Game), value);
        foreach (var skill in SkillNames.All) Store.Set(SaveKeys.SkillLevel(skill), 1, Game);

        Host = GameTestHost.Create(Store, device, frameStep: 0.02);
        Islands.Game.Art.ArtCache.Register();
        HudTemplates.Register();
        UiTemplates.Register();
        PlayerObjects.Register();
        Host.Scene(() =>
        {
            CurrentGame.Create();
            if (hud) HudBuilder.BuildGameHud();
            else new GameObject("ChatPanel").AddComponent<ChatPanelPrefab>();
            MenuObjects.BuildManager(gameScene: true);
            new GameObject("_GameController").AddComponent<GameController>();
            Body = new GameObject("PlayerBody") { Tag = Tags.Player };
            Body.Transform.Position = new Vector3(10, 2, 20);
            Body.AddComponent<CharacterController>();
            Body.AddComponent<Animator>();
            Body.AddComponent<PlayerFire>();
            Body.AddComponent<PlayerDeath>();
            if (motor) Body.AddComponent<CharController>().IsPlayerInput = true;
            new GameObject("PlayerHitCollider");
            new GameObject("WeaponHolder", Body.Transform);
            Player = new GameObject("_PlayerManager").AddComponent<PlayerComponent>();
            setUp?.Invoke(Player);
            more?.Invoke();
        }, sceneName, sceneIndex);
    }

    public static int Vital(IntKey variable) => GameMemory.GetInt(Game, variable);

    public int Stored(IntKey variable) => Store.GetInt(variable.In(Game), -999);

    public float StoredFloat(FloatKey variable) => Store.GetFloat(variable.In(Game), -999f);

    public string StoredString(TextKey variable) => Store.GetString(variable.In(Game), "?");

    /// <summary>Runs frames until the clock reads at least <paramref name="time"/> seconds.</summary>
    public void RunUntil(double time)
    {
        while (Time.AppTimeDouble < time - 1e-9) Host.RunFrame();
    }

    /// <summary>The message log's lines, oldest first.</summary>
    public static List<string> ChatLines() =>
        GameObject.Find("ChatPanel")!.GetComponentsInChildren<ChatTextLine>()
            .OrderByDescending(l => l.Transform.Position.Y).Select(l => l.GetComponent<UIText>()!.Text).ToList();

    public void Dispose() => Host.Dispose();
}
