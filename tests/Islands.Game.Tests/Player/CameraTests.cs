using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Player;

public class CameraTests
{
    /// <summary>The body hangs still well above the floor, so that nothing but what a test adds is near the camera.</summary>
    static (MotorScene scene, OrbitCamera orbit) Hanging()
    {
        var s = new MotorScene(start: new Vector3(0, 320, 0), orbitCamera: true);
        s.Motor.IsControllable = false;
        return (s, s.CameraObject.GetComponent<OrbitCamera>()!);
    }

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
            s.Host.RunFrame();
            Assert.Equal(1.4f, orbit.GetDistance(), 0.02f);
            Assert.Equal(1.4f, FocusToCamera(orbit), 0.02f);

            GameObject.Destroy(wall.GameObject);
            s.Host.RunFrame();
            s.Host.RunFrame();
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

            var crown = Tree(orbit.targetPosition + new Vector3(1.2f, -3f, -2f));
            s.Host.RunFrames(2);
            Assert.InRange(orbit.GetDistance(), 0.5f, 1.2f);
            Assert.False(crown.Contains(orbit.Transform.Position), "the camera is inside the crown");

            // Standing in the foliage there is no place clear of it: the camera keeps its distance.
            GameObject.Destroy(crown.GameObject);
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
            // 100 pixels read as 10 units of look, times a frame and 250 degrees per second.
            Assert.Equal(10f * Time.FixedDeltaTime * 250f, objective, 0.01f);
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

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 55f)]
    [InlineData(1f, 100f)]
    public void TheSensitivitySettingSpansTenToAHundred(float setting, float sensitivity)
    {
        var orbit = new OrbitCamera();
        orbit.SetSensitivity(setting);
        Assert.Equal(sensitivity, orbit.MOUSE_SENSITIVITY, 0.001f);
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
            Assert.All(renderers, r => Assert.True(r.Enabled));
            MotorScene.Box("Wall", orbit.targetPosition - new Vector3(0, 0, 0.5f), new Vector3(4, 4, 0.2f));
            s.Host.RunFrame();
            Assert.All(renderers, r => Assert.False(r.Enabled));
        }
    }
}
