/*
 * Moves a CharacterController through small scenes and checks where it ends up and what it
 * reports. Host runs the scene-building lambda, which fills the captured variables, and Walk then
 * moves the mover at a horizontal velocity for a number of seconds while it also falls. Tests that
 * need to see a single move call Move themselves. Expected positions come from the geometry: a
 * surface, less the capsule's radius and its skin width. The last test changes the surroundings of
 * a mover at rest.
 */
using System.Numerics;
using Islands.Engine;
using static Islands.Engine.Tests.Physics.PhysicsScene;

namespace Islands.Engine.Tests.Physics;

public class CharacterControllerTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    [InlineData("terrain")]
    public void GroundedOnTheGroundAndNotInTheAir(string ground)
    {
        CharacterController mover = null!;
        using var host = Host(() => { Ground(ground); mover = Mover("walker", new Vector3(0, 3, 0)); });
        // A tenth of a second is too short to land from a height of 3, but long enough to have
        // begun falling.
        Walk(host, mover, Vector3.Zero, 0.1f);
        Assert.False(mover.IsGrounded);
        Assert.True(mover.Transform.Position.Y < 3);

        Walk(host, mover, Vector3.Zero, 1.5f);
        Assert.True(mover.IsGrounded);
        // The flags are compared as a whole, so a stray side contact on open ground would fail
        // too.
        Assert.Equal(CollisionFlags.Below, mover.CollisionFlags);
        // The capsule rests its skin width above the floor.
        Assert.Equal(mover.SkinWidth, mover.Transform.Position.Y, 0.01f);

        mover.Move(new Vector3(0, 0.5f, 0));
        Assert.False(mover.IsGrounded);
        // Velocity is the distance covered by the last move over the frame time; nothing is
        // overhead, so the full 0.5 counts.
        Assert.Equal(new Vector3(0, 0.5f, 0) / Time.DeltaTime, mover.Velocity);
    }

    /// <summary>
    /// The two heights lie on either side of what the mover can step up.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void WalksUpAStepButNotUpAWall(float stepHeight, bool climbs)
    {
        CharacterController mover = null!;
        using var host = Host(() =>
        {
            Floor();
            // Box takes a centre and a full size: centred at z = 12 and 20 deep, its near face is
            // at z = 2, and half its height up it stands on the floor.
            Box("step", new Vector3(0, stepHeight / 2, 12), new Vector3(4, stepHeight, 20));
            mover = Mover("walker", Vector3.Zero);
        });
        // Unhindered, the walk would cover 6 units, well past the face at z = 2.
        Walk(host, mover, new Vector3(0, 0, 4), 1.5f);
        var p = mover.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 2.5f, $"on the step: {p}");
            Assert.Equal(stepHeight + mover.SkinWidth, p.Y, 0.02f);
            Assert.True(mover.IsGrounded);
        }
        else
        {
            // Stopped by the face at z = 2, a radius and the skin away.
            Assert.Equal(2 - mover.Radius - mover.SkinWidth, p.Z, 0.02f);
            Assert.Equal(mover.SkinWidth, p.Y, 0.02f);
        }
    }

    [Fact]
    public void StopsAtAWallAndSlidesAlongIt()
    {
        CharacterController mover = null!;
        using var host = Host(() =>
        {
            Floor();
            // Centred at x = 2 and 1 wide, the wall has its near face at x = 1.5.
            Box("wall", new Vector3(2, 1.5f, 0), new Vector3(1, 3, 20));
            mover = Mover("walker", Vector3.Zero);
        });
        // Heading into the wall at 45 degrees: x stops at the wall, z keeps going.
        Walk(host, mover, new Vector3(4, 0, 4), 1f);
        var p = mover.Transform.Position;
        Assert.Equal(1.5f - mover.Radius - mover.SkinWidth, p.X, 0.02f);
        // Free movement would reach z = 4, so the wall may cost only a little of the speed along
        // it.
        Assert.True(p.Z > 3.5f, $"slid along the wall: {p}");
        // Both flags must come from the last move: it still presses against the wall while
        // standing on the floor.
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, mover.CollisionFlags);
    }

    [Theory]
    [InlineData(30f, false)]
    [InlineData(60f, true)]
    public void StandsOnASlopeBelowItsLimitAndSlidesOffOneAbove(float degrees, bool slides)
    {
        CharacterController mover = null!;
        using var host = Host(() =>
        {
            // A long board tilted about z: its top face faces -x, so the ground falls away that way.
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
            Box("slope", Vector3.Zero, new Vector3(30, 1, 10), tilt);
            // Above the board's centre the top face is 0.5 / cos(angle) high, 0.58 at 30 degrees
            // and 1.0 at 60, so feet at 1.5 start over it and drop on.
            mover = Mover("walker", new Vector3(0, 1.5f, 0));
        });
        // The first half second is for landing; only the second after it is measured, so that the
        // drop does not count as sliding.
        Walk(host, mover, Vector3.Zero, 0.5f);
        var settled = mover.Transform.Position;
        Walk(host, mover, Vector3.Zero, 1f);
        var moved = mover.Transform.Position - settled;
        if (slides)
        {
            Assert.True(moved.X < -1f && moved.Y < -1f, $"slid down the slope: {moved}");
            Assert.False(mover.IsGrounded);
        }
        else
        {
            Assert.True(moved.Length() < 0.01f, $"stood still: {moved}");
            Assert.True(mover.IsGrounded);
        }
    }

    [Fact]
    public void KeepsToTheTerrainWalkingDownhill()
    {
        CharacterController mover = null!;
        using var host = Host(() =>
        {
            var data = new TerrainData(65, 128);
            // Heights fall by 0.3 with each sample along z, so the ground drops away in front of a
            // mover walking towards +z, while the sine adds ripples across x.
            for (int z = 0; z < 65; z++)
            for (int x = 0; x < 65; x++)
                data.SetHeight(x, z, 20 - z * 0.3f + MathF.Sin(x * 0.5f));
            var terrain = new GameObject("terrain");
            terrain.Transform.Position = new Vector3(-64, 0, -64);
            terrain.AddComponent<TerrainCollider>().TerrainData = data;
            mover = Mover("walker", new Vector3(0, 30, -50));
        });
        // This walk also brings the mover down from its starting height of 30, so the count below
        // begins on the ground.
        Walk(host, mover, new Vector3(0.3f, 0, 6), 1.5f);
        int airborne = 0;
        for (int i = 0; i < 60; i++)
        {
            // One fixed step at a time, so that a single step off the ground is seen; a longer
            // walk would show only its last state.
            Walk(host, mover, new Vector3(0.3f, 0, 6), Time.FixedDeltaTime);
            if (!mover.IsGrounded) airborne++;
        }
        Assert.Equal(0, airborne);
        var p = mover.Transform.Position;
        // The ray starts one unit above the mover's feet, inside its own capsule, so the mover is
        // ignored to let the ray find the terrain.
        Assert.True(Engine.Physics.Raycast(p + Vector3.UnitY, -Vector3.UnitY, out var ground, ignore: mover.GameObject));
        Assert.Equal(ground.Point.Y + mover.SkinWidth, p.Y, 0.03f);
    }

    [Fact]
    public void AMoverWithCollisionsOffIsPassedThroughByAnother()
    {
        CharacterController walker = null!;
        using var host = Host(() =>
        {
            Floor();
            walker = Mover("walker", new Vector3(0, 0, 0));
            // The ghost stands in the walker's path and the post further along it, so one walk
            // after the other tests both settings.
            Mover("ghost", new Vector3(0, 0, 3)).DetectCollisions = false;
            Mover("post", new Vector3(0, 0, 8));
        });
        Walk(host, walker, new Vector3(0, 0, 4), 1.5f);
        Assert.True(walker.Transform.Position.Z > 5, $"walked through the ghost: {walker.Transform.Position}");

        // A mover that others collide with stops them.
        Walk(host, walker, new Vector3(0, 0, 4), 1f);
        // Both capsules come from the same helper: the post's radius, the walker's radius and the
        // skin lie between their centres. Unhindered, the second walk would go on to about z = 10.
        Assert.Equal(8 - 2 * walker.Radius - walker.SkinWidth, walker.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void StartingInsideABoxItIsPushedOut()
    {
        CharacterController mover = null!;
        using var host = Host(() =>
        {
            Floor();
            Box("crate", new Vector3(0.8f, 0.5f, 0), new Vector3(1, 1, 1));
            mover = Mover("walker", Vector3.Zero);
        });
        host.RunFrame();
        // The move has no sideways part, so a change in x can only come from being pushed out.
        mover.Move(new Vector3(0, -0.01f, 0));
        // The crate's face is at x = 0.3: the capsule ends a radius and the skin from it.
        Assert.True(mover.Transform.Position.X < 0.3f - mover.Radius, $"pushed out: {mover.Transform.Position}");
    }

    [Fact]
    public void ReportsTheCollidersItTouchesOncePerMove()
    {
        CharacterController mover = null!;
        ContactRecorder recorder = null!;
        using var host = Host(() =>
        {
            Floor();
            // The wall's near face is at z = 0.7, so the walk of one unit ends pressed against it.
            Box("wall", new Vector3(0, 1.5f, 1.2f), new Vector3(4, 3, 1)).Tag = "fire";
            mover = Mover("walker", Vector3.Zero);
            recorder = mover.GameObject.AddComponent<ContactRecorder>();
        });
        Walk(host, mover, new Vector3(0, 0, 2), 0.5f);
        // The walk has filled the recorder with its own contacts; clearing it leaves those of the
        // single move below.
        recorder.Calls.Clear();
        // Down and forward at once, so that one move touches both the floor and the wall.
        mover.Move(new Vector3(0, -0.01f, 0.1f));
        // Sorting puts the wall first whatever the order of the reports. A collider reported twice
        // would make the list longer and fail.
        Assert.Equal(new[] { "hit:wall", "hit:floor" }, recorder.Calls.OrderByDescending(c => c).ToArray());
    }

    [Fact]
    public void WritingThePositionMovesTheMover()
    {
        CharacterController mover = null!;
        using var host = Host(() =>
        {
            Floor();
            Box("crate", new Vector3(10, 0.5f, 0), new Vector3(1, 1, 1));
            mover = Mover("walker", Vector3.Zero);
        });
        // The mover first settles at the origin, so a position remembered from there would show up
        // after the jump.
        Walk(host, mover, Vector3.Zero, 0.5f);
        mover.Transform.Position = new Vector3(8, 0.08f, 0);
        // The crate's near face is at x = 9.5, so a move of 2 from x = 8 must be cut short.
        mover.Move(new Vector3(2, 0, 0));
        Assert.Equal(9.5f - mover.Radius - mover.SkinWidth, mover.Transform.Position.X, 0.02f);
        // The ray comes down beside the crate onto the walker's new place, which shows that the
        // shape seen by queries has moved with it.
        Assert.True(Engine.Physics.Raycast(new Vector3(8.9f, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("walker", hit.GameObject.Name);
    }

    [Fact]
    public void BodiesCollideWithAMoverOnlyWhileItDetectsCollisions()
    {
        Rigidbody onSolid = null!, onGhost = null!;
        using var host = Host(() =>
        {
            Floor();
            Mover("solid", new Vector3(0, 0, 0));
            Mover("ghost", new Vector3(5, 0, 0)).DetectCollisions = false;
            // One crate is dropped over each mover, at x = 0 and x = 5.
            foreach (float x in new[] { 0f, 5f })
            {
                var crate = new GameObject("crate");
                crate.Transform.Position = new Vector3(x, 4, 0);
                crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
                var body = crate.AddComponent<Rigidbody>();
                if (x == 0) onSolid = body; else onGhost = body;
            }
        });
        host.AdvanceSeconds(3);
        // The first crate must come to rest on top of the capsule. The other falls through the
        // ghost to the floor, where its centre is half its 0.5 size up.
        Assert.True(onSolid.Transform.Position.Y > 1.9f, $"rests on the mover: {onSolid.Transform.Position}");
        Assert.Equal(0.25f, onGhost.Transform.Position.Y, 0.05f);
    }

    /// <summary>
    /// A mover standing still answers its repeated move from memory: whatever changes within its reach (the ground
    /// going, moving or turning into a trigger, something arriving beside it) must be felt on the next move.
    /// </summary>
    [Theory]
    [InlineData("floor removed", -1f)]
    [InlineData("floor disabled", -1f)]
    [InlineData("floor made a trigger", -1f)]
    [InlineData("floor lowered", -0.5f)]
    [InlineData("floor raised", 0.3f)]
    [InlineData("terrain raised", 0.3f)]
    [InlineData("crate falls beside it", 0f)]
    [InlineData("crate it carried put down", 0f)]
    [InlineData("ghost beside it made solid", 0f)]
    public void AStillMoverFeelsWhatChangesAroundIt(string change, float expectedY)
    {
        // These are captured by the lambda, so that the switch below can change the objects the
        // scene was built with.
        CharacterController mover = null!;
        Collider ground = null!;
        BoxCollider carried = null!;
        CharacterController ghost = null!;
        using var host = Host(() =>
        {
            ground = Ground(change.StartsWith("terrain") ? "terrain" : "box");
            mover = Mover("creature", Vector3.Zero);
            // Other things pass through it, but its own moves still stop at the ground and at
            // solid things, which the crate and ghost cases depend on.
            mover.DetectCollisions = false;
            // Overlapping its side: its own child is not in its way, nor a mover that others pass through.
            carried = Box("carried", new Vector3(0.6f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0.5f));
            carried.Transform.SetParent(mover.Transform);
            ghost = Mover("ghost", new Vector3(0, 0, 0.9f));
            ghost.DetectCollisions = false;
        });
        // A full second at rest, so that the change comes after many identical moves.
        Walk(host, mover, Vector3.Zero, 1f);
        Assert.Equal(mover.SkinWidth, mover.Transform.Position.Y, 0.01f);

        switch (change)
        {
            case "floor removed": GameObject.Destroy(ground.GameObject); break;
            case "floor disabled": ground.Enabled = false; break;
            case "floor made a trigger": ground.IsTrigger = true; break;
            case "floor lowered": ground.Transform.Position -= new Vector3(0, 0.5f, 0); break;
            case "floor raised": ground.Transform.Position += new Vector3(0, 0.3f, 0); break;
            case "terrain raised":
                var data = ((TerrainCollider)ground).TerrainData!;
                // The heights are written straight into the array, so MarkChanged has to follow to
                // announce them.
                for (int i = 0; i < data.Heights.Length; i++) data.Heights[i] += 0.3f;
                data.MarkChanged();
                break;
            case "crate falls beside it":
                // Through the creature (others pass through it) onto the floor, overlapping its side.
                var crate = Box("crate", new Vector3(0.6f, 3, 0), new Vector3(0.5f, 0.5f, 0.5f));
                crate.GameObject.AddComponent<Rigidbody>();
                break;
            case "crate it carried put down":
                // Put down between two of its moves in one frame, after that frame's sync.
                host.RunFrame();
                // The fall of one fixed step from rest at 20 units a second squared. The same
                // vector is used for both moves, so only the unparenting between them can change
                // the outcome.
                var rest = new Vector3(0, -20 * Time.FixedDeltaTime * Time.FixedDeltaTime, 0);
                mover.Move(rest);
                carried.Transform.SetParent(null);
                mover.Move(rest);
                // The crate's near face is at x = 0.6 - 0.25 = 0.35. This is checked before
                // another frame runs, so the very next move has to notice the crate.
                Assert.True(mover.Transform.Position.X < 0.35f - mover.Radius, $"pushed clear at once: {mover.Transform.Position}");
                break;
            case "ghost beside it made solid": ghost.DetectCollisions = true; break;
        }
        // Crate cases get longer, as one crate must first fall from a height of 3.
        Walk(host, mover, Vector3.Zero, change.StartsWith("crate") ? 2f : 0.5f);
        var p = mover.Transform.Position;
        // An expected height of -1 stands for falling without end, not for a place to rest. The
        // lowered floor's -0.5 does not pass this test and is compared as a height below.
        if (expectedY < -0.9f)
        {
            Assert.False(mover.IsGrounded);
            Assert.True(p.Y < -0.9f, $"fell: {p}");
            return;
        }
        Assert.True(mover.IsGrounded);
        Assert.Equal(expectedY + mover.SkinWidth, p.Y, 0.02f);
        // The crates push towards -x and the other mover towards -z. In the cases left over
        // nothing stands beside the mover, so it must not have drifted sideways.
        if (change.StartsWith("crate")) Assert.True(p.X < 0.35f - mover.Radius, $"pushed clear of the crate: {p}");
        else if (change.StartsWith("ghost")) Assert.True(p.Z < 0.9f - 2 * mover.Radius, $"pushed clear of the other mover: {p}");
        else Assert.Equal(0f, new Vector2(p.X, p.Z).Length(), 0.01f);
    }
}
