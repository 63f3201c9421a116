/*
 * Draws clothing icons as layered flat shapes on an IconPen and pairs each drawing with its image
 * path. Rows hands out the pairs, and nothing is painted until a caller runs a row's delegate with
 * a pen. A row either fixes the colour and cut of a shared garment method or names a method that
 * needs no options. Coordinates are fractions of the icon, with y growing upwards. Later shapes
 * cover earlier ones, so a garment typically lays down a dark silhouette, a slightly smaller base
 * shape that leaves a dark rim, and then highlights, trim and openings.
 */
using Islands.Engine;

namespace Islands.Game.Art.Icons;

/// <summary>Clothing, laid flat: shirts, jackets, trousers, boots, helmets, masks and vests. Women's cuts are narrower at the waist.</summary>
static class WearIcons
{
    /// <summary>
    /// The list is built anew on every read, so keep the result if it is needed twice. Some pairs,
    /// such as lightBootsM and lightBootsF, differ in colour alone.
    /// </summary>
    public static IEnumerable<(string Path, Action<IconPen> Draw)> Rows =>
    [
        ("Images/Clothing/maleShirt1", p => Shirt(p, IconMaterial.Of(0x3F7EC8), female: false)),
        ("Images/Clothing/femaleShirt1", p => Shirt(p, IconMaterial.Of(0xD86A9A), female: true)),
        ("Images/Clothing/maleJacket", p => Jacket(p, IconMaterial.Of(0x7A4A28), female: false)),
        ("Images/Clothing/femaleJacket", p => Jacket(p, IconMaterial.Of(0x8E3A3A), female: true)),
        ("Images/Clothing/radiationJacketM", RadiationJacket),
        ("Images/Clothing/clothPantsM", p => Trousers(p, IconMaterial.Of(0xB8A27A), female: false, seams: false)),
        ("Images/Clothing/clothPantsF", p => Trousers(p, IconMaterial.Of(0xC8AE8A), female: true, seams: false)),
        ("Images/Clothing/maleDenimPants", p => Trousers(p, IconMaterial.Of(0x3A5C9A), female: false, seams: true)),
        ("Images/Clothing/femaleDenimPants", p => Trousers(p, IconMaterial.Of(0x4A72B4), female: true, seams: true)),
        ("Images/Clothing/lightBootsM", p => Boot(p, IconMaterial.Of(0xA06A3A), heavy: false)),
        ("Images/Clothing/lightBootsF", p => Boot(p, IconMaterial.Of(0xB87A4A), heavy: false)),
        ("Images/Clothing/heavyBootsM", p => Boot(p, IconMaterial.Of(0x3E3A36), heavy: true)),
        ("Images/Clothing/heavyBootsF", p => Boot(p, IconMaterial.Of(0x4E4640), heavy: true)),
        ("Images/Clothing/lightHelmetM", p => Helmet(p, IconMaterial.Leather, heavy: false)),
        ("Images/Clothing/heavyHelmetM", p => Helmet(p, IconMaterial.Iron, heavy: true)),
        ("Images/Clothing/headMaskM", HatMask),
        ("Images/Clothing/balaclavaM", Balaclava),
        ("Images/Clothing/armorVestM", ArmorVest),
    ];

    /// <summary>A T-shirt front: body, short sleeves and a round neck.</summary>
    static void Shirt(IconPen p, IconMaterial m, bool female)
    {
        // The hem runs from waist to 1 - waist, so 0.28 gives a width of 0.44 and 0.24 gives 0.52:
        // the larger number is the narrower cut.
        float waist = female ? 0.28f : 0.24f;
        p.Poly(m.Dark, 0.3f, 0.86f, 0.06f, 0.7f, 0.16f, 0.52f, 0.24f, 0.58f, waist, 0.08f, 1f - waist, 0.08f, 0.76f, 0.58f, 0.84f, 0.52f, 0.94f, 0.7f, 0.7f, 0.86f);
        // 0.96 - waist mirrors waist + 0.04, which keeps the inset equal on both sides; change the
        // two together.
        p.Poly(m.Base, 0.31f, 0.82f, 0.11f, 0.69f, 0.18f, 0.57f, 0.28f, 0.62f, waist + 0.04f, 0.12f, 0.96f - waist, 0.12f, 0.72f, 0.62f, 0.82f, 0.57f, 0.89f, 0.69f, 0.69f, 0.82f);
        p.Poly(m.Light, 0.31f, 0.82f, 0.28f, 0.62f, waist + 0.04f, 0.12f, 0.42f, 0.12f, 0.4f, 0.78f);
        p.Ellipse(0.5f, 0.84f, 0.13f, 0.06f, m.Dark);
        // The cut is smaller than the dark ellipse and ends at 0.81 against its 0.78, so a dark
        // neckband remains below the opening. It has to follow the fills, which would otherwise
        // close the neck again.
        p.Erase(e => e.Ellipse(0.5f, 0.86f, 0.1f, 0.05f, Color.White));
        if (female) p.Circle(0.5f, 0.62f, 0.04f, Color.FromHex(0xF4F1EA));
    }

