/*
 * Shoots a physics-driven arrow and turns the camera in mid-flight to show that the view steers it
 * until it hits a wall. The arrow rests until ShootArrow is called, then follows the main camera's
 * direction; on impact it loses its rigidbody and shoot power, so later camera turns leave it in
 * place.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;

namespace Islands.Game.Tests.Player;

public class ArrowProjectileTests
{
    [Fact]
    public void AShotArrowFliesWhereTheCameraLooksAndStaysWhereItStrikes()
    {
        using var host = GameTestHost.Create(frameStep: 0.02);
        ArrowProjectile arrow = null!;
        Camera camera = null!;
        host.Scene(() =>
        {
            camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(30f, 10f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 40f, 40f);
            var go = new GameObject("Arrow");
            go.Transform.Position = new Vector3(0f, 10f, 0f);
            go.AddComponent<SphereCollider>().Radius = 0.1f;
            go.AddComponent<Rigidbody>().UseGravity = false;
            arrow = go.AddComponent<ArrowProjectile>();
        });
        host.RunFrames(3);
        Assert.Equal(Vector3.Zero, arrow.rb!.Velocity);

        arrow.ShootArrow(0.8f);
        host.RunFrames(2);
        Assert.Equal(ArrowProjectile.Speed, arrow.rb!.Velocity.Z, 1f);
        // It follows the view while it flies, towards the wall.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // A quarter turn about Y swings the view from +Z to +X, so the speed must move to the X
        // axis within two frames.
        host.RunFrames(2);
        Assert.Equal(ArrowProjectile.Speed, arrow.rb!.Velocity.X, 1f);

        host.AdvanceSeconds(0.5);
        Assert.Equal(0f, arrow.ShootPower);
        Assert.Null(arrow.GetComponent<Rigidbody>());
        var struck = arrow.Transform.Position;
        // The wall is 6 thick around x = 30, so its near face is at 27; the range leaves 3 either
        // way.
        Assert.InRange(struck.X, 24f, 30f);

        // The camera turning no longer moves it.
        camera.Transform.Rotation = Quaternion.Identity;
        host.AdvanceSeconds(0.5);
        Assert.Equal(struck, arrow.Transform.Position);
    }
}
