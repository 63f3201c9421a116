/*
 * Checks how Camera maps between world, viewport and screen, which camera counts as the main one,
 * and what rendering to a texture gives back. MakeCamera places a camera inside the scene
 * callback, and the tests then change its properties directly. Camera.Active and Camera.Main are
 * static and reflect the current world, so each host is disposed before the next one is built.
 */
using System.Numerics;

namespace Islands.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(string name, Vector3 position, Quaternion rotation, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void PointsAheadRightAndAboveLandWhereThePlayerSeesThem()
    {
        Camera cam = null!;
        using var host = TestScene.Build(() => cam = MakeCamera("cam", new Vector3(10, 2, 5), VectorMath.FromEuler(0, 90, 0)));
        // Yawed 90 degrees clockwise the camera looks along +x; its right is -z.
        var ahead = cam.WorldToViewportPoint(new Vector3(30, 2, 5));
        Assert.Equal(0.5f, ahead.X, 3);
        Assert.Equal(0.5f, ahead.Y, 3);
        // Z carries the distance along the view direction: from x 10 to x 30 is 20.
        Assert.Equal(20f, ahead.Z, 3);
        Assert.True(cam.WorldToViewportPoint(new Vector3(30, 2, 0)).X > 0.5f);
        Assert.True(cam.WorldToViewportPoint(new Vector3(30, 6, 5)).Y > 0.5f);
        var screen = cam.WorldToScreenPoint(new Vector3(30, 2, 5));
        // Half of the 1280 by 720 view that the host has when no size is given.
        Assert.Equal(640f, screen.X, 2);
        Assert.Equal(360f, screen.Y, 2);
    }

    [Theory]
    [InlineData(false, 0.1f, 0.9f, 7f)]
    [InlineData(false, 0.75f, 0.3f, 120f)]
    [InlineData(true, 0.2f, 0.6f, 15f)]
    public void ViewportPointsRoundTripThroughTheWorld(bool orthographic, float x, float y, float distance)
    {
        Camera cam = null!;
        using var host = TestScene.Build(() => cam = MakeCamera("cam", new Vector3(-3, 8, 1), VectorMath.FromEuler(20, -35, 0)));
        cam.Orthographic = orthographic;
        cam.OrthographicSize = 12f;
        var world = cam.ViewportToWorldPoint(new Vector3(x, y, distance));
        // The round trip shows that the two conversions undo each other under both projections; it
        // would not notice an error they share, which the test with fixed points covers.
        var back = cam.WorldToViewportPoint(world);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(distance, back.Z, 2);
    }

    [Fact]
    public void ScreenRaysStartOnTheNearPlaneAndPassThroughTheirPixel()
    {
        Camera cam = null!;
        using var host = TestScene.Build(() => cam = MakeCamera("cam", new Vector3(0, 1, 0), Quaternion.Identity));
        var centre = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.Equal(new Vector3(0, 1, cam.NearClipPlane), centre.Origin);
        Assert.Equal(Vector3.UnitZ, centre.Direction);

        // The far corner of the view. A point 50 along its ray has to project back to the same
        // pixel, which ties the ray to the projection.
        var corner = cam.ScreenPointToRay(new Vector2(1280, 720));
        var far = corner.Origin + corner.Direction * 50f;
        var seen = cam.WorldToScreenPoint(far);
        Assert.Equal(1280f, seen.X, 1);
        Assert.Equal(720f, seen.Y, 1);

        cam.Orthographic = true;
        // Orthographic rays are parallel, so the pixel moves the origin and not the direction.
        // Pixel x 0 lies half the view's width to the left, and that half width is
        // OrthographicSize times Aspect.
        var flat = cam.ScreenPointToRay(new Vector2(0, 0));
        Assert.Equal(Vector3.UnitZ, flat.Direction);
        Assert.Equal(-cam.OrthographicSize * cam.Aspect, flat.Origin.X, 3);
    }

    [Fact]
    public void MainIsTheTaggedActiveCameraElseTheFirstAndDrawOrderFollowsDepth()
    {
        Camera map = null!, main = null!, extra = null!;
        using var host = TestScene.Build(() =>
        {
            map = MakeCamera("map", Vector3.Zero, Quaternion.Identity);
            main = MakeCamera("main", Vector3.Zero, Quaternion.Identity, Camera.MainCameraTag);
            extra = MakeCamera("extra", Vector3.Zero, Quaternion.Identity);
        });
        main.Depth = 1;
        map.Depth = 5;
        Assert.Same(main, Camera.Main);
        var order = new List<Camera>();
        Camera.CollectInDrawOrder(order);
        // The cameras were made in the order map, main, extra. Sorting by depth puts extra, left
        // at its default, before 1 and 5.
        Assert.Equal(new[] { extra, main, map }, order);

        // With the tagged camera inactive the choice falls to the first of the others, map;
        // switching that off leaves extra.
        main.GameObject.SetActive(false);
        Assert.Same(map, Camera.Main);
        map.Enabled = false;
        Assert.Same(extra, Camera.Main);
        GameObject.Destroy(extra.GameObject);
        // Destroy takes effect at the end of a frame, so one has to run before the camera is gone.
        host.RunFrame();
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void RegistriesEmptyForANewWorld()
    {
        // This host is disposed at the end of the statement, before the next world is built, so a
        // camera left in the static registry would show up below.
        using (TestScene.Build(() => MakeCamera("cam", Vector3.Zero, Quaternion.Identity))) Assert.Equal(1, Camera.Active.Count);
        using var next = TestScene.Build(() => { });
        Assert.Equal(0, Camera.Active.Count);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void RenderingToATextureWithoutAWindowReadsBackTheBackground()
    {
        Camera cam = null!;
        using var host = TestScene.Build(() => cam = MakeCamera("cam", Vector3.Zero, Quaternion.Identity));
        cam.TargetTexture = new RenderTexture(8, 4);
        cam.BackgroundColor = new Color(1, 0, 0);
        cam.Render();
        var copy = cam.TargetTexture.ReadPixels();
        Assert.Equal((8, 4), (copy.Width, copy.Height));
        // The scene holds nothing but the camera, so all 32 pixels are background.
        Assert.All(copy.Pixels, p => Assert.Equal(new Color32(255, 0, 0), p));
        Assert.Equal(1, copy.Version);
        // The aspect follows the target texture, 2 to 1, and not the view's 1280 by 720.
        Assert.Equal(8f / 4f, cam.Aspect);
    }
}
