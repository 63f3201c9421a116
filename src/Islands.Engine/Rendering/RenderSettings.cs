namespace Islands.Engine;

/// <summary>The scene's look around the lit surfaces: ambient light, distance fog and the sky's colours.</summary>
public static class RenderSettings
{
    static RenderSettings() => Reset();

    /// <summary>Light that reaches every surface whatever it faces.</summary>
    public static Color AmbientLight { get; set; }

    public static bool Fog { get; set; }
    public static Color FogColor { get; set; }
    /// <summary>Linear fog: surfaces nearer than the start are clear, those beyond the end take the fog colour.</summary>
    public static float FogStartDistance { get; set; }
    public static float FogEndDistance { get; set; }

    /// <summary>The sky a camera that clears to the sky shows: this at the top, blending to the horizon colour.</summary>
    public static Color SkyColor { get; set; }
    public static Color HorizonColor { get; set; }

    /// <summary>Puts every setting back to its default (a new scene's sky).</summary>
    public static void Reset()
    {
        AmbientLight = new(0.42f, 0.45f, 0.52f);
        Fog = false;
        FogColor = new(0.7f, 0.78f, 0.86f);
        FogStartDistance = 60f;
        FogEndDistance = 400f;
        SkyColor = new(0.33f, 0.55f, 0.85f);
        HorizonColor = new(0.75f, 0.84f, 0.93f);
    }
}
