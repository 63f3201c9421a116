using Islands.Game.Art;
using Islands.Game.Art.Terrain;

namespace Islands.Game.Worlds;

/// <summary>
/// Where each scene's resource nodes grow, one row a kind: how many, from which seed, between which terrain heights
/// (above the terrain's base, as the terrain bands are), up to which slope, how big, and for rocks what they give
/// and their stock range. The rows of a scene are placed in order, each keeping clear of the ones before.
/// </summary>
public static class ResourceLayout
{
    /// <summary>
    /// One kind of node in one scene. <paramref name="Grove"/> gathers the kind into patches (woods, oases, veins) instead of
    /// spreading it evenly; <paramref name="Spacing"/> is the least distance to any node placed before.
    /// </summary>
    public sealed record Row(string Scene, NodeLook Look, int Count, int Seed, float Low, float High, float MaxSlope,
        float MinSize, float MaxSize, float Spacing, bool Grove = false, string Resource = "", int MinStock = 1, int MaxStock = 1);

    // The sea surface above the terrain's base.
    const float Sea = IslandShapes.WaterLevel - IslandShapes.BaseHeight;

    public static readonly Row[] Rows =
    {
        new(BuildList.MainWorld, NodeLook.Conifer,   420, 101, Sea + 12f, Sea + 47f, 28f, 0.9f, 1.5f,  3.5f, Grove: true),
        new(BuildList.MainWorld, NodeLook.Broadleaf, 340, 102, Sea + 3f,  Sea + 38f, 26f, 0.9f, 1.4f,  3.5f, Grove: true),
        new(BuildList.MainWorld, NodeLook.Stone,     100, 103, Sea + 2f,  Sea + 60f, 32f, 0.9f, 2.0f,  4f,   Resource: "any",  MinStock: 3, MaxStock: 9),
        new(BuildList.MainWorld, NodeLook.CoalRock,  16,  104, Sea + 30f, Sea + 60f, 32f, 1.0f, 1.5f,  6f,   Resource: "coal", MinStock: 2, MaxStock: 6),

        new(BuildList.Desert, NodeLook.Palm,      100, 201, Sea + 1.5f, Sea + 16f, 24f, 0.85f, 1.3f, 4f, Grove: true),
        new(BuildList.Desert, NodeLook.Cactus,    200, 202, Sea + 5f,   Sea + 40f, 26f, 0.8f,  1.3f, 4f),
        new(BuildList.Desert, NodeLook.Sandstone, 70,  203, Sea + 2f,   Sea + 40f, 30f, 0.9f,  2.2f, 4f, Resource: "any", MinStock: 3, MaxStock: 9),

        new(BuildList.Volcanic, NodeLook.Obsidian, 60, 301, Sea + 22f, Sea + 110f, 38f, 1.1f, 2.2f, 5f, Resource: "obsidian", MinStock: 2, MaxStock: 5),
        new(BuildList.Volcanic, NodeLook.Basalt,   110, 302, Sea + 2f,  Sea + 40f,  32f, 0.9f, 2.4f, 4f, Grove: true, Resource: "any", MinStock: 3, MaxStock: 9),
        new(BuildList.Volcanic, NodeLook.CoalRock, 14, 303, Sea + 4f,  Sea + 30f,  32f, 1.0f, 1.5f, 6f, Resource: "coal",     MinStock: 2, MaxStock: 6),

        new(BuildList.CaveWorld, NodeLook.IronRock, 40, 401, 0f, 30f, 30f, 1.0f, 1.7f, 4f, Grove: true, Resource: "iron ore", MinStock: 2, MaxStock: 6),
        new(BuildList.CaveWorld, NodeLook.LeadRock, 32, 402, 0f, 30f, 30f, 1.0f, 1.7f, 4f, Grove: true, Resource: "lead",     MinStock: 2, MaxStock: 6),
        new(BuildList.CaveWorld, NodeLook.CoalRock, 40, 403, 0f, 30f, 30f, 1.0f, 1.7f, 4f, Grove: true, Resource: "coal",     MinStock: 2, MaxStock: 6),
        new(BuildList.CaveWorld, NodeLook.Stone,    50, 404, 0f, 30f, 30f, 0.9f, 2.2f, 4f, Resource: "any",      MinStock: 3, MaxStock: 9),
    };

    public static IEnumerable<Row> For(string scene) => Rows.Where(r => r.Scene == scene);
}
