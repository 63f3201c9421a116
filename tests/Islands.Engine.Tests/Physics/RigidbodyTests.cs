/*
 * Checks how rigid bodies fall, rest, turn, collide and stay tied to their transforms, by running
 * short simulations and measuring the outcome. Most tests build their scene through
 * PhysicsScene.Host, where a frame lasts one physics step, so counts of frames and steps match;
 * the interpolation test makes its own host with longer frames to pull the two apart. The scene
 * lambda stores the bodies in locals, time is moved on with RunFrame, RunFrames or AdvanceSeconds,
 * and the results are then read. Hover and ContactRecorder sit on scene objects to act during a
 * step or to log contacts.
 */
using System.Numerics;
using Islands.Engine;
using static Islands.Engine.Tests.Physics.PhysicsScene;

namespace Islands.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Mass and gravity keep their defaults. The impulse tests count on the default mass of 1, and
    /// tests that want free flight must switch gravity off themselves.
    /// </summary>
    static Rigidbody Crate(Vector3 position, float size = 1)
    {
        var go = new GameObject("crate");
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(size);
        return go.AddComponent<Rigidbody>();
    }

    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    [InlineData("terrain")]
    public void BodyFallsOntoTheGroundAndComesToRest(string ground)
    {
        Rigidbody body = null!;
        using var host = Host(() =>
        {
            // Each kind of ground has its top at height 0, so the same resting height holds for
            // all three.
            Ground(ground);
            body = Crate(new Vector3(0.3f, 3.5f, -0.2f));
        });
        host.AdvanceSeconds(0.5);
        Assert.True(body.Transform.Position.Y < 3f, "the body falls");
        host.AdvanceSeconds(3);
        // The crate is 1 high, so its centre rests at 0.5; x must stay where it was dropped.
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.05f);
        Assert.Equal(0.3f, body.Transform.Position.X, 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f);
        // A dot product above 0.999 with the identity allows a tilt of about 5 degrees at most.
        Assert.True(Quaternion.Dot(body.Transform.Rotation, Quaternion.Identity) > 0.999f, "it lands flat and stays flat");
    }

    [Fact]
    public void BodyRestsOnSlopingTerrain()
    {
        Rigidbody body = null!;
        using var host = Host(() =>
        {
            // 17 samples over 32 units make cells of 2, so the ground rises 0.05 every 2 units
            // along x. The crate has to come to rest on this slight slope, not slide down it.
            var data = new TerrainData(17, 32);
            for (int z = 0; z < 17; z++)
            for (int x = 0; x < 17; x++)
                data.SetHeight(x, z, 2 + x * 0.05f);
            var terrain = new GameObject("terrain");
            terrain.Transform.Position = new Vector3(-16, 0, -16);
            terrain.AddComponent<TerrainCollider>().TerrainData = data;
            body = Crate(new Vector3(0, 6, 0));
        });
        host.AdvanceSeconds(4);
        // The ground under the middle is 2 + 8 * 0.05 = 2.4 high; the crate's centre sits half a unit above it.
        Assert.Equal(2.9f, body.Transform.Position.Y, 0.08f);
        Assert.True(body.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void KinematicBodyDoesNotDriftAndIgnoresVelocity()
    {
        Rigidbody body = null!;
        using var host = Host(() =>
        {
            body = Crate(new Vector3(0, 5, 0));
            body.Velocity = new Vector3(3, 0, 0);
        });
        host.AdvanceSeconds(0.2);
        // Checked first, so that the zero velocity below is known to come from the switch to
        // kinematic.
        Assert.True(body.Velocity.X > 2, $"a dynamic body keeps the velocity it was given: {body.Velocity}");

        body.IsKinematic = true;
        Assert.Equal(Vector3.Zero, body.Velocity);
        var held = body.Transform.Position;
        // Neither the velocity nor the force may have any effect, now or later: a force kept until
        // the release would throw the body upwards and fail the last check.
        body.Velocity = new Vector3(0, 10, 0);
        body.AddForce(new Vector3(0, 1000, 0));
        host.AdvanceSeconds(1);
        // Compared without a tolerance, since even a tiny drift would count as a failure.
        Assert.Equal(held, body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        // The body has stood still for a second, yet it must start to fall by itself once
        // released.
        body.IsKinematic = false;
        host.AdvanceSeconds(0.5);
        Assert.True(body.Transform.Position.Y < held.Y - 0.5f, $"released, it falls again: {body.Transform.Position} {body.Velocity} sleeping {body.IsSleeping}");
    }

    [Fact]
    public void ForceAtAPointOffTheCentreTurnsTheBody()
    {
        Rigidbody spun = null!, pushed = null!;
        using var host = Host(() =>
        {
            spun = Crate(new Vector3(0, 10, 0));
            pushed = Crate(new Vector3(5, 10, 0));
            // With gravity and angular drag off, the impulse is what sets the bodies moving, and
            // the spin is not damped before it is measured.
            spun.UseGravity = pushed.UseGravity = false;
            spun.AngularDrag = pushed.AngularDrag = 0;
        });
        // Pushing +z at the +x edge turns the body about -y (the right side goes forward).
        spun.AddForceAtPosition(new Vector3(0, 0, 10), new Vector3(0.5f, 10, 0), ForceMode.Impulse);
        // This point is the crate's own centre, so there is no lever arm and no spin.
        pushed.AddForceAtPosition(new Vector3(0, 0, 10), new Vector3(5, 10, 0), ForceMode.Impulse);
        host.RunFrame();

        // A unit cube of mass 1 has a moment of inertia of 1/6 about its axes: 5 N s at 0.5 m spins it at 30 rad/s.
        Assert.Equal(-30f, spun.AngularVelocity.Y, 1f);
        Assert.True(MathF.Abs(spun.AngularVelocity.X) < 0.01f && MathF.Abs(spun.AngularVelocity.Z) < 0.01f);
        Assert.Equal(10f, spun.Velocity.Z, 0.2f);
        Assert.True(pushed.AngularVelocity.Length() < 1e-3f, "a push through the centre does not turn");
        Assert.Equal(10f, pushed.Velocity.Z, 0.2f);
        // One step at 30 rad/s turns the body by 0.6 rad, which brings forward.X to about
        // -sin(0.6) = -0.56.
        Assert.True(spun.Transform.Forward.X < -0.3f, $"the object turned to the left: forward {spun.Transform.Forward}");
    }

    /// <summary>
    /// With a mass of 2, an impulse of 200 gives 200 / 2 = 100, while a velocity change ignores the
    /// mass and gives 200.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f)]
    [InlineData(ForceMode.Acceleration, 4f)]
    [InlineData(ForceMode.Impulse, 100f)]
    [InlineData(ForceMode.VelocityChange, 200f)]
    public void ForceModesFollowTheUsualRules(ForceMode mode, float expectedSpeed)
    {
        Rigidbody body = null!;
        using var host = Host(() =>
        {
            body = Crate(new Vector3(0, 10, 0));
            body.Mass = 2;
            body.UseGravity = false;
        });
        // 200 units for one 0.02 s step: a force gives 200 / 2 * 0.02, an acceleration 200 * 0.02. Forces, like
        // gravity, act in the step after they are given; impulses act at once.
        body.AddForce(new Vector3(200, 0, 0), mode);
        // After two frames the speed must still be that of a single step: a force counts once and
        // is not applied again in later steps.
        host.RunFrames(2);
        Assert.Equal(expectedSpeed, body.Velocity.X, 0.01f);
    }

    [Theory]
    [InlineData("terrain")]
    [InlineData("box")]
    public void AFastSmallBodyDoesNotPassThroughTheGround(string ground)
    {
        Rigidbody arrow = null!;
        ContactRecorder hits = null!;
        using var host = Host(() =>
        {
            // The box is just 0.2 thick. At 100 units per second the arrow covers 2 units in a
            // step, so checking only its position after each step could miss the box altogether.
            if (ground == "box") Box("ground", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40));
            else Ground(ground);
            var go = new GameObject("arrow");
            go.Transform.Position = new Vector3(0.3f, 10, 0.3f);
            go.AddComponent<SphereCollider>().Radius = 0.05f;
            arrow = go.AddComponent<Rigidbody>();
            arrow.Velocity = new Vector3(0, -100, 0);
            hits = go.AddComponent<ContactRecorder>();
        });
        host.AdvanceSeconds(0.5);
        Assert.True(arrow.Transform.Position.Y > -0.1f, $"stopped at the surface: {arrow.Transform.Position}");
        // Needed before the next line, because Assert.All also passes on an empty list.
        Assert.NotEmpty(hits.Calls);
        Assert.All(hits.Calls, c => Assert.Equal("collision:ground", c));
    }

    sealed class Hover : Behaviour
    {
        public Rigidbody Body = null!;
        /// <summary>
        /// The force is the exact opposite of the body's weight, so the two cancel when both act in
        /// the same step.
        /// </summary>
        protected internal override void FixedUpdate() => Body.AddForce(-Engine.Physics.Gravity * Body.Mass);
    }

    [Fact]
    public void AForceGivenInFixedUpdateActsInThatStep()
    {
        Rigidbody body = null!;
        using var host = Host(() =>
        {
            body = Crate(new Vector3(0, 10, 0));
            // A mass other than 1 shows that the weight is cancelled with the mass taken into
            // account.
            body.Mass = 3;
            body.GameObject.AddComponent<Hover>().Body = body;
        });
        host.AdvanceSeconds(2);
        // Had the first force come a step late, the body would have picked up a downward speed of
        // gravity * 0.02 and kept it, sinking far beyond this tolerance.
        Assert.Equal(10f, body.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void DragSlowsPerSecond()
    {
        Rigidbody body = null!;
        using var host = Host(() =>
        {
            body = Crate(new Vector3(0, 10, 0));
            body.UseGravity = false;
            body.Drag = 1;
            body.Velocity = new Vector3(10, 0, 0);
        });
        // One second is 50 steps of 0.02 s, each dividing the speed by 1.02, which brings 10 down
        // to about 3.7.
        host.AdvanceSeconds(1);
        // Each step keeps 1 / (1 + drag * dt) of the velocity: about e^-1 after a second.
        Assert.Equal(10f * MathF.Pow(1 / 1.02f, 50), body.Velocity.X, 0.1f);
    }

    [Fact]
    public void CompoundOfChildCollidersMovesAsOneAndCentreOfMassCanBeSet()
    {
        Rigidbody body = null!;
        using var host = Host(() =>
        {
            Floor();
            var root = new GameObject("cart");
            root.Transform.Position = new Vector3(0, 3, 0);
            body = root.AddComponent<Rigidbody>();
            foreach (float x in new[] { -1f, 1f })
            {
                // The wheels are children without bodies of their own, so their colliders belong
                // to the cart's body.
                var wheel = new GameObject("wheel", root.Transform);
                wheel.Transform.LocalPosition = new Vector3(x, -0.5f, 0);
                wheel.AddComponent<SphereCollider>().Radius = 0.5f;
            }
        });
        // Two equal wheels at x = -1 and 1, both at y = -0.5, average to this point. It is already
        // right before any frame has run.
        Assert.Equal(new Vector3(0, -0.5f, 0), body.CenterOfMass);
        host.AdvanceSeconds(3);
        // The wheels rest on the floor, so the root stays one unit above it.
        Assert.Equal(1.0f, body.Transform.Position.Y, 0.05f);
        Assert.True(Quaternion.Dot(body.Transform.Rotation, Quaternion.Identity) > 0.999f);
        var wheels = body.GetComponentsInChildren<SphereCollider>();
        // The wheels started 2 apart and must keep that distance, as parts of one rigid whole.
        Assert.Equal(2f, Vector3.Distance(wheels[0].Transform.Position, wheels[1].Transform.Position), 0.01f);

        // A value set by hand replaces the one worked out from the colliders. It is given in the
        // body's local space, which the comparison with WorldCenterOfMass relies on.
        body.CenterOfMass = new Vector3(0, -1, 0);
        Assert.Equal(new Vector3(0, -1, 0), body.CenterOfMass);
        Assert.True(Vector3.Distance(body.Transform.TransformPoint(new Vector3(0, -1, 0)), body.WorldCenterOfMass) < 1e-4f);
    }

    [Fact]
    public void AColliderPutUnderABodyMovesWithItAndStandsStillOnceTakenOut()
    {
        Rigidbody body = null!;
        BoxCollider load = null!;
        using var host = Host(() =>
        {
            body = Crate(new Vector3(0, 20, 0));
            // Gravity stays off for the first frame, so body and load are still level when they
            // are joined.
            body.UseGravity = false;
            load = Box("load", new Vector3(5, 20, 0), Vector3.One);
        });
        host.RunFrame();
        load.Transform.SetParent(body.Transform);
        body.UseGravity = true;
        host.AdvanceSeconds(0.5);
        Assert.Same(body, load.AttachedRigidbody);
        Assert.Equal(body.Transform.Position.Y, load.Transform.Position.Y, 0.01f);
        // The ray shows that the collider itself moved along, not just its transform.
        Assert.True(Engine.Physics.Raycast(new Vector3(5, 40, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(load.Transform.Position.Y + 0.5f, hit.Point.Y, 0.05f);

        load.Transform.SetParent(null);
        host.AdvanceSeconds(0.5);
        var left = load.Transform.Position;
        host.AdvanceSeconds(0.5);
        Assert.Equal(left, load.Transform.Position);
        // The body has gone on falling, so the load stood still because it was taken out, not
        // because everything had stopped.
        Assert.True(body.Transform.Position.Y < left.Y - 1);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBody()
    {
        Rigidbody body = null!;
        using var host = Host(() => { Floor(); body = Crate(new Vector3(0, 0.5f, 0)); });
        host.AdvanceSeconds(0.5);
        // The crate has been resting at the origin. Its new place must win over the pose held by
        // the physics, or the next steps would put it back; the height stays at the resting value
        // of 0.5.
        body.Transform.Position = new Vector3(10, 0.5f, 3);
        host.AdvanceSeconds(0.5);
        Assert.Equal(10f, body.Transform.Position.X, 0.01f);
        Assert.Equal(3f, body.Transform.Position.Z, 0.01f);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void InterpolatedBodyIsDrawnBetweenItsLastTwoPhysicsPoses()
    {
        Rigidbody body = null!;
        var host = new HeadlessHost(new HeadlessOptions { FrameStep = 0.03 });
        using (host)
        {
            host.World.LoadSceneNow(new SceneDefinition(0, "Physics", () =>
            {
                body = Crate(new Vector3(0, 50, 0));
                body.UseGravity = false;
                body.Interpolate = true;
                body.Velocity = new Vector3(10, 0, 0);
            }));
            host.RunFrames(3);
            // 0.09 s have passed, four physics steps (0.08 s) were run: the drawn pose lies half a step behind the last.
            Assert.Equal(0.5f, Time.FixedInterpolation, 0.01f);
            // Position is the pose of the last physics step: four steps at 10 units per second
            // make 0.8.
            Assert.Equal(0.8f, body.Position.X, 0.01f);
            // The transform holds the drawn pose, halfway between the last two steps at 0.6 and
            // 0.8.
            Assert.Equal(0.7f, body.Transform.Position.X, 0.01f);
        }
    }

    [Fact]
    public void CollisionEnterReachesBothSidesAndTheBodyOfAChildCollider()
    {
        ContactRecorder table = null!, cart = null!, child = null!;
        using var host = Host(() =>
        {
            table = Box("table", Vector3.Zero, new Vector3(4, 1, 4)).GameObject.AddComponent<ContactRecorder>();
            var root = new GameObject("cart");
            root.Transform.Position = new Vector3(0, 3, 0);
            root.AddComponent<Rigidbody>();
            cart = root.AddComponent<ContactRecorder>();
            var hull = new GameObject("hull", root.Transform);
            // The collider sits on the child and the rigidbody on the root, so the two recorders
            // show that the hook reaches both objects.
            hull.AddComponent<BoxCollider>();
            child = hull.AddComponent<ContactRecorder>();
        });
        host.AdvanceSeconds(2);
        // The table is told of the object that holds the collider, hull, not of the cart. A single
        // entry also shows that the hook is not repeated while the cart lies on the table.
        Assert.Equal(new[] { "collision:hull" }, table.Calls);
        Assert.Equal(new[] { "collision:table" }, child.Calls);
        Assert.Equal(new[] { "collision:table" }, cart.Calls);
    }

    [Fact]
    public void RemovingTheRigidbodyLeavesItsCollidersStandingWhereTheyAre()
    {
        Rigidbody body = null!;
        using var host = Host(() => body = Crate(new Vector3(0, 20, 0)));
        host.AdvanceSeconds(0.5);
        // Only the Rigidbody component is destroyed, so its object and transform can still be read
        // through body.
        GameObject.Destroy(body);
        host.RunFrame();
        var stopped = body.Transform.Position;
        host.AdvanceSeconds(0.5);
        Assert.Equal(stopped, body.Transform.Position);
        // The collider must still be found, and at the place where the object stopped: its top is
        // half a unit above the centre.
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 40, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("crate", hit.GameObject.Name);
        Assert.Equal(stopped.Y + 0.5f, hit.Point.Y, 0.01f);
    }
}
