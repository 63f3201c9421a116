namespace Islands.Engine;

public enum WaterMode { Simple, Refractive }

/// <summary>
/// A sheet of water at its object's height, <see cref="Size"/> units square around its position. Simple water
/// is a flat, nearly opaque surface; refractive water moves in waves and lets the ground show through.
/// </summary>
public sealed class WaterSurface : Behaviour
{
    public static readonly ActiveSet<WaterSurface> Active = new();

    public WaterMode Mode { get; set; } = WaterMode.Simple;
    public float Size { get; set; } = 2000f;
    public Color Color { get; set; } = new(0.16f, 0.42f, 0.6f, 0.85f);
    /// <summary>Height of the waves above and below the surface in refractive mode.</summary>
    public float WaveHeight { get; set; } = 0.25f;
    public float WaveLength { get; set; } = 14f;
    /// <summary>Opacity of the water in refractive mode.</summary>
    public float RefractiveAlpha { get; set; } = 0.6f;

    protected internal override void OnEnable() => Active.Add(this);
    protected internal override void OnDisable() => Active.Remove(this);
}
