/*
 * Checks how creatures look over time by running a CreatureScene frame by frame and reading
 * transforms, renderers and live components. Each test builds and disposes its own scene, brings
 * about one cause (a killing hit, real movement, distance, the particle setting), then lets scene
 * time pass before it looks.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;
using static Islands.Game.Worlds.MobBrain;

namespace Islands.Game.Tests.Worlds;

public class PoseTests
{
    [Fact]
    public void ADeadCreatureFallsOnItsSideInAboutHalfASecondAndStays()
    {
        using var scene = new CreatureScene();
        var deer = scene.Creature("Deer", 0, 20);
        var body = deer.Transform.Find("Body")!;
        deer.GetComponent<MobHealth>()!.GetHit(1000);
        scene.Run(0.3f);
        // Up dotted with the world's up is 1 standing and 0 lying flat, so a value strictly
        // between catches the fall under way at 0.3 seconds.
        float halfway = Vector3.Dot(body.Up, Vector3.UnitY);
        Assert.InRange(halfway, 0.1f, 0.95f);
        scene.Run(0.4f);
        Assert.Equal(0f, Vector3.Dot(body.Up, Vector3.UnitY), 2);
        scene.Run(5f);
        Assert.Equal(0f, Vector3.Dot(body.Up, Vector3.UnitY), 2);
        // Lying on its side, the body rests on its flank, so its middle sits half the shape's
        // width above the creature's origin.
        Assert.Equal(CreatureLooks.ShapeOf("Deer").Width / 2f, body.LocalPosition.Y, 2);
    }

    [Fact]
    public void TheLegsSwingWithTheRealSpeedAndFarCreaturesAreNeitherPosedNorDrawn()
    {
        using var scene = new CreatureScene();
        var cow = scene.Creature("Cow", 0, 40);
        var leg = cow.Transform.Find("Body/Leg 0")!;
        var motor = cow.GetComponent<CharController>()!;
        cow.GetComponent<MobAnimator>()!.DoAnimation(MobStates.Roaming);
        // The walk clip plays but the body stands: the legs stay still.
        motor.IsControllable = false;
        scene.Run(0.5f);
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
        motor.IsControllable = true;
        cow.GetComponent<MobRoam>()!.StartRoaming(cow.HomeSpawnPosition, 30f);
        scene.Run(0.5f);
        Assert.NotEqual(Quaternion.Identity, leg.LocalRotation);

        cow.Transform.Position = new Vector3(0, CreatureScene.FloorTop, 250);
        scene.Host.RunFrame();
        // The pose is read only after one frame at 250 units, so the comparison covers nothing but
        // frames run at that distance.
        var turned = leg.LocalRotation;
        scene.Run(0.3f);
        Assert.Equal(turned, leg.LocalRotation);
        Assert.All(cow.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.Enabled));
        cow.Transform.Position = new Vector3(0, CreatureScene.FloorTop, 40);
        scene.Host.RunFrame();
        Assert.All(cow.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Enabled));
    }

    [Theory]
    [InlineData("On", 1)]
    [InlineData("Off", 0)]
    public void AHitOnACreatureBleedsUnlessParticlesAreOffAndTheBurstGoesTwoSecondsLater(string particles, int bursts)
    {
        using var scene = new CreatureScene();
        // The setting is stored before Show is called, because Show already answers null when
        // particles are off.
        GameMemory.Set("", SaveKeys.ParticleSetting, particles);
        var spot = new Vector3(1, CreatureScene.FloorTop + 1, 2);
        Assert.Equal(bursts == 1, BloodBurst.Show(spot) != null);
        scene.Host.RunFrame();
        var shown = Component.FindObjectsOfType<BloodBurst>();
        Assert.Equal(bursts, shown.Length);
        scene.Run(2.1f);
        Assert.Empty(Component.FindObjectsOfType<BloodBurst>());
    }
}
