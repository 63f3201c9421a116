using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Saves;

/// <summary>
/// The title screen's own pictures and figures: the male and female badges of the gender toggle and the save
/// slots, the slots' see-through backgrounds, and the two low-poly characters standing on the backdrop.
/// Each is made once and shared.
/// </summary>
public static class TitleArt
{
    static readonly Color MaleBlue = Color.FromHex(0x3A78B5);
    static readonly Color FemaleRose = Color.FromHex(0xC8507A);
    static readonly Color Skin = Color.FromHex(0xE8B98F);
    static readonly Color DarkHair = Color.FromHex(0x4A3223);
    static readonly Color FairHair = Color.FromHex(0x8A5A2E);

    public static Texture2D MaleBadge => ArtCache.Get("Textures/Title/Male", () => Badge("Male", male: true));
    public static Texture2D FemaleBadge => ArtCache.Get("Textures/Title/Female", () => Badge("Female", male: false));
    /// <summary>A slot's background while it is not selected.</summary>
    public static Texture2D BlackTrans => ArtCache.Get("Textures/Title/BlackTrans", () => SlotBackground("BlackTrans", new Color(0f, 0f, 0f, 0.45f)));
    /// <summary>A slot's background while it is selected: a deep blue that stands out from the rest and keeps its pale texts readable.</summary>
    public static Texture2D GreyTrans => ArtCache.Get("Textures/Title/GreyTrans", () => SlotBackground("GreyTrans", new Color(0.16f, 0.38f, 0.64f, 0.85f)));

    public static Mesh MaleFigure => ArtCache.Get("Meshes/Title/MaleFigure", () => Figure(male: true));
    public static Mesh FemaleFigure => ArtCache.Get("Meshes/Title/FemaleFigure", () => Figure(male: false));

    static Texture2D Badge(string name, bool male)
    {
        const int size = 96;
        var p = new TexturePainter(size, size, name);
        var centre = new Vector2(size / 2f, size / 2f);
        p.CircleShadow(centre - new Vector2(0, 2), 44, 3, ArtPalette.Shadow);
        p.Circle(centre, 44, ArtPalette.Shade(male ? MaleBlue : FemaleRose, -0.2f), male ? MaleBlue : FemaleRose);
        var ink = ArtPalette.Ink;
        if (male)
        {
            p.RoundedRect(new Rect(24, 12, 48, 38), 14, ink);
            p.Circle(new Vector2(48, 64), 14, ink);
        }
        else
        {
            // Long hair round the head down to the shoulders, a narrow-shouldered dress below it.
            var hair = ArtPalette.Shade(FemaleRose, -0.45f);
            p.Circle(new Vector2(48, 65), 16.5f, hair);
            p.RoundedRect(new Rect(31.5f, 44, 33, 22), 6, hair);
            p.Polygon(stackalloc Vector2[] { new(38, 50), new(58, 50), new(72, 12), new(24, 12) }, ink);
            p.Circle(new Vector2(48, 64), 12.5f, ink);
        }
        p.Ring(centre, 44, 2.5f, ArtPalette.Ink.WithAlpha(0.8f));
        return p.Apply();
    }

    static Texture2D SlotBackground(string name, Color fill)
    {
        // Shaped like a slot row (about 4.3 : 1 on a wide screen), so its corners stay round when stretched.
        var p = new TexturePainter(344, 80, name);
        p.RoundedRect(new Rect(1, 1, 342, 78), 12, fill);
        p.RoundedOutline(new Rect(1, 1, 342, 78), 12, 1.5f, ArtPalette.PanelBorder.WithAlpha(0.6f));
        return p.Apply();
    }

    /// <summary>A standing character about 1.8 units tall, its feet at the origin, facing +z.</summary>
    static Mesh Figure(bool male)
    {
        var b = new MeshBuilder(0.08f, male ? 11 : 12);
        var shirt = male ? MaleBlue : FemaleRose;
        var trousers = male ? Color.FromHex(0x4B5563) : Color.FromHex(0x3B4A6B);
        var shoes = Color.FromHex(0x3A2A1E);
        var hair = male ? DarkHair : FairHair;
        float hip = 0.11f;

        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * hip, 0.05f, 0.04f), new Vector3(0.14f, 0.1f, 0.26f), shoes);
            b.Cylinder(new Vector3(side * hip, 0.1f, 0f), 0.075f, 0.8f, trousers, 6);
            // Arms hang a little away from the body.
            b.CylinderBetween(new Vector3(side * 0.27f, 1.42f, 0f), new Vector3(side * 0.33f, 0.86f, 0.02f), 0.055f, shirt, 6);
            b.Sphere(new Vector3(side * 0.335f, 0.83f, 0.02f), 0.06f, Skin, 0);
        }
        if (male)
        {
            b.Box(new Vector3(0, 1.17f, 0), new Vector3(0.5f, 0.6f, 0.26f), shirt);
        }
        else
        {
            b.Cylinder(new Vector3(0, 0.72f, 0), 0.25f, 0.26f, trousers, 8, topRadius: 0.17f);
            b.Box(new Vector3(0, 1.2f, 0), new Vector3(0.38f, 0.5f, 0.22f), shirt);
        }
        b.Cylinder(new Vector3(0, 1.46f, 0), 0.06f, 0.08f, Skin, 6);
        b.Sphere(new Vector3(0, 1.65f, 0), 0.14f, Skin, 1);
        b.Sphere(new Vector3(0, 1.71f, -0.02f), 0.145f, hair, 1, Matrix4x4.CreateScale(1f, 0.75f, 1f, new Vector3(0, 1.71f, -0.02f)));
        if (!male) b.Box(new Vector3(0, 1.5f, -0.1f), new Vector3(0.3f, 0.36f, 0.08f), hair);
        return b.Build(male ? "MaleFigure" : "FemaleFigure");
    }
}
