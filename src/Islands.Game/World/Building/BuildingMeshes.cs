using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Worlds;

/// <summary>
/// The low-poly meshes of the building pieces, made once. A foundation is centred on its origin; walls, steps,
/// doors, ladders and torches stand on theirs; panels, slopes and stairs are drawn in the frame of the foundation
/// (or the storey) they rest on, so that they stand on its top when placed at its centre.
/// </summary>
public static class BuildingMeshes
{
    /// <summary>A foundation's size: its top lies half its height above its position.</summary>
    public static readonly Vector3 FoundationSize = new(4f, 3f, 4f);
    public const float HalfWidth = 2f;
    public const float Top = 1.5f;
    public const float WallHeight = 3f;
    public const float WallThickness = 0.3f;
    public const float LogRadius = 0.25f;
    public const float DoorGap = 1.4f;
    public const float DoorGapHeight = 2.5f;
    public const float DoorWidth = 1.3f;
    public const float DoorHeight = 2.4f;
    public const float LadderHeight = 3.2f;

    static readonly Color Plank = Color.FromHex(0xB88A55);
    static readonly Color DarkPlank = Color.FromHex(0x94683D);
    static readonly Color Log = ArtPalette.Bark;
    static readonly Color LogEnd = Color.FromHex(0xD2A670);
    static readonly Color Rope = Color.FromHex(0xCDB58A);
    static readonly Color Flame = Color.FromHex(0xFFB238);
    static readonly Color FlameCore = Color.FromHex(0xFFF1A0);

    public static Mesh Foundation => Cached("Foundation", () =>
    {
        var b = new MeshBuilder(0.06f, 31);
        b.Box(new Vector3(0f, -0.15f, 0f), new Vector3(3.7f, 2.7f, 3.7f), DarkPlank);
        for (int i = 0; i < 8; i++)
            b.Box(new Vector3(0f, Top - 0.15f, -HalfWidth + 0.25f + i * 0.5f), new Vector3(4f, 0.3f, 0.48f), i % 2 == 0 ? Plank : DarkPlank);
        foreach (float x in new[] { -1.7f, 1.7f })
            foreach (float z in new[] { -1.7f, 1.7f })
                b.Cylinder(new Vector3(x, -Top, z), 0.3f, FoundationSize.Y - 0.3f, Log, 7);
        return b.Build("wooden foundation");
    });

    /// <summary>A wall of logs along x on the edge it stands on, its thickness inside (towards -z).</summary>
    public static Mesh Wall(string kind) => Cached(kind, () =>
    {
        var b = new MeshBuilder(0.05f, kind.Length);
        int rows = kind == "Wooden low wall" ? 2 : 6;
        for (int row = 0; row < rows; row++)
        {
            float y = LogRadius + row * 2f * LogRadius;
            foreach (var (from, to) in LogSpans(kind, y))
                b.CylinderBetween(new Vector3(from, y, -WallThickness / 2f), new Vector3(to, y, -WallThickness / 2f), LogRadius, row % 2 == 0 ? Log : ArtPalette.DarkBark, 7);
        }
        foreach (float x in new[] { -HalfWidth, HalfWidth })
            b.Box(new Vector3(x, rows * LogRadius, -WallThickness / 2f), new Vector3(0.12f, rows * 2f * LogRadius, 0.36f), LogEnd);
        return b.Build(kind);
    });

    /// <summary>The log pieces of one row: the door and window gaps cut the middle rows.</summary>
    public static IEnumerable<(float from, float to)> LogSpans(string kind, float y)
    {
        float gap = kind switch
        {
            "Wooden door wall" when y < DoorGapHeight => DoorGap / 2f,
            "Wooden window wall" when y is > 1f and < 2f => 0.6f,
            _ => 0f,
        };
        if (gap == 0f)
        {
            yield return (-HalfWidth, HalfWidth);
            yield break;
        }
        yield return (-HalfWidth, -gap);
        yield return (gap, HalfWidth);
    }

    /// <summary>A plank floor that tops the storey it is centred on.</summary>
    public static Mesh Panel => Cached("Panel", () =>
    {
        var b = new MeshBuilder(0.06f, 37);
        for (int i = 0; i < 8; i++)
            b.Box(new Vector3(-HalfWidth + 0.25f + i * 0.5f, Top - 0.125f, 0f), new Vector3(0.48f, 0.25f, 4f), i % 2 == 0 ? Plank : DarkPlank);
        foreach (float z in new[] { -1.6f, 1.6f })
            b.Box(new Vector3(0f, Top - 0.3f, z), new Vector3(4f, 0.1f, 0.3f), ArtPalette.DarkBark);
        return b.Build("wooden panel");
    });

    /// <summary>A roof slope over the storey: from its top at the front (-z) up one wall's height at the back.</summary>
    public static Mesh Slopes => Cached("Slopes", () =>
    {
        var b = new MeshBuilder(0.05f, 41);
        Vector3 fl = new(-HalfWidth, Top, -HalfWidth), fr = new(HalfWidth, Top, -HalfWidth), bl = new(-HalfWidth, Top + WallHeight, HalfWidth), br = new(HalfWidth, Top + WallHeight, HalfWidth);
        b.Quad(fl, bl, br, fr, Plank, doubleSided: true);
        Vector3 lb = new(-HalfWidth, Top, HalfWidth), rb = new(HalfWidth, Top, HalfWidth);
        b.Triangle(fl, lb, bl, DarkPlank, doubleSided: true);
        b.Triangle(fr, br, rb, DarkPlank, doubleSided: true);
        for (int i = 1; i < 4; i++)
        {
            float t = i / 4f;
            var left = Vector3.Lerp(fl, bl, t) + new Vector3(0f, 0.05f, 0f);
            b.CylinderBetween(left, left + new Vector3(4f, 0f, 0f), 0.06f, ArtPalette.DarkBark, 5);
        }
        return b.Build("wooden slopes");
    });

