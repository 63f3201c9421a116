using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Worlds;

// The namespace is "Worlds", not "World": a namespace Islands.Game.World would hide the engine's World class
// from every file of the game.

/// <summary>
/// Adds the world's objects to a game scene under construction: the sound service with its five channels, the
/// scene's world settings, the weather with its effects, the arrival at the spawn points and the teleporters to
/// the other scenes, placed on the scene's terrain. The scene builder calls it once the terrain and the spawn
/// points stand.
/// </summary>
public static class WorldObjects
{
    /// <summary>
    /// Points set up ahead of Build are picked up only if they are children of an object with
    /// exactly this name.
    /// </summary>
    public const string SpawnPointsName = "_SpawnPoints";
    const string AmbienceDay = "Sounds/Ambience/Day";
    const string AmbienceNight = "Sounds/Ambience/Night";
    /// <summary>
    /// Used twice: as the main loop of windy scenes and, more quietly, as the sound of falling
    /// snow.
    /// </summary>
    const string AmbienceWind = "Sounds/Ambience/Wind";
    const string AmbienceCave = "Sounds/Ambience/Cave";
    const string AmbienceRadiation = "Sounds/Ambience/Radiation";

    static readonly Color GlowToMainWorld = Color.FromHex(0x6BE08A);
    static readonly Color GlowToDesert = Color.FromHex(0xF2C14E);
    static readonly Color GlowToVolcanic = Color.FromHex(0xFF6A2B);
    static readonly Color CaveDark = Color.FromHex(0x070707);
    static readonly Color Daylight = Color.FromHex(0xFFF3D6);
    /// <summary>How far behind a cave mouth's arch the solid rock begins.</summary>
    const float CaveRockFront = 1.5f;

    /// <summary>
    /// The spawn points serve only as a fallback, see BuildSpawning. A scene with no routes gets no
    /// teleporter.
    /// </summary>
    public static void Build(string sceneName, Vector3[] spawnPoints, TerrainData terrain)
    {
        BuildSoundManager();
        BuildWorldSettings(SceneWorldSettings.For(sceneName));
        BuildSpawning(spawnPoints);
        foreach (var route in TravelRoutes.From(sceneName)) BuildTeleporter(route, terrain);
    }

    /// <summary>The sound service: "_SoundManager" with its channel objects, the ambience ones looping.</summary>
    public static SoundManager BuildSoundManager()
    {
        var root = new GameObject("_SoundManager");
        var sounds = root.AddComponent<SoundManager>();
        sounds.MainAmbience = Channel(root, "MainAmbience", loop: true);
        sounds.SecondaryAmbience = Channel(root, "SecondaryAmbience", loop: true);
        sounds.ThirdAmbience = Channel(root, "ThirdAmbience", loop: true);
        sounds.ConstantSound = Channel(root, "ConstantSound", loop: true);
        sounds.SoundEffect = Channel(root, "SoundEffect", loop: false);
        return sounds;
    }

    static GameObject Channel(GameObject root, string name, bool loop)
    {
        var channel = new GameObject(name, root.Transform);
        channel.AddComponent<AudioSource>().Loop = loop;
        return channel;
    }

    /// <summary>The scene's <see cref="WorldManager"/> on "_WorldManager" and its weather: the controller on "_WeatherManager" and "WeatherHolder".</summary>
    public static void BuildWorldSettings(SceneWorldSettings settings)
    {
        WeatherSounds.Register();
        BuildWorldManager(settings);
        BuildWeather(settings);
    }

    static void BuildWorldManager(SceneWorldSettings settings)
    {
        // An object of this name that is already in the scene is reused, so that
        // WorldManager.Find, which looks it up by name, has one object to meet.
        var holder = GameObject.Find(WorldManager.ObjectName) ?? new GameObject(WorldManager.ObjectName);
        var world = holder.AddComponent<WorldManager>();
        world.ItemToCollectWhenDigging = settings.DigItem;
        world.IsDayNightWorldSound = settings.DayNight;
        world.IsCaveSound = settings.Cave;
        world.IsRadatedWorld = settings.Radiated;
        world.IsWindyWorld = settings.Windy;
        // Only the loops a scene plays are made; each is generated once and shared by every scene.
        if (settings.DayNight)
        {
            // Clips are loaded under the same flags that WorldManager.ResetSounds tests, so a set
            // flag has its clip. ResetSounds picks one main loop in the order cave, day, wind: a
            // scene that is both cave and windy loads both clips but starts only the cave one.
            world.MainAmbienceDaySound = Assets.Load<AudioClip>(AmbienceDay);
            world.MainAmbienceNightSound = Assets.Load<AudioClip>(AmbienceNight);
        }
        if (settings.Windy) world.WindAmbience = Assets.Load<AudioClip>(AmbienceWind);
        if (settings.Cave) world.CaveAmbience = Assets.Load<AudioClip>(AmbienceCave);
        // Despite the field's name, ResetSounds hands this clip to SetConstantSound; the secondary
        // ambience is what carries the night clip. Without radiation it stays null and is passed
        // on at volume 0.
        if (settings.Radiated) world.SecondaryAmbienceSound = Assets.Load<AudioClip>(AmbienceRadiation);
        world.TypesOfWeatherOnThisIsland = settings.Weathers.ToArray();
    }

