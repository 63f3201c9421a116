using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;

namespace Islands.Game.Player;

/// <summary>
/// Ladders and the wooden lookout towers they stand against. A ladder's object stands at its foot with the climbing side
/// towards -z and the wall it leans on at +z; its trigger (<see cref="LadderClimb"/>) reaches a little past the
/// top so that a climber leaves it above the platform's edge and steps on. <see cref="PlaceLookouts"/> puts a few
/// towers with ladders on an island's hills.
/// </summary>
public static class Ladders
{
    public const string TemplatePath = "Prefabs/World/Ladder";
    public const float DefaultHeight = 5.5f;
    /// <summary>Kept below the drop that hurts, so that stepping off the top by mistake costs nothing.</summary>
    public const float MaxHeight = 6.5f;
    const float RungSpacing = 0.32f;
    const float HalfWidth = 0.28f;
    /// <summary>How far above the top the trigger reaches: a climber's feet clear the ledge by this much before stepping on.</summary>
    const float TopReach = 0.25f;

    public static void Register() => Templates.Register(TemplatePath, () => Build(DefaultHeight));

    /// <summary>A ladder <paramref name="height"/> units tall, its foot at the new object's position.</summary>
    public static GameObject Build(float height)
    {
        var ladder = new GameObject("Ladder") { IsStatic = true };
        ladder.AddComponent<MeshFilter>().Mesh = ArtCache.Get($"Meshes/World/Ladder_{height:0.##}", () => LadderMesh(height));
        ladder.AddComponent<MeshRenderer>().SharedMaterial = ArtCache.Get("Materials/World/Ladder", () => new Material("ladder"));
        var trigger = ladder.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Shallow, so that a climber starts from close to the rungs.
        trigger.Center = new Vector3(0, (height + TopReach) / 2, -0.22f);
        trigger.Size = new Vector3(1.1f, height + TopReach, 0.45f);
        ladder.AddComponent<LadderClimb>();
        return ladder;
    }

    internal static Mesh LadderMesh(float height) => StandIns.Chain(detail => LadderMesh(height, detail), 2, $"ladder {height:0.##}");

    /// <summary>The rails and rungs; from afar every third rung, three-sided, then the rails alone (a rung is under a pixel there).</summary>
    static Mesh LadderMesh(float height, int detail)
    {
        var b = new MeshBuilder(0.08f, 7);
        var wood = ArtPalette.Wood;
        foreach (float x in stackalloc float[] { -HalfWidth, HalfWidth })
            b.Box(new Vector3(x, height / 2 + 0.2f, -0.05f), new Vector3(0.07f, height + 0.4f, 0.08f), ArtPalette.Shade(wood, -0.1f));
        int rung = 0;
        for (float y = RungSpacing; y < height && detail < 2; y += RungSpacing, rung++)
            if (detail == 0) b.CylinderBetween(new Vector3(-HalfWidth, y, -0.06f), new Vector3(HalfWidth, y, -0.06f), 0.025f, wood, 5);
            else if (rung % 3 == 1) b.CylinderBetween(new Vector3(-HalfWidth, y, -0.06f), new Vector3(HalfWidth, y, -0.06f), 0.03f, wood, 3, caps: false);
        return b.Build();
    }

    /// <summary>
    /// Puts up to <paramref name="count"/> lookout towers, each with a ladder up its boarded face, on dry, gentle ground of
    /// the terrain at <paramref name="origin"/>, between 25 and 90 units from <paramref name="near"/> and facing it;
    /// returns the ladders placed.
    /// </summary>
    public static List<GameObject> PlaceLookouts(TerrainData data, Vector3 origin, Vector3 near, int count = 2)
    {
        var placed = new List<GameObject>();
        var spots = new List<Vector3>();
        for (float distance = 25f; distance <= 90f && placed.Count < count; distance += 13f)
            for (float degrees = 20f; degrees < 380f && placed.Count < count; degrees += 35f)
            {
                float a = degrees * Mathf.Deg2Rad;
                var centre = near + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * distance;
                if (spots.Any(s => Vector2.Distance(new(s.X, s.Z), new(centre.X, centre.Z)) < 40f)) continue;
                var ladder = TryLookout(data, origin, centre, near);
                if (ladder == null) continue;
                spots.Add(centre);
                placed.Add(ladder);
            }
        return placed;
    }

    const float TowerSize = 5f;
    /// <summary>How high the railing round the platform stands; the ladder's side is left open.</summary>
    const float RailHeight = 1.05f;

    static GameObject? TryLookout(TerrainData data, Vector3 origin, Vector3 centre, Vector3 near)
    {
        float Ground(Vector3 p) => origin.Y + data.SampleHeight(p.X - origin.X, p.Z - origin.Z);
        var toNear = new Vector3(near.X - centre.X, 0, near.Z - centre.Z);
        if (toNear.LengthSquared() < 1e-4f) return null;
        // The tower's -z face, where the ladder goes, looks towards the player's arrival point.
        var back = -Vector3.Normalize(toNear);
        var rotation = VectorMath.LookRotation(back);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = -1; i <= 1; i++)
            for (int j = -1; j <= 1; j++)
            {
                float h = Ground(centre + right * (i * TowerSize / 2) + back * (j * TowerSize / 2));
                low = MathF.Min(low, h);
                high = MathF.Max(high, h);
            }
        var foot = centre - back * (TowerSize / 2 + 0.12f);
        float footGround = Ground(foot);
        if (low < IslandShapes.WaterLevel + 2f || high - low > 3f) return null;
        var normal = data.SampleNormal(centre.X - origin.X, centre.Z - origin.Z);
        if (normal.Y < 0.85f) return null;
        float top = footGround + DefaultHeight;
        if (top < high + 1.5f) top = high + 1.5f;
        float height = top - footGround;
        if (height > MaxHeight) return null;

