/*
 * Checks the percentiles of a running summary against the exact answer got by sorting the same
 * samples. Streams names the inputs, Samples generates them, and NearestRank gives the value that
 * SampleSummary must match within a tolerance. A second test pins down the empty summary and odd
 * inputs.
 */
namespace Islands.Engine.Tests.Hosting;

public sealed class SampleSummaryTests
{
    public static TheoryData<string> Streams => new() { "frame times", "spiky frames", "draw calls", "one sample", "all alike" };

    static double[] Samples(string stream)
    {
        // The fixed seed gives the same samples on each run, so a failure can be repeated.
        var random = new Random(7);
        return stream switch
        {
            // Mostly 8 to 20 ms with a long tail, as a busy machine draws.
            "frame times" => Enumerable.Range(0, 50_000).Select(_ => Math.Exp(2.5 + 0.3 * Gaussian(random))).ToArray(),
            "spiky frames" => Enumerable.Range(0, 20_000).Select(i => i % 97 == 0 ? 150 + random.NextDouble() * 400 : 0.002 + random.NextDouble() * 0.05).ToArray(),
            "draw calls" => Enumerable.Range(0, 10_000).Select(_ => (double)random.Next(300, 420)).ToArray(),
            "one sample" => new[] { 14.2371 },
            _ => Enumerable.Repeat(3.3333, 1000).ToArray(),
        };
    }

    /// <summary>
    /// Box-Muller turns two uniform draws into one normal one; 1 - NextDouble() lies in (0, 1],
    /// which keeps the logarithm finite.
    /// </summary>
    static double Gaussian(Random random) => Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(2 * Math.PI * random.NextDouble());

    /// <summary>
    /// For 1000 samples, p = 50 gives rank 500 and so index 499; the clamp keeps p = 0 on the first
    /// sample.
    /// </summary>
    static double NearestRank(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];

    [Theory]
    [MemberData(nameof(Streams))]
    public void PercentilesAgreeWithTheSortedSamplesToAThousandthOfTheirValue(string stream)
    {
        var samples = Samples(stream);
        bool counts = stream == "draw calls";
        var summary = new SampleSummary(counts ? 1 : 0.0001);
        foreach (double s in samples) summary.Add(s);

        var sorted = samples.Order().ToArray();
        Assert.Equal(samples.Length, summary.Count);
        Assert.Equal(sorted[^1], summary.Max);
        foreach (double p in new[] { 1.0, 50, 90, 99, 99.9, 100 })
        {
            double expected = NearestRank(sorted, p);
            // Whole counts below two thousand are exact; times are within 0.1 % (or a ten-thousandth of a millisecond).
            double tolerance = counts ? 0 : Math.Max(0.0001, expected / 1000);
            Assert.True(Math.Abs(summary.Percentile(p) - expected) <= tolerance, $"p{p}: {summary.Percentile(p)} against {expected}");
        }
    }

    [Fact]
    public void AnEmptySummaryReadsZeroAndNothingStrangeBreaksIt()
    {
        var summary = new SampleSummary(0.0001);
        Assert.Equal((0L, 0.0), (summary.Count, summary.Percentile(50)));

        // Five values go in and four count: NaN is dropped, and -5 reads as 0. The median then has
        // rank 2 of 4, which is 12.5.
        foreach (double odd in new[] { double.NaN, -5, 1e300, double.PositiveInfinity, 12.5 }) summary.Add(odd);
        Assert.Equal(4, summary.Count);
        Assert.Equal(0, summary.Percentile(1));
        Assert.InRange(summary.Percentile(50), 12.49, 12.51);
        Assert.Equal(double.PositiveInfinity, summary.Max);
    }
}
