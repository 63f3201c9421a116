using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Items;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>
/// The placed stations' templates, one builder per kind. Placing instantiates one, writes its record and
/// broadcasts "ActivateInworldObject"; the placed-object manager re-creates them from their records.
/// </summary>
public static class StationTemplates
{
    public const string Firepit = "Firepit";
    public const string Forge = "Forge";
    public const string Anvil = "Anvil";
    public const string BrewingCauldron = "Brewing cauldron";
    public const string WaterWell = "Water well";
    public const string SleepingBearFur = "Sleeping bear fur";
    public const string SleepingWolfSkin = "Sleeping wolf skin";
    public const string ClothBed = "Cloth bed";

    /// <summary>The item names of the eight kinds with their builders.</summary>
    public static readonly IReadOnlyList<(string Name, Func<GameObject> Build)> Kinds =
    [
        (Firepit,          BuildFirepit),
        (Forge,            BuildForge),
        (Anvil,            BuildAnvil),
        (BrewingCauldron,  BuildBrewingCauldron),
        (WaterWell,        BuildWaterWell),
        (SleepingBearFur,  BuildSleepingBearFur),
        (SleepingWolfSkin, BuildSleepingWolfSkin),
        (ClothBed,         BuildClothBed),
    ];

    /// <summary>
    /// The item name is part of the template path, so renaming a kind also changes the path it is
    /// registered under. "Forge" gives TemplatePrefix followed by "Forge".
    /// </summary>
    public static string PathOf(string itemName) => DeployManager.TemplatePrefix + itemName;

    public static void Register()
    {
        foreach (var (name, build) in Kinds) Templates.Register(PathOf(name), build);
    }

    public static GameObject BuildFirepit() =>
        With<Fire_Cook>(Station(Firepit, Tags.Fire, StationMeshes.Firepit, new Vector3(1.3f, 0.5f, 1.3f)));

    static readonly Color FireGlow = new(1f, 0.55f, 0.25f);

    /// <summary>The forge, with its fire in the mouth (hidden until it smelts) and a short warm light before it.</summary>
    public static GameObject BuildForge()
    {
        var forge = Station(Forge, Tags.Forge, StationMeshes.Forge, new Vector3(1.3f, 1f, 1.1f));
        var fire = new GameObject(Forge_Smelt.FireName, forge.Transform);
        fire.AddComponent<MeshFilter>().Mesh = StationMeshes.ForgeFire;
        fire.AddComponent<MeshRenderer>().SharedMaterial = ArtCache.Get("Materials/Stations/Forge fire", () => new Material("forge fire") { Unlit = true });
        var glow = new GameObject("Light", fire.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.5f, -0.9f);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = FireGlow;
        light.Intensity = 0.9f;
        light.Range = 6f;
        fire.SetActive(false);
        return With<Forge_Smelt>(forge);
    }

    public static GameObject BuildAnvil() =>
        With<Anvil_Smith>(Station(Anvil, Tags.Interactive, StationMeshes.Anvil, new Vector3(0.8f, 0.75f, 0.6f)));

    public static GameObject BuildBrewingCauldron() =>
        With<Cauldron_Brew>(Station(BrewingCauldron, Tags.Interactive, StationMeshes.Cauldron, new Vector3(1.2f, 0.8f, 1.2f)));

    public static GameObject BuildWaterWell() =>
        With<Water_Collect>(Station(WaterWell, Tags.Well, StationMeshes.Well, new Vector3(1.7f, 2.1f, 1.7f)));

    public static GameObject BuildSleepingBearFur() =>
        With<Bed_Sleep>(Station(SleepingBearFur, Tags.Interactive, StationMeshes.BearFurBed, new Vector3(0.9f, 0.2f, 2.2f)));

    public static GameObject BuildSleepingWolfSkin() =>
        With<Bed_Sleep>(Station(SleepingWolfSkin, Tags.Interactive, StationMeshes.WolfSkinBed, new Vector3(0.9f, 0.2f, 1.9f)));

    public static GameObject BuildClothBed() =>
        With<Bed_Sleep>(Station(ClothBed, Tags.Interactive, StationMeshes.ClothBed, new Vector3(1f, 0.5f, 2.1f)));

    /// <summary>
    /// Adds the use component after the shared parts are in place and hands back the same object,
    /// so a builder stays a single expression.
    /// </summary>
    static GameObject With<T>(GameObject station) where T : Component, new()
    {
        station.AddComponent<T>();
        return station;
    }

    /// <summary>
    /// What every station shares: its name, tag, mesh, a solid box over the mesh from the ground up, its record
    /// (rewritten only when it moves: a station keeps nothing in its parameter) and its use.
    /// </summary>
    static GameObject Station(string itemName, string tag, Mesh mesh, Vector3 boxSize)
    {
        // The object name carries a prefix, so the plain item name has to be read from
        // DeploySaving or InworldItem, which both get it below.
        var station = new GameObject("Deployed_" + itemName) { Tag = tag };
        station.AddComponent<MeshFilter>().Mesh = mesh;
        station.AddComponent<MeshRenderer>().Material = new Material(itemName.ToLowerInvariant());
        var box = station.AddComponent<BoxCollider>();
        // Raising the centre by half the height rests the box on the object's origin. The anvil's
        // 0.75 high box is centred at 0.375 and spans 0 to 0.75, so a mesh must have its base at y
        // = 0 to match.
        box.Center = new Vector3(0f, boxSize.Y / 2f, 0f);
        box.Size = boxSize;
        var saving = station.AddComponent<DeploySaving>();
        saving.ItemName = itemName;
        saving.DoesUpdateResaveOnTimer = false;
        station.AddComponent<InworldItem>().ItemName = itemName;
        return station;
    }
}
