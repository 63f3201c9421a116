using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;

namespace Islands.Game.Items;

/// <summary>The placed chest's template and the meshes of chests and loot crates, low-poly from the art kit.</summary>
public static class ContainerTemplates
{
    public const string WoodenChest = "Wooden chest";
    public static readonly string WoodenChestTemplate = DeployManager.TemplatePrefix + WoodenChest;

    static readonly Color Wood = Color.FromHex(0x9C6A3C);
    static readonly Color DarkWood = Color.FromHex(0x6E4526);
    static readonly Color LightWood = Color.FromHex(0xC8975E);
    static readonly Color Iron = Color.FromHex(0x4A4F58);
    static readonly Color Brass = Color.FromHex(0xC9A03C);

    static readonly Lazy<Mesh> chestMesh = new(BuildChestMesh);
    static readonly Lazy<Mesh> crateMesh = new(BuildLootCrateMesh);

    public static Mesh ChestMesh => chestMesh.Value;
    public static Mesh LootCrateMesh => crateMesh.Value;

    public static void Register() => Templates.Register(WoodenChestTemplate, BuildWoodenChest);

    /// <summary>
    /// A placed chest: its record, its cells and its use. Its record is rewritten only when its contents change:
    /// a timed rewrite would write an empty parameter and lose the cells.
    /// </summary>
    static GameObject BuildWoodenChest()
    {
        var chest = new GameObject("Deployed_" + WoodenChest) { Tag = Tags.Interactive };
        chest.AddComponent<MeshFilter>().Mesh = ChestMesh;
        chest.AddComponent<MeshRenderer>().Material = new Material("wooden chest");
        var box = chest.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.39f, 0f);
        box.Size = new Vector3(1.04f, 0.78f, 0.66f);
        var saving = chest.AddComponent<DeploySaving>();
        saving.ItemName = WoodenChest;
        saving.DoesUpdateResaveOnTimer = false;
        chest.AddComponent<InworldItem>().ItemName = WoodenChest;
        chest.AddComponent<Item_Crate>();
        chest.AddComponent<ActivateInworldItem>();
        return chest;
    }

    static Mesh BuildChestMesh()
    {
        var b = new MeshBuilder(0.06f, 17);
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 0.62f), Wood);
        b.Box(new Vector3(0f, 0.68f, 0f), new Vector3(1.04f, 0.18f, 0.66f), DarkWood);
        b.Box(new Vector3(0f, 0.6f, 0f), new Vector3(1.05f, 0.04f, 0.67f), Iron);
        foreach (float x in new[] { -0.36f, 0.36f })
        {
            b.Box(new Vector3(x, 0.39f, 0f), new Vector3(0.07f, 0.8f, 0.68f), Iron);
        }
        b.Box(new Vector3(0f, 0.55f, 0.34f), new Vector3(0.12f, 0.16f, 0.04f), Brass);
        return b.Build("wooden chest");
    }

    /// <summary>From afar the beams are under a pixel: a plain box stands in, about as dark as the light panels framed by dark beams.</summary>
    static Mesh BuildLootCrateMesh() => StandIns.Chain(detail => detail == 0 ? BuildLootCrateDetail()
        : new MeshBuilder(0.08f, 23).Box(new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), Color.Lerp(LightWood, DarkWood, 0.42f)).Build(),
        1, "loot crate");

    static Mesh BuildLootCrateDetail()
    {
        var b = new MeshBuilder(0.08f, 23);
        const float size = 0.9f, beam = 0.09f;
        b.Box(new Vector3(0f, size / 2f, 0f), new Vector3(size - 0.04f, size - 0.04f, size - 0.04f), LightWood);
        float h = size / 2f - beam / 2f;
        // The twelve edges as darker beams, the look of a nailed supply crate.
        foreach (float a in new[] { -h, h })
            foreach (float c in new[] { -h, h })
            {
                b.Box(new Vector3(0f, size / 2f + a, c), new Vector3(size, beam, beam), DarkWood);
                b.Box(new Vector3(a, size / 2f, c), new Vector3(beam, size, beam), DarkWood);
                b.Box(new Vector3(a, size / 2f + c, 0f), new Vector3(beam, beam, size), DarkWood);
            }
        b.Box(new Vector3(0f, size / 2f, size / 2f), new Vector3(size * 0.8f, beam * 0.8f, 0.02f), Wood);
        return b.Build();
    }
}
