/*
 * Builds the meshes of the stations and beds from simple solids and hands out one shared instance
 * of each. A property reads its Lazy field; the first read runs the matching builder and later
 * reads return the same Mesh, so a change made to it shows wherever it is used. The builders share
 * nothing but the colours. Y runs up from the base, and the forge's mouth and the pillow end of
 * the beds lie towards -Z. The forge's flames are a separate mesh in the forge's own coordinates,
 * so the two need the same transform.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>The placed stations' low-poly meshes, each standing on its origin (the centre of its base), made once.</summary>
public static class StationMeshes
{
    static readonly Color Stone = ArtPalette.Stone;
    static readonly Color DarkStone = ArtPalette.DarkStone;
    static readonly Color Wood = ArtPalette.Wood;
    static readonly Color DarkWood = ArtPalette.DarkBark;
    static readonly Color Ember = Color.FromHex(0xE8632B);
    static readonly Color Flame = Color.FromHex(0xF6B73C);
    static readonly Color Soot = Color.FromHex(0x2A2522);
    static readonly Color Iron = Color.FromHex(0x4A4F58);
    /// <summary>
    /// The palette's Iron goes by another name here because Iron above is a separate tone; the
    /// anvil uses both.
    /// </summary>
    static readonly Color LightIron = ArtPalette.Iron;
    static readonly Color Brew = Color.FromHex(0x5FB04A);
    static readonly Color Water = Color.FromHex(0x3E86C2);
    static readonly Color BearFur = Color.FromHex(0x6B4A30);
    static readonly Color WolfSkin = Color.FromHex(0x9A9A92);
    static readonly Color Cloth = Color.FromHex(0xD9CBA6);
    static readonly Color Pillow = Color.FromHex(0xF1EBDD);

    static readonly Lazy<Mesh> firepit = new(BuildFirepit);
    static readonly Lazy<Mesh> forge = new(BuildForge);
    static readonly Lazy<Mesh> forgeFire = new(BuildForgeFire);
    static readonly Lazy<Mesh> anvil = new(BuildAnvil);
    static readonly Lazy<Mesh> cauldron = new(BuildCauldron);
    static readonly Lazy<Mesh> well = new(BuildWell);
    /// <summary>
    /// Both furs share one builder, so a lambda supplies the colour, half the length and the name.
    /// </summary>
    static readonly Lazy<Mesh> bearFur = new(() => BuildFur(BearFur, 1.1f, "sleeping bear fur"));
    static readonly Lazy<Mesh> wolfSkin = new(() => BuildFur(WolfSkin, 0.95f, "sleeping wolf skin"));
    static readonly Lazy<Mesh> clothBed = new(BuildClothBed);

    public static Mesh Firepit => firepit.Value;
    public static Mesh Forge => forge.Value;
    /// <summary>The flames in the forge's mouth, drawn unlit while it smelts.</summary>
    public static Mesh ForgeFire => forgeFire.Value;
    public static Mesh Anvil => anvil.Value;
    public static Mesh Cauldron => cauldron.Value;
    public static Mesh Well => well.Value;
    public static Mesh BearFurBed => bearFur.Value;
    public static Mesh WolfSkinBed => wolfSkin.Value;
    public static Mesh ClothBed => clothBed.Value;

    static Mesh BuildFirepit()
    {
        var b = new MeshBuilder(0.08f, 31);
        // A ring of stones round crossed logs and a flame.
        for (int i = 0; i < 9; i++)
        {
            // Nine stones stand 40 degrees apart. As nine is odd, the alternation breaks once:
            // stones 8 and 0 are neighbours and both Stone.
            float a = i * MathF.Tau / 9f;
            b.Rock(new Vector3(MathF.Cos(a) * 0.55f, 0.1f, MathF.Sin(a) * 0.55f), 0.16f, i % 2 == 0 ? Stone : DarkStone, 40 + i);
        }
        // The two logs mirror each other in Z, so they cross above the origin at a height of 0.09.
        b.CylinderBetween(new Vector3(-0.4f, 0.06f, -0.15f), new Vector3(0.4f, 0.12f, 0.15f), 0.06f, DarkWood, 6);
        b.CylinderBetween(new Vector3(-0.4f, 0.06f, 0.15f), new Vector3(0.4f, 0.12f, -0.15f), 0.06f, Wood, 6);
        b.Cone(new Vector3(0f, 0.08f, 0f), 0.2f, 0.45f, Ember, 6);
        b.Cone(new Vector3(0f, 0.1f, 0f), 0.11f, 0.32f, Flame, 5);
        return b.Build("firepit");
    }

    static Mesh BuildForge()
    {
        var b = new MeshBuilder(0.06f, 37);
        b.Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.9f, 1f), Stone);
        b.Box(new Vector3(0f, 0.93f, 0f), new Vector3(1.3f, 0.08f, 1.1f), DarkStone);
        // The mouth faces whoever placed it (placing turns an object's back to the player): sooty while it is cold.
        b.Box(new Vector3(0f, 0.4f, -0.46f), new Vector3(0.55f, 0.4f, 0.1f), Soot);
        // The chimney starts at 0.97, the top of the slab (0.93 plus half of 0.08); raise the slab
        // and this must follow.
        b.Cylinder(new Vector3(0.3f, 0.97f, 0.2f), 0.16f, 0.9f, DarkStone, 6, 0.12f);
        return b.Build("forge");
    }

    static Mesh BuildForgeFire()
    {
        var b = new MeshBuilder(0.04f, 38);
        // The embers reach z = -0.52, just in front of the soot panel's face at -0.51, so the
        // panel does not hide them. The tallest flame ends at 0.56, under the mouth's top edge at
        // 0.6.
        b.Box(new Vector3(0f, 0.24f, -0.5f), new Vector3(0.45f, 0.06f, 0.04f), Ember);
        b.Cone(new Vector3(-0.12f, 0.26f, -0.52f), 0.09f, 0.24f, Ember, 5);
        b.Cone(new Vector3(0.12f, 0.26f, -0.52f), 0.08f, 0.2f, Ember, 5);
        b.Cone(new Vector3(0f, 0.26f, -0.53f), 0.08f, 0.3f, Flame, 5);
        return b.Build("forge fire");
    }

    static Mesh BuildAnvil()
    {
        var b = new MeshBuilder(0.05f, 41);
        b.Cylinder(Vector3.Zero, 0.3f, 0.45f, DarkWood, 7, 0.26f);
        b.Box(new Vector3(0f, 0.52f, 0f), new Vector3(0.22f, 0.14f, 0.3f), Iron);
        b.Box(new Vector3(0f, 0.66f, 0f), new Vector3(0.7f, 0.16f, 0.3f), LightIron);
        // The horn is a cone built upright, then turned a quarter about its own base centre so
        // that it points along +X. Turning about that point keeps the base on the end of the 0.7
        // wide top, at x = 0.35, and puts the tip at 0.65.
        b.Cone(new Vector3(0.35f, 0.66f, 0f), 0.08f, 0.3f, LightIron, 6,
            transform: Matrix4x4.CreateRotationZ(-MathF.PI / 2f, new Vector3(0.35f, 0.66f, 0f)));
        return b.Build("anvil");
    }

    static Mesh BuildCauldron()
    {
        var b = new MeshBuilder(0.05f, 43);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            b.Rock(new Vector3(MathF.Cos(a) * 0.5f, 0.08f, MathF.Sin(a) * 0.5f), 0.13f, Stone, 60 + i);
        }
        // Each profile point is a radius and a height above 0.15, so the rim is at 0.77. The top
        // stays open to show the brew, whose 0.36 radius fits inside the wall, about 0.4 at that
        // height.
        b.Lathe(new Vector3(0f, 0.15f, 0f), stackalloc Vector2[] { new(0.2f, 0f), new(0.42f, 0.22f), new(0.45f, 0.45f), new(0.38f, 0.62f) }, Iron, 10, capTop: false);
        b.Cylinder(new Vector3(0f, 0.7f, 0f), 0.36f, 0.02f, Brew, 10);
        return b.Build("brewing cauldron");
    }

    static Mesh BuildWell()
    {
        var b = new MeshBuilder(0.07f, 47);
        b.Cylinder(Vector3.Zero, 0.8f, 0.8f, Stone, 10);
        // The water is a thin disc laid on the stone cylinder's top at 0.8, not a surface down a
        // shaft.
        b.Cylinder(new Vector3(0f, 0.8f, 0f), 0.62f, 0.01f, Water, 10);
        // The posts stand on the ring of stone left between the water's edge at 0.62 and the rim
        // at 0.8, and reach 1.8, where the roof begins.
        foreach (float x in new[] { -0.7f, 0.7f })
            b.Box(new Vector3(x, 1.3f, 0f), new Vector3(0.12f, 1f, 0.12f), Wood);
        b.CylinderBetween(new Vector3(-0.75f, 1.6f, 0f), new Vector3(0.75f, 1.6f, 0f), 0.06f, DarkWood, 6);
        b.Cone(new Vector3(0f, 1.8f, 0f), 1.1f, 0.6f, DarkWood, 4);
        return b.Build("water well");
    }

    static Mesh BuildFur(Color fur, float length, string name)
    {
        var b = new MeshBuilder(0.1f, 53);
        b.Box(new Vector3(0f, 0.04f, 0f), new Vector3(0.9f, 0.08f, length * 2f), fur);
        // The raised piece keeps a fixed distance from the -Z end whatever the length: its centre
        // is at -0.85 for the bear fur and -0.7 for the wolf skin.
        b.Box(new Vector3(0f, 0.1f, -length + 0.25f), new Vector3(0.6f, 0.08f, 0.35f), fur);
        return b.Build(name);
    }

    static Mesh BuildClothBed()
    {
        var b = new MeshBuilder(0.05f, 59);
        b.Box(new Vector3(0f, 0.15f, 0f), new Vector3(1f, 0.3f, 2.1f), Wood);
        b.Box(new Vector3(0f, 0.35f, 0.1f), new Vector3(0.95f, 0.1f, 1.8f), Cloth);
        // The pillow's underside is at 0.37, sunk 0.03 into the cloth, whose top is at 0.4.
        b.Box(new Vector3(0f, 0.42f, -0.8f), new Vector3(0.6f, 0.1f, 0.35f), Pillow);
        return b.Build("cloth bed");
    }
}
