using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Items;
using ItemType = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Player;

/// <summary>
/// The models of the held items, one hidden child "WORN_" + item name of the figure's "WeaponHolder" for every kind
/// that is held as itself (tools, weapons, food, drinks, brews and effect items), and an empty "WORN_empty" for
/// bare hands. Models are low-poly and coloured by their material; each lies in the hand's space with the grip at
/// the origin and the tool's length along +z (forward while the arm hangs), its edge or face towards -y, then
/// turned to how it is held; small things sit in front of the palm.
/// </summary>
public static class HeldItemModels
{
    static readonly Color Wood = ArtPalette.Wood;
    static readonly Color DarkWood = Color.FromHex(0x7A5234);
    static readonly Color Leather = Color.FromHex(0x6B4426);
    static readonly Color Glass = Color.FromHex(0xBFE3EA);
    static readonly Color Water = Color.FromHex(0x3E8FD0);

    /// <summary>Head colours by the material a tool's name begins with.</summary>
    static readonly (string Prefix, Color Color)[] Metals =
    {
        ("Stone", ArtPalette.Stone),
        ("Iron", Color.FromHex(0x8E949B)),
        ("Steel", Color.FromHex(0xD3DAE2)),
        ("Obsidian", Color.FromHex(0x2E2538)),
        ("Wooden", ArtPalette.Wood),
    };

    /// <summary>The liquid colour of each brew, the colour its icon shows.</summary>
    static readonly Dictionary<string, Color> BrewColours = new()
    {
        ["Energy brew"] = Color.FromHex(0xF0D03C),
        ["Temperature resist brew"] = Color.FromHex(0x3EC8E0),
        ["Memory brew"] = Color.FromHex(0xA05CE0),
        ["Speed brew"] = Color.FromHex(0x5CE07A),
        ["Strength brew"] = Color.FromHex(0xD94B45),
        ["Defense brew"] = Color.FromHex(0x5C7CE0),
        ["Radiation brew"] = Color.FromHex(0x9CE03E),
    };

    /// <summary>
    /// Tools point forward and down from the fist, edge down and back: the swings turn the hand so that the head
    /// then strikes in front, edge first. They lean a little outwards, so that they show from behind.
    /// </summary>
    static readonly Matrix4x4 Raised = Matrix4x4.CreateRotationX(0.64f) * Matrix4x4.CreateRotationY(0.3f);
    /// <summary>A torch and a rod are held up.</summary>
    static readonly Matrix4x4 Upright = Matrix4x4.CreateRotationX(-0.7f);

    static Material SharedMaterial => ArtCache.Get("HeldItem/Material", () => new Material("held item"));

    /// <summary>Fills the figure's "WeaponHolder" with every model, all hidden, and gives it its <see cref="WeaponHolder"/>.</summary>
    public static void Attach(GameObject holder)
    {
        new GameObject(WeaponController.HandModelPrefix + "empty", holder.Transform).SetActive(false);
        foreach (var kind in InventoryItemList.Kinds)
        {
            var item = kind.Make();
            if (!ShowsInHand(item)) continue;
            var model = new GameObject(WeaponController.HandModelPrefix + item.ItemName, holder.Transform) { Layer = holder.Layer };
            model.AddComponent<MeshFilter>().Mesh = ArtCache.Get("HeldItem/" + item.ItemName, () => Build(item));
            model.AddComponent<MeshRenderer>().SharedMaterial = SharedMaterial;
            if (item.InventoryItemTypeObject == ItemType.Bow) BowModel.Equip(model);
            model.SetActive(false);
        }
        holder.AddComponent<WeaponHolder>();
    }

    /// <summary>The one item of no type that is held as itself: the cauldron opens to it in the hand.</summary>
    public const string BrewingSpoon = "Brewing spoon";

    /// <summary>
    /// Materials, clothing and items of no type are held as bare hands, but for the brewing spoon; a deployable
    /// leaves the hand as it was.
    /// </summary>
    public static bool ShowsInHand(Inventory_Item item) => item.ItemName == BrewingSpoon ||
        item.InventoryItemTypeObject is not (ItemType.None or ItemType.Smeltable or ItemType.Clothing or ItemType.Deployable or ItemType.Gun);