    public const int StairCount = 6;

    /// <summary>The stairs' steps as boxes (centre, size) in the storey's frame, rising towards +z.</summary>
    public static IEnumerable<(Vector3 centre, Vector3 size)> StairSteps()
    {
        float rise = WallHeight / StairCount, run = 4f / StairCount;
        for (int i = 0; i < StairCount; i++)
        {
            float h = (i + 1) * rise;
            yield return (new Vector3(0f, Top + h / 2f, -HalfWidth + (i + 0.5f) * run), new Vector3(1.6f, h, run));
        }
    }

    public static Mesh Stairs => Cached("Stairs", () =>
    {
        var b = new MeshBuilder(0.06f, 43);
        int i = 0;
        foreach (var (centre, size) in StairSteps()) b.Box(centre, size, i++ % 2 == 0 ? Plank : DarkPlank);
        return b.Build("wooden stairs");
    });

    /// <summary>Steps down from a foundation's edge (its origin) outwards along +z to the ground below.</summary>
    public static IEnumerable<(Vector3 centre, Vector3 size)> FoundationSteps()
    {
        const float rise = 0.5f, run = 0.5f;
        for (int i = 0; i < StairCount; i++)
        {
            float top = -i * rise, bottom = -FoundationSize.Y;
            yield return (new Vector3(0f, (top + bottom) / 2f, (i + 0.5f) * run), new Vector3(2f, top - bottom, run));
        }
    }

    public static Mesh Steps => Cached("FoundationSteps", () =>
    {
        var b = new MeshBuilder(0.06f, 47);
        int i = 0;
        foreach (var (centre, size) in FoundationSteps()) b.Box(centre, size, i++ % 2 == 0 ? Plank : DarkPlank);
        return b.Build("foundation steps");
    });

    /// <summary>A door leaf drawn from its hinge (the origin) towards +x.</summary>
    public static Mesh DoorLeaf => Cached("DoorLeaf", () =>
    {
        var b = new MeshBuilder(0.05f, 53);
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(DoorWidth / 8f + i * DoorWidth / 4f, DoorHeight / 2f, 0f), new Vector3(DoorWidth / 4f - 0.02f, DoorHeight, 0.1f), i % 2 == 0 ? Plank : DarkPlank);
        foreach (float y in new[] { 0.4f, DoorHeight - 0.4f })
            b.Box(new Vector3(DoorWidth / 2f, y, 0.07f), new Vector3(DoorWidth - 0.1f, 0.14f, 0.05f), ArtPalette.DarkBark);
        b.Box(new Vector3(DoorWidth - 0.18f, DoorHeight / 2f, 0.1f), new Vector3(0.06f, 0.2f, 0.06f), ArtPalette.Iron);
        return b.Build("wooden door");
    });

    public static Mesh Ladder => Cached("Ladder", () =>
    {
        var b = new MeshBuilder(0.06f, 59);
        foreach (float x in new[] { -0.3f, 0.3f })
            b.Box(new Vector3(x, LadderHeight / 2f, 0f), new Vector3(0.08f, LadderHeight, 0.08f), ArtPalette.DarkBark);
        for (float y = 0.3f; y < LadderHeight; y += 0.35f)
            b.CylinderBetween(new Vector3(-0.3f, y, 0f), new Vector3(0.3f, y, 0f), 0.03f, Plank, 5);
        return b.Build("wooden ladder");
    });

    public const float TorchHeight = 1.9f;

    public static Mesh TikiTorch => Cached("TikiTorch", () =>
    {
        var b = new MeshBuilder(0.06f, 61);
        b.Cylinder(Vector3.Zero, 0.06f, TorchHeight - 0.3f, ArtPalette.PalmBark, 6, topRadius: 0.05f);
        b.Cylinder(new Vector3(0f, TorchHeight - 0.45f, 0f), 0.1f, 0.3f, Rope, 7, topRadius: 0.16f);
        foreach (float y in new[] { 0.5f, 1.1f }) b.Cylinder(new Vector3(0f, y, 0f), 0.075f, 0.08f, Rope, 6);
        return b.Build("tiki torch");
    });

    /// <summary>The torch's flame, drawn unlit so that it glows.</summary>
    public static Mesh TorchFlame => Cached("TorchFlame", () =>
    {
        var b = new MeshBuilder();
        b.Cone(new Vector3(0f, TorchHeight - 0.16f, 0f), 0.15f, 0.45f, Flame, 6);
        b.Cone(new Vector3(0f, TorchHeight - 0.15f, 0f), 0.08f, 0.3f, FlameCore, 5);
        return b.Build("tiki torch flame");
    });

    /// <summary>A pale box that shows where the next piece fits.</summary>
    public static Mesh SnapBox(Vector3 centre, Vector3 size) => Cached($"SnapBox {centre} {size}", () =>
        new MeshBuilder().Box(centre, size, Color.White).Build("snap box"));

    /// <summary>A mesh in one plain colour, for previews whose material colour alone is shown.</summary>
    public static Mesh Plain(Mesh mesh) => Cached("Plain " + mesh.Name, () => new MeshBuilder().Add(mesh, tint: Color.White).Build(mesh.Name + " preview"));

    static Mesh Cached(string name, Func<Mesh> make) => ArtCache.Get("Meshes/Building/" + name, make);
}
