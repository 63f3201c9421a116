using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Items;

/// <summary>
/// MainWorld's loot crates: one beside every spawn point, so that a new player, who starts with an empty
/// inventory and no crafting yet, finds first tools and food wherever the game puts them. Each crate holds the
/// essentials; the other first tools are shared out among them.
/// </summary>
public static class LootCrates
{
    /// <summary>What every crate holds.</summary>
    static readonly string[] Essentials = { "Stone Hatchet;1", "Stone Pickaxe;1", "Apple;4", "Waterskin;1" };

    /// <summary>What the crates hold besides, crate by crate (repeated when there are more spawn points).</summary>
    static readonly string[][] Shares =
    {
        new[] { "Wooden shovel;1", "Blueberry;6" },
        new[] { "Wooden bucket;1", "Compass;1" },
        new[] { "Longbow;1", "Wooden arrow;20" },
        new[] { "World map;1", "Blueberry;6" },
    };

    static readonly Vector3 Beside = new(3f, 0f, 2f);

    /// <summary>
    /// Places the crates as scene objects ("LootCrate 0", ...) beside <paramref name="spawnPoints"/>, on the ground
    /// that <paramref name="groundHeight"/> gives for a world position (else level with the spawn point's feet).
    /// </summary>
    public static List<GameObject> PlaceInMainWorld(Vector3[] spawnPoints, Func<Vector3, float>? groundHeight = null)
    {
        var crates = new List<GameObject>();
        for (int i = 0; i < spawnPoints.Length; i++)
        {
            var at = PlaceBeside(spawnPoints[i], i);
            // Spawn points stand 1.5 above the ground.
            at.Y = groundHeight?.Invoke(at) ?? spawnPoints[i].Y - 1.5f;
            var stock = Essentials.Concat(Shares[i % Shares.Length]);
            crates.Add(Build("LootCrate " + i, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f + i), stock));
        }
        return crates;
    }

    /// <summary>Where the crate of spawn point <paramref name="index"/> stands, at the spawn point's height: each turned a further quarter round it.</summary>
    public static Vector3 PlaceBeside(Vector3 spawnPoint, int index) =>
        spawnPoint + Vector3.Transform(Beside, Quaternion.CreateFromAxisAngle(Vector3.UnitY, index * MathF.PI / 2f));

    /// <summary>One loot crate with its stock, tagged for the player's interaction.</summary>
    public static GameObject Build(string name, Vector3 position, Quaternion rotation, IEnumerable<string> stock)
    {
        var crate = new GameObject(name) { Tag = Tags.Interactive };
        crate.Transform.Position = position;
        crate.Transform.Rotation = rotation;
        crate.AddComponent<MeshFilter>().Mesh = ContainerTemplates.LootCrateMesh;
        crate.AddComponent<MeshRenderer>().Material = new Material("loot crate");
        var box = crate.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.45f, 0f);
        box.Size = new Vector3(0.9f, 0.9f, 0.9f);
        crate.AddComponent<InworldItem>().ItemName = "Loot crate";
        crate.AddComponent<Loot_Crate>().itemsAndAmounts = stock.ToList();
        return crate;
    }
}
