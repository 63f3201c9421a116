using System.Diagnostics;
using System.Numerics;
using Islands.Engine;
using Islands.Game;

namespace Islands;

/// <summary>
/// The physics benchmark: a 256 x 256 terrain, 500 static colliders (trees as capsules, rocks as boxes and spheres),
/// 30 movers wandering over the hills, 5 rigid bodies tumbling down them, and 1,000 rays cast every frame (fall
/// checks, obstacle rays and aiming rays). Each physics step reports "physics step"; this scene adds "rays x1000"
/// and "mover moves x30" per frame.
/// </summary>
static class PhysicsBenchScene
{
    const int Resolution = 256;
    const float Size = 512f;
    const float Half = Size / 2;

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
        var ground = new GameObject("Landscape");
        ground.Transform.Position = new Vector3(-Half, 0, -Half);
        ground.AddComponent<TerrainCollider>().TerrainData = data;

        var random = new RandomSource(7);
        Vector3 Spot(float lift)
        {
            float x = random.Range(-Half + 8, Half - 8), z = random.Range(-Half + 8, Half - 8);
            return new Vector3(x, data.SampleHeight(x + Half, z + Half) + lift, z);
        }

        for (int i = 0; i < 300; i++)
        {
            var tree = new GameObject($"Tree {i}") { Tag = Tags.Tree };
            tree.Transform.Position = Spot(3f);
            var trunk = tree.AddComponent<CapsuleCollider>();
            trunk.Radius = 0.4f;
            trunk.Height = 6f;
        }
        for (int i = 0; i < 200; i++)
        {
            var rock = new GameObject($"Rock {i}") { Tag = Tags.Rock };
            rock.Transform.Position = Spot(0.3f);
            rock.Transform.EulerAngles = new Vector3(0, random.Range(0f, 360f), 0);
            if (i % 2 == 0) rock.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1f, 1.2f);
            else rock.AddComponent<SphereCollider>().Radius = 0.8f;
        }
        for (int i = 0; i < 30; i++)
        {
            var walker = new GameObject($"Walker {i}");
            walker.Transform.Position = Spot(0.5f);
            var mover = walker.AddComponent<CharacterController>();
            mover.Center = new Vector3(0, 1, 0);
            // Only the player's body is collided with; every other mover lets others through.
            mover.DetectCollisions = i == 0;
            var wander = walker.AddComponent<Wanderer>();
            wander.Heading = random.Range(0f, MathF.Tau);
        }
        for (int i = 0; i < 5; i++)
        {
            var crate = new GameObject($"Crate {i}");
            crate.Transform.Position = Spot(6f);
            crate.AddComponent<BoxCollider>().Size = new Vector3(1.2f);
            crate.AddComponent<Rigidbody>().Mass = 20;
        }
        new GameObject("Ray probe").AddComponent<RayProbe>().Prepare(random);
    }

    /// <summary>Walks like a creature's motor: a heading that turns now and then, gravity, one move a frame.</summary>
    sealed class Wanderer : Behaviour
    {
        public float Heading;
        CharacterController mover = null!;
        float vertical;

        protected override void Awake() => mover = GetComponent<CharacterController>()!;

        protected override void Update()
        {
            Heading += MathF.Sin(Time.AppTime * 0.7f + Heading) * Time.DeltaTime;
            if (mover.IsGrounded) vertical = 0;
            vertical -= 20f * Time.DeltaTime;
            var motion = new Vector3(MathF.Sin(Heading) * 6f, vertical, MathF.Cos(Heading) * 6f) * Time.DeltaTime;
            long start = Stopwatch.GetTimestamp();
            mover.Move(motion);
            RayProbe.MoverTicks += Stopwatch.GetTimestamp() - start;
            var p = Transform.Position;
            if (MathF.Abs(p.X) > Half - 10 || MathF.Abs(p.Z) > Half - 10) Heading += MathF.PI;
        }
    }

    /// <summary>Casts the frame's 1,000 rays and reports them and the movers' time.</summary>
    sealed class RayProbe : Behaviour
    {
        public static long MoverTicks;
        readonly Vector3[] origins = new Vector3[1000];
        readonly Vector3[] directions = new Vector3[1000];
        readonly float[] lengths = new float[1000];

        public void Prepare(RandomSource random)
        {
            for (int i = 0; i < origins.Length; i++)
            {
                var at = new Vector3(random.Range(-Half + 5, Half - 5), 40f, random.Range(-Half + 5, Half - 5));
                switch (i % 3)
                {
                    case 0: // a fall check: straight down, no limit
                        origins[i] = at;
                        directions[i] = -Vector3.UnitY;
                        lengths[i] = float.PositiveInfinity;
                        break;
                    case 1: // an obstacle ray: level, from a creature's chest height over the hills
                        origins[i] = new Vector3(at.X, 36f, at.Z);
                        directions[i] = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), 0, random.Range(-1f, 1f)) + new Vector3(0.01f, 0, 0));
                        lengths[i] = float.PositiveInfinity;
                        break;
                    default: // an aiming ray from a camera above and behind: slanted, 60 long
                        origins[i] = at;
                        directions[i] = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), -0.6f, random.Range(-1f, 1f)));
                        lengths[i] = 60f;
                        break;
                }
            }
        }

        protected override void Update()
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < origins.Length; i++)
                Physics.Raycast(origins[i], directions[i], out _, lengths[i]);
            World.Current.Stats?.Sample("rays x1000", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        protected override void LateUpdate()
        {
            World.Current.Stats?.Sample("mover moves x30", MoverTicks * 1000.0 / Stopwatch.Frequency);
            MoverTicks = 0;
        }
    }
}