    /// <summary>A zipped jacket with long sleeves and a collar.</summary>
    static void Jacket(IconPen p, IconMaterial m, bool female)
    {
        float waist = female ? 0.3f : 0.26f;
        // One outline holds body and sleeves: down the outer sleeve to the cuff near 0.2, back up
        // to the armpit at 0.6, down to the hem, then the mirror image.
        p.Poly(m.Dark, 0.3f, 0.88f, 0.12f, 0.78f, 0.04f, 0.2f, 0.16f, 0.18f, 0.24f, 0.6f, waist, 0.06f, 1f - waist, 0.06f, 0.76f, 0.6f, 0.84f, 0.18f, 0.96f, 0.2f, 0.88f, 0.78f, 0.7f, 0.88f);
        p.Poly(m.Base, 0.31f, 0.84f, 0.16f, 0.76f, 0.09f, 0.24f, 0.14f, 0.23f, 0.26f, 0.66f, waist + 0.03f, 0.1f, 0.97f - waist, 0.1f, 0.74f, 0.66f, 0.86f, 0.23f, 0.91f, 0.24f, 0.84f, 0.76f, 0.69f, 0.84f);
        p.Poly(m.Light, 0.16f, 0.74f, 0.1f, 0.26f, 0.13f, 0.26f, 0.22f, 0.7f);
        p.Poly(m.Dark, 0.36f, 0.9f, 0.5f, 0.74f, 0.64f, 0.9f, 0.58f, 0.94f, 0.5f, 0.82f, 0.42f, 0.94f);
        // The zip starts at 0.74, the lowest point of the collar, so the two meet without a gap.
        p.Line(0.5f, 0.74f, 0.5f, 0.1f, 0.025f, IconMaterial.Steel.Light);
        p.Box(0.3f, 0.28f, 0.42f, 0.32f, m.Dark);
        p.Box(0.58f, 0.28f, 0.7f, 0.32f, m.Dark);
    }

    /// <summary>
    /// Paints a complete jacket first and lays a three-bladed badge and a band over it, so a change
    /// to Jacket shows here too.
    /// </summary>
    static void RadiationJacket(IconPen p)
    {
        Jacket(p, IconMaterial.Of(0xE8C83A), female: false);
        var ink = Color.FromHex(0x2A2A2A);
        p.Circle(0.36f, 0.52f, 0.02f, ink);
        // Each blade reaches 28 degrees to either side of its centre, the first from 62 to 118,
        // which leaves gaps of 64 degrees.
        foreach (float centre in new[] { 90f, 210f, 330f })
            p.Arc(0.36f, 0.52f, 0.1f, 0.065f, centre - 28f, centre + 28f, ink);
        p.Box(0.26f, 0.18f, 0.74f, 0.22f, Color.FromHex(0x3A3A3A));
    }

