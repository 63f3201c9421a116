using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Draws a <see cref="TerrainData"/> height field from its object's position (x and z grow along the field):
/// each face takes the colour of its height band, or <see cref="SteepColor"/> where it is steeper than
/// <see cref="SteepSlope"/>, and grass tufts grow on the grass bands within the detail distance of the camera.
/// </summary>
public sealed class Terrain : Behaviour
{
    public static readonly ActiveSet<Terrain> Active = new();

    static readonly TerrainBand[] DefaultBands =
    {
        new(float.NegativeInfinity, new Color(0.86f, 0.8f, 0.6f)),
        new(2f, new Color(0.38f, 0.6f, 0.24f), Grass: true),
        new(45f, new Color(0.5f, 0.47f, 0.43f)),
        new(90f, new Color(0.94f, 0.95f, 0.97f)),
    };

    TerrainBand[] bands = DefaultBands;

    public TerrainData? Data { get; set; }

    /// <summary>Height bands from the lowest up; the first band covers everything below the second.</summary>
    public IReadOnlyList<TerrainBand> Bands
    {
        get => bands;
        set
        {
            bands = value.OrderBy(b => b.FromHeight).ToArray();
            SettingsVersion++;
        }
    }

    public Color SteepColor { get; set; } = new(0.47f, 0.44f, 0.4f);
    /// <summary>Faces steeper than this many degrees take <see cref="SteepColor"/> and grow no grass.</summary>
    public float SteepSlope { get; set; } = 38f;
    public Color GrassColor { get; set; } = new(0.42f, 0.66f, 0.25f);
    /// <summary>Grass tufts per square unit at full density.</summary>
    public float GrassPerSquareUnit { get; set; } = 1.2f;

    /// <summary>Whether the grass is drawn at all.</summary>
    public bool DrawTreesAndFoliage { get; set; } = true;
    /// <summary>Share (0 to 1) of the grass tufts drawn.</summary>
    public float DetailObjectDensity { get; set; } = 1f;
    /// <summary>Grass farther than this from the camera is not drawn.</summary>
    public float DetailObjectDistance { get; set; } = 80f;

    /// <summary>Grows when the colouring changes, so that the drawer rebuilds its meshes.</summary>
    public int SettingsVersion { get; private set; }

    /// <summary>The first active terrain.</summary>
    public static Terrain? ActiveTerrain => Active.Count > 0 ? Active.Items[0] : null;

    /// <summary>The surface height under a world point (world units); the terrain's base height when it has no data.</summary>
    public float SampleHeight(Vector3 world)
    {
        var origin = Transform.Position;
        return Data == null ? origin.Y : origin.Y + Data.SampleHeight(world.X - origin.X, world.Z - origin.Z);
    }

    /// <summary>Whether a world point lies over the height field (x and z).</summary>
    public bool Covers(Vector3 world)
    {
        if (Data == null) return false;
        var origin = Transform.Position;
        float x = world.X - origin.X, z = world.Z - origin.Z;
        return x >= 0 && z >= 0 && x <= Data.Size && z <= Data.Size;
    }

    /// <summary>The band a height (local to the terrain) falls in.</summary>
    public TerrainBand BandAt(float localHeight)
    {
        var found = bands[0];
        foreach (var b in bands)
            if (localHeight >= b.FromHeight) found = b;
        return found;
    }

    /// <summary>The colour of a face by its mean local height and the y component of its unit normal.</summary>
    public Color ColorAt(float localHeight, float normalY) =>
        normalY < MathF.Cos(SteepSlope * Mathf.Deg2Rad) ? SteepColor : BandAt(localHeight).Color;

    /// <summary>Whether grass grows at a local height with the given normal.</summary>
    public bool GrowsGrass(float localHeight, float normalY) =>
        normalY >= MathF.Cos(SteepSlope * Mathf.Deg2Rad) && BandAt(localHeight).Grass;

    protected internal override void OnEnable() => Active.Add(this);
    protected internal override void OnDisable() => Active.Remove(this);
}
