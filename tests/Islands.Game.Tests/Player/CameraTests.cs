using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Player;

public class CameraTests
{
    /// <summary>The body hangs still well above the floor, so that nothing but what a test adds is near the camera.</summary>
    static (MotorScene scene, OrbitCamera orbit) Hanging(double frameStep = Time.FixedDeltaTime)
    {
        var s = new MotorScene(start: new Vector3(0, 320, 0), orbitCamera: true, frameStep: frameStep);
        s.Motor.IsControllable = false;
        // In play, as a game scene's window manager leaves it on a desktop.
        Cursor.Locked = true;
        s.Host.RunFrame();
        return (s, s.CameraObject.GetComponent<OrbitCamera>()!);
    }

    /// <summary>
    /// Measured from the positions, so it can be held against the distance that the camera itself
    /// reports.
    /// </summary>
    static float FocusToCamera(OrbitCamera orbit) => Vector3.Distance(orbit.targetPosition, orbit.Transform.Position);

    [Theory]
    [InlineData(80f, 3.88f)]
    [InlineData(12.5f, 3.1375f)]
    [InlineData(-40f, 2.56f)]
    public void WithNothingBehindThePlayerTheCameraRestsFartherTheHigherItLooksFrom(float pitch, float distance)
    {
        var (s, orbit) = Hanging();
        using (s)
        {
            // The camera starts at distance 1, so within the second it has to ease out to its
            // resting distance.
            orbit.SetValues(pitch, 30f, 1f);
            s.Run(1f);
            Assert.Equal(distance, orbit.GetDistance(), 0.005f);
            Assert.Equal(distance, FocusToCamera(orbit), 0.005f);
            Assert.Equal(pitch, orbit.GetPitch(), 0.01f);
            var e = orbit.Transform.EulerAngles;
            Assert.Equal(30f, e.Y, 0.05f);
        }
    }

    [Fact]
    public void AWallBehindThePlayerPullsTheCameraInAtOnceAndItEasesBackOutWhenTheWallGoes()
    {
        var (s, orbit) = Hanging();
        using (s)
        {
            orbit.SetValues(0f, 0f, 3f);
            s.Run(0.5f);
            Assert.Equal(3f, orbit.GetDistance(), 0.005f);

            // Its face towards the player lies 1.4 behind the focus.
            var wall = MotorScene.Box("Wall", orbit.targetPosition - new Vector3(0, 0, 1.5f), new Vector3(4, 4, 0.2f));
            // One frame must be enough, as easing inwards would leave the camera behind the wall
            // for a while.
            s.Host.RunFrame();
            Assert.Equal(1.4f, orbit.GetDistance(), 0.02f);
            Assert.Equal(1.4f, FocusToCamera(orbit), 0.02f);

            GameObject.Destroy(wall.GameObject);
            s.Host.RunFrame();
            s.Host.RunFrame();
            // Two frames after the wall is gone the camera has left 1.4 but not yet reached 3,
            // which shows that the way out is eased.
            Assert.InRange(orbit.GetDistance(), 1.45f, 2.9f);
            s.Run(0.4f);
            Assert.Equal(3f, orbit.GetDistance(), 0.02f);
        }
    }

    /// <summary>A tree beside the line of sight: its trunk clear of the line, its crown (radius 1.5) across it.</summary>
    static CameraObstacle Tree(Vector3 trunkFoot)
    {
        var go = new GameObject("Conifer");
        go.Transform.Position = trunkFoot;
        var trunk = go.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.3f;
        trunk.Height = 6f;
        trunk.Center = new Vector3(0, 3, 0);
        var crown = go.AddComponent<CameraObstacle>();
        crown.Bottom = 1f;
        crown.Top = 6f;
        crown.Radius = 1.5f;
        return crown;
    }

    [Fact]
    public void ATreeCrownBehindThePlayerPullsTheCameraInFrontOfItUnlessTheFocusIsInsideIt()
    {
        var (s, orbit) = Hanging();
        using (s)
        {
            orbit.SetValues(0f, 0f, 3f);
            s.Run(0.3f);
            Assert.Equal(3f, orbit.GetDistance(), 0.005f);

            // The trunk stands 1.2 aside, so its radius of 0.3 leaves the line of sight free. The
            // crown's radius of 1.5 reaches 0.9 either way along that line, from 1.1 to 2.9 behind
            // the focus, so the camera must stop at about 1.1 or nearer.
            var crown = Tree(orbit.targetPosition + new Vector3(1.2f, -3f, -2f));
            s.Host.RunFrames(2);
            Assert.InRange(orbit.GetDistance(), 0.5f, 1.2f);
            Assert.False(crown.Contains(orbit.Transform.Position), "the camera is inside the crown");

            // Standing in the foliage there is no place clear of it: the camera keeps its distance.
            GameObject.Destroy(crown.GameObject);
            // At 0.5 aside the focus lies within the crown's radius of 1.5, while the trunk still
            // clears the line by 0.2.
            Tree(orbit.targetPosition + new Vector3(0.5f, -3f, 0f));
            s.Run(0.5f);
            Assert.Equal(3f, orbit.GetDistance(), 0.02f);
        }
    }

