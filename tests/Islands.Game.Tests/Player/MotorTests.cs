/*
 * Drives the player's body, and in one test a creature, through a simulated world to pin down
 * walking, swimming, jumping, falling, ladders, stamina and heading. Each test builds its own
 * MotorScene, in most cases lets the body settle, then holds keys or calls the motor directly,
 * steps the host and reads back position, animator flags or health. Run advances by seconds,
 * RunFrame by a single frame, and RunUntil stops at a condition or a limit. Positions are those of
 * the body's origin, not its soles, so a standing body is compared with StandingHeight.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Tests.Player;

public class MotorTests
{
    const float WaterLevel = CharController.WaterLevel;

    /// <summary>
    /// The stick's axes compete by size, not sign: (-0.3, -0.9) moves straight back and (-0.6, 0.2)
    /// straight left, with nothing left over on the weaker axis. At (0.7, 0.7) neither is larger,
    /// and the forward one wins.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.7f, 0f, 1f)]
    [InlineData(0.8f, 0.5f, 1f, 0f)]
    [InlineData(-0.3f, -0.9f, 0f, -1f)]
    [InlineData(-0.6f, 0.2f, -1f, 0f)]
    public void OnlyTheLargerAxisMovesTheBodyAndATieKeepsTheForwardOne(float h, float v, float sideways, float forward)
    {
        using var s = new MotorScene(device: DeviceType.Handheld, more: MotorScene.AddSticks);
        s.Settle();
        var before = s.Position;
        s.PushStick(h, v);
        s.Run(0.5f);
        var moved = s.Position - before;
        // Rounding to hundredths first makes a drift below 0.005 count as no movement; Sign alone
        // would report it as a direction.
        Assert.Equal(sideways, Math.Sign(MathF.Round(moved.X, 2)));
        Assert.Equal(forward, Math.Sign(MathF.Round(moved.Z, 2)));
    }

    [Theory]
    [InlineData(KeyCode.S)]
    [InlineData(KeyCode.A)]
    public void ASwimmerGoesNeitherBackwardsNorSideways(KeyCode key)
    {
        using var s = new MotorScene();
        s.Settle();
        s.Motor.StartSwim();
        var before = s.Position;
        s.Host.Input.Hold(key);
        s.Run(1f);
        Assert.Equal(before.X, s.Position.X, 0.01f);
        Assert.Equal(before.Z, s.Position.Z, 0.01f);
    }

    /// <summary>
    /// Half the walking pace is 3 because the body's own walking speed is 6, the value the speed
    /// brew test expects back. With stamina left the swimmer goes at 8, the running speed.
    /// </summary>
    [Theory]
    [InlineData(100, 8f, 1f)]
    [InlineData(0, 3f, 0.25f)]
    public void ASwimmerOutOfStaminaSwimsAtHalfTheWalkingPace(int stamina, float speed, float speedParameter)
    {
        using var s = new MotorScene();
        s.Settle();
        PlayerFunctions.SetPlayerStamina(stamina);
        s.Motor.StartSwim();
        s.Host.Input.Hold(KeyCode.W);
        // The first second lets the pace become steady, so the speed is taken only from the half
        // second after it.
        s.Run(1f);
        float z = s.Position.Z;
        s.Run(0.5f);
        Assert.Equal(speed, (s.Position.Z - z) / 0.5f, 0.2f);
        Assert.Equal(speedParameter, s.Animator.GetFloat("Speed"), 0.01f);
        Assert.True(s.Animator.GetBool("Swimming"));
    }

    [Fact]
    public void TheBodyHoldsStillWhileDiggingOrFishingUntilTheFlagClears()
    {
        using var s = new MotorScene();
        s.Settle();
        var before = s.Position;
        s.Motor.dontMoveAttacking = true;
        s.Host.Input.Hold(KeyCode.W);
        s.Run(1f);
        // The whole vector is compared without tolerance, so the flag must suppress even the
        // smallest step. W stays held when the flag clears, and that same press then moves the
        // body.
        Assert.Equal(before, s.Position);
        s.Motor.dontMoveAttacking = false;
        s.Run(0.5f);
        Assert.True(s.Position.Z > before.Z + 1f);
    }

    // The detection height lies one frame's sag below the start, far less than the tenth that separates the rows.
    [Theory]
    [InlineData(6.9f, 0)]
    [InlineData(7.9f, 21)]
    [InlineData(10.5f, 30)]
    [InlineData(20.2f, 60)]
    public void ALandingCostsThreeHealthPerWholeUnitDroppedWhenTheDropIsOverSeven(float drop, int damage)
    {
        using var s = new MotorScene();
        s.Settle();
        // The lift starts from the settled height, so the drop is exactly the row's number. Only
        // whole units count: 7.9 gives 7 × 3 = 21 and 10.5 gives 10 × 3 = 30, while 6.9 stays
        // under the limit and costs nothing.
        s.Body.Transform.Position = s.Position + new Vector3(0, drop, 0);
        s.Run(0.1f);
        Assert.True(s.Motor.isFalling);
        Assert.True(s.Animator.GetBool("Falling"));
        // At a gravity of 20 a free drop of 20.2 lasts about 1.4 seconds, so four seconds cover
        // the highest row and its landing.
        s.Settle(4f);
        Assert.Equal(s.StandingHeight, s.Position.Y, 0.02f);
        Assert.Equal(100 - damage, MotorScene.Health);
        Assert.False(s.Animator.GetBool("Falling"));
    }

    // Outside the cave the sea's surface is a floor: a fall into it lands there, and is measured to it.
    [Theory]
    [InlineData("MainWorld", true, 30)]
    [InlineData("CaveWorld", false, 72)]
    public void NoBodyGoesBelowTheSeaSurfaceOutsideTheCave(string scene, bool floats, int damage)
    {
        // The start is 10.5 above the sea and the real floor is far below it. Stopped at the
        // surface, the fall counts 10 whole units and costs 30; in the cave it goes on to the
        // floor, and 72 means 24 units.
        using var s = new MotorScene(floorTop: 240f, sceneName: scene, start: new Vector3(0, WaterLevel + 10.5f, 0));
        s.Settle(5f);
        // The sea holds the body's origin exactly at WaterLevel, without the offset a standing
        // body has over a floor, hence the comparison without tolerance.
        if (floats) Assert.Equal(WaterLevel, s.Position.Y);
        else Assert.Equal(s.StandingHeight, s.Position.Y, 0.02f);
        Assert.Equal(100 - damage, MotorScene.Health);
        s.Host.Input.Hold(KeyCode.W);
        s.Run(1f);
        Assert.True(floats ? s.Position.Y == WaterLevel : s.Position.Y < WaterLevel);
    }

    // Measured from the soles: a jump's 1.6 is no fall, a step off a ledge of 2.5 is one.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(2.5f, true)]
    public void AFallIsGroundMoreThanThreeBelowAPointOneAboveTheFeet(float ledge, bool falls)
    {
        using var s = new MotorScene();
        s.Settle();
        // From the point one unit above the feet, the jump's top is 2.6 over the ground, within
        // the limit of 3, and the ledge is 3.5 over it, beyond the limit.
        if (ledge > 0) s.Body.Transform.Position = s.Position + new Vector3(0, ledge, 0);
        else s.Motor.DoJump();
        bool fell = false;
        for (int i = 0; i < 60; i++)
        {
            s.Host.RunFrame();
            // The flags are gathered after every frame because a short fall is over, and its flags
            // cleared, before the loop ends.
            fell |= s.Motor.isFalling || s.Animator.GetBool("Falling");
        }
        Assert.Equal(falls, fell);
        Assert.False(s.Motor.isJumping);
    }

    [Fact]
    public void AJumpRisesOnceAndAnotherRequestWithinASecondIsIgnored()
    {
        using var s = new MotorScene();
        s.Settle();
        float rest = s.Position.Y, top = rest;
        s.Motor.DoJump();
        // The second request comes before any frame has run. Had it added to the first, the top
        // would exceed 1.6.
        s.Motor.DoJump();
        for (int i = 0; i < 45; i++)
        {
            s.Host.RunFrame();
            top = MathF.Max(top, s.Position.Y);
        }
        // Up at 8 against a gravity of 20: 1.6 units.
        Assert.Equal(1.6f, top - rest, 0.1f);
        Assert.False(s.Motor.isJumping);
        Assert.Equal(rest, s.Position.Y, 0.02f);
        Assert.Equal(100, MotorScene.Health);

        s.Motor.DoJump();
        // The flag is read before a frame runs, so it shows whether the request itself was
        // accepted. The body is already back on the ground here, so it is the one-second wait that
        // refuses it.
        Assert.False(s.Motor.startJumping);
        s.Run(0.2f);
        Assert.Equal(rest, s.Position.Y, 0.02f);

        // By now the second since the first jump is over. The request refused 0.2 seconds ago did
        // not start the wait anew, or this one would fail too.
        s.Motor.DoJump();
        Assert.True(s.Motor.startJumping);
        s.Run(0.2f);
        // After 0.2 seconds the rise is about 8 × 0.2 − 10 × 0.2² = 1.2, so one unit is a
        // threshold the jump has just passed.
        Assert.True(s.Position.Y > rest + 1f);
    }

    [Fact]
    public void NoJumpIsTakenWhileSwimmingOrClimbing()
    {
        using var s = new MotorScene();
        s.Settle();
        s.Motor.StartSwim();
        s.Motor.DoJump();
        s.Motor.StopSwim();
        s.Motor.StartClimbingLadder();
        s.Motor.DoJump();
        // No frame runs between the calls, so none can use up an accepted request before this
        // single check reads the flag.
        Assert.False(s.Motor.startJumping);
    }

    /// <summary>A ledge 5 units high whose face is at z = 0.12, and a ladder up it with its foot at the origin of the floor.</summary>
    static void LedgeWithLadder(float floorTop)
    {
        // The box is placed by its centre: 2.62 less half the depth of 5 puts the face at 0.12,
        // and 2.5 plus half the height puts the top at 5.
        MotorScene.Box("Ledge", new Vector3(0, floorTop + 2.5f, 2.62f), new Vector3(6, 5, 5));
        Ladders.Build(5f).Transform.Position = new Vector3(0, floorTop, 0);
    }

    [Fact]
    public void ALadderTakesTheBodyUpAndOverOntoTheLedge()
    {
        const float floor = 300f;
        using var s = new MotorScene(floorTop: floor, start: new Vector3(0, floor + 1f, -3f), more: () => LedgeWithLadder(floor));
        s.Settle();
        s.Host.Input.Hold(KeyCode.W);
        s.Host.RunUntil(() => s.Motor.IsClimbingLadder, 100);
        Assert.True(s.Animator.GetBool("ClimbingLadder"));
        s.Run(1f);
        Assert.True(s.Position.Y > floor + 3f, $"climbing: {s.Position}");
        // Both conditions are needed, since a body that has left the ladder can still be in the
        // air above the ledge.
        Assert.True(s.Host.RunUntil(() => !s.Motor.IsClimbingLadder && s.Motor.IsGrounded, 150), $"stepped off: {s.Position}");
        s.Host.Input.Release(KeyCode.W);
        s.Run(0.5f);
        Assert.Equal(floor + 5f + PlayerBody.FeetBelowOrigin, s.Position.Y, 0.1f);
        Assert.True(s.Position.Z > 0.5f, $"on the ledge: {s.Position}");
        Assert.Equal(100, MotorScene.Health);
    }

    [Fact]
    public void OnALadderTheBodyHangsStillAndMovingDownOntoTheGroundEndsTheClimb()
    {
        const float floor = 300f;
        // The body starts 3.5 above the floor and close to the ladder, so it is caught there
        // without a key being pressed.
        using var s = new MotorScene(floorTop: floor, start: new Vector3(0, floor + 3.5f, -0.7f), more: () => LedgeWithLadder(floor));
        s.Run(0.5f);
        Assert.True(s.Motor.IsClimbingLadder);
        float hanging = s.Position.Y;
        s.Run(0.5f);
        Assert.Equal(hanging, s.Position.Y, 0.001f);

        s.Host.Input.Hold(KeyCode.S);
        s.Host.RunUntil(() => !s.Motor.IsClimbingLadder, 150);
        Assert.False(s.Motor.IsClimbingLadder);
        Assert.Equal(s.StandingHeight, s.Position.Y, 0.05f);
        // The climbing pose lasts until the body leaves the ladder's trigger.
        Assert.True(s.Animator.GetBool("ClimbingLadder"));
        // S is still held, so the body backs away from the ladder during this time.
        s.Run(0.6f);
        Assert.False(s.Animator.GetBool("ClimbingLadder"));
    }

    [Fact]
    public void MovingAboutEarnsStaminaExperienceEveryThreeSeconds()
    {
        using var s = new MotorScene();
        s.Settle();
        int before = PlayerLevelFunctions.GetPlayerExperience("Stamina");
        s.Host.Input.Hold(KeyCode.D);
        s.Run(1f);
        Assert.True(s.Motor.isResting, "only forward movement ends resting");
        s.Host.Input.Release(KeyCode.D);
        s.Host.Input.Hold(KeyCode.W);
        s.Run(7f);
        // Seven seconds of walking pass two three-second marks, so a gain of 4 means 2 points at
        // each. The second spent on D adds nothing, although the count was taken before it.
        Assert.Equal(before + 4, PlayerLevelFunctions.GetPlayerExperience("Stamina"));
        s.Host.Input.Release(KeyCode.W);
        s.Run(1f);
        Assert.True(s.Motor.isResting);
        Assert.Equal(0f, s.Motor.timeStartedMoving);
    }

    // Mended: the brew's end used to leave fixed speeds of 1 and 6, slower than before the brew, for good.
    [Fact]
    public void WhenTheSpeedBrewWearsOffTheBodyGetsItsOwnSpeedsBack()
    {
        using var s = new MotorScene();
        s.Settle();
        s.Motor.WalkForwardSpeed = 6f;
        s.Motor.RunForwardSpeed = 9f;
        s.Motor.TimeToFinishFastMovement = Time.AppTime + 0.5f;
        // 0.4 seconds stop short of the brew's end at 0.5 and the next 0.2 pass it. The walking
        // speed is 6 before and after, so the change shows in the running speed, from 9 to 8.
        s.Run(0.4f);
        Assert.Equal(9f, s.Motor.RunForwardSpeed);
        s.Run(0.2f);
        Assert.Equal(0f, s.Motor.TimeToFinishFastMovement);
        Assert.Equal(6f, s.Motor.WalkForwardSpeed);
        Assert.Equal(8f, s.Motor.RunForwardSpeed);
    }

    [Fact]
    public void ACreatureWalksByItsOverrideOffAnEdgeAtRunSpeedWithoutFallingDamageAndIsNotCollidedWith()
    {
        const float floor = 300f;
        CharController creature = null!;
        using var s = new MotorScene(floorTop: floor, more: () =>
        {
            // The rock's top is 8 above the floor and its edge at z = 2. The wolf starts at z =
            // 0.5 and covers 4 units in the half second measured, so it leaves the edge within
            // that time.
            MotorScene.Box("Rock", new Vector3(20, floor + 4, 0), new Vector3(4, 8, 4));
            var wolf = new GameObject("Wolf");
            wolf.Transform.Position = new Vector3(20, floor + 9.2f, 0.5f);
            wolf.AddComponent<CharacterController>();
            creature = wolf.AddComponent<CharController>();
        });
        creature.overrideVert = 1f;
        float z = creature.Transform.Position.Z;
        s.Run(0.5f);
        Assert.Equal(8f, (creature.Transform.Position.Z - z) / 0.5f, 0.3f);
        s.Run(1.5f);
        Assert.True(creature.IsGrounded);
        Assert.Equal(floor + 1f + 0.08f, creature.Transform.Position.Y, 0.05f);
        Assert.False(creature.isFalling);
        // Health belongs to the player, and a drop of 8 would cost 24. The creature runs the same
        // controller class, so this shows that its landing is not charged to the player.
        Assert.Equal(100, MotorScene.Health);
        Assert.False(creature.GetComponent<CharacterController>()!.DetectCollisions);
        Assert.Equal(Quaternion.Identity, creature.Transform.Rotation);
    }

    [Fact]
    public void ThePlayersBodyTurnsToTheCamerasHeadingAndKeepsItsOwnTilt()
    {
        using var s = new MotorScene();
        // The camera is both pitched and turned, so copying its whole rotation would fail the
        // check on X.
        s.CameraObject.Transform.EulerAngles = new Vector3(30, 135, 0);
        s.Host.RunFrame();
        var e = s.Body.Transform.EulerAngles;
        Assert.Equal(135f, e.Y, 0.01f);
        Assert.Equal(0f, e.X, 0.01f);
    }
}
