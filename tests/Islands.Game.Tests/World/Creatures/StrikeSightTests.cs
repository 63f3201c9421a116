using System.Numerics;
using Islands.Engine;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

/// <summary>A creature strikes only from where the player can see it: in the camera's view and with nothing solid between.</summary>
public class StrikeSightTests
{
    const float Floor = CreatureScene.FloorTop;

    /// <summary>Where the camera shows the creature's middle, as viewport fractions.</summary>
    static Vector3 OnScreen(MobBrain mob) => Camera.Main!.WorldToViewportPoint(mob.Transform.Position + new Vector3(0, 0.5f, 0));

    [Fact]
    public void AWolfInReachBehindACloseCameraComesRoundIntoViewBeforeItsFirstStrike()
    {
        using var scene = new CreatureScene();
        // The camera close behind the player and a little above, as the orbit camera rests.
        var camera = Camera.Main!.Transform;
        camera.Position = new Vector3(0, Floor + 2.6f, -3f);
        camera.LookAt(scene.Body.Transform.Position + new Vector3(0, 0.4f, 0));
        CreatureScene.Script((min, max) => min == 0 && max == 100 ? 99 : min);
        // Just behind the player, in reach of it and under the camera.
        var wolf = scene.Creature("Wolf", 0.2f, -1.3f, yaw: 0f);
        Assert.True(OnScreen(wolf).Y < 0.1f, $"the wolf starts on screen at {OnScreen(wolf)}");
        Assert.Equal(100, CreatureScene.Health);

        Vector3? struck = null;
        for (int step = 0; step < 250 && struck == null; step++)
        {
            scene.Host.RunFrame();
            if (CreatureScene.Health < 100) struck = OnScreen(wolf);
        }
        Assert.NotNull(struck);
        var at = struck!.Value;
        Assert.True(at.Z > 0f && at.X is > 0f and < 1f && at.Y is > 0.1f and < 1f, $"the strike came from {at} on screen");
        Assert.Equal(1, CreatureScene.BloodOverlays);
    }

    [Fact]
    public void NoStrikeComesThroughAWallBetweenTheWolfAndThePlayer()
    {
        using var scene = new CreatureScene(more: () =>
        {
            var wall = new GameObject("Rock face");
            wall.Transform.Position = new Vector3(0, Floor + 1.5f, 0.75f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.1f);
        });
        CreatureScene.Script((min, max) => min == 0 && max == 100 ? 99 : min);
        var wolf = scene.Creature("Wolf", 0, 1.6f);
        scene.Run(3f);
        Assert.True(Vector3.Distance(wolf.Transform.Position, scene.Body.Transform.Position) < wolf.AttackRange);
        Assert.Equal(100, CreatureScene.Health);
        Assert.Equal(0, CreatureScene.BloodOverlays);
    }
}
