/*
 * Fires one arrow from a camera raised above level ground and follows it from release to removal.
 * The shot is flown until it sticks, then the same arrow is checked on either side of its
 * lifetime.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Tests.Player;

public class ArrowFlightTests
{
    [Fact]
    public void AnArrowFliesABallisticPathSticksInTheGroundAndIsRemovedLater()
    {
        ArrowFlight bow = null!;
        using var host = GameTestHost.Create();
        host.Scene(() =>
        {
            var ground = new GameObject("Terrain");
            ground.Transform.Position = new Vector3(-500, 0, -500);
            ground.AddComponent<Terrain>().Data = new TerrainData(3, 1000f);
            var cam = new GameObject("Main Camera");
            cam.Transform.Position = new Vector3(0, 2, 0);
            cam.Transform.Rotation = VectorMath.FromEuler(-10, 0, 0);
            bow = cam.AddComponent<ArrowFlight>();
        });
        bow.Lifetime = 4f;
        var arrow = bow.Fire(1f, 42);
        Assert.Equal(42, bow.LastDamage);
        Assert.NotNull(arrow.GetComponent<MeshRenderer>());
        var flight = arrow.GetComponent<FlyingArrow>()!;

        float highest = 0f;
        // The condition also samples the height at each check, so the peak is known once the arrow
        // sticks; 600 bounds the wait if it does not.
        host.RunUntil(() =>
        {
            highest = MathF.Max(highest, arrow.Transform.Position.Y);
            return flight.Stuck;
        }, 600);
        Assert.True(flight.Stuck);
        Assert.True(highest > 2.5f, "a raised shot climbs before it falls");
        Assert.Equal(0f, arrow.Transform.Position.Y, 3);
        Assert.True(arrow.Transform.Position.Z > 20f);
        Assert.True(arrow.Transform.Forward.Y < 0f, "it points down along its path where it landed");

        // With a lifetime of 4, being alive 3.9 s after landing and gone at 4.1 s shows that the
        // count starts at the landing, not at the shot.
        host.AdvanceSeconds(3.9);
        Assert.True(arrow.IsAlive());
        host.AdvanceSeconds(0.2);
        Assert.False(arrow.IsAlive());
    }
}