        var tower = new GameObject("LookoutTower") { IsStatic = true };
        float bottom = low - 1.5f;
        tower.Transform.Position = new Vector3(centre.X, bottom, centre.Z);
        tower.Transform.Rotation = rotation;
        float platform = top - bottom;
        tower.AddComponent<MeshFilter>().Mesh = TowerMesh(platform, (int)MathF.Abs(centre.X * 7 + centre.Z));
        tower.AddComponent<MeshRenderer>().SharedMaterial = ArtCache.Get("Materials/World/LookoutTower", () => new Material("lookout tower"));
        // The boarded base is solid up to the platform; the railing keeps a climber on it.
        var box = tower.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, platform / 2, 0);
        box.Size = new Vector3(TowerSize, platform, TowerSize);
        foreach (var (centreOfRail, size) in new[]
        {
            (new Vector3(0, platform + RailHeight / 2, TowerSize / 2), new Vector3(TowerSize, RailHeight, 0.2f)),
            (new Vector3(-TowerSize / 2, platform + RailHeight / 2, 0), new Vector3(0.2f, RailHeight, TowerSize)),
            (new Vector3(TowerSize / 2, platform + RailHeight / 2, 0), new Vector3(0.2f, RailHeight, TowerSize)),
        })
        {
            var rail = new GameObject("Railing", tower.Transform);
            rail.Transform.LocalPosition = centreOfRail;
            rail.AddComponent<BoxCollider>().Size = size;
        }

        var ladder = Build(height);
        ladder.Transform.Position = new Vector3(foot.X, footGround, foot.Z);
        ladder.Transform.Rotation = rotation;
        return ladder;
    }

    /// <summary>
    /// A log tower on its base: a boarded lower part up to the platform, corner posts running on up to a pyramid
    /// roof, and a railing round the platform open on the ladder's side (-z).
    /// </summary>
    internal static Mesh TowerMesh(float platform, int seed) => StandIns.Chain(detail => TowerMesh(platform, seed, detail), 2, "lookout tower");

    /// <summary>
    /// The tower at a detail: from afar the planks' seams are under a pixel, so the base is one box, the posts
    /// four-sided and the railing's lower bar gone; farther still the railing and the middle band go too.
    /// </summary>
    static Mesh TowerMesh(float platform, int seed, int detail)
    {
        var b = new MeshBuilder(0.1f, seed);
        var wood = ArtPalette.Wood;
        var dark = ArtPalette.Shade(wood, -0.22f);
        float half = TowerSize / 2;
        const int planks = 9;
        float plank = TowerSize / planks;
        for (int i = 0; i < planks && detail == 0; i++)
        {
            float along = -half + plank * (i + 0.5f);
            var shade = ArtPalette.Shade(wood, (i % 3 - 1) * 0.06f);
            b.Box(new Vector3(along, platform / 2, -half + 0.06f), new Vector3(plank * 0.92f, platform, 0.12f), shade);
            b.Box(new Vector3(along, platform / 2, half - 0.06f), new Vector3(plank * 0.92f, platform, 0.12f), shade);
            b.Box(new Vector3(-half + 0.06f, platform / 2, along), new Vector3(0.12f, platform, plank * 0.92f), shade);
            b.Box(new Vector3(half - 0.06f, platform / 2, along), new Vector3(0.12f, platform, plank * 0.92f), shade);
        }
        if (detail > 0) b.Box(new Vector3(0, platform / 2, 0), new Vector3(TowerSize, platform, TowerSize), wood);
        float roofFoot = platform + 2.5f;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            // Their ends lie in the ground and under the roof.
            b.Cylinder(new Vector3(x * (half - 0.1f), 0f, z * (half - 0.1f)), 0.2f, roofFoot, ArtPalette.Bark, detail == 0 ? 6 : 4, caps: detail == 0);
        // Bands of darker logs where the floor and the railing meet the posts.
        b.Box(new Vector3(0, platform - 0.12f, 0), new Vector3(TowerSize + 0.5f, 0.24f, TowerSize + 0.5f), dark);
        if (detail < 2) b.Box(new Vector3(0, platform * 0.45f, -half - 0.02f), new Vector3(TowerSize, 0.22f, 0.14f), dark);
        foreach (var (centre, size, keptTo) in new[]
        {
            (new Vector3(0, platform + RailHeight, half), new Vector3(TowerSize, 0.12f, 0.12f), 1),
            (new Vector3(-half, platform + RailHeight, 0), new Vector3(0.12f, 0.12f, TowerSize), 1),
            (new Vector3(half, platform + RailHeight, 0), new Vector3(0.12f, 0.12f, TowerSize), 1),
            (new Vector3(0, platform + RailHeight / 2, half), new Vector3(TowerSize, 0.1f, 0.1f), 0),
            (new Vector3(-half, platform + RailHeight / 2, 0), new Vector3(0.1f, 0.1f, TowerSize), 0),
            (new Vector3(half, platform + RailHeight / 2, 0), new Vector3(0.1f, 0.1f, TowerSize), 0),
        })
            if (detail <= keptTo) b.Box(centre, size, ArtPalette.Shade(wood, -0.08f));
        // Four sides about the y axis, turned so its corners sit over the posts.
        b.Cone(new Vector3(0, roofFoot, 0), half * 1.5f, 1.8f, ArtPalette.DarkBark, 4, transform: Matrix4x4.CreateRotationY(MathF.PI / 4));
        return b.Build();
    }
}
