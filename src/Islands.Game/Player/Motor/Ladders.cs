using System.Numerics;
using Islands.Engine;
using Islands.Game.Content.Art;
using Islands.Game.Content.Terrain;

namespace Islands.Game.Player;

/// <summary>
/// Ladders and the lookout rocks they stand against. A ladder's object stands at its foot with the climbing side
/// towards -z and the wall it leans on at +z; its trigger (<see cref="LadderClimb"/>) reaches a little past the
/// top so that a climber leaves it above the ledge and steps on. <see cref="PlaceLookouts"/> puts a few rocks
/// with ladders on an island's hills.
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
        var ladder = new GameObject("Ladder");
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

    static Mesh LadderMesh(float height)
    {
        var b = new MeshBuilder(0.08f, 7);
        var wood = ArtPalette.Wood;
        foreach (float x in stackalloc float[] { -HalfWidth, HalfWidth })
            b.Box(new Vector3(x, height / 2 + 0.2f, -0.05f), new Vector3(0.07f, height + 0.4f, 0.08f), ArtPalette.Shade(wood, -0.1f));
        for (float y = RungSpacing; y < height; y += RungSpacing)
            b.CylinderBetween(new Vector3(-HalfWidth, y, -0.06f), new Vector3(HalfWidth, y, -0.06f), 0.025f, wood, 5);
        return b.Build($"ladder {height:0.##}");
    }

    /// <summary>
    /// Puts up to <paramref name="count"/> lookout rocks, each with a ladder up its face, on dry, gentle ground of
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

    const float RockSize = 5f;

    static GameObject? TryLookout(TerrainData data, Vector3 origin, Vector3 centre, Vector3 near)
    {
        float Ground(Vector3 p) => origin.Y + data.SampleHeight(p.X - origin.X, p.Z - origin.Z);
        var toNear = new Vector3(near.X - centre.X, 0, near.Z - centre.Z);
        if (toNear.LengthSquared() < 1e-4f) return null;
        // The rock's -z face, where the ladder goes, looks towards the player's arrival point.
        var back = -Vector3.Normalize(toNear);
        var rotation = VectorMath.LookRotation(back);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = -1; i <= 1; i++)
            for (int j = -1; j <= 1; j++)
            {
                float h = Ground(centre + right * (i * RockSize / 2) + back * (j * RockSize / 2));
                low = MathF.Min(low, h);
                high = MathF.Max(high, h);
            }
        var foot = centre - back * (RockSize / 2 + 0.12f);
        float footGround = Ground(foot);
        if (low < IslandShapes.WaterLevel + 2f || high - low > 3f) return null;
        var normal = data.SampleNormal(centre.X - origin.X, centre.Z - origin.Z);
        if (normal.Y < 0.85f) return null;
        float top = footGround + DefaultHeight;
        if (top < high + 1.5f) top = high + 1.5f;
        float height = top - footGround;
        if (height > MaxHeight) return null;

        var rock = new GameObject("LookoutRock");
        float bottom = low - 1.5f;
        rock.Transform.Position = new Vector3(centre.X, bottom, centre.Z);
        rock.Transform.Rotation = rotation;
        var size = new Vector3(RockSize, top - bottom, RockSize);
        rock.AddComponent<MeshFilter>().Mesh = RockMesh(size, (int)MathF.Abs(centre.X * 7 + centre.Z));
        rock.AddComponent<MeshRenderer>().SharedMaterial = ArtCache.Get("Materials/World/Rock", () => new Material("rock"));
        var box = rock.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.Size = size;

        var ladder = Build(height);
        ladder.Transform.Position = new Vector3(foot.X, footGround, foot.Z);
        ladder.Transform.Rotation = rotation;
        return ladder;
    }

    /// <summary>A block of stone standing on its base, rougher at the top.</summary>
    static Mesh RockMesh(Vector3 size, int seed)
    {
        var b = new MeshBuilder(0.12f, seed);
        b.Box(new Vector3(0, size.Y / 2, 0), size, ArtPalette.Stone);
        var random = new RandomSource(seed);
        for (int i = 0; i < 5; i++)
        {
            var chunk = new Vector3(random.Range(1.2f, 2.2f), random.Range(0.3f, 0.7f), random.Range(1.2f, 2.2f));
            var at = new Vector3(random.Range(-1.4f, 1.4f), size.Y + chunk.Y / 2 - 0.15f, random.Range(-0.2f, 1.4f));
            b.Box(at, chunk, ArtPalette.Shade(ArtPalette.Stone, random.Range(-0.15f, 0.05f)));
        }
        b.Box(new Vector3(size.X * 0.3f, size.Y * 0.4f, size.Z / 2 + 0.1f), new Vector3(1.6f, size.Y * 0.7f, 0.5f), ArtPalette.DarkStone);
        return b.Build("lookout rock");
    }
}
