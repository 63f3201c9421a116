using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Scenes;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Playthrough;

/// <summary>
/// The real game from its first scene in a headless host, driven with the mouse and keys as a player drives it,
/// with every error line of the log collected so a journey can assert that none was written.
/// </summary>
public sealed class Playthrough : IDisposable
{
    public HeadlessHost Host { get; }
    public IKeyValueStore Store { get; }
    public List<string> Errors { get; } = new();
    public List<string> Warnings { get; } = new();
    public List<string> Infos { get; } = new();

    public Playthrough(IKeyValueStore? store = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        Log.Written += OnLog;
        Host = GameTestHost.Create(Store);
        // The network is up but the account service answers nothing: the title's probe passes, sign-ins fail.
        ((RecordingWebClient)App.Web).Respond(r => r.Url == App.Config.ProbePage ? (false, "ok") : (true, "no account service here"));
        GameContent.Register();
    }

    void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error) Errors.Add(text);
        if (level == LogLevel.Warning) Warnings.Add(text);
        if (level == LogLevel.Info) Infos.Add(text);
    }

    public ScriptedInput Input => Host.Input;
    public string Scene => SceneManager.GetActiveScene().Name;
    public static MainMenuManager Manager => GameObject.Find("_Manager")!.GetComponent<MainMenuManager>()!;

    public void Boot()
    {
        Host.LoadScene(BuildList.Boot);
        Host.RunUntil(() => Scene == BuildList.Titlescreen, 10);
        Host.RunFrame();
    }

    /// <summary>From the title's menu through the slot window and the new-game panel into "MainWorld"; the new game's id.</summary>
    public string NewGame()
    {
        if (Manager.WindowString == "Updates") Click("Button_Close");
        PlayAsGuest();
        Host.AdvanceSeconds(1.2);
        Click("Button_Start");
        Click("CreateButton");
        Click("StartButton");
        if (!WaitFor(BuildList.MainWorld)) throw new InvalidOperationException($"the new game stayed in {Scene}");
        Host.RunFrames(5);
        return Islands.Game.Saves.CurrentGame.Id;
    }

    /// <summary>Leaves the game through the in-game menu to the title; false when the title did not come.</summary>
    public bool QuitToTitle()
    {
        Tap(KeyCode.Escape);
        Click("ExitButton");
        Click("OverlapConfirmButton");
        return WaitFor(BuildList.Titlescreen);
    }

    /// <summary>From a fresh title into the game of the first slot; false when the game did not start.</summary>
    public bool ContinueFirstSlot()
    {
        Host.AdvanceSeconds(1.2);
        Click("Button_Start");
        Click("PlayBtn 0");
        if (!WaitFor(BuildList.MainWorld, 180)) return false;
        Host.RunFrames(5);
        return true;
    }

    /// <summary>The account panel's guest button, where the title asks; a player who has chosen is not asked.</summary>
    public void PlayAsGuest()
    {
        if (GameObject.Find("GuestButton") != null) Click("GuestButton");
    }

    public static GameObject Body => PlayerObjects.FindFigure() ?? throw new InvalidOperationException("no player body");

    /// <summary>Puts the body at <paramref name="at"/> (its middle) facing <paramref name="towards"/> on the level, as a walk there would leave it.</summary>
    public void Place(Vector3 at, Vector3 towards)
    {
        var body = Body.Transform;
        body.Position = at;
        var flat = towards - at;
        flat.Y = 0;
        float yaw = MathF.Atan2(flat.X, flat.Z) * 180f / MathF.PI;
        body.Rotation = VectorMath.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        // The body turns with the camera, so the look turns it.
        var orbit = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Islands.Game.Player.OrbitCamera>()!;
        orbit.SetValues(orbit.GetPitch(), yaw, orbit.GetDistance());
        Host.RunFrames(3);
    }

    public static GameObject Shown(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"{name} is not on screen");

    public static Vector2 Centre(string name)
    {
        var r = Shown(name).GetComponent<UITexture>()!.GetScreenRect();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>A click on the middle of an on-screen picture, then the button's highlight waited out.</summary>
    public void Click(string name)
    {
        Input.SetMousePosition(Centre(name));
        Input.Click(0);
        Host.RunFrame();
        Host.AdvanceSeconds(0.3);
    }

    /// <summary>A press held for a few frames and let go, for buttons that act on release.</summary>
    public void Press(string name)
    {
        Input.SetMousePosition(Centre(name));
        Input.HoldMouse(0);
        Host.RunFrames(3);
        Input.ReleaseMouse(0);
        Host.RunFrame();
        Host.AdvanceSeconds(0.3);
    }

    public void Tap(KeyCode key)
    {
        Input.Tap(key);
        Host.RunFrames(2);
    }

    public bool WaitFor(string scene, int frames = 60) => Host.RunUntil(() => Scene == scene, frames);

    public void Dispose()
    {
        Host.Dispose();
        Log.Written -= OnLog;
    }
}
