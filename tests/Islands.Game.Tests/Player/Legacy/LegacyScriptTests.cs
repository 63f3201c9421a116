/*
 * Runs the older player scripts in a headless scene and checks what they leave on the animator,
 * the transforms and the save store. Two builders set the scenes up: Pair puts the older
 * controller and animator scripts on one body, and Aiming adds a camera, a tagged player and two
 * cave entrances to a chosen scene. Both run frames before they return, so a test starts from
 * scripts that are already going. The tests also reach GameController, thirdPersonAnimator and
 * Camera through their static instances, which belong to the scene built last, so each test builds
 * its own host and disposes it.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Player;

public class LegacyScriptTests
{
    /// <summary>A scene of the older controller pair on one object, and the game-scene controller; one physics step a frame.</summary>
    static (HeadlessHost host, CharacterControllerScript input, Animator anim) Pair(DeviceType device = DeviceType.Desktop, bool scripted = false)
    {
        var host = GameTestHost.Create(GameTestHost.StoreInGame(), device, frameStep: 0.02);
        CharacterControllerScript input = null!;
        Animator anim = null!;
        host.Scene(() =>
        {
            new GameObject("_GameController").AddComponent<GameController>();
            var body = new GameObject("Older body");
            anim = body.AddComponent<Animator>();
            body.AddComponent<thirdPersonAnimator>();
            input = body.AddComponent<CharacterControllerScript>();
            // Scripted: the test sets the direction itself.
            input.dontMoveAttacking = scripted;
        });
        host.RunFrame();
        return (host, input, anim);
    }

    /// <summary>
    /// The squaring applies to the length of the vector, not to its parts: 0.3 forward becomes
    /// 0.09, but (0.8, 0.6) has length 1 and keeps its 0.6 instead of falling to 0.36. The sign
    /// survives, and a length over 1 is cut to 1. The dead zone acts only on the Speed parameter:
    /// 0.09 counts as rest on a handheld but not on a desktop, where 0.0081 does, while
    /// directionVector keeps the small value in both cases.
    /// </summary>
    [Theory]
    [InlineData(DeviceType.Handheld, 0.3f, 0f, 0f, 0.09f)]
    [InlineData(DeviceType.Desktop, 0.3f, 0f, 0.09f, 0.09f)]
    [InlineData(DeviceType.Desktop, 0.09f, 0f, 0f, 0.0081f)]
    [InlineData(DeviceType.Desktop, -1f, 0f, -1f, -1f)]
    [InlineData(DeviceType.Desktop, 2f, 0f, 1f, 1f)]
    [InlineData(DeviceType.Desktop, 0.6f, 0.8f, 0.6f, 0.6f)]
    public void TheInputIsSquaredForASoftStartAndSmallSpeedsFallInTheDevicesDeadZone(DeviceType device, float forward, float sideways, float speed, float z)
    {
        var (host, input, anim) = Pair(device, scripted: true);
        using var _ = host;
        input.directionVector = CharacterControllerScript.Shape(new Vector3(sideways, 0f, forward));
        // Called by hand, with no frame between, so that what the animator holds comes from the
        // vector set just above.
        input.SetAnimatorParameters();
        Assert.Equal(z, input.directionVector.Z, 4);
        Assert.Equal(speed, anim.GetFloat("Speed"), 4);
        // Running tells forward from backward, so the row with -1 expects 0 here although the body
        // moves. At zero speed the value is left unchecked.
        if (speed != 0f) Assert.Equal(speed > 0f ? 1f : 0f, anim.GetFloat("Running"));
    }

    /// <summary>
    /// Playback depends on where the sideways step is heading: 0.8 with a backward part, 1.2 for
    /// pure sideways and 1 with a forward part. Without a sideways part it stays 1, even when
    /// walking backward.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f, 0.8f, 1f)]
    [InlineData(1f, 0f, 1.2f, 1f)]
    [InlineData(-1f, 0f, 1.2f, -1f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0f, -1f, 1f, 0f)]
    public void StrafingSetsThePlaybackSpeedByTheForwardSense(float x, float z, float playback, float strafing)
    {
        var (host, input, anim) = Pair(scripted: true);
        using var _ = host;
        // Set without Shape, so Strafing is expected to be x itself, 1 for (1, -1), and not the
        // 0.707 of a vector cut to length 1.
        input.directionVector = new Vector3(x, 0f, z);
        input.SetAnimatorParameters();
        Assert.Equal(playback, anim.Speed);
        Assert.Equal(strafing, anim.GetFloat("Strafing"));
        Assert.Equal(x != 0f, input.isStrafing);
    }

    [Theory]
    [InlineData(-1f, 1f, thirdPersonAnimator.Direction.LeftForward)]
    [InlineData(0f, 1f, thirdPersonAnimator.Direction.Forward)]
    [InlineData(1f, 1f, thirdPersonAnimator.Direction.RightForward)]
    [InlineData(-1f, -1f, thirdPersonAnimator.Direction.LeftBackward)]
    [InlineData(0f, -1f, thirdPersonAnimator.Direction.Backward)]
    [InlineData(1f, -1f, thirdPersonAnimator.Direction.RightBackward)]
    [InlineData(-1f, 0f, thirdPersonAnimator.Direction.Left)]
    [InlineData(0f, 0f, thirdPersonAnimator.Direction.Stationary)]
    [InlineData(1f, 0f, thirdPersonAnimator.Direction.Right)]
    // A sideways part inside the dead zone still counts.
    [InlineData(0.005f, 1f, thirdPersonAnimator.Direction.RightForward)]
    public void TheDirectionIsSortedByTheSignsOfItsParts(float x, float z, thirdPersonAnimator.Direction expected)
    {
        var (host, input, _) = Pair(scripted: true);
        using var _host = host;
        input.directionVector = CharacterControllerScript.Shape(new Vector3(x, 0f, z));
        input.SetAnimatorParameters();
        // Read through the static instance, which must be the component that Pair put on the body.
        Assert.Equal(expected, thirdPersonAnimator.instance!.moveDirection);
    }

    [Fact]
    public void KeysMoveTheDirectionAndPausedInputGivesNone()
    {
        // Not scripted here: the controller reads the key axes itself in each frame.
        var (host, input, _) = Pair();
        using var _host = host;
        host.Input.Hold(KeyCode.W);
        // 30 frames of 0.02 s are 0.6 s, enough for the key's axis to climb to its full 1.
        host.RunFrames(30);
        Assert.Equal(1f, input.directionVector.Z, 3);
        Assert.Equal(thirdPersonAnimator.Direction.Forward, thirdPersonAnimator.instance!.moveDirection);
        // W is still held, so the zero vector one frame later can only come from the pause.
        GameController.instance!.pausedInput = true;
        host.RunFrame();
        Assert.Equal(Vector3.Zero, input.directionVector);
        Assert.Equal(thirdPersonAnimator.Direction.Stationary, thirdPersonAnimator.instance.moveDirection);
    }

    // Aiming and the cave entrances -----------------------------------------------------------------

    static readonly Vector3 Arrived = new(1, 2, 3), Cave1 = new(10, 20, 30), Cave2 = new(-10, 20, -30);

    /// <summary>
    /// The saved position goes into the store before the scene exists, because the aiming script
    /// acts on it in the first frames. The body starts at Arrived, so a test can tell a body that
    /// was moved to a cave from one left alone.
    /// </summary>
    static (HeadlessHost host, GameObject body) Aiming(string scene, int savePosition)
    {
        var store = GameTestHost.StoreInGame();
        store.Set(SaveKeys.SavePosition, savePosition);
        var host = GameTestHost.Create(store, frameStep: 0.02);
        GameObject body = null!;
        host.Scene(() =>
        {
            new GameObject("_GameController").AddComponent<GameController>();
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            // The pitch of 20 is there to show that the body takes over only the heading of 90 and
            // stays level.
            camera.Transform.EulerAngles = new Vector3(20f, 90f, 0f);
            body = new GameObject("Player") { Tag = Tags.Player };
            body.Transform.Position = Arrived;
            var aiming = body.AddComponent<CharacterAiming>();
            aiming.cave1 = new GameObject("Cave 1").Transform;
            aiming.cave1.Position = Cave1;
            aiming.cave2 = new GameObject("Cave 2").Transform;
            aiming.cave2.Position = Cave2;
        }, scene);
        host.RunFrames(2);
        return (host, body);
    }

    /// <summary>
    /// In the main world 1 leads to the first cave and 2 to the second, and the value is then
    /// cleared to 0. A value that names no entrance, such as 3, moves nothing and stays stored, and
    /// so does a 1 when the scene is another one.
    /// </summary>
    [Theory]
    [InlineData(BuildList.MainWorld, 1, 'c', 0)]
    [InlineData(BuildList.MainWorld, 2, 'C', 0)]
    [InlineData(BuildList.MainWorld, 0, 'a', 0)]
    [InlineData(BuildList.MainWorld, 3, 'a', 3)]
    [InlineData(BuildList.Desert, 1, 'a', 1)]
    public void InTheMainWorldABodyBackFromTheCaveStandsAtItsEntranceOnce(string scene, int saved, char place, int left)
    {
        var (host, body) = Aiming(scene, saved);
        using var _ = host;
        var expected = place switch { 'c' => Cave1, 'C' => Cave2, _ => Arrived };
        Assert.Equal(expected, body.Transform.Position);
        // The fallback of -1 keeps a key that is missing apart from one stored as 0.
        Assert.Equal(left, host.Store.GetInt(SaveKeys.SavePosition.Name, -1));
        // Later frames leave the body where the player takes it.
        body.Transform.Position = Arrived;
        // The saved value is put back so that a script looking at it in every frame would move the
        // body again and fail the test.
        host.Store.Set(SaveKeys.SavePosition, saved);
        host.RunFrames(3);
        Assert.Equal(Arrived, body.Transform.Position);
    }

    [Fact]
    public void TheBodyTurnsTowardTheCamerasHeadingUnlessDead()
    {
        var (host, body) = Aiming(BuildList.Desert, 0);
        using var _ = host;
        host.RunFrames(20);
        Assert.Equal(90f, body.Transform.EulerAngles.Y, 1);
        Assert.Equal(0f, body.Transform.EulerAngles.X, 1);
        // Once the player is dead the camera turns on to 180, and the body must keep its 90 over
        // the same 20 frames that were enough for the first turn.
        GameController.instance!.PlayerDead = true;
        Camera.Main!.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        host.RunFrames(20);
        Assert.Equal(90f, body.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void TheCaveEntranceIsForgottenAtDeathAndWhenASlotsGameStarts()
    {
        // The desert leaves a stored 1 alone, so the 0 below can only come from the death.
        var (host, _) = Aiming(BuildList.Desert, 1);
        using var _host = host;
        PlayerFunctions.PlayerDeath();
        Assert.Equal(0, host.Store.GetInt(SaveKeys.SavePosition.Name, -1));

        // A new value is stored, since the death has already cleared the first and the second
        // check would otherwise pass by itself.
        host.Store.Set(SaveKeys.SavePosition, 2);
        SaveSlots.Fill(0, "Other", 1);
        new GameObject("PlayBtn 0").AddComponent<StartSinglePlayButton>().PlaySelectedCell(0);
        Assert.Equal(0, host.Store.GetInt(SaveKeys.SavePosition.Name, -1));
    }

    // The small scene scripts ---------------------------------------------------------------------

    [Fact]
    public void TheLiftTheBackAndForthMoverAndThePositionCopierMoveTheirObjects()
    {
        using var host = GameTestHost.Create(frameStep: 0.02);
        GameObject lift = null!, mover = null!, follower = null!, leader = null!;
        host.Scene(() =>
        {
            lift = new GameObject("Lift");
            lift.AddComponent<CubeMove>();
            mover = new GameObject("Mover");
            mover.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            mover.AddComponent<Basic_Move>();
            follower = new GameObject("Follower");
            leader = new GameObject("Leader");
            leader.Transform.Position = new Vector3(4, 5, 6);
            // The copier moves gameobj1 to the place of gameobj2, so swapping the pair would drag
            // the leader to the follower.
            var copy = follower.AddComponent<fix>();
            (copy.gameobj1, copy.gameobj2) = (follower, leader);
            new GameObject("Placeholder").AddComponent<playercheck>();
        });
        host.Input.Hold(KeyCode.UpArrow);
        host.AdvanceSeconds(2);
        host.Input.Release(KeyCode.UpArrow);
        // Two seconds up at 5 units a second give 10, and one second down then leaves 5.
        Assert.Equal(10f, lift.Transform.Position.Y, 1);
        host.Input.Hold(KeyCode.DownArrow);
        host.AdvanceSeconds(1);
        Assert.Equal(5f, lift.Transform.Position.Y, 1);

        // 3 s out along its own x (world -z after the quarter turn), then back from 5 s on.
        Assert.Equal(-3f, mover.Transform.Position.Z, 1);
        // Seven seconds have now passed at 1 unit a second: out to -5 by second 5, then 2 back,
        // which gives -3 again. DownArrow is still held, so the lift has to be checked before
        // this.
        host.AdvanceSeconds(4);
        Assert.Equal(-3f, mover.Transform.Position.Z, 1);
        Assert.Equal(leader.Transform.Position, follower.Transform.Position);
    }
}