    static void Trousers(IconPen p, IconMaterial m, bool female, bool seams)
    {
        // Here the smaller number is the wider cut: 0.22 makes the top 0.56 wide and 0.24 makes it
        // 0.52. The leg ends are the same for both.
        float hip = female ? 0.22f : 0.24f;
        p.Poly(m.Dark, hip, 0.92f, 1f - hip, 0.92f, 0.8f, 0.06f, 0.56f, 0.06f, 0.5f, 0.62f, 0.44f, 0.06f, 0.2f, 0.06f);
        // The notch between the legs rises to 0.66, above the outline's 0.62, so a dark edge shows
        // along the inner legs.
        p.Poly(m.Base, hip + 0.04f, 0.88f, 0.96f - hip, 0.88f, 0.76f, 0.1f, 0.59f, 0.1f, 0.5f, 0.66f, 0.41f, 0.1f, 0.24f, 0.1f);
        p.Poly(m.Light, hip + 0.04f, 0.88f, 0.36f, 0.88f, 0.34f, 0.1f, 0.24f, 0.1f);
        // The belt hides the top of the panels and carries the buckle, so it goes after the first
        // and before the second.
        p.Box(hip, 0.82f, 1f - hip, 0.92f, m.Dark);
        p.Box(0.46f, 0.84f, 0.54f, 0.9f, IconMaterial.Steel.Light);
        if (seams)
        {
            var stitch = Color.FromHex(0xE0A24C);
            p.Line(0.28f, 0.78f, 0.36f, 0.66f, 0.015f, stitch);
            p.Line(0.72f, 0.78f, 0.64f, 0.66f, 0.015f, stitch);
            p.Line(0.3f, 0.14f, 0.34f, 0.7f, 0.012f, stitch);
            p.Line(0.7f, 0.14f, 0.66f, 0.7f, 0.012f, stitch);
        }
    }

    /// <summary>A boot in side view, toe to the right; heavy boots are taller with a thick sole and laces.</summary>
    static void Boot(IconPen p, IconMaterial m, bool heavy)
    {
        float top = heavy ? 0.9f : 0.74f;
        // The upper begins at 0.1 + sole, exactly where the sole box ends: 0.22 for heavy boots,
        // 0.18 for light ones.
        float sole = heavy ? 0.12f : 0.08f;
        p.Poly(m.Dark, 0.2f, top, 0.52f, top, 0.54f, 0.46f, 0.8f, 0.36f, 0.92f, 0.24f, 0.92f, 0.1f + sole, 0.14f, 0.1f + sole, 0.16f, 0.5f);
        p.Poly(m.Base, 0.24f, top - 0.04f, 0.48f, top - 0.04f, 0.5f, 0.42f, 0.76f, 0.33f, 0.87f, 0.22f, 0.87f, 0.14f + sole, 0.19f, 0.14f + sole, 0.2f, 0.5f);
        p.Poly(m.Light, 0.24f, top - 0.04f, 0.32f, top - 0.04f, 0.3f, 0.3f, 0.2f, 0.3f);
        p.RoundBox(0.12f, 0.08f, 0.94f, 0.1f + sole, 0.03f, Color.FromHex(0x2A2622), Color.FromHex(0x4A4440));
        if (heavy)
        {
            // Each lace sits 0.09 above the last; the fourth runs from 0.77 to 0.73 and stays
            // clear of the cuff, which starts at 0.84.
            for (int i = 0; i < 4; i++)
                p.Line(0.36f, 0.5f + i * 0.09f, 0.52f, 0.46f + i * 0.09f, 0.02f, Color.FromHex(0xD8C8A0));
            p.Box(0.2f, top - 0.06f, 0.52f, top, IconMaterial.Iron.Dark);
        }
    }

    /// <summary>
    /// Cuts a full circle down to a dome, then adds either a browband, ridge and face guard or a
    /// plain band with two ear flaps.
    /// </summary>
    static void Helmet(IconPen p, IconMaterial m, bool heavy)
    {
        p.Circle(0.5f, 0.44f, 0.38f, m.Dark, m.Base);
        // This must come before the band and the lower pieces, which reach below 0.36 and would be
        // wiped out with the circle's lower part.
        p.Erase(e => e.Box(0.0f, 0.0f, 1f, 0.36f, Color.White));
        p.Circle(0.38f, 0.6f, 0.1f, m.Light);
        if (heavy)
        {
            p.Box(0.08f, 0.3f, 0.92f, 0.4f, m.Dark);
            p.Box(0.46f, 0.36f, 0.54f, 0.84f, m.Light);
            // A single shape notched up to 0.26 between 0.38 and 0.62, which leaves the middle of
            // the face open.
            p.Poly(m.Base, 0.18f, 0.3f, 0.82f, 0.3f, 0.74f, 0.14f, 0.62f, 0.1f, 0.62f, 0.26f, 0.38f, 0.26f, 0.38f, 0.1f, 0.26f, 0.14f);
            foreach (float u in new[] { 0.2f, 0.8f, 0.5f }) p.Circle(u, 0.35f, 0.018f, m.Light);
        }
        else
        {
            p.Box(0.1f, 0.33f, 0.9f, 0.4f, m.Dark);
            p.Poly(m.Base, 0.18f, 0.36f, 0.28f, 0.36f, 0.28f, 0.16f, 0.18f, 0.2f);
            p.Poly(m.Base, 0.72f, 0.36f, 0.82f, 0.36f, 0.82f, 0.2f, 0.72f, 0.16f);
            p.Line(0.5f, 0.44f, 0.5f, 0.8f, 0.02f, m.Dark);
        }
    }

