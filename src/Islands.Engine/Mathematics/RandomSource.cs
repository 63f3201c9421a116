using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// A seedable random source (xoshiro128**), the same sequence for the same seed on every machine. Game code
/// draws from <see cref="Shared"/>, which the host reseeds; it is for the main thread only.
/// </summary>
public sealed class RandomSource
{
    uint s0, s1, s2, s3;
    readonly Func<uint>? forcedDraws;

    public static RandomSource Shared { get; } = new(Random.Shared.Next());

    /// <summary>Restarts <see cref="Shared"/> from a seed, so a run can be repeated.</summary>
    public static void Reseed(int seed) => Shared.SetSeed(seed);

    public RandomSource(int seed) => SetSeed(seed);

    /// <summary>For tests: every raw 32-bit draw comes from <paramref name="draws"/>.</summary>
    internal RandomSource(Func<uint> draws) => forcedDraws = draws;

    void SetSeed(int seed)
    {
        // SplitMix64 spreads the seed over the whole state, which must not be all zero.
        ulong x = (ulong)(uint)seed;
        ulong Next()
        {
            x += 0x9E3779B97F4A7C15ul;
            ulong z = x;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
            return z ^ (z >> 31);
        }
        ulong a = Next(), b = Next();
        s0 = (uint)a; s1 = (uint)(a >> 32); s2 = (uint)b; s3 = (uint)(b >> 32);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    uint NextUInt()
    {
        if (forcedDraws != null) return forcedDraws();
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public float Value => (float)(NextUInt() / (double)uint.MaxValue);

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public int Range(int min, int max)
    {
        if (min >= max) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float between min and max, both ends included; the bounds may come in either order.</summary>
    public float Range(float min, float max)
    {
        float t = Value;
        float value = min * (1f - t) + max * t;
        return Math.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
    }

    /// <summary>A point on the unit circle's disc, spread evenly over its area.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            float angle = Value * 2f * MathF.PI;
            float radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    /// <summary>A direction, spread evenly over the unit sphere.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            float z = 2f * Value - 1f;
            float angle = Value * 2f * MathF.PI;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    /// <summary>A point in the unit ball, spread evenly over its volume.</summary>
    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>A rotation spread evenly over all orientations.</summary>
    public Quaternion RotationUniform
    {
        get
        {
            float u1 = Value, u2 = Value * 2f * MathF.PI, u3 = Value * 2f * MathF.PI;
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
        }
    }
}
