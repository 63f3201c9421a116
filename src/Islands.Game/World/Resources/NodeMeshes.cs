using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Worlds;

/// <summary>
/// The meshes of the resource nodes, a few seeded variants of each look, made once and shared by every node that
/// shows them. Trees, palms, cacti and plain rocks are the art kit's nature meshes; ore rocks are a rock with
/// lumps of their ore showing through, obsidian a glassy, sharper rock. Each carries coarser stand-ins for distant views.
/// </summary>
public static class NodeMeshes
{
    public const int Variants = ArtCache.NatureVariants;

    static readonly Color Basalt = Color.FromHex(0x4D4A48);
    static readonly Color Coal = Color.FromHex(0x1D1C21);
    static readonly Color Lead = Color.FromHex(0xA9B6C8);
    static readonly Color Iron = Color.FromHex(0xB4582F);
    static readonly Color Obsidian = Color.FromHex(0x2C2338);
    /// <summary>About how much of an ore rock's surface its lumps cover.</summary>
    const float OreShare = 0.25f;

    /// <summary>Variant <paramref name="variant"/> (0 to <see cref="Variants"/> - 1) of a look, standing on y = 0.</summary>
    public static Mesh For(NodeLook look, int variant)
    {
        int seed = Math.Clamp(variant, 0, Variants - 1);
        return look switch
        {
            NodeLook.Conifer => Cached("Conifer", seed, () => NatureMeshes.Conifer(seed)),
            NodeLook.Broadleaf => Cached("Broadleaf", seed, () => NatureMeshes.Broadleaf(seed)),
            NodeLook.Palm => Cached("Palm", seed, () => NatureMeshes.Palm(seed)),
            NodeLook.Cactus => Cached("Cactus", seed, () => NatureMeshes.Cactus(seed)),
            NodeLook.Stone => Cached("Rock", seed, () => NatureMeshes.Rock(seed)),
            NodeLook.Sandstone => Cached("SandRock", seed, () => NatureMeshes.Rock(seed, 1f, ArtPalette.Sandstone)),
            NodeLook.Basalt => Cached("BasaltRock", seed, () => NatureMeshes.Rock(seed + 20, 1f, Basalt)),
            NodeLook.CoalRock => Cached("CoalRock", seed, () => OreRock(seed + 30, ArtPalette.DarkStone, Coal, "CoalRock")),
            NodeLook.LeadRock => Cached("LeadRock", seed, () => OreRock(seed + 40, ArtPalette.DarkStone, Lead, "LeadRock")),
            NodeLook.IronRock => Cached("IronRock", seed, () => OreRock(seed + 50, ArtPalette.Stone, Iron, "IronRock")),
            NodeLook.Obsidian => Cached("ObsidianRock", seed, () => ObsidianRock(seed + 60)),
            _ => Cached("Rock", seed, () => NatureMeshes.Rock(seed)),
        };
    }

    /// <summary>The same path the art kit registers its nature meshes under, so a mesh loaded either way is one mesh.</summary>
    static Mesh Cached(string name, int seed, Func<Mesh> make) => ArtCache.Get($"Meshes/Nature/{name}_{seed}", make);

    /// <summary>
    /// A boulder with half a dozen lumps of ore breaking its upper surface. From afar the lumps are octahedra, and
    /// farther still they are gone and the rock takes on their share of its colour.
    /// </summary>
    static Mesh OreRock(int seed, Color rock, Color ore, string name) => NatureMeshes.Grounded(detail =>
    {
        var random = new RandomSource(seed);
        var body = detail < 2 ? rock : Color.Lerp(rock, ore, OreShare);
        var b = new MeshBuilder(0.1f, seed).StandInRock(new Vector3(0f, 0.3f, 0f), 0.5f, body, seed, detail);
        for (int i = 0; i < 6; i++)
        {
            float angle = MathF.Tau * i / 6f + random.Range(-0.4f, 0.4f);
            float rise = random.Range(0.1f, 0.8f);
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(angle), rise, MathF.Sin(angle)));
            var at = new Vector3(0f, 0.3f, 0f) + dir * new Vector3(0.42f, 0.3f, 0.4f);
            float radius = random.Range(0.1f, 0.15f);
            if (detail == 0) b.Rock(at, radius, ore, seed * 13 + i, roughness: 0.35f, subdivisions: 0);
            else if (detail == 1) b.Octahedron(at, radius, ore);
        }
        return b.Build();
    }, 2, name);

    /// <summary>A dark, glassy rock: rougher and more shaded than stone, with a few sharp shards on top.</summary>
    static Mesh ObsidianRock(int seed) => NatureMeshes.Grounded(detail =>
    {
        var random = new RandomSource(seed);
        var b = new MeshBuilder(0.22f, seed).StandInRock(new Vector3(0f, 0.3f, 0f), 0.5f, Obsidian, seed, detail, roughness: 0.45f);
        for (int i = 0; i < 3; i++)
        {
            float angle = random.Range(0f, MathF.Tau);
            var foot = new Vector3(MathF.Cos(angle) * 0.15f, 0.45f, MathF.Sin(angle) * 0.15f);
            var tilt = Matrix4x4.CreateRotationZ(random.Range(-0.5f, 0.5f)) * Matrix4x4.CreateRotationY(angle);
            b.Cone(Vector3.Zero, random.Range(0.08f, 0.12f), random.Range(0.35f, 0.5f), ArtPalette.Shade(Obsidian, 0.15f), 4 - detail,
                cap: detail == 0, transform: tilt * Matrix4x4.CreateTranslation(foot));
        }
        return b.Build();
    }, 1, "ObsidianRock");
}
