using System.Numerics;
using Islands.Engine;
using Islands.Game.Art.Terrain;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// The horse: its template "Prefabs/SpawnableMobs/Spawnable_Horse" (a passive grazing creature that can be
/// used, fed and ridden, with a seated rider of each gender), the three spawn points under "_HorseController"
/// on open ground near the island's spawn points, the camera's riding focus "CameraFocus" and the HUD's
/// taming bar.
/// </summary>
public static class HorseTemplates
{
    public const string Kind = "Horse";
    public const int SpawnPoints = 3;
    const int Seed = 1913;
    const float NearestToSpawn = 15f, FarthestFromSpawn = 70f, Spacing = 12f, MaxSlope = 15f, DryMargin = 1.5f;
    /// <summary>The rider's seat on the horse's back, and its soles below the seat.</summary>
    static readonly Vector3 Saddle = new(0f, 1.62f, -0.1f);
    static readonly Vector3 RiderFeet = new(0f, -0.5f, 0f);

    /// <summary>Walks at 5 and gallops at 12; neither aggressive nor scared, roaming within 30 units.</summary>
    public static readonly CreatureKinds.Kind Row = new(Kind, 100, CreatureNature.None, 0, 0, 0f, 2.5f, 10f, 5f, 12f,
        Array.Empty<string>(), Array.Empty<string>(), 1.7f, 0.6f, true, "Bite", "neigh");

    public static void Register() => Templates.Register(MobSpawner.TemplatePrefix + Kind, Build);

    static GameObject Build()
    {
        var go = CreatureTemplates.Build(Row, passive: true);
        // Used, never struck: the swing and the shot pass it by.
        go.Tag = Tags.Interactive;
        var motor = go.GetComponent<CharController>()!;
        motor.MoveBackSpeed = 3f;
        motor.StrafeSpeed = 3f;
        go.AddComponent<HorseStatController>();
        go.AddComponent<HorseInteraction>();
        var ride = go.AddComponent<HorseRideInteract>();
        ride.MaleCharObject = Rider(go.Transform, "male");
        ride.FemaleCharObject = Rider(go.Transform, "female");
        return go;
    }

    static GameObject Rider(Transform horse, string gender)
    {
        var rider = new GameObject("HorseChar_" + gender, horse) { Tag = Tags.Player };
        rider.Transform.LocalPosition = Saddle;
        rider.AddComponent<Animator>();
        FigureBuilder.Build(rider.Transform, FigureShape.ForGender(gender), RiderFeet).Seat = FigureSeat.Riding;
        rider.SetActive(false);
        return rider;
    }

    /// <summary>
    /// "_HorseController" with its spawn points on dry, gentle ground near the first spawn point, apart and clear of
    /// what stands there, and the riding focus. Call it after the scenery.
    /// </summary>
    public static GameObject Place(TerrainData terrain, Vector3 terrainOrigin, Vector3 near)
    {
        var root = new GameObject(HorseSpawnController.ObjectName);
        var obstacles = CreatureSpawners.Obstacles();
        var random = new RandomSource(Seed);
        var placed = new List<Vector3>();
        for (int tries = 0; placed.Count < SpawnPoints && tries < 2000; tries++)
        {
            float angle = random.Range(0f, MathF.Tau), distance = random.Range(NearestToSpawn, FarthestFromSpawn);
            var local = near - terrainOrigin + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
            if (local.X < 0f || local.Z < 0f || local.X > terrain.Size || local.Z > terrain.Size) continue;
            var at = terrainOrigin + new Vector3(local.X, terrain.SampleHeight(local.X, local.Z), local.Z);
            if (at.Y < IslandShapes.WaterLevel + DryMargin || terrain.SampleNormal(local.X, local.Z).Y < MathF.Cos(MaxSlope * Mathf.Deg2Rad)) continue;
            if (placed.Any(p => Vector3.Distance(p, at) < Spacing) || CreatureSpawners.Blocked(at, obstacles)) continue;
            var point = new GameObject(HorseSpawnController.SpawnPointPrefix + placed.Count, root.Transform);
            point.Transform.Position = at;
            var spawner = point.AddComponent<MobSpawner>();
            spawner.AutoSpawn = false;
            spawner.MobsToSpawnName = new[] { Kind };
            placed.Add(at);
        }
        if (placed.Count < SpawnPoints) Log.Info($"Room for {placed.Count} of {SpawnPoints} horse spawn points");
        root.AddComponent<HorseSpawnController>();
        new GameObject(HorseRideInteract.FocusName).AddComponent<CameraFocus>();
        return root;
    }

    static readonly Vector2 BarAt = new(0.5f, 0.2f);
    const float BarLength = 0.16f, BarHeight = 0.012f;

    /// <summary>The slim taming bar with its percentage above the hot bar, hidden until a horse is fed or mounted.</summary>
    public static HorseDisplayBar BuildBar()
    {
        var hud = GameObject.Find(IHud.RootName)?.Transform;
        var holder = UiKit.Group(HorseDisplayBar.ObjectName, hud, Vector2.Zero, IHud.HudDepth);
        var bar = holder.AddComponent<HorseDisplayBar>();
        var shown = UiKit.Group("HorseTamingBar", holder.Transform, Vector2.Zero);
        HudParts.Backdrop(shown.Transform, BarAt, new Vector2(BarLength + 0.02f, BarHeight + 0.03f));
        var pivot = UiKit.Group("HorseTamingPivot", shown.Transform, BarAt - new Vector2(BarLength / 2f, 0f), 1f);
        // The fill is wide enough that the pivot's full-size scale shows it at the bar's length.
        float width = BarLength / bar.healthbarFullSize;
        UiKit.Picture(pivot.Transform, "HorseTamingFill", new Vector2(width / 2f, 0f), new Vector2(width, BarHeight), HudArt.Fill("Health"), 1f);
        var text = HudParts.Label(shown.Transform, "HorseTamingText", BarAt + new Vector2(0f, 0.022f), "0%", UiKit.SmallFont, TextAnchor.MiddleCenter, 3f);
        bar.HealthBarParent = shown;
        bar.PivotBarObject = pivot;
        bar.TextObject = text.GameObject;
        bar.HideDisplay();
        return bar;
    }
}
