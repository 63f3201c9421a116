using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// The count, maximum and percentiles of a stream of samples in fixed memory, however long it runs: a histogram
/// whose bins are one <c>unit</c> wide up to 2,048 units and then about a thousandth of their value wide, so a
/// percentile is within that of the true one (a soak of millions of frames measures the game, not the meter).
/// </summary>
public sealed class SampleSummary
{
    /// <summary>2^Bits bins of one unit each, then 2^(Bits-1) bins per doubling.</summary>
    const int Bits = 11;
    const int Exact = 1 << Bits;
    const int Half = Exact / 2;
    /// <summary>Larger samples count as this many units: far beyond any time or count measured.</summary>
    const long Largest = 1L << 50;

    readonly double unit;
    long[] bins = new long[Exact];

    /// <param name="unit">The finest step told apart: 0.0001 for milliseconds, 1 for whole counts, which are then exact up to 2,048.</param>
    public SampleSummary(double unit) => this.unit = unit;

    public long Count { get; private set; }
    public double Max { get; private set; }
    public double Min { get; private set; }

    public void Add(double value)
    {
        if (double.IsNaN(value)) return;
        if (Count == 0) Min = Max = value;
        else
        {
            Min = Math.Min(Min, value);
            Max = Math.Max(Max, value);
        }
        Count++;
        int index = Index((long)Math.Clamp(value / unit, 0, Largest));
        if (index >= bins.Length) Array.Resize(ref bins, Math.Max(index + 1, bins.Length + Half));
        bins[index]++;
    }

    /// <summary>The nearest-rank percentile <paramref name="p"/> (0 to 100), to within a bin; 0 with no samples.</summary>
    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        long rank = Math.Clamp((long)Math.Ceiling(p / 100.0 * Count), 1, Count);
        long seen = 0;
        for (int i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (seen < rank) continue;
            var (low, width) = Bin(i);
            // The bin's middle (its only value when it is one unit wide), never outside what was seen.
            return Math.Clamp((low + (width - 1) / 2.0) * unit, Min, Max);
        }
        return Max;
    }

    static int Index(long units)
    {
        if (units < Exact) return (int)units;
        int shift = 63 - BitOperations.LeadingZeroCount((ulong)units) - (Bits - 1);
        return Exact + (shift - 1) * Half + (int)((units >> shift) - Half);
    }

    static (long low, long width) Bin(int index)
    {
        if (index < Exact) return (index, 1);
        int shift = (index - Exact) / Half + 1;
        long sub = (index - Exact) % Half + Half;
        return (sub << shift, 1L << shift);
    }
}
