namespace Islands.Engine;

/// <summary>A soft glow of light around the sun while it is in view.</summary>
public sealed class SunShafts : ImageEffect
{
    public float Intensity { get; set; } = 0.5f;
}
