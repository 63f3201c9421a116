using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Worlds;

/// <summary>
/// The look of the teleporters, in the teleporter's own space: the way through faces +z and its middle stands
/// on the origin. A gateway is a stone frame round a glowing veil; a cave mouth is an arch of rocks in front of
/// a mound, dark inside, or lit like daylight for the way out of the cave.
/// </summary>
public static class TeleporterArt
{
    public const float ArchRadius = 3f;
    public const float ArchHeightScale = 1.2f;
    /// <summary>The dark opening inside the arch: its half width, its height and how far behind the arch it hangs.</summary>
    public const float OpeningHalfWidth = ArchRadius - 0.6f, OpeningHeight = OpeningHalfWidth * ArchHeightScale, OpeningBack = 0.6f;

    static readonly Color GatewayStone = Color.FromHex(0x9A968C);
    static readonly Color GatewayDarkStone = Color.FromHex(0x6E6A62);

    /// <summary>The lit stone of a gateway: a sunken plinth, two pillars and a lintel.</summary>
    public static Mesh GatewayFrame()
    {
        var b = new MeshBuilder(0.06f, 17);
        b.Box(new Vector3(0f, -0.4f, 0f), new Vector3(6.2f, 1.2f, 2.6f), GatewayDarkStone);
        foreach (float x in new[] { -2.15f, 2.15f })
        {
            b.Box(new Vector3(x, 2.6f, 0f), new Vector3(0.9f, 4.8f, 0.9f), GatewayStone);
            b.Box(new Vector3(x, 0.45f, 0f), new Vector3(1.2f, 0.5f, 1.2f), GatewayDarkStone);
        }
        b.Box(new Vector3(0f, 5.3f, 0f), new Vector3(5.6f, 0.7f, 1.2f), GatewayStone);
        return b.Build("Gateway frame");
    }

    /// <summary>The unlit, see-through glow of a gateway in the colour of where it leads: the veil, runes and a capstone.</summary>
    public static Mesh GatewayGlow(Color glow)
    {
        var b = new MeshBuilder();
        // Nested veils: where they overlap, towards the middle, the glow is strongest.
        foreach (var (inset, alpha) in new[] { (0f, 0.28f), (0.35f, 0.25f), (0.8f, 0.3f) })
            b.Quad(new Vector3(-1.7f + inset, 0.2f + inset, 0f), new Vector3(1.7f - inset, 0.2f + inset, 0f),
                new Vector3(1.7f - inset, 4.95f - inset, 0f), new Vector3(-1.7f + inset, 4.95f - inset, 0f),
                glow.WithAlpha(alpha), doubleSided: true);
        foreach (float x in new[] { -2.15f, 2.15f })
            foreach (float z in new[] { -0.46f, 0.46f })
                for (int rune = 0; rune < 3; rune++)
                    b.Box(new Vector3(x, 1.4f + rune * 1.2f, z), new Vector3(0.34f, 0.5f, 0.02f), glow);
        b.Sphere(new Vector3(0f, 6.05f, 0f), 0.42f, glow, 0);
        return b.Build("Gateway glow");
    }

    /// <summary>An arch of rocks round the opening, with a mound behind it whose front stays behind the opening.</summary>
    public static Mesh CaveArch(int seed) => StandIns.Chain(detail => CaveArch(seed, detail), 1, "Cave arch");

    /// <summary>The stand-in's rocks are one subdivision coarser and as much larger as a boulder's stand-in.</summary>
    static Mesh CaveArch(int seed, int detail)
    {
        var random = new RandomSource(seed);
        var b = new MeshBuilder(0.08f, seed);
        const int rocks = 9;
        for (int i = 0; i < rocks; i++)
        {
            float angle = MathF.PI * i / (rocks - 1);
            var at = new Vector3(MathF.Cos(angle) * ArchRadius, MathF.Sin(angle) * ArchRadius * ArchHeightScale, 0f);
            var color = Color.Lerp(ArtPalette.DarkStone, ArtPalette.Stone, random.Value * 0.6f);
            b.StandInRock(at, random.Range(0.95f, 1.25f), color, seed + i, detail, 0.25f);
        }
        var mound = new MeshBuilder().StandInRock(Vector3.Zero, 1f, ArtPalette.DarkStone, seed + 100, detail, 0.2f).Build();
        var scale = new Vector3(5.5f, 4.5f, 4.5f);
        // Pushed back so that its front is a metre behind the opening, whatever shape the seed gave it.
        float back = -1f - mound.Bounds.Max.Z * scale.Z;
        b.Add(mound, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(0f, -0.5f, back));
        return b.Build();
    }

    /// <summary>
    /// What walkers and the camera meet at a cave mouth: the rocks as drawn up close, and the opening, so that the
    /// camera stays in front of it rather than looking at it from behind.
    /// </summary>
    public static Mesh CaveArchSolid(Mesh arch, Mesh opening) => new MeshBuilder().Add(arch).Add(opening).Build("Cave arch solid");

    /// <summary>
    /// The opening inside the arch as a half-disc a little behind it: near black for a cave mouth, bright for the
    /// way out (drawn unlit, so the daylight shows in the dark cave).
    /// </summary>
    public static Mesh CaveOpening(Color color)
    {
        var b = new MeshBuilder();
        const int segments = 12;
        var centre = new Vector3(0f, 0f, -OpeningBack);
        const float rx = OpeningHalfWidth, ry = OpeningHeight;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.PI * i / segments, a1 = MathF.PI * (i + 1) / segments;
            b.Triangle(centre, centre + new Vector3(MathF.Cos(a0) * rx, MathF.Sin(a0) * ry, 0f),
                centre + new Vector3(MathF.Cos(a1) * rx, MathF.Sin(a1) * ry, 0f), color, doubleSided: true);
        }
        return b.Build("Cave opening");
    }
}