    static Mesh Build(Inventory_Item item)
    {
        var b = new MeshBuilder(0.06f, item.ItemID);
        string name = item.ItemName;
        var metal = MetalOf(name);
        switch (item.InventoryItemTypeObject)
        {
            case ItemType.Bow: BowModel.Limbs(b, name == "Composite bow"); break;
            case ItemType.FishingRod: FishingRod(b); break;
            case ItemType.ConsumableFood: Food(b, name); break;
            case ItemType.ConsumableDrink: Drink(b, name); break;
            case ItemType.ConsumableBrew: Vial(b, BrewColours.GetValueOrDefault(name, Water)); break;
            case ItemType.ConsumableEffect: PillBox(b); break;
            default:
                string lower = name.ToLowerInvariant();
                if (lower.Contains("hatchet")) Scaled(b, HandToolScale, t => Hatchet(t, metal));
                else if (lower.Contains("pickaxe")) Scaled(b, HandToolScale, t => Pickaxe(t, metal));
                else if (lower.Contains("hammer")) Scaled(b, HandToolScale, t => Hammer(t, metal));
                else if (lower.Contains("machete")) Scaled(b, HandToolScale, t => Machete(t, metal));
                else if (lower.Contains("shovel")) Scaled(b, LongToolScale, t => Shovel(t, metal));
                else if (name == "Torch") Scaled(b, HandToolScale, Torch);
                else if (name == "Wooden paddle") Paddle(b);
                else if (name == BrewingSpoon) Scaled(b, HandToolScale, Spoon);
                else Scaled(b, HandToolScale, Club);
                break;
        }
        return b.Build("held " + name);
    }

    /// <summary>
    /// One-handed tools are drawn larger than life about the grip, as a low-poly figure's hands are: at their true
    /// size they read as toys next to the fist. Long tools grow less, so they stay clear of the ground.
    /// </summary>
    const float HandToolScale = 1.5f;
    const float LongToolScale = 1.15f;

    static void Scaled(MeshBuilder b, float scale, Action<MeshBuilder> make)
    {
        var tool = new MeshBuilder(0.06f, 3);
        make(tool);
        b.Add(tool.Build(), Matrix4x4.CreateScale(scale));
    }

