using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// The sky and the time of day: <see cref="Hour"/> runs from 0 to 24 at <see cref="DayCycleSpeed"/> and wraps.
/// Every frame it turns the scene's light to the sun's direction (rising in the east at 6, highest at 12, setting
/// in the west at 18), and sets the light's colour, the ambient light, the sky's colours and the fog colour from
/// the table of the day below.
/// </summary>
public sealed class DayNightSky : Behaviour
{
    /// <summary>Colours at points of the day, blended between: sky top, horizon, sunlight (with its strength), ambient.</summary>
    static readonly (float hour, Color sky, Color horizon, Color sun, float sunStrength, Color ambient)[] Day =
    {
        (0f,    new(0.02f, 0.03f, 0.09f), new(0.07f, 0.09f, 0.17f), new(0.55f, 0.62f, 0.85f), 0.12f, new(0.1f, 0.12f, 0.2f)),
        (4.5f,  new(0.03f, 0.04f, 0.11f), new(0.1f, 0.11f, 0.2f),   new(0.55f, 0.62f, 0.85f), 0.12f, new(0.11f, 0.13f, 0.21f)),
        (6f,    new(0.28f, 0.36f, 0.58f), new(0.95f, 0.6f, 0.38f),  new(1f, 0.62f, 0.38f),    0.55f, new(0.32f, 0.3f, 0.34f)),
        (8f,    new(0.32f, 0.52f, 0.82f), new(0.8f, 0.84f, 0.9f),   new(1f, 0.9f, 0.75f),     0.9f,  new(0.4f, 0.42f, 0.48f)),
        (12f,   new(0.3f, 0.54f, 0.88f),  new(0.74f, 0.84f, 0.94f), new(1f, 0.98f, 0.92f),    1.05f, new(0.44f, 0.47f, 0.53f)),
        (16.5f, new(0.32f, 0.52f, 0.82f), new(0.8f, 0.84f, 0.9f),   new(1f, 0.92f, 0.78f),    0.9f,  new(0.4f, 0.42f, 0.48f)),
        (18f,   new(0.3f, 0.32f, 0.55f),  new(0.98f, 0.52f, 0.3f),  new(1f, 0.55f, 0.32f),    0.5f,  new(0.32f, 0.28f, 0.32f)),
        (19.5f, new(0.03f, 0.04f, 0.11f), new(0.1f, 0.11f, 0.2f),   new(0.55f, 0.62f, 0.85f), 0.12f, new(0.11f, 0.13f, 0.21f)),
        (24f,   new(0.02f, 0.03f, 0.09f), new(0.07f, 0.09f, 0.17f), new(0.55f, 0.62f, 0.85f), 0.12f, new(0.1f, 0.12f, 0.2f)),
    };

    const float NoonStrength = 1.05f, NightStrength = 0.12f;

    float hour = 9f;

    /// <summary>The hour of day, 0 to 24; a value outside wraps into it.</summary>
    public float Hour
    {
        get => hour;
        set
        {
            float wrapped = Mathf.Repeat(value, 24f);
            hour = wrapped >= 24f ? 0f : wrapped;
        }
    }

    /// <summary>Game hours per real second; 0 stops the clock. The default makes a day of 24 minutes.</summary>
    public float DayCycleSpeed { get; set; } = 1f / 60f;
    /// <summary>How far the sun's path leans away from straight overhead, in degrees (its height at noon is 90 minus this).</summary>
    public float SunPathTilt { get; set; } = 30f;
    /// <summary>The light it moves; the scene's first light when none is set.</summary>
    public Light? Sun { get; set; }
    /// <summary>When set, the fog takes the horizon's colour so that the distance fades into the sky.</summary>
    public bool SetsFogColor { get; set; } = true;
    /// <summary>Scales the sun and the ambient light: below 1 for places the open sky barely reaches (a cave, an ash cloud).</summary>
    public float LightScale { get; set; } = 1f;
    /// <summary>
    /// Light of the place itself that shows as the daylight fades (a volcano's lava glow on its ash): added to the
    /// ambient light in full at night and not at all at noon.
    /// </summary>
    public Color NightGlow { get; set; } = Color.Black;
    /// <summary>
    /// When set, the light, the ambient and the sky are those of this hour while the clock itself runs on: a place
    /// under rock does not darken with the night above it.
    /// </summary>
    public float? FixedLightHour { get; set; }

    /// <summary>The direction the sunlight (or, at night, the moonlight) travels, from the sky to the ground.</summary>
    public Vector3 LightDirection { get; private set; } = -Vector3.UnitY;
    /// <summary>The direction from the ground towards the sun, also below the horizon at night.</summary>
    public Vector3 SunDirection { get; private set; } = Vector3.UnitY;
    public bool IsNight => hour < 6f || hour > 18f;

    protected internal override void Start() => Apply();

    protected internal override void Update()
    {
        if (DayCycleSpeed != 0f) Hour = hour + DayCycleSpeed * Time.DeltaTime;
        Apply();
    }

    /// <summary>Sets the sun, the light and the sky for the current hour at once.</summary>
    public void Apply()
    {
        float lit = FixedLightHour is { } fixedHour ? Mathf.Repeat(fixedHour, 24f) : hour;
        // The sun turns once a day about the north-south axis, tilted towards the south (-z).
        float angle = (lit - 6f) / 12f * MathF.PI;
        var east = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -SunPathTilt * Mathf.Deg2Rad);
        SunDirection = Vector3.Normalize(Vector3.Transform(east, tilt));
        // At night the moon stands opposite the sun and lights the scene faintly.
        var shining = SunDirection.Y > -0.05f ? SunDirection : -SunDirection;
        if (shining.Y < 0.15f) shining = Vector3.Normalize(shining with { Y = 0.15f });
        LightDirection = -shining;

        var (sky, horizon, sunColor, strength, ambient) = Sample(lit);
        RenderSettings.SkyColor = sky;
        RenderSettings.HorizonColor = horizon;
        float dark = Mathf.Clamp01((NoonStrength - strength) / (NoonStrength - NightStrength));
        RenderSettings.AmbientLight = ambient * LightScale + NightGlow * dark;
        if (SetsFogColor) RenderSettings.FogColor = horizon;

        var light = Sun is { IsDestroyed: false } ? Sun : Light.Sun;
        if (light == null) return;
        light.Transform.Rotation = VectorMath.LookRotation(LightDirection);
        light.Color = sunColor;
        light.Intensity = strength * LightScale;
    }

    static (Color sky, Color horizon, Color sun, float strength, Color ambient) Sample(float h)
    {
        int i = 1;
        while (i < Day.Length - 1 && Day[i].hour < h) i++;
        var a = Day[i - 1];
        var b = Day[i];
        float t = Mathf.InverseLerp(a.hour, b.hour, h);
        return (Color.Lerp(a.sky, b.sky, t), Color.Lerp(a.horizon, b.horizon, t), Color.Lerp(a.sun, b.sun, t),
            Mathf.Lerp(a.sunStrength, b.sunStrength, t), Color.Lerp(a.ambient, b.ambient, t));
    }
}
