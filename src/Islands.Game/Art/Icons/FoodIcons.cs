using Islands.Engine;

namespace Islands.Game.Art.Icons;

/// <summary>Food, drink vessels and brews. Raw meat is red with white fat, cooked meat brown with grill marks; a brew is a round flask in its colour with its effect's sign.</summary>
static class FoodIcons
{
    static readonly Color Leaf = Color.FromHex(0x4FA83A);
    static readonly Color LeafDark = Color.FromHex(0x2F7A28);
    static readonly IconMaterial Raw = IconMaterial.Of(0xC8423E);
    static readonly IconMaterial Cooked = IconMaterial.Of(0x9A5A2C);
    static readonly Color Fat = Color.FromHex(0xF3E2D6);

    public static IEnumerable<(string Path, Action<IconPen> Draw)> Rows =>
    [
        ("Images/Consumables/apple", Apple),
        ("Images/Consumables/burger", Burger),
        ("Images/Consumables/apple-pie", ApplePie),
        ("Images/Consumables/blueberry", Blueberry),
        ("Images/Consumables/strawberry", Strawberry),
        ("Images/Consumables/rawBearMeat", p => Steak(p, Raw, cooked: false)),
        ("Images/Consumables/cookedBearMeat", p => Steak(p, Cooked, cooked: true)),
        ("Images/Consumables/rawChicken", p => Drumstick(p, IconMaterial.Of(0xF0A29A), cooked: false)),
        ("Images/Consumables/cookedChicken", p => Drumstick(p, IconMaterial.Of(0xC07A34), cooked: true)),
        ("Images/Consumables/rhinoMeat", p => Ham(p, IconMaterial.Of(0xB03A40), cooked: false)),
        ("Images/Consumables/cookedRhinoMeat", p => Ham(p, IconMaterial.Of(0x874A26), cooked: true)),
        ("Images/Tools/woodenBucket", p => Bucket(p, null)),
        ("Images/Tools/woodenBucketWater", p => Bucket(p, IconMaterial.Water)),
        ("Images/Tools/woodenBucketSand", p => Bucket(p, IconMaterial.Sand)),
        ("Images/Tools/steelBowl", p => Bowl(p, null)),
        ("Images/Tools/steelBowlWater", p => Bowl(p, IconMaterial.Water)),
        ("Images/Tools/glassVial", p => Vial(p, null)),
        ("Images/Tools/vialWater", p => Vial(p, IconMaterial.Water)),
        ("Images/Tools/waterskin", Waterskin),
        ("Images/Brews/vialBoneBase", p => Brew(p, IconMaterial.Of(0xE6E0CC), null)),
        ("Images/Brews/energyBrew", p => Brew(p, IconMaterial.Of(0xF2D23C), Lightning)),
        ("Images/Brews/temperatureResistBrew", p => Brew(p, IconMaterial.Of(0xF07A3C), Snowflake)),
        ("Images/Brews/memoryBrew", p => Brew(p, IconMaterial.Of(0x9B5FE0), Star)),
        ("Images/Brews/speedBrew", p => Brew(p, IconMaterial.Of(0x3CC8D8), Chevrons)),
        ("Images/Brews/strengthBrew", p => Brew(p, IconMaterial.Of(0xD8383C), Cross)),
        ("Images/Brews/defenseBrew", p => Brew(p, IconMaterial.Of(0x3C6CD8), Shield)),
        ("Images/Brews/radiationBrew", p => Brew(p, IconMaterial.Of(0x7BD14A), Trefoil)),
    ];

    static void Apple(IconPen p)
    {
        var m = IconMaterial.Of(0xD9342E);
        p.Circle(0.37f, 0.44f, 0.27f, m.Dark, m.Base);
        p.Circle(0.63f, 0.44f, 0.27f, m.Dark, m.Base);
        p.Circle(0.5f, 0.3f, 0.24f, m.Dark, m.Base);
        p.Circle(0.36f, 0.54f, 0.08f, m.Light);
        p.Line(0.5f, 0.6f, 0.54f, 0.84f, 0.045f, IconMaterial.DarkWood.Base);
        p.Poly(Leaf, 0.55f, 0.74f, 0.66f, 0.88f, 0.86f, 0.86f, 0.74f, 0.73f);
    }

