using System.Numerics;
using Islands.Engine;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

/// <summary>A creature strikes only from where the player can see it: in the camera's view and with nothing solid between.</summary>
public class StrikeSightTests
{
    const float Floor = CreatureScene.FloorTop;

    /// <summary>The creature's middle on screen, and whether the player's body hides it from the camera.</summary>
    static (Vector3 onScreen, bool hidden) Seen(CreatureScene scene, MobBrain mob)
    {
        var middle = mob.Transform.Position + new Vector3(0, 0.5f, 0);
        var camera = Camera.Main!;
        bool hidden = Physics.Linecast(camera.Transform.Position, middle, out var hit) && hit.Transform.Root == scene.Body.Transform;
        return (camera.WorldToViewportPoint(middle), hidden);
    }

    /// <summary>
    /// With the camera close behind the player, as the orbit camera rests, a wolf in reach under the camera or
    /// hidden behind the player's back comes round into view before its first strike.
    /// </summary>
    [Theory]
    [InlineData("under the camera", 0.2f, -1.3f, 0f)]
    [InlineData("behind the player's body", 0f, 1.5f, 180f)]
    public void AWolfInReachThatThePlayerCannotSeeComesRoundIntoViewBeforeItsFirstStrike(string where, float x, float z, float yaw)
    {
        using var scene = new CreatureScene();
        var camera = Camera.Main!.Transform;
        camera.Position = new Vector3(0, Floor + 2.6f, -3f);
        camera.LookAt(scene.Body.Transform.Position + new Vector3(0, 0.4f, 0));
        CreatureScene.Script((min, max) => min == 0 && max == 100 ? 99 : min);
        var wolf = scene.Creature("Wolf", x, z, yaw);
        var start = Seen(scene, wolf);
        Assert.True(start.onScreen.Y < 0.1f || start.hidden, $"the wolf {where} starts in sight at {start.onScreen}");
        Assert.Equal(100, CreatureScene.Health);

        (Vector3 onScreen, bool hidden)? struck = null;
        for (int step = 0; step < 250 && struck == null; step++)
        {
            scene.Host.RunFrame();
            if (CreatureScene.Health < 100) struck = Seen(scene, wolf);
        }
        Assert.NotNull(struck);
        var (at, hidden) = struck!.Value;
        Assert.True(at.Z > 0f && at.X is > 0f and < 1f && at.Y is > 0.1f and < 1f && !hidden, $"the wolf {where} struck from {at} on screen, hidden {hidden}");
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
