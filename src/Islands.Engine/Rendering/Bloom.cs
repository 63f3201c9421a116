namespace Islands.Engine;

/// <summary>Lets the brightest parts of the camera's picture glow into their surroundings.</summary>
public sealed class Bloom : ImageEffect
{
    /// <summary>Brightness (0 to 1) above which a pixel glows.</summary>
    public float Threshold { get; set; } = 0.8f;
    public float Intensity { get; set; } = 0.5f;
}