    [Fact]
    public void AColliderTaggedPlayerBetweenTheFocusAndTheCameraNeverPullsItIn()
    {
        var (s, orbit) = Hanging();
        using (s)
        {
            orbit.SetValues(0f, 0f, 3f);
            s.Run(0.2f);
            var rider = MotorScene.Box("Rider", orbit.targetPosition - new Vector3(0, 0, 1.5f), new Vector3(4, 4, 0.2f));
            rider.GameObject.Tag = Tags.Player;
            s.Run(0.3f);
            Assert.Equal(3f, orbit.GetDistance(), 0.005f);
        }
    }

    [Fact]
    public void PausedInputStopsTheLookButTheCameraStillEasesToItsLastObjective()
    {
        var (s, orbit) = Hanging();
        using (s)
        {
            orbit.SetValues(0f, 0f, 3f);
            s.Host.Input.MoveMouse(new Vector2(100, 0));
            s.Host.RunFrame();
            float objective = orbit._yawObjective;
            // 100 pixels over one frame, at 250 degrees per second per unit of look.
            Assert.Equal(100f * Input.MouseLookPerPixel * 250f, objective, 0.01f);
            Assert.True(orbit.GetYaw() < objective);

            GameController.instance!.pausedInput = true;
            s.Host.Input.MoveMouse(new Vector2(300, 200));
            s.Run(0.5f);
            Assert.Equal(objective, orbit._yawObjective);
            Assert.Equal(0f, orbit._pitchObjective);
            Assert.Equal(objective, orbit.GetYaw(), 0.05f);

            // Turning on and on: the yaw is never wrapped.
            GameController.instance.pausedInput = false;
            for (int i = 0; i < 20; i++)
            {
                s.Host.Input.MoveMouse(new Vector2(100, 0));
                s.Host.RunFrame();
            }
            s.Run(0.5f);
            Assert.True(orbit.GetYaw() > 360f, $"yaw {orbit.GetYaw()}");
        }
    }

    /// <summary>
    /// With the cursor freed (the world map's panel is open), moving the mouse to the panel's buttons leaves the
    /// view where it was, and so does the last move to the close button in the frame whose click locks it again;
    /// from the next frame the mouse turns the view.
    /// </summary>
    [Fact]
    public void AFreedDesktopCursorPointsWithoutTurningTheView()
    {
        var (s, orbit) = Hanging();
        using (s)
        {
            orbit.SetValues(10f, 30f, 3f);
            Cursor.Locked = false;
            s.Host.Input.MoveMouse(new Vector2(300, 200));
            s.Run(0.5f);
            Assert.Equal((30f, 10f), (orbit._yawObjective, orbit._pitchObjective));
            Assert.Equal(30f, orbit.GetYaw(), 0.01f);

            s.Host.Input.MoveMouse(new Vector2(0, -170));
            Cursor.Locked = true;
            s.Host.RunFrame();
            Assert.Equal((30f, 10f), (orbit._yawObjective, orbit._pitchObjective));

            s.Host.Input.MoveMouse(new Vector2(100, 0));
            s.Host.RunFrame();
            Assert.Equal(30f + 100f * Input.MouseLookPerPixel * orbit.MOUSE_SENSITIVITY, orbit._yawObjective, 0.01f);
        }
    }