    static void Burger(IconPen p)
    {
        var bun = IconMaterial.Of(0xE0A24C);
        p.RoundBox(0.12f, 0.14f, 0.88f, 0.32f, 0.08f, bun.Dark, bun.Base);
        p.RoundBox(0.1f, 0.32f, 0.9f, 0.46f, 0.06f, Color.FromHex(0x6B3A1E), Color.FromHex(0x7E4624));
        p.Poly(Leaf, 0.08f, 0.5f, 0.2f, 0.44f, 0.32f, 0.5f, 0.44f, 0.44f, 0.56f, 0.5f, 0.68f, 0.44f, 0.8f, 0.5f, 0.92f, 0.44f, 0.92f, 0.52f, 0.08f, 0.52f);
        p.Box(0.14f, 0.5f, 0.86f, 0.55f, Color.FromHex(0xF2C43C));
        p.Ellipse(0.5f, 0.6f, 0.39f, 0.24f, bun.Base);
        p.Box(0.1f, 0.54f, 0.9f, 0.6f, bun.Base);
        p.Ellipse(0.44f, 0.7f, 0.22f, 0.09f, bun.Light);
        foreach (var (u, v) in new[] { (0.36f, 0.72f), (0.5f, 0.76f), (0.62f, 0.7f), (0.44f, 0.64f) })
            p.Ellipse(u, v, 0.022f, 0.013f, Color.FromHex(0xFBF1D6));
    }

    static void ApplePie(IconPen p)
    {
        var crust = IconMaterial.Of(0xD9A04E);
        p.Ellipse(0.5f, 0.36f, 0.45f, 0.2f, Color.FromHex(0x9AA4AE));
        p.Box(0.07f, 0.36f, 0.93f, 0.44f, crust.Dark);
        p.Ellipse(0.5f, 0.36f, 0.43f, 0.18f, crust.Dark);
        p.Ellipse(0.5f, 0.46f, 0.43f, 0.2f, crust.Base);
        p.Ellipse(0.5f, 0.47f, 0.36f, 0.15f, Color.FromHex(0xB8402E));
        // The lattice strips run chord to chord inside the filling's ellipse.
        for (int i = -2; i <= 2; i++)
        {
            float v = 0.47f + i * 0.055f, half = 0.36f * MathF.Sqrt(1f - MathF.Pow((v - 0.47f) / 0.15f, 2f));
            p.Line(0.5f - half, v, 0.5f + half, v, 0.028f, crust.Light);
            float u = 0.5f + i * 0.13f, halfV = 0.15f * MathF.Sqrt(1f - MathF.Pow((u - 0.5f) / 0.36f, 2f));
            p.Line(u, 0.47f - halfV, u, 0.47f + halfV, 0.028f, crust.Light);
        }
    }

    static void Blueberry(IconPen p)
    {
        var m = IconMaterial.Of(0x3B4FC0);
        foreach (var (u, v, r) in new[] { (0.34f, 0.36f, 0.2f), (0.64f, 0.34f, 0.19f), (0.5f, 0.6f, 0.2f) })
        {
            p.Circle(u, v, r, m.Dark, m.Base);
            p.Circle(u - r * 0.35f, v + r * 0.35f, r * 0.25f, m.Light.WithAlpha(0.8f));
            p.Circle(u, v + r * 0.1f, r * 0.18f, Color.FromHex(0x1E2660));
        }
        p.Poly(Leaf, 0.56f, 0.78f, 0.72f, 0.94f, 0.92f, 0.9f, 0.76f, 0.76f);
        p.Line(0.5f, 0.78f, 0.6f, 0.82f, 0.03f, LeafDark);
    }

    static void Strawberry(IconPen p)
    {
        var m = IconMaterial.Of(0xE0343C);
        p.Poly(m.Base, 0.5f, 0.06f, 0.2f, 0.42f, 0.18f, 0.6f, 0.3f, 0.72f, 0.7f, 0.72f, 0.82f, 0.6f, 0.8f, 0.42f);
        p.Circle(0.3f, 0.58f, 0.13f, m.Base);
        p.Circle(0.7f, 0.58f, 0.13f, m.Base);
        p.Poly(m.Light, 0.3f, 0.62f, 0.36f, 0.68f, 0.3f, 0.46f, 0.26f, 0.5f);
        foreach (var (u, v) in new[] { (0.5f, 0.3f), (0.38f, 0.42f), (0.62f, 0.42f), (0.5f, 0.52f), (0.32f, 0.56f), (0.68f, 0.56f), (0.44f, 0.18f), (0.58f, 0.2f) })
            p.Ellipse(u, v, 0.014f, 0.022f, Color.FromHex(0xF6E07A));
        p.Poly(Leaf, 0.26f, 0.74f, 0.4f, 0.78f, 0.5f, 0.9f, 0.6f, 0.78f, 0.74f, 0.74f, 0.62f, 0.68f, 0.5f, 0.72f, 0.38f, 0.68f);
        p.Line(0.5f, 0.8f, 0.54f, 0.94f, 0.04f, LeafDark);
    }

