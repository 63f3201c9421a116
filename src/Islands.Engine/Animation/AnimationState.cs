namespace Islands.Engine;

public enum WrapMode { Once, Loop, PingPong, ClampForever }

/// <summary>One clip of a <see cref="LegacyAnimation"/>: its length and how it wraps, and where and how strongly it plays now.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, float length, WrapMode wrap)
    {
        Name = name;
        Length = length;
        WrapMode = wrap;
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; set; }
    public float Speed { get; set; } = 1f;
    /// <summary>Seconds into the clip (for PingPong, the position on its way back and forth).</summary>
    public float Time { get; set; }
    public bool Enabled { get; internal set; }
    /// <summary>Blend weight, 0 to 1; cross-fades move it.</summary>
    public float Weight { get; internal set; }
    internal float TargetWeight;
    internal float FadeSpeed;

    /// <summary>Position as a share of the length (0 to 1 within one pass).</summary>
    public float NormalizedTime
    {
        get
        {
            if (Length <= 0f) return 0f;
            return WrapMode switch
            {
                WrapMode.Loop => Mathf.Repeat(Time, Length) / Length,
                WrapMode.PingPong => Mathf.PingPong(Time, Length) / Length,
                _ => Math.Clamp(Time / Length, 0f, 1f),
            };
        }
        set => Time = value * Length;
    }
}
