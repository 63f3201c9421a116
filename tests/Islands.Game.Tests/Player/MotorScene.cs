using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using PlayerComponent = Islands.Game.Player.Player;

namespace Islands.Game.Tests.Player;

/// <summary>
/// A physics scene for the motor and the cameras on the current game "M": a box floor whose top is at
/// <see cref="FloorTop"/>, the vitals on "_PlayerManager", the game-scene controller, a main camera looking along
/// +z (so the body faces +z) and the real player body from <see cref="PlayerBody.Build"/>. One physics step a frame.
/// Health regeneration is held off, so that health changes only by hits.
/// </summary>
sealed class MotorScene : IDisposable
{
    public const string Game = "M";

    public HeadlessHost Host { get; }
    public GameObject Body { get; private set; } = null!;
    public CharController Motor { get; private set; } = null!;
    public GameObject CameraObject { get; private set; } = null!;
    public readonly float FloorTop;

    public MotorScene(float floorTop = 300f, string sceneName = "Test", DeviceType device = DeviceType.Desktop, string gender = "male", Vector3? start = null, Action? more = null, bool orbitCamera = false,
        double frameStep = Time.FixedDeltaTime)
    {
        FloorTop = floorTop;
        var store = GameTestHost.StoreInGame(Game);
        store.Set(SaveKeys.CurrentGender, gender, Game);
        store.Set(SaveKeys.CurrentMode, "survival", Game);
        foreach (var vital in PlayerFunctions.VitalVariables) store.SetInt(vital.In(Game), 100);
        Host = GameTestHost.Create(store, device, frameStep: frameStep);
        ArtCache.Register();
        Host.Scene(() =>
        {
            CurrentGame.Create();
            new GameObject("ChatPanel").AddComponent<ChatPanelPrefab>();
            new GameObject("_GameController").AddComponent<GameController>();
            new GameObject("_PlayerManager").AddComponent<PlayerComponent>();
            Box("Floor", new Vector3(0, floorTop - 0.5f, 0), new Vector3(200, 1, 200));
            CameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            CameraObject.AddComponent<Camera>();
            CameraObject.Transform.Position = new Vector3(0, floorTop + 3, -10);
            if (orbitCamera) CameraRig.Attach(CameraObject);
            Body = PlayerBody.Build(start ?? new Vector3(0, floorTop + PlayerBody.FeetBelowOrigin + 0.2f, 0));
            Motor = Body.GetComponent<CharController>()!;
            more?.Invoke();
        }, sceneName);
        Host.RunFrame();
        PlayerFunctions.FindPlayer()!.nextHealthDeductTick = float.MaxValue;
    }

    public static BoxCollider Box(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public Vector3 Position => Body.Transform.Position;
    public Animator Animator => Body.GetComponent<Animator>()!;
    public static int Health => PlayerFunctions.GetPlayerHealth();

    /// <summary>Where the body's middle rests on the floor.</summary>
    public float StandingHeight => FloorTop + PlayerBody.FeetBelowOrigin + Body.GetComponent<CharacterController>()!.SkinWidth;

    public void Run(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Time.FixedDeltaTime));

    /// <summary>Runs until the motor stands on the ground (or at the sea's surface), at most <paramref name="seconds"/>.</summary>
    public void Settle(float seconds = 3f)
    {
        Host.RunUntil(() => Motor.IsGrounded && !Motor.isFalling && !Motor.isJumping, (int)(seconds / Time.FixedDeltaTime));
        Host.RunFrame();
    }

    /// <summary>Holds the move stick of the touch controls at (<paramref name="h"/>, <paramref name="v"/>); needs a handheld scene with <see cref="AddSticks"/>.</summary>
    public void PushStick(float h, float v)
    {
        var stick = TouchControls.Current!.MoveStick;
        Host.Input.TouchDown(0, stick.CenterPixels + new Vector2(h, v) * stick.RadiusPixels);
        Host.RunFrame();
    }

    public static void AddSticks() => new GameObject("AndroidController").AddComponent<TouchControls>();

    public void Dispose() => Host.Dispose();
}