    static void Steak(IconPen p, IconMaterial m, bool cooked)
    {
        p.Poly(m.Dark, 0.1f, 0.46f, 0.2f, 0.74f, 0.5f, 0.84f, 0.8f, 0.76f, 0.92f, 0.52f, 0.84f, 0.26f, 0.56f, 0.16f, 0.26f, 0.22f);
        p.Poly(m.Base, 0.16f, 0.46f, 0.24f, 0.7f, 0.5f, 0.78f, 0.76f, 0.71f, 0.86f, 0.52f, 0.8f, 0.3f, 0.56f, 0.22f, 0.3f, 0.27f);
        p.Polyline(0.05f, cooked ? m.Light : Fat, 0.2f, 0.62f, 0.36f, 0.74f, 0.58f, 0.76f);
        if (cooked)
            for (int i = 0; i < 3; i++)
                p.Line(0.26f + i * 0.17f, 0.32f, 0.4f + i * 0.17f, 0.62f, 0.045f, Color.FromHex(0x3A1E0C));
        p.Circle(0.64f, 0.5f, 0.085f, IconMaterial.Bone.Base);
        p.Circle(0.64f, 0.5f, 0.04f, IconMaterial.Bone.Dark);
    }

    static void Drumstick(IconPen p, IconMaterial m, bool cooked)
    {
        p.Line(0.42f, 0.42f, 0.2f, 0.2f, 0.1f, IconMaterial.Bone.Base);
        p.Circle(0.12f, 0.22f, 0.075f, IconMaterial.Bone.Base);
        p.Circle(0.2f, 0.12f, 0.075f, IconMaterial.Bone.Base);
        p.Circle(0.6f, 0.6f, 0.3f, m.Dark, m.Base);
        p.Poly(m.Base, 0.34f, 0.56f, 0.52f, 0.34f, 0.4f, 0.3f, 0.3f, 0.44f);
        p.Circle(0.52f, 0.7f, 0.1f, m.Light.WithAlpha(0.8f));
        if (cooked)
        {
            p.Line(0.5f, 0.46f, 0.74f, 0.74f, 0.025f, m.Dark);
            p.Line(0.6f, 0.42f, 0.82f, 0.62f, 0.025f, m.Dark);
        }
    }

    static void Ham(IconPen p, IconMaterial m, bool cooked)
    {
        p.Line(0.3f, 0.3f, 0.12f, 0.12f, 0.09f, IconMaterial.Bone.Base);
        p.Circle(0.08f, 0.14f, 0.06f, IconMaterial.Bone.Base);
        p.Circle(0.14f, 0.08f, 0.06f, IconMaterial.Bone.Base);
        p.Ellipse(0.56f, 0.56f, 0.36f, 0.3f, m.Dark);
        p.Ellipse(0.56f, 0.58f, 0.32f, 0.26f, m.Base);
        p.Ellipse(0.66f, 0.62f, 0.14f, 0.11f, cooked ? m.Light : Fat);
        p.Ellipse(0.66f, 0.62f, 0.08f, 0.06f, cooked ? m.Base : m.Light);
        if (cooked) p.Polyline(0.03f, m.Light, 0.3f, 0.7f, 0.44f, 0.8f, 0.6f, 0.84f);
    }