    static void BuildWeather(SceneWorldSettings settings)
    {
        var holderObject = new GameObject(WeatherHolder.ObjectName);
        var holder = holderObject.AddComponent<WeatherHolder>();
        foreach (var weather in settings.Weathers)
        {
            // Each arm both stores the new object in the holder's field and yields it, so null
            // here means only that the name matched no arm. Matching is case-sensitive: "Rain"
            // would end in the warning. A new weather needs an arm here and a field on
            // WeatherHolder.
            var effect = weather switch
            {
                "rain" => holder.WeatherRainPrefab = Rain(holderObject),
                "snow" => holder.WeatherSnowPrefab = Snow(holderObject),
                "sandstorm" => holder.WeatherSandstormPrefab = Sandstorm(holderObject),
                _ => null,
            };
            if (effect == null) Log.Warn($"{settings.Scene} lists the weather \"{weather}\", which has no effect");
        }
        var manager = GameObject.Find(WeatherController.ObjectName) ?? new GameObject(WeatherController.ObjectName);
        manager.AddComponent<WeatherController>().CurrentWeatherHolder = holderObject;
    }

    /// <summary>
    /// A drop crosses the 20 units of box height in 20 / 16 = 1.25 s, then wraps to the top. Count
    /// sets the mesh size at 8 vertices a particle, so 700 drops make 5,600 vertices rewritten
    /// every frame. Width reaches to both sides of the centre line, which makes a streak 0.03
    /// across.
    /// </summary>
    static GameObject Rain(GameObject holder) => WeatherObject(holder, "WeatherRain", WeatherSounds.RainPath, 0.8f, e =>
    {
        e.Count = 700;
        e.Extent = new Vector3(36f, 20f, 36f);
        e.Velocity = new Vector3(1.5f, -16f, 0.5f);
        e.StreakLength = 0.8f;
        e.Width = 0.015f;
        e.Color = new Color(0.75f, 0.82f, 0.95f, 0.55f);
    });

    /// <summary>
    /// StreakLength is twice Width, and Width counts to either side, so a flake's quads are 0.09 by
    /// 0.09 squares rather than streaks. At 1.4 units a second a flake takes about 11 s to fall
    /// through the box, swaying up to 0.6 to either side in X.
    /// </summary>
    static GameObject Snow(GameObject holder) => WeatherObject(holder, "WeatherSnow", AmbienceWind, 0.35f, e =>
    {
        e.Count = 700;
        e.Extent = new Vector3(36f, 16f, 36f);
        e.Velocity = new Vector3(0.4f, -1.4f, 0.2f);
        e.StreakLength = 0.09f;
        e.Width = 0.045f;
        e.Sway = 0.6f;
        e.Color = new Color(1f, 1f, 1f, 0.9f);
    });

    /// <summary>
    /// The motion is nearly level: a grain crosses the 40 units of X in about 2.9 s while sinking
    /// less than 2. The streaks follow the velocity, so they lie almost flat.
    /// </summary>
    static GameObject Sandstorm(GameObject holder) => WeatherObject(holder, "WeatherSandstorm", WeatherSounds.SandstormPath, 0.9f, e =>
    {
        e.Count = 900;
        e.Extent = new Vector3(40f, 14f, 40f);
        e.Velocity = new Vector3(14f, -0.6f, 3f);
        e.StreakLength = 0.35f;
        e.Width = 0.03f;
        e.Color = new Color(0.86f, 0.72f, 0.48f, 0.7f);
    });

    /// <summary>A weather effect object under the holder, switched off until its weather comes.</summary>
    static GameObject WeatherObject(GameObject holder, string name, string soundPath, float soundVolume, Action<WeatherEffect> tune)
    {
        // WeatherEffect writes world positions into its mesh, so this object and the holder above
        // it must stay at the origin, unrotated and unscaled, or the weather would be drawn away
        // from the camera.
        var go = new GameObject(name, holder.Transform);
        go.AddComponent<MeshFilter>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(name) { Transparent = true, Unlit = true };
        renderer.CastShadows = LightShadows.None;
        // No clip is set here: WeatherEffect.OnEnable loads it from SoundPath when the source has
        // none, and sets the volume to the ambience setting times SoundVolume, so 0.5 with rain's
        // 0.8 plays at 0.4.
        go.AddComponent<AudioSource>().Loop = true;
        var effect = go.AddComponent<WeatherEffect>();
        effect.SoundPath = soundPath;
        effect.SoundVolume = soundVolume;
        tune(effect);
        go.SetActive(false);
        return go;
    }

