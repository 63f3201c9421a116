namespace Islands.Engine;

/// <summary>The engine clock. The host advances it; game code only reads it.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Seconds since the application started; never reset by a scene load.</summary>
    public static float AppTime => (float)AppTimeDouble;
    public static double AppTimeDouble { get; internal set; }
    /// <summary>Seconds the current frame covers (the fixed step while physics steps run).</summary>
    public static float DeltaTime { get; internal set; }
    public static int FrameCount { get; internal set; }
    /// <summary>True while the fixed-step hooks run.</summary>
    public static bool InFixedStep { get; internal set; }
    /// <summary>Where the drawn pose lies between the last two physics steps, 0 to 1.</summary>
    public static float FixedInterpolation { get; internal set; }

    internal static void Reset()
    {
        AppTimeDouble = 0; DeltaTime = 0; FrameCount = 0; InFixedStep = false; FixedInterpolation = 0;
    }
}