    /// <summary>A wooden bucket with hoops and handle, filled with <paramref name="content"/> when given.</summary>
    static void Bucket(IconPen p, IconMaterial? content)
    {
        var w = IconMaterial.Wood;
        p.Arc(0.5f, 0.62f, 0.32f, 0.03f, 10f, 170f, IconMaterial.Iron.Base);
        p.Poly(w.Dark, 0.16f, 0.7f, 0.84f, 0.7f, 0.74f, 0.08f, 0.26f, 0.08f);
        for (int i = 1; i < 5; i++)
        {
            float t = i / 5f;
            p.Line(0.16f + t * 0.68f, 0.69f, 0.26f + t * 0.48f, 0.09f, 0.012f, w.Base);
        }
        p.Poly(w.Base, 0.2f, 0.68f, 0.34f, 0.68f, 0.36f, 0.1f, 0.28f, 0.1f);
        p.Line(0.17f, 0.58f, 0.83f, 0.58f, 0.04f, IconMaterial.Iron.Base);
        p.Line(0.23f, 0.22f, 0.77f, 0.22f, 0.04f, IconMaterial.Iron.Base);
        p.Ellipse(0.5f, 0.7f, 0.34f, 0.07f, w.Dark);
        p.Ellipse(0.5f, 0.7f, 0.3f, 0.05f, content?.Base ?? Color.FromHex(0x3A2414));
        if (content is not IconMaterial c) return;
        p.Ellipse(0.42f, 0.71f, 0.12f, 0.02f, c.Light);
        // A full bucket reads at a glance beside the empty one: sand heaps above the rim, water spills over it.
        if (c == IconMaterial.Sand)
        {
            p.Poly(c.Base, 0.17f, 0.71f, 0.83f, 0.71f, 0.72f, 0.82f, 0.5f, 0.89f, 0.28f, 0.82f);
            p.Poly(c.Light, 0.3f, 0.79f, 0.46f, 0.86f, 0.58f, 0.84f, 0.44f, 0.77f);
            p.Poly(c.Dark, 0.6f, 0.73f, 0.78f, 0.73f, 0.68f, 0.8f);
        }
        else
        {
            p.Line(0.3f, 0.71f, 0.6f, 0.71f, 0.016f, Color.White);
            p.Poly(c.Base, 0.74f, 0.72f, 0.86f, 0.7f, 0.85f, 0.58f, 0.8f, 0.6f);
            p.Ellipse(0.88f, 0.47f, 0.035f, 0.05f, c.Base);
            p.Ellipse(0.9f, 0.34f, 0.025f, 0.036f, c.Base);
        }
    }

    static void Bowl(IconPen p, IconMaterial? content)
    {
        var m = IconMaterial.Steel;
        p.Ellipse(0.5f, 0.56f, 0.42f, 0.12f, m.Dark);
        p.Poly(m.Base, 0.08f, 0.56f, 0.92f, 0.56f, 0.8f, 0.3f, 0.64f, 0.2f, 0.36f, 0.2f, 0.2f, 0.3f);
        p.Poly(m.Light, 0.16f, 0.5f, 0.3f, 0.5f, 0.36f, 0.26f, 0.26f, 0.32f);
        p.Ellipse(0.5f, 0.56f, 0.37f, 0.09f, content?.Base ?? m.Dark);
        if (content is IconMaterial c) p.Ellipse(0.42f, 0.57f, 0.14f, 0.03f, c.Light);
        p.Box(0.38f, 0.14f, 0.62f, 0.21f, m.Dark);
    }

    /// <summary>A glass vial with a cork, filled two thirds with <paramref name="content"/> when given.</summary>
    static void Vial(IconPen p, IconMaterial? content)
    {
        var g = IconMaterial.Glass;
        p.RoundBox(0.36f, 0.08f, 0.64f, 0.74f, 0.13f, g.Base);
        if (content is IconMaterial c) p.RoundBox(0.39f, 0.11f, 0.61f, 0.5f, 0.1f, c.Dark, c.Base);
        p.RoundBox(0.41f, 0.22f, 0.46f, 0.66f, 0.02f, g.Light);
        p.RoundBox(0.38f, 0.72f, 0.62f, 0.78f, 0.02f, g.Dark);
        p.RoundBox(0.41f, 0.76f, 0.59f, 0.92f, 0.03f, IconMaterial.Wood.Dark, IconMaterial.Wood.Light);
    }

