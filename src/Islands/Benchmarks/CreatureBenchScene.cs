/*
 * Builds a repeatable creature load on noise terrain: trees and rocks that are bare colliders,
 * then one spawner per creature, then a walking player carrying the camera. Terrain data comes
 * first because Spot reads it to set everything on the ground. One seeded random source serves the
 * trees, rocks and spawners in turn, so changing the number or order of draws moves whatever is
 * placed later. LoopWalker then drives the player each frame.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game;
using Islands.Game.Worlds;

namespace Islands;

/// <summary>
/// The creature benchmark: the physics benchmark's hills (raised above the sea), 500 statics, 200 creatures of
/// every kind from the real templates, each under a spawner of its own, and a player body walking a loop among
/// them with a camera behind it. The creatures report "creature brains", "creature steering", "creature rays"
/// and "creature moves" per frame.
/// </summary>
static class CreatureBenchScene
{
    const int Resolution = 256;
    const float Size = 512f;
    const float Half = Size / 2;
    /// <summary>
    /// World height of the terrain's zero level; heights read from the data are local, so Lift is
    /// added to each.
    /// </summary>
    const float Lift = 262f;
    const int Creatures = 200;

    public static void Build()
    {
        var data = new TerrainData(Resolution, Size);
        for (int z = 0; z < Resolution; z++)
            for (int x = 0; x < Resolution; x++)
            {
                float u = x / (float)(Resolution - 1), v = z / (float)(Resolution - 1);
                data.SetHeight(x, z, Mathf.PerlinNoise(u * 6f, v * 6f) * 30f + Mathf.PerlinNoise(u * 19f, v * 19f + 5f) * 4f);
            }
        data.MarkChanged();
        var ground = new GameObject("Terrain") { Tag = "Terrain" };
        ground.Transform.Position = new Vector3(-Half, Lift, -Half);
        ground.AddComponent<Terrain>().Data = data;
        ground.AddComponent<TerrainCollider>().TerrainData = data;

        var random = new RandomSource(11);
        Vector3 Spot(float lift)
        {
            // The margin of 12 keeps objects off the terrain's border. The data counts from its
            // corner, hence the added Half: a world x of -244 is read at 12.
            float x = random.Range(-Half + 12, Half - 12), z = random.Range(-Half + 12, Half - 12);
            return new Vector3(x, Lift + data.SampleHeight(x + Half, z + Half) + lift, z);
        }
        for (int i = 0; i < 300; i++)
        {
            var tree = new GameObject($"Tree {i}") { Tag = Tags.Tree };
            tree.Transform.Position = Spot(0f);
            var trunk = tree.AddComponent<CapsuleCollider>();
            trunk.Radius = 0.4f;
            trunk.Height = 6f;
            // Half the height, so that the capsule's foot rests on the ground.
            trunk.Center = new Vector3(0, 3f, 0);
        }
        for (int i = 0; i < 200; i++)
        {
            var rock = new GameObject($"Rock {i}") { Tag = Tags.Rock };
            rock.Transform.Position = Spot(0.3f);
            if (i % 2 == 0) rock.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1f, 1.2f);
            else rock.AddComponent<SphereCollider>().Radius = 0.8f;
        }

        var spawners = new GameObject(CreatureSpawners.RootName);
        spawners.AddComponent<CreaturePhases>();
        for (int i = 0; i < Creatures; i++)
        {
            var kind = CreatureKinds.All[i % CreatureKinds.All.Length];
            // Kinds take turns, and the last argument numbers the spawners within a kind from 1:
            // with 5 kinds, i = 12 would give the third kind its number 3.
            var spawner = CreatureSpawners.Build(spawners, kind, Spot(0.1f), i / CreatureKinds.All.Length + 1);
            // Automatic spawning is switched off before the spawn is requested by hand, so the
            // creature is asked for while the scene is being built.
            spawner.AutoSpawn = false;
            spawner.ManualSpawnMob();
        }

        var player = new GameObject("Player") { Tag = Tags.Player };
        // Starts on the walker's circle of radius 60, so the first steps need no correction, and a
        // little above the ground to settle under gravity.
        player.Transform.Position = new Vector3(60f, Lift + data.SampleHeight(60f + Half, Half) + 1.5f, 0f);
        var mover = player.AddComponent<CharacterController>();
        mover.Height = 1.8f;
        mover.Radius = 0.35f;
        player.AddComponent<LoopWalker>();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClipPlane = 600f;
        camera.Transform.SetParent(player.Transform, false);
        camera.Transform.LocalPosition = new Vector3(0, 4, -9);
        camera.Transform.LocalEulerAngles = new Vector3(15, 0, 0);
        var sun = new GameObject("Light");
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<Light>();
    }

    /// <summary>Walks a circle of 60 units round the middle at a walker's 6 units a second, under gravity.</summary>
    sealed class LoopWalker : Behaviour
    {
        CharacterController mover = null!;
        float vertical;

        /// <summary>
        /// The controller must be on the object before this component is added, as it is in Build.
        /// </summary>
        protected override void Awake() => mover = GetComponent<CharacterController>()!;

        protected override void Update()
        {
            var p = Transform.Position;
            // A quarter turn of the position gives the direction along the circle: at (60, 0) it
            // is +Z. The 0.001 avoids normalizing a zero vector at the centre.
            var tangent = Vector3.Normalize(new Vector3(-p.Z, 0f, p.X) + new Vector3(0.001f, 0, 0));
            // Steer back onto the circle as well as along it.
            var inward = -Vector3.Normalize(new Vector3(p.X, 0f, p.Z) + new Vector3(0.001f, 0, 0)) * ((new Vector2(p.X, p.Z).Length() - 60f) * 0.05f);
            // Normalizing again keeps the pace at 6 however strong the correction is.
            var heading = Vector3.Normalize(tangent + inward);
            // Yaw from +Z, so a heading of +X gives 90 degrees; the camera, a child, swings round
            // behind.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
            if (mover.IsGrounded) vertical = 0f;
            // Gravity is applied even just after the reset, so a grounded walker still presses
            // down and keeps contact on slopes. This is a speed, which Move's argument multiplies
            // by the frame time once more.
            vertical -= 20f * Time.DeltaTime;
            mover.Move((heading * 6f + new Vector3(0, vertical, 0)) * Time.DeltaTime);
        }
    }
}