    /// <summary>The arrival picks among the scene's spawn points; the builder's own points are used where it made them.</summary>
    public static SpawningManager BuildSpawning(Vector3[] spawnPoints)
    {
        var root = GameObject.Find(WorldObjects.SpawnPointsName) ?? new GameObject(WorldObjects.SpawnPointsName);
        // Existing children win and the array is then ignored. Either way the manager gets all
        // children of the root, so nothing but spawn points may be parented there. With no
        // children and an empty array the list is empty.
        if (root.Transform.ChildCount == 0)
            for (int i = 0; i < spawnPoints.Length; i++)
                new GameObject($"SpawnPoint {i}", root.Transform).Transform.Position = spawnPoints[i];
        var spawning = root.AddComponent<SpawningManager>();
        spawning.SpawnPoints = root.Transform.Children.ToArray();
        return spawning;
    }

    /// <summary>The teleporter of a route, standing where <see cref="TravelRoutes.Place"/> puts it on the terrain.</summary>
    public static SceneTeleporter BuildTeleporter(TravelRoutes.Route route, TerrainData terrain)
    {
        var spot = TravelRoutes.Place(route, terrain);
        string name = route.Kind == TeleporterKind.Gateway ? $"Teleporter to {route.To}"
            : route.Kind == TeleporterKind.CaveMouth ? $"Cave mouth to {route.To}"
            : $"Cave exit to {route.To}";
        var root = new GameObject(name);
        root.Transform.Position = spot.Ground;
        root.Transform.EulerAngles = new Vector3(0f, spot.Yaw, 0f);

        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var teleporter = root.AddComponent<SceneTeleporter>();
        teleporter.SceneToLoad = route.To;
        teleporter.DoesReturnBackHere = true;
        teleporter.TeleportToPos = TravelRoutes.Arrival(route);
        teleporter.ArrivalYaw = TravelRoutes.ArrivalYaw(route);
        teleporter.caveno = route.CaveNumber;

        if (route.Kind == TeleporterKind.Gateway)
        {
            trigger.Center = new Vector3(0f, 2.5f, 0f);
            trigger.Size = new Vector3(3.2f, 4.6f, 1.2f);
            var frame = Part(root, "Frame", TeleporterArt.GatewayFrame(), new Material("gateway stone"));
            // All of the stone is solid, the lintel overhead and the plinth underfoot too, so that the camera keeps out of it.
            frame.AddComponent<MeshCollider>().SharedMesh = frame.GetComponent<MeshFilter>()!.Mesh;
            var glow = Part(root, "Glow", TeleporterArt.GatewayGlow(GlowOf(route.To)), new Material("gateway glow") { Transparent = true, Unlit = true });
            glow.AddComponent<GlowPulse>();
        }
        else
        {
            // The whole opening, from the rock behind it out to the arch's front: walking in at any part of the dark enters.
            const float front = TeleporterArt.ArchRadius * 0.4f;
            trigger.Center = new Vector3(0f, TeleporterArt.OpeningHeight / 2f, (front - CaveRockFront) / 2f);
            trigger.Size = new Vector3(TeleporterArt.OpeningHalfWidth * 2f, TeleporterArt.OpeningHeight, front + CaveRockFront);
            var archMesh = TeleporterArt.CaveArch(route.Kind == TeleporterKind.CaveMouth ? 41 : 43);
            var arch = Part(root, "Arch", archMesh, new Material("cave rock"));
            bool exit = route.Kind == TeleporterKind.CaveExit;
            var openingMesh = TeleporterArt.CaveOpening(exit ? Daylight : CaveDark);
            var opening = Part(root, "Opening", openingMesh, new Material("cave opening") { Unlit = exit });
            arch.AddComponent<MeshCollider>().SharedMesh = TeleporterArt.CaveArchSolid(archMesh, openingMesh);
            opening.GetComponent<MeshRenderer>()!.CastShadows = LightShadows.None;
            Solid(root, "Rock", new Vector3(0f, 2.5f, -CaveRockFront - 4f), new Vector3(10f, 7f, 8f));
            teleporter.CaveEntrance = arch;
        }
        return teleporter;
    }

    /// <summary>
    /// The colour tells where the gateway leads, not where it stands. A destination without an arm
    /// of its own glows like the main world.
    /// </summary>
    static Color GlowOf(string scene) => scene switch
    {
        BuildList.Desert => GlowToDesert,
        BuildList.Volcanic => GlowToVolcanic,
        _ => GlowToMainWorld,
    };

    /// <summary>
    /// No offset is set, so the mesh must be modelled around the teleporter's ground point. The
    /// root is already in its final place when these static parts are added.
    /// </summary>
    static GameObject Part(GameObject root, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name, root.Transform) { IsStatic = true };
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = material;
        return part;
    }

    /// <summary>A solid block in the teleporter's own space, so that nobody walks through its stone.</summary>
    static void Solid(GameObject root, string name, Vector3 centre, Vector3 size)
    {
        var block = new GameObject(name, root.Transform);
        block.Transform.LocalPosition = centre;
        block.AddComponent<BoxCollider>().Size = size;
    }
}
