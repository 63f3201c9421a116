/*
 * Build sets up ground, sea, trees and rocks through BenchScenery, then adds jointed figures and a
 * moving camera. Figure assembles each body from boxes and hands its limb pivots to a Walker,
 * which poses them every frame; Orbit does the same for the camera in LateUpdate. Both work out
 * their pose from Time.AppTime instead of adding up steps, so the frame rate does not change their
 * paths.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands;

/// <summary>
/// The drawing benchmark: a 256 x 256 terrain with grass, 400 trees, 150 rocks and 20 walking figures of simple
/// meshes, refractive water, fog and a running day, seen by a camera that circles the island.
/// </summary>
static class RenderBenchScene
{
    static readonly Material Cloth = new("cloth") { Color = new Color(0.75f, 0.3f, 0.25f) };
    static readonly Material Skin = new("skin") { Color = new Color(0.95f, 0.78f, 0.62f) };

    public static void Build()
    {
        var ground = BenchScenery.Ground(257, 800f);
        BenchScenery.SeaSkyAndSun(15f, WaterMode.Refractive);
        // The size varies by a hash of the spot's whole-number coordinates, so a tree keeps its
        // size for as long as its spot stays the same. A spot at (12.7, -3.2) hashes 12 * 31 - 3 =
        // 369.
        foreach (var spot in BenchScenery.DrySpots(ground, 400, 360f, 11)) BenchScenery.Tree(ground, spot, 0.8f + 0.5f * TerrainFacets.Hash((int)spot.X * 31 + (int)spot.Z));
        foreach (var spot in BenchScenery.DrySpots(ground, 150, 360f, 12)) BenchScenery.Rock(ground, spot, 0.7f + TerrainFacets.Hash((int)spot.Z * 17 + (int)spot.X));
        int n = 0;
        foreach (var spot in BenchScenery.DrySpots(ground, 20, 120f, 13)) Figure(ground, spot, n++);
        var camera = BenchScenery.MainCamera(new Vector3(0, 60, -200), Vector3.Zero);
        var orbit = camera.GameObject.AddComponent<Orbit>();
        orbit.Ground = ground;
    }

    /// <summary>
    /// Boxes stand on their own origin, so heights add up from the feet: legs hang 0.85 down from
    /// hips at 0.9, the torso reaches 1.6, and the head starts at 1.65.
    /// </summary>
    static void Figure(Terrain ground, Vector3 at, int index)
    {
        var body = new GameObject($"Walker {index}");
        body.Transform.Position = at;
        var torso = BenchScenery.Part(body, Shapes.Box(new Vector3(0.5f, 0.7f, 0.3f), new Color32(255, 255, 255)), Cloth, new Vector3(0, 0.9f, 0));
        BenchScenery.Part(torso, Shapes.Box(new Vector3(0.3f, 0.3f, 0.3f), new Color32(255, 255, 255)), Skin, new Vector3(0, 0.75f, 0));
        var limbs = new List<Transform>();
        // Two arms, then two legs. Walker picks the swing direction by index, so this order
        // matters.
        foreach (var (x, y, length) in new[] { (-0.35f, 0.65f, 0.6f), (0.35f, 0.65f, 0.6f), (-0.13f, 0f, 0.85f), (0.13f, 0f, 0.85f) })
        {
            var pivot = new GameObject("pivot");
            pivot.Transform.SetParent(torso.Transform, false);
            pivot.Transform.LocalPosition = new Vector3(x, y, 0);
            // Shifting the box down by its length puts its top at the pivot, so turning the pivot
            // swings the limb from the shoulder or hip.
            BenchScenery.Part(pivot, Shapes.Box(new Vector3(0.16f, length, 0.16f), new Color32(255, 255, 255)), y > 0 ? Skin : Cloth, new Vector3(0, -length, 0));
            limbs.Add(pivot.Transform);
        }
        var walker = body.AddComponent<Walker>();
        walker.Ground = ground;
        walker.Limbs = limbs.ToArray();
        // The spot becomes the middle of the circle, and the first Update moves the body 6 units
        // away from it.
        walker.Centre = at;
        walker.Phase = index * 0.7f;
    }

    /// <summary>Walks in a circle, swinging its arms and legs.</summary>
    sealed class Walker : Behaviour
    {
        public Terrain Ground = null!;
        public Transform[] Limbs = Array.Empty<Transform>();
        public Vector3 Centre;
        public float Phase;

        protected override void Update()
        {
            float t = Time.AppTime * 0.4f + Phase;
            var p = Centre + new Vector3(MathF.Cos(t), 0, MathF.Sin(t)) * 6f;
            Transform.Position = p with { Y = Ground.SampleHeight(p) };
            // The direction is the derivative of the position on the circle, so the figure faces
            // where it is going: at t = 0 it stands on the +X side and looks along +Z.
            Transform.Rotation = VectorMath.LookRotation(new Vector3(-MathF.Sin(t), 0, MathF.Cos(t)));
            float swing = MathF.Sin(Time.AppTime * 6f + Phase) * 35f;
            // Indices 0 and 3 swing one way, 1 and 2 the other, which pairs each arm with the leg
            // on the opposite side.
            for (int i = 0; i < Limbs.Length; i++) Limbs[i].LocalEulerAngles = new Vector3(i % 3 == 0 ? swing : -swing, 0, 0);
        }
    }

    /// <summary>Circles the island at a height above the ground, looking a little ahead and down.</summary>
    sealed class Orbit : Behaviour
    {
        public Terrain Ground = null!;

        protected override void LateUpdate()
        {
            float a = Time.AppTime * 0.12f;
            var p = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 150f;
            // Taking the higher of ground and sea keeps the camera 18 above the water where the
            // seabed drops away.
            p.Y = MathF.Max(Ground.SampleHeight(p), BenchScenery.SeaLevel) + 18f;
            var ahead = new Vector3(MathF.Cos(a + 0.5f), 0, MathF.Sin(a + 0.5f)) * 150f;
            ahead.Y = Ground.SampleHeight(ahead);
            Transform.Position = p;
            Transform.Rotation = VectorMath.LookRotation(ahead - p);
        }
    }
}
