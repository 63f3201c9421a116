using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using Islands.Game.Worlds;
using PlayerComponent = Islands.Game.Player.Player;

namespace Islands.Game.Tests.Worlds;

/// <summary>
/// A game scene for the creatures on the current game "C": the HUD (enemy bar, blood overlay, message log), the
/// window manager, the game-scene controller, the vitals, a box floor whose top is at <see cref="FloorTop"/>, a
/// camera, and the real player body at the origin facing +z. Creatures come from the real templates through a
/// spawner under "_MobSpawners". One physics step a frame unless told otherwise; health regeneration is held off.
/// </summary>
sealed class CreatureScene : IDisposable
{
    public const string Game = "C";
    public const float FloorTop = 300f;

    public HeadlessHost Host { get; }
    public MemoryKeyValueStore Store { get; }
    public GameObject Body { get; private set; } = null!;
    public GameObject Spawners { get; private set; } = null!;
    public List<string> Chat { get; } = new();
    readonly List<string> errors = new();

    public CreatureScene(string sceneName = "Test", Action? more = null, string mode = "survival", double frameStep = Time.FixedDeltaTime)
    {
        Store = new MemoryKeyValueStore();
        Store.Set(SaveKeys.CurrentGameID, Game);
        Store.Set(SaveKeys.CurrentGender, "male", Game);
        Store.Set(SaveKeys.CurrentMode, mode, Game);
        foreach (var vital in PlayerFunctions.VitalVariables) Store.SetInt(vital.In(Game), 100);
        foreach (var skill in SkillNames.All) Store.Set(SaveKeys.SkillLevel(skill), 1, Game);
        Log.Written += OnLog;
        Host = GameTestHost.Create(Store, frameStep: frameStep);
        ArtCache.Register();
        HudTemplates.Register();
        UiTemplates.Register();
        PlayerObjects.Register();
        ItemContent.Register();
        CreatureTemplates.Register();
        BloodBurst.Register();
        Host.Scene(() =>
        {
            CurrentGame.Create();
            HudBuilder.BuildGameHud();
            MenuObjects.BuildManager(gameScene: true);
            new GameObject("_GameController").AddComponent<GameController>();
            new GameObject("_PlayerManager").AddComponent<PlayerComponent>();
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0, FloorTop - 0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, FloorTop + 3, -10);
            Body = PlayerBody.Build(new Vector3(0, FloorTop + PlayerBody.FeetBelowOrigin + 0.1f, 0));
            Spawners = new GameObject(CreatureSpawners.RootName);
            more?.Invoke();
        }, sceneName);
        Host.RunFrame();
        PlayerFunctions.FindPlayer()!.nextHealthDeductTick = float.MaxValue;
    }

    void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error) errors.Add(text);
    }

    public IReadOnlyList<string> Errors => errors;

    /// <summary>A spawner of the kind with its feet at <paramref name="at"/> on the floor (x, z), not spawning by itself.</summary>
    public MobSpawner Spawner(string kind, float x, float z, int number = 1)
    {
        var spawner = CreatureSpawners.Build(Spawners, CreatureKinds.Named(kind), new Vector3(x, FloorTop, z), number);
        spawner.AutoSpawn = false;
        return spawner;
    }

    /// <summary>A creature of the kind at (x, z) facing <paramref name="yaw"/> degrees (0 = +z), made by its spawner.</summary>
    public MobBrain Creature(string kind, float x, float z, float yaw = 180f)
    {
        var mob = Spawner(kind, x, z).ManualSpawnMob()!;
        mob.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Host.RunFrame();
        return mob.GetComponent<MobBrain>()!;
    }

    public static int Health => PlayerFunctions.GetPlayerHealth();

    /// <summary>The message log's lines, oldest first.</summary>
    public static List<string> ChatLines() =>
        GameObject.Find("ChatPanel")!.GetComponentsInChildren<ChatTextLine>().OrderByDescending(l => l.Transform.Position.Y)
            .Select(l => l.GetComponent<UIText>()!.Text).ToList();

    /// <summary>The text of a HUD element, also while it is hidden.</summary>
    public static string TextOf(string name) =>
        (GameObject.Find(name) ?? GameObject.Find("_UI")!.Transform.FindDeep(name)!.GameObject).GetComponent<UIText>()!.Text;

    /// <summary>How many one-shot sounds of the clip are playing.</summary>
    public static int Playing(AudioClip? clip) => Component.FindObjectsOfType<AudioSource>().Count(a => a.Clip == clip && clip != null);

    public static int BloodOverlays => Component.FindObjectsOfType<Transform>().Count(t => t.GameObject.Name == "BloodHitOverlay(Clone)");

    public Vector3 PlayerFeet => Body.Transform.Position - new Vector3(0, PlayerBody.FeetBelowOrigin, 0);

    /// <summary>Holds the player still at (x, z) facing +z.</summary>
    public void PlacePlayer(float x, float z, float yaw = 0f)
    {
        Body.Transform.Position = new Vector3(x, FloorTop + PlayerBody.FeetBelowOrigin + 0.1f, z);
        Body.Transform.EulerAngles = new Vector3(0, yaw, 0);
    }

    /// <summary>Every draw of the creatures answers with <paramref name="draw"/> of (min, max); the global reset puts the seeded draws back.</summary>
    public static void Script(Func<int, int, int> draw) => MobDice.Draw = draw;

    public void Run(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Time.FixedDeltaTime));

    public void Dispose()
    {
        Log.Written -= OnLog;
        Host.Dispose();
    }
}