    /// <summary>
    /// The same sweep of the mouse turns the view as far at any frame rate, and with the first-run sensitivity
    /// half a circle takes a sweep of about 1,000 to 1,500 pixels; the slider's ends are slower and faster.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 30, 1000f, 1500f)]
    [InlineData(0.2f, 120, 1000f, 1500f)]
    [InlineData(0f, 60, 3000f, 4000f)]
    [InlineData(1f, 60, 300f, 400f)]
    public void AMouseSweepTurnsTheViewAsFarAtAnyFrameRate(float setting, int framesPerSecond, float fewestPixels, float mostPixels)
    {
        var (s, orbit) = Hanging(1.0 / framesPerSecond);
        using (s)
        {
            orbit.SetSensitivity(setting);
            orbit.SetValues(0f, 0f, 3f);
            const float sweep = 1200f;
            // The sweep takes half a second, however many frames that is.
            int frames = framesPerSecond / 2;
            for (int i = 0; i < frames; i++)
            {
                s.Host.Input.MoveMouse(new Vector2(sweep / frames, 0));
                s.Host.RunFrame();
            }
            s.Host.AdvanceSeconds(0.5);
            Assert.Equal(sweep * Input.MouseLookPerPixel * orbit.MOUSE_SENSITIVITY, orbit.GetYaw(), 0.5f);
            float halfTurn = 180f / (orbit.GetYaw() / sweep);
            Assert.InRange(halfTurn, fewestPixels, mostPixels);
        }
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 55f)]
    [InlineData(1f, 100f)]
    public void TheSensitivitySettingSpansTenToAHundred(float setting, float sensitivity)
    {
        // No scene is needed here, as the setting is only mapped to 10 + 90 × setting: 0.5 gives
        // 55.
        var orbit = new OrbitCamera();
        orbit.SetSensitivity(setting);
        Assert.Equal(sensitivity, orbit.MOUSE_SENSITIVITY, 0.001f);
    }

    /// <summary>
    /// A wall comes ever closer behind the camera, seen from below, level, behind and above, straight behind the body
    /// and off to either side: whenever the figure shows, the near plane cuts none of it, and close up it hides.
    /// </summary>
    [Theory]
    [InlineData(-40f)]
    [InlineData(0f)]
    [InlineData(12.5f)]
    [InlineData(50f)]
    [InlineData(80f)]
    public void AWallPushingTheCameraAtTheBodyHidesTheFigureBeforeTheNearPlaneCutsIt(float pitch)
    {
        foreach (float yaw in new[] { 0f, -40f, 90f })
        {
            var (s, orbit) = Hanging();
            using (s)
            {
                orbit.SetValues(pitch, yaw, 3f);
                s.Run(0.3f);
                var renderers = s.Body.GetComponentsInChildren<MeshRenderer>();
                for (float behind = 2f; behind >= 0.3f; behind -= 0.1f)
                {
                    var wall = MotorScene.Box("Wall", orbit.targetPosition - orbit.Transform.Forward * (behind + 0.1f), new Vector3(6, 6, 0.2f));
                    wall.Transform.Rotation = orbit.Transform.Rotation;
                    s.Host.RunFrame();
                    bool shown = renderers.All(r => r.Enabled);
                    Assert.False(shown && NearPlaneCuts(orbit, renderers), $"pitch {pitch}, yaw {yaw}: the near plane cuts the figure with a wall {behind:0.0} behind the focus");
                    Assert.True(shown || behind < 1.7f, $"pitch {pitch}, yaw {yaw}: the figure hides with the wall still {behind:0.0} away");
                    GameObject.Destroy(wall.GameObject);
                    s.Host.RunFrame();
                }
                Assert.All(renderers, r => Assert.False(r.Enabled));
            }
        }
    }

    /// <summary>Whether a triangle of the figure meets the camera's near-plane rectangle: an edge of either passes through the other.</summary>
    static bool NearPlaneCuts(OrbitCamera orbit, MeshRenderer[] renderers)
    {
        var camera = orbit._camera!;
        float near = camera.NearClipPlane;
        var c = orbit.Transform.Position + orbit.Transform.Forward * near;
        float h = near * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var r = orbit.Transform.Right * h * camera.Aspect;
        var u = orbit.Transform.Up * h;
        var q = new[] { c - r - u, c + r - u, c + r + u, c - r + u };
        foreach (var renderer in renderers)
        {
            var mesh = renderer.GetComponent<MeshFilter>()?.Mesh;
            if (mesh == null) continue;
            var t = renderer.Transform;
            for (int i = 0; i + 2 < mesh.Triangles.Length; i += 3)
            {
                var tri = new[] { t.TransformPoint(mesh.Vertices[mesh.Triangles[i]]), t.TransformPoint(mesh.Vertices[mesh.Triangles[i + 1]]), t.TransformPoint(mesh.Vertices[mesh.Triangles[i + 2]]) };
                for (int k = 0; k < 3; k++)
                    if (SegmentGeometry.Crosses(tri[k], tri[(k + 1) % 3], q[0], q[1], q[2]) || SegmentGeometry.Crosses(tri[k], tri[(k + 1) % 3], q[0], q[2], q[3])) return true;
                for (int k = 0; k < 4; k++)
                    if (SegmentGeometry.Crosses(q[k], q[(k + 1) % 4], tri[0], tri[1], tri[2])) return true;
            }
        }
        return false;
    }

    [Fact]
    public void TheCameraHidesThePlayersFigureWhenItComesCloserThanTwiceTheNearPlane()
    {
        var (s, orbit) = Hanging();
        using (s)
        {
            orbit.SetValues(0f, 0f, 3f);
            s.Run(0.2f);
            var renderers = s.Body.GetComponentsInChildren<MeshRenderer>();
            // The figure must be visible at distance 3 first, or finding it hidden later would
            // prove nothing.
            Assert.All(renderers, r => Assert.True(r.Enabled));
            // The near face is 0.5 - 0.1 = 0.4 behind the focus, which brings the camera close
            // enough for the figure to be hidden in the same frame.
            MotorScene.Box("Wall", orbit.targetPosition - new Vector3(0, 0, 0.5f), new Vector3(4, 4, 0.2f));
            s.Host.RunFrame();
            Assert.All(renderers, r => Assert.False(r.Enabled));
        }
    }
}