    static Color MetalOf(string name)
    {
        foreach (var (prefix, color) in Metals)
            if (name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return color;
        return Metals[1].Color;
    }

    static void Handle(MeshBuilder b, float length, float radius, Color color) =>
        b.CylinderBetween(new Vector3(0, 0, -0.08f), new Vector3(0, 0, length), radius, color, 6, transform: Raised);

    static void Hatchet(MeshBuilder b, Color metal)
    {
        Handle(b, 0.5f, 0.022f, Wood);
        // The head: a wedge widening towards its edge below the handle, and a short poll above it.
        b.Box(new Vector3(0, -0.05f, 0.45f), new Vector3(0.034f, 0.1f, 0.11f), metal, Raised);
        b.Box(new Vector3(0, -0.125f, 0.45f), new Vector3(0.016f, 0.06f, 0.16f), metal, Raised);
        b.Box(new Vector3(0, 0.03f, 0.45f), new Vector3(0.038f, 0.05f, 0.065f), metal, Raised);
    }

    static void Pickaxe(MeshBuilder b, Color metal)
    {
        Handle(b, 0.58f, 0.022f, Wood);
        b.Box(new Vector3(0, 0, 0.55f), new Vector3(0.04f, 0.1f, 0.06f), metal, Raised);
        // Two curved points, down for the strike and up behind it.
        b.CylinderBetween(new Vector3(0, -0.04f, 0.55f), new Vector3(0, -0.22f, 0.5f), 0.022f, metal, 5, 0.004f, transform: Raised);
        b.CylinderBetween(new Vector3(0, 0.04f, 0.55f), new Vector3(0, 0.2f, 0.51f), 0.022f, metal, 5, 0.004f, transform: Raised);
    }

    static void Hammer(MeshBuilder b, Color metal)
    {
        Handle(b, 0.4f, 0.02f, Wood);
        b.Box(new Vector3(0, -0.01f, 0.38f), new Vector3(0.06f, 0.15f, 0.065f), metal, Raised);
    }

    static void Machete(MeshBuilder b, Color metal)
    {
        b.CylinderBetween(new Vector3(0, 0, -0.07f), new Vector3(0, 0, 0.09f), 0.022f, Leather, 6, transform: Raised);
        b.Box(new Vector3(0, -0.005f, 0.1f), new Vector3(0.03f, 0.07f, 0.02f), DarkWood, Raised);
        b.Box(new Vector3(0, -0.01f, 0.33f), new Vector3(0.01f, 0.065f, 0.44f), metal, Raised);
        // The tip sweeps up to a point.
        b.Quad(new Vector3(0, -0.0425f, 0.55f), new Vector3(0, 0.0225f, 0.55f), new Vector3(0, 0.02f, 0.62f), new Vector3(0, 0.02f, 0.62f),
            metal, doubleSided: true, transform: Raised);
    }

    static void Shovel(MeshBuilder b, Color metal)
    {
        b.CylinderBetween(new Vector3(0, 0, -0.3f), new Vector3(0, 0, 0.85f), 0.02f, Wood, 6, transform: Raised);
        b.Box(new Vector3(0, 0, -0.31f), new Vector3(0.13f, 0.03f, 0.03f), DarkWood, Raised);
        b.Box(new Vector3(0, -0.01f, 0.98f), new Vector3(0.2f, 0.015f, 0.26f), metal, Raised);
        b.Cone(new Vector3(0, -0.01f, 1.11f), 0.1f, 0.07f, metal, 4, transform: Matrix4x4.CreateRotationX(MathF.PI / 2) * Raised);
    }

    static void Torch(MeshBuilder b)
    {
        b.CylinderBetween(new Vector3(0, 0, -0.06f), new Vector3(0, 0, 0.42f), 0.02f, DarkWood, 6, 0.026f, transform: Upright);
        var tip = Vector3.Transform(new Vector3(0, 0, 0.42f), Upright);
        b.Cylinder(tip - new Vector3(0, 0.03f, 0), 0.034f, 0.07f, Color.FromHex(0x3A2A1E), 6);
        b.Cone(tip + new Vector3(0, 0.03f, 0), 0.045f, 0.16f, Color.FromHex(0xF07A2C), 6);
        b.Cone(tip + new Vector3(0, 0.04f, 0), 0.026f, 0.12f, Color.FromHex(0xFFD65A), 5);
    }

    static void Club(MeshBuilder b)
    {
        b.CylinderBetween(new Vector3(0, 0, -0.08f), new Vector3(0, 0, 0.5f), 0.024f, DarkWood, 7, 0.06f, transform: Raised);
        b.Sphere(new Vector3(0, 0.04f, 0.38f), 0.025f, DarkWood, 0, Raised);
        b.Sphere(new Vector3(0.035f, -0.02f, 0.45f), 0.022f, DarkWood, 0, Raised);
    }

    /// <summary>The paddle is carried upright, gripped a third of the way up, its broad blade above the fist.</summary>
    static void Paddle(MeshBuilder b)
    {
        b.CylinderBetween(new Vector3(0, 0, -0.35f), new Vector3(0, 0, 0.6f), 0.022f, Wood, 6, transform: Upright);
        b.Box(new Vector3(0, 0, 0.78f), new Vector3(0.16f, 0.025f, 0.38f), Wood, Upright);
        b.Box(new Vector3(0, 0, -0.37f), new Vector3(0.09f, 0.03f, 0.03f), DarkWood, Upright);
    }

    static void Spoon(MeshBuilder b)
    {
        Handle(b, 0.36f, 0.016f, Wood);
        // The bowl, a flattened cup at the far end, hollow side up.
        b.Sphere(new Vector3(0, 0.01f, 0.41f), 0.055f, DarkWood, 0, Matrix4x4.CreateScale(1f, 0.45f, 1.3f, new Vector3(0, 0.01f, 0.41f)) * Raised);
    }

    static void FishingRod(MeshBuilder b)
    {
        b.CylinderBetween(new Vector3(0, 0, -0.15f), new Vector3(0, 0, 0.12f), 0.02f, Leather, 6, transform: Upright);
        b.CylinderBetween(new Vector3(0, 0, 0.12f), new Vector3(0, 0, 1.5f), 0.012f, DarkWood, 5, 0.004f, transform: Upright);
        b.Cylinder(new Vector3(-0.02f, -0.045f, 0.02f), 0.035f, 0.03f, ArtPalette.Iron, 8, transform: Matrix4x4.CreateRotationZ(MathF.PI / 2) * Upright);
    }

    static void Food(MeshBuilder b, string name)
    {
        switch (name)
        {
            case "Apple":
                b.Sphere(new Vector3(0, -0.02f, 0.1f), 0.045f, Color.FromHex(0xD6372E), 1);
                b.CylinderBetween(new Vector3(0, 0.02f, 0.1f), new Vector3(0.005f, 0.045f, 0.1f), 0.005f, DarkWood, 4);
                break;
            case "Blueberry":
                foreach (var at in new[] { new Vector3(0, -0.02f, 0.08f), new Vector3(0.02f, -0.01f, 0.1f), new Vector3(-0.015f, 0f, 0.095f) })
                    b.Sphere(at, 0.018f, Color.FromHex(0x3C4FA8), 0);
                break;
            case "Strawberry":
                b.Cone(new Vector3(0, -0.02f, -0.09f), 0.03f, 0.06f, Color.FromHex(0xE0303C), 6, transform: Matrix4x4.CreateRotationX(MathF.PI));
                b.Cylinder(new Vector3(0, 0.015f, 0.09f), 0.03f, 0.01f, ArtPalette.Leaf, 6);
                break;
            default:
                // A cut of meat on the bone.
                b.Sphere(Vector3.Zero, 0.06f, Color.FromHex(0x8A4A2A), 1, Matrix4x4.CreateScale(1f, 0.6f, 1.3f) * Matrix4x4.CreateTranslation(0, -0.03f, 0.12f));
                b.CylinderBetween(new Vector3(0, -0.02f, -0.02f), new Vector3(0, -0.03f, 0.07f), 0.012f, Color.FromHex(0xEDE6D6), 5);
                break;
        }
    }

    static void Drink(MeshBuilder b, string name)
    {
        if (name.StartsWith("Wooden bucket"))
        {
            b.Cylinder(new Vector3(0, -0.34f, 0.02f), 0.09f, 0.17f, Wood, 8, 0.11f);
            b.Cylinder(new Vector3(0, -0.19f, 0.02f), 0.1f, 0.012f, Water, 8);
            b.CylinderBetween(new Vector3(-0.1f, -0.18f, 0.02f), new Vector3(0f, 0f, 0.02f), 0.006f, ArtPalette.Iron, 4);
            b.CylinderBetween(new Vector3(0f, 0f, 0.02f), new Vector3(0.1f, -0.18f, 0.02f), 0.006f, ArtPalette.Iron, 4);
        }
        else if (name.StartsWith("Steel bowl"))
        {
            b.Lathe(new Vector3(0, -0.04f, 0.1f), stackalloc Vector2[] { new(0.04f, 0f), new(0.09f, 0.03f), new(0.1f, 0.06f) }, Metals[2].Color, 10, capTop: false);
            b.Cylinder(new Vector3(0, 0.01f, 0.1f), 0.092f, 0.005f, Water, 10);
        }
        else if (name == "Waterskin")
        {
            b.Sphere(Vector3.Zero, 0.07f, Leather, 1, Matrix4x4.CreateScale(0.8f, 1.2f, 0.7f) * Matrix4x4.CreateTranslation(0, -0.1f, 0.09f));
            b.Cylinder(new Vector3(0, -0.02f, 0.09f), 0.016f, 0.05f, Color.FromHex(0x3A2A1E), 6);
        }
        else
        {
            Vial(b, Water);
        }
    }

    /// <summary>A small stoppered glass vial standing in the fist, filled with <paramref name="liquid"/>.</summary>
    static void Vial(MeshBuilder b, Color liquid)
    {
        var foot = new Vector3(0, -0.05f, 0.09f);
        b.Cylinder(foot, 0.024f, 0.07f, liquid, 8);
        b.Cylinder(foot + new Vector3(0, 0.07f, 0), 0.024f, 0.025f, Glass, 8, 0.012f);
        b.Cylinder(foot + new Vector3(0, 0.095f, 0), 0.013f, 0.02f, Color.FromHex(0xA0764A), 6);
    }

    static void PillBox(MeshBuilder b)
    {
        b.Cylinder(new Vector3(0, -0.045f, 0.09f), 0.025f, 0.07f, Color.FromHex(0xF2C14E), 8);
        b.Cylinder(new Vector3(0, 0.025f, 0.09f), 0.027f, 0.015f, Color.FromHex(0x2B2B2B), 8);
    }
}