    /// <summary>A knitted hat pulled down into a mask with eye holes.</summary>
    static void HatMask(IconPen p)
    {
        var m = IconMaterial.Of(0x3A6A4A);
        // Drawn first so that the hat, whose top is at 0.92, covers the lower part of the bobble.
        p.Circle(0.5f, 0.92f, 0.06f, m.Light);
        p.Ellipse(0.5f, 0.56f, 0.32f, 0.36f, m.Dark);
        p.Ellipse(0.5f, 0.58f, 0.28f, 0.32f, m.Base);
        p.Box(0.2f, 0.62f, 0.8f, 0.74f, m.Dark);
        // Draws seven ribs, from 0.26 to 0.74; the next step, 0.82, is past the limit and would
        // fall outside the band.
        for (float u = 0.26f; u < 0.8f; u += 0.08f) p.Line(u, 0.63f, u, 0.73f, 0.015f, m.Light);
        // Erasing last cuts the eye holes through both the dark and the base ellipse.
        p.Erase(e =>
        {
            e.Ellipse(0.39f, 0.48f, 0.07f, 0.045f, Color.White);
            e.Ellipse(0.61f, 0.48f, 0.07f, 0.045f, Color.White);
        });
    }

    static void Balaclava(IconPen p)
    {
        var m = IconMaterial.Of(0x2C2C30);
        p.Ellipse(0.5f, 0.52f, 0.34f, 0.42f, m.Dark);
        p.Ellipse(0.5f, 0.54f, 0.3f, 0.38f, m.Base);
        p.Ellipse(0.4f, 0.72f, 0.1f, 0.08f, m.Light);
        p.Box(0.22f, 0.08f, 0.78f, 0.2f, m.Dark);
        // One wide slot serves both eyes. It ends at 0.58, below the highlight's lower edge at
        // 0.64, so the highlight stays whole.
        p.Erase(e => e.RoundBox(0.28f, 0.44f, 0.72f, 0.58f, 0.06f, Color.White));
        p.Ellipse(0.5f, 0.3f, 0.06f, 0.03f, m.Light);
    }

    static void ArmorVest(IconPen p)
    {
        var m = IconMaterial.Of(0x5A6440);
        p.Poly(m.Dark, 0.22f, 0.9f, 0.36f, 0.9f, 0.5f, 0.74f, 0.64f, 0.9f, 0.78f, 0.9f, 0.86f, 0.62f, 0.84f, 0.08f, 0.16f, 0.08f, 0.14f, 0.62f);
        // The neck dips to 0.68 against the outline's 0.74, so the dark rim follows the V as well.
        p.Poly(m.Base, 0.25f, 0.86f, 0.34f, 0.86f, 0.5f, 0.68f, 0.66f, 0.86f, 0.75f, 0.86f, 0.81f, 0.62f, 0.8f, 0.12f, 0.2f, 0.12f, 0.19f, 0.62f);
        p.RoundBox(0.28f, 0.2f, 0.72f, 0.58f, 0.04f, m.Dark, m.Light);
        // This bar and the upright one split the panel into four pockets, the upper pair 0.2 high
        // and the lower 0.14.
        p.Box(0.28f, 0.34f, 0.72f, 0.38f, m.Dark);
        p.Box(0.48f, 0.2f, 0.52f, 0.58f, m.Dark);
        p.Box(0.16f, 0.08f, 0.84f, 0.16f, IconMaterial.Of(0x3A3A30).Base);
    }
}
