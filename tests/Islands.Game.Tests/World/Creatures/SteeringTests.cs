using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class SteeringTests
{
    const float Floor = CreatureScene.FloorTop;

    /// <summary>A still cow at (x, z) that steers but does not move, so that every frame's turn shows alone.</summary>
    static (MobBrain cow, MobRoam roam) Still(CreatureScene scene, float x, float z, float yaw)
    {
        var cow = scene.Creature("Cow", x, z, yaw);
        // With roaming and the scare range off, the brain should not start moves of its own, and
        // the orders a test gives to MobRoam stay in force.
        cow.DoesRoam = false;
        cow.AggressionScaredRange = 0f;
        cow.GetComponent<CharController>()!.IsControllable = false;
        return (cow, cow.GetComponent<MobRoam>()!);
    }

    /// <summary>
    /// Heading in degrees from -180 to 180, with 0 along +z and 90 along +x. Straight back may come
    /// out as either 180 or -180, so a test for it compares the absolute value.
    /// </summary>
    static float Yaw(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * Mathf.Rad2Deg;

    [Fact]
    public void PastTheLeashARoamerFacesHomeAndAWalkEndsWithinThreeUnits()
    {
        using var scene = new CreatureScene();
        var (cow, roam) = Still(scene, 40, 40, yaw: 90f);
        roam.StartRoaming(new Vector3(40, Floor, 20), 12f);
        // Home is 20 units away in the -z direction and the leash is 12, so the cow must face 180
        // degrees.
        cow.Transform.Position = new Vector3(40, Floor, 40);
        scene.Host.RunFrame();
        Assert.Equal(180f, MathF.Abs(Yaw(cow.Transform)), 1);
        // The turn is stamped about three seconds ahead of the clock.
        Assert.True(roam.lastTurnTime > Time.AppTime + 2.9f);

        roam.StopAllMovement();
        roam.GoToTarget(new Vector3(44, Floor, 40));
        scene.Host.RunFrame();
        Assert.Equal(new Vector3(44, Floor, 40), roam.goingToTarget);
        // The goal at x = 44 was 4 units away and the walk went on; from 41.1 it is 2.9, which is
        // close enough to end it. A goal of Vector3.Zero means there is none.
        cow.Transform.Position = new Vector3(41.1f, Floor, 40);
        scene.Host.RunFrame();
        Assert.Equal(Vector3.Zero, roam.goingToTarget);
        Assert.Equal(0f, cow.GetComponent<CharController>()!.overrideVert);
        Assert.Contains(cow.GetComponent<MobAnimator>()!.currentAnimation, new[] { CreatureTemplates.Idle, CreatureTemplates.Graze });
    }

    /// <summary>
    /// A creature on its way home that starts a chase or a flight leaves the walk home: a walk-to point came first
    /// in the steering and turned it away from what it chased, or back toward home from what it fled.
    /// </summary>
    [Theory]
    [InlineData("Wolf", true)]
    [InlineData("Deer", false)]
    public void AChaseOrAFlightStartedOnTheWayHomeLeavesTheWalkHome(string kind, bool chases)
    {
        using var scene = new CreatureScene();
        // The player looks along +z (the camera's way), so a flight runs along +z; home lies off to -x, or for the
        // chase along +z, away from the player.
        var mob = scene.Creature(kind, 0, 12, yaw: 0f);
        mob.DoesRoam = false;
        var roam = mob.GetComponent<MobRoam>()!;
        roam.GoToTarget(chases ? new Vector3(0, Floor, 60) : new Vector3(-60, Floor, 12));
        if (!chases) mob.GetHit();
        scene.Run(1f);

        Assert.Equal(Vector3.Zero, roam.goingToTarget);
        var at = mob.Transform.Position;
        if (chases)
        {
            Assert.Same(scene.Body.Transform, roam.currentChasingTarget);
            Assert.True(new Vector2(at.X, at.Z).Length() < 8f, $"the chase ran to {at}");
        }
        else
        {
            Assert.True(roam.isFleeing);
            Assert.True(at.Z > 18f && at.X > -3f, $"the flight ran to {at}");
        }
    }

    [Fact]
    public void EveryTurnIsAboutTheVerticalAxisOnly()
    {
        using var scene = new CreatureScene();
        var (cow, roam) = Still(scene, 0, 10, yaw: 0f);
        var high = new GameObject("Cliff top").Transform;
        high.Position = new Vector3(5, Floor + 20, 15);
        // The target is 20 units up, and the next goal 30 units down. Facing either one directly
        // would pitch the body, and Up.Y would fall below 1.
        roam.StartChasing(high);
        scene.Host.RunFrame();
        Assert.Equal(1f, cow.Transform.Up.Y, 4);
        roam.StopAllMovement();
        roam.GoToTarget(new Vector3(-5, Floor - 30, 0));
        scene.Host.RunFrame();
        Assert.Equal(1f, cow.Transform.Up.Y, 4);
    }

    /// <summary>A height field whose west half (x below 0) lies at the floor and whose east half lies under the sea.</summary>
    static void Shore()
    {
        // 81 samples over 80 units lie one unit apart, and the terrain starts at -40, so sample 40
        // is at world x = 0. The last dry sample is at x = -1, just where the test puts the cow.
        var data = new TerrainData(81, 80f);
        for (int z = 0; z < 81; z++)
            for (int x = 0; x < 81; x++)
                data.SetHeight(x, z, x < 40 ? Floor : CharController.WaterLevel - 5f);
        data.MarkChanged();
        var ground = new GameObject("Terrain");
        ground.Transform.Position = new Vector3(-40, 0, -40);
        ground.AddComponent<Islands.Engine.Terrain>().Data = data;
    }

    [Theory]
    [InlineData(BuildList.MainWorld, true)]
    [InlineData(BuildList.CaveWorld, false)]
    public void AtTheShoreARoamerTurnsHomeAndAChaseStopsExceptUnderground(string sceneName, bool stops)
    {
        using var scene = new CreatureScene(sceneName, more: Shore);
        var (cow, roam) = Still(scene, -1, 20, yaw: 90f);
        var motor = cow.GetComponent<CharController>()!;
        roam.StartRoaming(new Vector3(-20, Floor, 20), 30f);
        scene.Host.RunFrame();
        // Home lies to the west, so turning back gives -90; in the cave the cow keeps facing the
        // water at 90.
        Assert.Equal(stops ? -90f : 90f, Yaw(cow.Transform), 1);

        // The roaming half may have turned the cow, so it faces the water again before the chase.
        // The chase stops the legs but keeps its target.
        cow.Transform.EulerAngles = new Vector3(0, 90, 0);
        var across = new GameObject("Across").Transform;
        across.Position = new Vector3(20, Floor, 20);
        roam.StartChasing(across);
        scene.Host.RunFrame();
        Assert.Equal(stops ? 0f : 1f, motor.overrideVert);
        Assert.Same(across, roam.currentChasingTarget);
    }

    [Theory]
    [InlineData("tree", 3f, true)]
    [InlineData("tree", 10f, false)]
    [InlineData("hill", 3f, false)]
    public void AnObstacleAFewUnitsAheadSetsATurnButOneFarOffAndTheGroundDoNot(string what, float ahead, bool turns)
    {
        using var scene = new CreatureScene(more: () =>
        {
            if (what == "tree")
            {
                var trunk = new GameObject("Tree").AddComponent<CapsuleCollider>();
                // The cow stands at z = 30, so the trunk is 3 or 10 units ahead, and it reaches
                // from the floor to 6 units up.
                trunk.Transform.Position = new Vector3(0, Floor + 3, 30 + ahead);
                trunk.Radius = 0.4f;
                trunk.Height = 6f;
                return;
            }
            // The ground rises to a ridge just ahead.
            var data = new TerrainData(41, 40f);
            // Sample 20 lies at z = 30, so with 3 units ahead the ground climbs 5 units between z
            // = 32 and 33. The lower part is under the box floor, which still carries the cow.
            for (int z = 0; z < 41; z++)
                for (int x = 0; x < 41; x++)
                    data.SetHeight(x, z, z >= 20 + (int)ahead ? Floor + 4f : Floor - 1f);
            data.MarkChanged();
            var ground = new GameObject("Terrain");
            ground.Transform.Position = new Vector3(-20, 0, 10);
            ground.AddComponent<TerrainCollider>().TerrainData = data;
        });
        var (cow, roam) = Still(scene, 0, 30, yaw: 0f);
        roam.StartRoaming(cow.HomeSpawnPosition, 30f);
        // Clears what StartRoaming may have set, so a value other than 0 after the frame was put
        // there by that frame.
        roam.directionTurning = 0f;
        roam.lastTurnTime = -10f;
        // No random turns: the only turn can come from the rays.
        CreatureScene.Script((min, max) => max - 1);
        scene.Host.RunFrame();
        Assert.Equal(turns, roam.directionTurning != 0f);
    }
}
