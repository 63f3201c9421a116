using System.Numerics;
using Islands.Engine;
using Islands.Game.Art.Terrain;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Player;

/// <summary>
/// The held-item scene with "_HorseController" and its spawn points on the body's floor: horse 0 just in front of
/// the body (inside the interaction trigger), the others off to the sides. Given records are in the game's
/// memory before the horses spawn; <c>extraChild</c> adds a misnamed child. The taming bar, the riding focus and
/// the orbit camera are as in the main world; the ground east of x = 20 lies deep under the sea.
/// </summary>
sealed class HorseScene : IDisposable
{
    public const string Game = HeldItemScene.Game;
    public static readonly Vector3 Ground = HeldItemScene.BodyStart - new Vector3(0f, 1.1f, 0f);
    public static readonly Vector3[] Spawns = { Ground + new Vector3(0f, 0f, 2.2f), Ground + new Vector3(-12f, 0f, 6f), Ground + new Vector3(-12f, 0f, -10f) };
    public const float DeepFromX = 20f;

    public HeldItemScene Held { get; }
    public HeadlessHost Host => Held.Host;

    public HorseScene(string gender = "male", Dictionary<int, string>? records = null, bool extraChild = false, params string[] cells)
    {
        HorseTemplates.Register();
        Held = new HeldItemScene(cells.Length == 0 ? new[] { "Blueberry x20", "Stone Hatchet" } : cells, more: () =>
        {
            foreach (var (i, text) in records ?? new()) GameMemory.Set(Game, HorseRecord.Key(i), text);
            var root = new GameObject(HorseSpawnController.ObjectName);
            for (int i = 0; i < Spawns.Length; i++)
            {
                var point = new GameObject(HorseSpawnController.SpawnPointPrefix + i, root.Transform);
                point.Transform.Position = Spawns[i];
                var spawner = point.AddComponent<MobSpawner>();
                spawner.AutoSpawn = false;
                spawner.MobsToSpawnName = new[] { HorseTemplates.Kind };
            }
            if (extraChild) new GameObject("Fence post", root.Transform);
            root.AddComponent<HorseSpawnController>();
            new GameObject(HorseRideInteract.FocusName).AddComponent<CameraFocus>();
            HorseTemplates.BuildBar();
            GameObject.FindWithTag(Camera.MainCameraTag)!.AddComponent<OrbitCamera>();
            Sea();
        });
        Held.Scene.Store.Set(SaveKeys.CurrentGender, gender, Game);
    }

    static void Sea()
    {
        var data = new TerrainData(81, 80f);
        for (int z = 0; z < 81; z++)
            for (int x = 0; x < 81; x++)
                data.SetHeight(x, z, x < 50 ? Ground.Y - 2f : IslandShapes.WaterLevel - 5f);
        data.MarkChanged();
        var ground = new GameObject("Terrain");
        ground.Transform.Position = new Vector3(DeepFromX - 50f, 0f, -20f);
        ground.AddComponent<Islands.Engine.Terrain>().Data = data;
    }

    public static GameObject Horse(int i) => GameObject.Find(HorseSpawnController.SpawnPointPrefix + i)!.GetComponent<MobSpawner>()!.currentSpawnedMob!;
    public static HorseStatController Stats(int i) => Horse(i).GetComponent<HorseStatController>()!;
    public static HorseRideInteract Ride(int i) => Horse(i).GetComponent<HorseRideInteract>()!;
    public static HorseDisplayBar Bar => GameObject.Find(HorseDisplayBar.ObjectName)!.GetComponent<HorseDisplayBar>()!;
    public static string Record(int i) => GameMemory.GetString(Game, HorseRecord.Key(i));

    /// <summary>Uses horse <paramref name="i"/> with the selected cell, the feeding draw scripted to <paramref name="draw"/>.</summary>
    public static void Use(int i, int draw = 1)
    {
        MobDice.Draw = (min, max) => max == 5 && min == 0 ? draw : min;
        Horse(i).GetComponent<HorseInteraction>()!.ActivateObject();
    }

    public void RunSeconds(double seconds) => Held.RunSeconds(seconds);

    public void Dispose() => Held.Dispose();
}
