/*
 * Checks which enter, stay and exit calls a trigger collider produces, by comparing the strings
 * that ContactRecorder components collect. A scene is built in a callback, the host steps frames,
 * and the recorded list is compared as a whole or in part. Three tests start from ZoneAndWalker
 * and move the walker by writing its position between frames, so the number of frames run fixes
 * the number of calls expected. The other two build their own scenes around a Rigidbody with
 * colliders on child objects.
 */
using System.Numerics;
using Islands.Engine;
using static Islands.Engine.Tests.Physics.PhysicsScene;

namespace Islands.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The zone reaches from z 4 to 6 and the walker starts at z 0, so nothing is inside until a
    /// test moves it. The caller owns the returned host and must dispose it.
    /// </summary>
    static (HeadlessHost host, ContactRecorder zone, CharacterController walker, ContactRecorder walkerCalls) ZoneAndWalker()
    {
        ContactRecorder zone = null!, calls = null!;
        CharacterController walker = null!;
        var host = Host(() =>
        {
            Floor();
            // Clear of the floor, which it would otherwise touch every step.
            var box = Box("zone", new Vector3(0, 1.2f, 5), new Vector3(2, 2, 2));
            box.IsTrigger = true;
            zone = box.GameObject.AddComponent<ContactRecorder>();
            walker = Mover("walker", Vector3.Zero);
            calls = walker.GameObject.AddComponent<ContactRecorder>();
        });
        host.RunFrame();
        // Drops whatever the zone recorded while settling, so expected lists start from empty. The
        // walker's list is left as it is.
        zone.Calls.Clear();
        return (host, zone, walker, calls);
    }

    [Fact]
    public void EnterStayAndExitComeOnceEachInOrderToBothSides()
    {
        var (host, zone, walker, calls) = ZoneAndWalker();
        using (host)
        {
            walker.Transform.Position = new Vector3(0, 0.08f, 5);
            host.RunFrame();
            host.RunFrame();
            // Beyond the zone's far side at z 6. The next frame reports the exit, and the one
            // after must add nothing.
            walker.Transform.Position = new Vector3(0, 0.08f, 10);
            host.RunFrame();
            host.RunFrame();
            Assert.Equal(new[] { "enter:walker", "stay:walker", "exit:walker" }, zone.Calls);
            // The walker's recorder also holds entries that begin with "hit"; they are filtered
            // out so that trigger calls alone are compared.
            Assert.Equal(new[] { "enter:zone", "stay:zone", "exit:zone" }, calls.Calls.Where(c => !c.StartsWith("hit")));
        }
    }

    [Fact]
    public void StayRunsEveryStepWhileInside()
    {
        var (host, zone, walker, _) = ZoneAndWalker();
        using (host)
        {
            walker.Transform.Position = new Vector3(0.5f, 0.08f, 4.5f);
            // Five frames give one enter and four stays, because the step that reports the enter
            // does not report a stay as well.
            host.RunFrames(5);
            Assert.Equal(new[] { "enter:walker", "stay:walker", "stay:walker", "stay:walker", "stay:walker" }, zone.Calls);
        }
    }

    [Theory]
    [InlineData("object")]
    [InlineData("collider")]
    [InlineData("destroy")]
    public void LeavingBySwitchingOffGivesNoExitAndComingBackInsideEntersAgain(string how)
    {
        var (host, zone, walker, _) = ZoneAndWalker();
        using (host)
        {
            walker.Transform.Position = new Vector3(0, 0.08f, 5);
            host.RunFrames(2);
            switch (how)
            {
                case "object": walker.GameObject.SetActive(false); break;
                case "collider": walker.Enabled = false; break;
                case "destroy": GameObject.Destroy(walker.GameObject); break;
            }
            host.RunFrames(3);
            if (how == "destroy")
            {
                // The object goes at the end of its frame, after that frame's step has seen it once more.
                Assert.Equal(new[] { "enter:walker", "stay:walker", "stay:walker" }, zone.Calls);
                return;
            }
            Assert.Equal(new[] { "enter:walker", "stay:walker" }, zone.Calls);

            // Both switches are turned on whichever was off; the other is on already, so one path
            // serves both cases.
            walker.GameObject.SetActive(true);
            walker.Enabled = true;
            host.RunFrames(2);
            // The second enter shows that the earlier contact was forgotten: had it been kept, the
            // list would go on with a stay.
            Assert.Equal(new[] { "enter:walker", "stay:walker", "enter:walker", "stay:walker" }, zone.Calls);
        }
    }

    [Fact]
    public void BodiesAndStillCollidersTouchTriggersTooAndABodyHearsOfItsChildColliders()
    {
        ContactRecorder zone = null!, cart = null!;
        using var host = Host(() =>
        {
            // The water's top is at height 0. The rock straddles it from the start while the cart
            // begins at 3 and has to fall in, which is why the rock's enter comes first.
            var water = Box("water", new Vector3(0, -20, 0), new Vector3(20, 40, 20));
            water.IsTrigger = true;
            zone = water.GameObject.AddComponent<ContactRecorder>();
            Box("rock", new Vector3(5, 0, 5), Vector3.One);
            var root = new GameObject("cart");
            root.Transform.Position = new Vector3(0, 3, 0);
            root.AddComponent<Rigidbody>();
            // The recorder sits beside the Rigidbody on the root, but the collider is on the
            // child. The water names the collider's object, "hull", while the calls for the cart's
            // side arrive here.
            cart = root.AddComponent<ContactRecorder>();
            var hull = new GameObject("hull", root.Transform);
            hull.AddComponent<SphereCollider>();
        });
        host.AdvanceSeconds(1.5);
        Assert.Equal("enter:rock", zone.Calls[0]);
        Assert.Contains("enter:hull", zone.Calls);
        Assert.Equal("enter:water", cart.Calls[0]);
        Assert.All(cart.Calls.Skip(1), c => Assert.Equal("stay:water", c));
    }

    [Fact]
    public void TriggersOnTheSameBodyDoNotTouchEachOther()
    {
        ContactRecorder recorder = null!;
        using var host = Host(() =>
        {
            var root = new GameObject("boat");
            root.Transform.Position = new Vector3(0, 10, 0);
            root.AddComponent<BoxCollider>();
            var sensor = new GameObject("sensor", root.Transform);
            // With no offset from its parent the sphere lies inside the box, so the two overlap in
            // every step. The list stays empty because both belong to the root's Rigidbody.
            sensor.AddComponent<SphereCollider>().IsTrigger = true;
            recorder = sensor.AddComponent<ContactRecorder>();
            root.AddComponent<Rigidbody>().IsKinematic = true;
        });
        host.RunFrames(3);
        Assert.Empty(recorder.Calls);
    }
}
