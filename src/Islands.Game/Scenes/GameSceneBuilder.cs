using System.Numerics;
using Islands.Engine;
using Islands.Game.Art.Terrain;
using Islands.Game.Art;
using Islands.Game.Saves;
using Islands.Game.Ui;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Worlds;

namespace Islands.Game.Scenes;

/// <summary>
/// Builds a game scene: the current game first (every per-game read needs it), then the managers the game
/// finds by name, the ground, sea, sky, sun and camera, and the spawn points.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Objects other parts of the game look up by name; they fill them with their own components.</summary>
    public static readonly string[] ManagerNames =
    {
        PlayerObjects.PlayerManagerName, WorldManager.ObjectName, WeatherController.ObjectName, WeaponController.ObjectName, SettingsManager.ObjectName,
    };

    /// <summary>
    /// The drawn sea's width: from anywhere inside the sea's edge its rim lies past the far plane of the longest
    /// draw distance, even at the sides of a wide view (twice the distance covers half-angles up to 60 degrees).
    /// </summary>
    public const float DrawnSeaSize = 2f * (IslandShapes.SeaReach + 2f * (SettingsEffects.DrawDistanceScale + SettingsEffects.DrawDistanceBase));

    public static void Build(string sceneName, IslandStyle style)
    {
        BuildManagers();
        var data = BuildGround(style);
        if (style.HasSea) BuildSea();
        BuildSkyAndFog(style);
        var spawns = BuildSpawnPoints(data, style);
        BuildScenery(sceneName, style, data, spawns);
        // Arrival moves the body to its saved or spawn position on the first frame.
        var body = PlayerBody.Build(spawns[0]);
        if (sceneName == BuildList.MainWorld) AimAtCaveReturn(body);
        BuildInterface();
        if (sceneName == BuildList.MainWorld) HorseTemplates.BuildBar();
        Online.OnlineObjects.BuildGame(sceneName);
        PlayerObjects.BuildManagers();
        // After the held-item controller exists, which switches the compass and the map.
        MapObjects.Build(sceneName);
        // One body carries the figure of either gender; the vitals show and hide it through these fields.
        var vitals = GameObject.Find(PlayerObjects.PlayerManagerName)!.GetComponent<Islands.Game.Player.Player>()!;
        vitals.MaleCharacterObject = vitals.FemaleCharacterObject = body;
        BuildCamera(style, spawns[0]);
    }

    /// <summary>The current game first (every per-game read needs it), then the managers found by name.</summary>
    static void BuildManagers()
    {
        CurrentGame.Create();
        new GameObject("_GameMemory").AddComponent<GameMemory>();
        new GameObject("_GameManager").AddComponent<GameManager>();
        foreach (var name in ManagerNames) new GameObject(name);
        GameObject.Find(WorldManager.ObjectName)!.AddComponent<DeployManager>();
        // Beside the held-item controller, which reaches the placement there.
        GameObject.Find(WeaponController.ObjectName)!.AddComponent<DeployPlacement>();
    }

    static TerrainData BuildGround(IslandStyle style)
    {
        var terrain = style.BuildGround(tag: "Terrain");
        var data = terrain.Data!;
        terrain.GameObject.AddComponent<TerrainCollider>().TerrainData = data;
        return data;
    }

    static void BuildSea()
    {
        // The sea is a water source: facing it, "use" fills a vessel, casts a rod or puts a boat in.
        var sea = new GameObject(Crafting.Water_Collect.SeaName) { Layer = Layers.Water, Tag = Tags.Water };
        sea.AddComponent<Items.InworldItem>().ItemName = Crafting.Water_Collect.SeaName;
        sea.AddComponent<Crafting.Water_Collect>();
        sea.Transform.Position = new Vector3(0, IslandShapes.WaterLevel, 0);
        sea.AddComponent<WaterSurface>().Size = DrawnSeaSize;
        // A thin trigger at the surface, so that aimed rays (fishing casts, the faced water) meet the sea.
        var surface = sea.AddComponent<BoxCollider>();
        surface.IsTrigger = true;
        surface.Size = new Vector3(IslandShapes.SeaVolumeSize, 0.5f, IslandShapes.SeaVolumeSize);
        surface.Center = new Vector3(0, -0.25f, 0);
        SwimVolumes.BuildSea(IslandShapes.SeaVolumeSize);
        BoatTemplates.BuildFoam(IslandShapes.SeaVolumeSize);
    }

    static void BuildSkyAndFog(IslandStyle style)
    {
        var light = new GameObject(ObjectNames.Light);
        light.Transform.EulerAngles = new Vector3(50, -30, 0);
        var sun = light.AddComponent<Light>();
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Shadows = LightShadows.Soft;

        var skyObject = new GameObject(ObjectNames.SkyDome);
        var sky = skyObject.AddComponent<DayNightSky>();
        sky.Sun = sun;
        sky.Hour = style.StartHour;
        sky.LightScale = style.LightScale;
        sky.NightGlow = style.NightGlow;
        // Underground the haze keeps its own colour rather than the sky's.
        if (style.Underground) sky.SetsFogColor = false;
        // Nor does the cavern's light follow the night on the surface; its clock still runs for sleep and vitals.
        if (style.Underground) sky.FixedLightHour = style.StartHour;
        // The game's own hour, where it has one, replaces the scene's starting hour.
        skyObject.AddComponent<DayCycleSaving>();

        RenderSettings.Fog = true;
        RenderSettings.FogColor = style.FogColor;
        RenderSettings.FogStartDistance = style.FogEnd * 0.35f;
        RenderSettings.FogEndDistance = style.FogEnd;
        RenderSettings.AmbientLight = style.Ambient;
    }

    static Vector3[] BuildSpawnPoints(TerrainData data, IslandStyle style)
    {
        var spawns = IslandShapes.SpawnPoints(data, underground: style.Underground);
        var spawnRoot = new GameObject(WorldObjects.SpawnPointsName);
        for (int i = 0; i < spawns.Length; i++)
            new GameObject($"SpawnPoint {i}", spawnRoot.Transform).Transform.Position = spawns[i];
        return spawns;
    }

    static void BuildScenery(string sceneName, IslandStyle style, TerrainData data, Vector3[] spawns)
    {
        WorldObjects.Build(sceneName, spawns, data);
        if (style.Underground) CaveScenery.Build(data);
        if (sceneName == BuildList.MainWorld)
        {
            Ladders.PlaceLookouts(data, IslandShapes.Origin, spawns[0]);
            LootCrates.PlaceInMainWorld(spawns, p => IslandShapes.BaseHeight + data.SampleHeight(p.X - IslandShapes.Origin.X, p.Z - IslandShapes.Origin.Z));
        }
        // Last of the scenery: the nodes keep clear of the solid things already standing.
        ResourceNodes.Place(sceneName, data, IslandShapes.Origin);
        CreatureSpawners.Place(sceneName, data, IslandShapes.Origin);
        if (sceneName == BuildList.MainWorld) HorseTemplates.Place(data, IslandShapes.Origin, spawns[0]);
    }

    static void BuildCamera(IslandStyle style, Vector3 look)
    {
        var cameraObject = new GameObject(ObjectNames.MainCamera) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FarClipPlane = 1000f;
        cameraObject.AddComponent<AudioListener>();
        // The image effects start off; the settings holder switches them by the stored graphics choice.
        cameraObject.AddComponent<Antialiasing>().Enabled = false;
        cameraObject.AddComponent<SunShafts>().Enabled = false;
        cameraObject.AddComponent<Bloom>().Enabled = false;
        cameraObject.Transform.Position = look + new Vector3(0, 6, -12);
        cameraObject.Transform.LookAt(look + new Vector3(0, 1.5f, 0));
        CameraRig.Attach(cameraObject);
        if (style.Underground) camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = style.FogColor;
    }

    /// <summary>The body's aiming, whose first cave entrance is where the way back from the cave arrives; the island has one cave mouth.</summary>
    static void AimAtCaveReturn(GameObject body)
    {
        var aiming = body.AddComponent<CharacterAiming>();
        var back = TravelRoutes.From(BuildList.CaveWorld).FirstOrDefault(r => r.To == BuildList.MainWorld);
        if (back == null) return;
        var entrance = new GameObject("CaveEntrance 1");
        entrance.Transform.Position = TravelRoutes.Arrival(back);
        aiming.cave1 = entrance.Transform;
    }

    /// <summary>
    /// The HUD, the window manager and the game-scene controller, in that order: the controller looks up the
    /// HUD's control panel when it wakes.
    /// </summary>
    static void BuildInterface()
    {
        var hud = HudBuilder.BuildGameHud();
        Islands.Game.Items.Panels.HotBarBuilder.Build(GameObject.Find(HudBuilder.BottomBarName)!.Transform);
        Crafting.CraftingWidgetBuilder.Build(GameObject.Find(HudBuilder.BottomBarName)!.Transform);
        var manager = MenuObjects.BuildManager(gameScene: true);
        manager.AndroidController = hud.AndroidController;
        manager.CrosshairObject = hud.Crosshair;
        new GameObject("_GameController").AddComponent<GameController>().AndroidController = hud.AndroidController;
    }
}