    static void Waterskin(IconPen p)
    {
        var m = IconMaterial.Leather;
        p.Poly(m.Dark, 0.22f, 0.16f, 0.14f, 0.4f, 0.2f, 0.62f, 0.4f, 0.72f, 0.6f, 0.72f, 0.8f, 0.62f, 0.86f, 0.4f, 0.78f, 0.16f, 0.5f, 0.08f);
        p.Poly(m.Base, 0.26f, 0.2f, 0.2f, 0.4f, 0.26f, 0.58f, 0.42f, 0.66f, 0.58f, 0.66f, 0.74f, 0.58f, 0.8f, 0.4f, 0.74f, 0.2f, 0.5f, 0.13f);
        p.Polyline(0.02f, m.Light, 0.28f, 0.5f, 0.5f, 0.56f, 0.72f, 0.5f);
        p.Box(0.42f, 0.7f, 0.58f, 0.82f, m.Dark);
        p.RoundBox(0.4f, 0.82f, 0.6f, 0.92f, 0.03f, IconMaterial.Wood.Dark, IconMaterial.Wood.Base);
        p.Arc(0.32f, 0.72f, 0.14f, 0.025f, 90f, 200f, IconMaterial.Leather.Dark);
        p.Ellipse(0.5f, 0.38f, 0.12f, 0.08f, IconMaterial.Water.Base.WithAlpha(0.6f));
    }

    /// <summary>A round-bottomed flask of coloured brew with the sign of its effect on the glass.</summary>
    static void Brew(IconPen p, IconMaterial liquid, Action<IconPen>? sign)
    {
        var g = IconMaterial.Glass;
        p.Circle(0.5f, 0.36f, 0.3f, g.Base);
        p.Box(0.4f, 0.5f, 0.6f, 0.8f, g.Base);
        p.Circle(0.5f, 0.36f, 0.26f, liquid.Dark, liquid.Base);
        p.Erase(e => e.Box(0.2f, 0.48f, 0.8f, 0.7f, Color.White));
        p.Box(0.43f, 0.5f, 0.57f, 0.8f, g.Base);
        p.Ellipse(0.5f, 0.47f, 0.24f, 0.035f, liquid.Light);
        p.RoundBox(0.37f, 0.78f, 0.63f, 0.84f, 0.02f, g.Dark);
        p.RoundBox(0.41f, 0.82f, 0.59f, 0.94f, 0.03f, IconMaterial.Wood.Dark, IconMaterial.Wood.Light);
        p.Circle(0.36f, 0.42f, 0.05f, g.Light);
        sign?.Invoke(p);
    }

    static readonly Color Sign = Color.FromHex(0xFFFFFF, 0.92f);

    static void Lightning(IconPen p) => p.Poly(Sign, 0.54f, 0.46f, 0.42f, 0.32f, 0.5f, 0.32f, 0.45f, 0.18f, 0.6f, 0.34f, 0.52f, 0.34f);

    static void Snowflake(IconPen p)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.PI / 3f * i + MathF.PI / 2f;
            p.Line(0.5f - 0.12f * MathF.Cos(a), 0.32f - 0.12f * MathF.Sin(a), 0.5f + 0.12f * MathF.Cos(a), 0.32f + 0.12f * MathF.Sin(a), 0.03f, Sign);
        }
    }

    static void Star(IconPen p)
    {
        var uv = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / 5f, r = i % 2 == 0 ? 0.13f : 0.055f;
            uv[2 * i] = 0.5f + r * MathF.Cos(a);
            uv[2 * i + 1] = 0.31f + r * MathF.Sin(a);
        }
        p.Poly(Sign, uv);
    }

    static void Chevrons(IconPen p)
    {
        p.Polyline(0.035f, Sign, 0.38f, 0.42f, 0.48f, 0.32f, 0.38f, 0.22f);
        p.Polyline(0.035f, Sign, 0.52f, 0.42f, 0.62f, 0.32f, 0.52f, 0.22f);
    }

    static void Cross(IconPen p)
    {
        p.Line(0.5f, 0.2f, 0.5f, 0.44f, 0.05f, Sign);
        p.Line(0.38f, 0.32f, 0.62f, 0.32f, 0.05f, Sign);
    }

    static void Shield(IconPen p) => p.Poly(Sign, 0.38f, 0.44f, 0.62f, 0.44f, 0.62f, 0.32f, 0.5f, 0.18f, 0.38f, 0.32f);

    static void Trefoil(IconPen p)
    {
        p.Circle(0.5f, 0.31f, 0.025f, Sign);
        foreach (float centre in new[] { 90f, 210f, 330f })
            p.Arc(0.5f, 0.31f, 0.13f, 0.08f, centre - 28f, centre + 28f, Sign);
    }
}
