/*
 * Tests RandomSource in two ways: with a function that supplies the raw 32-bit draw, so that the
 * extreme draws can be forced, and with fixed seeds, so that the statistical checks repeat. Ranges
 * are checked at their ends, shapes by their length, and spread by counts and a mean. Shared is
 * static, so reseeding it also affects whatever draws from it next.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands.Engine.Tests.Mathematics;

public class RandomSourceTests
{
    static RandomSource Always(uint draw) => new(() => draw);

    /// <summary>
    /// The third row spans 4294967295 values, more than an int can hold, so a width computed as int
    /// would overflow.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 3, 6)]
    [InlineData(-5, -4, -5, -5)]
    [InlineData(int.MinValue, int.MaxValue, int.MinValue, int.MaxValue - 1)]
    [InlineData(5, 5, 5, 5)]     // empty range gives min
    [InlineData(9, 2, 9, 9)]     // reversed range gives min
    public void Int_range_includes_min_and_excludes_max(int min, int max, int atLowest, int atHighest)
    {
        Assert.Equal(atLowest, Always(0).Range(min, max));
        Assert.Equal(atHighest, Always(uint.MaxValue).Range(min, max));
    }

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(-0.1f, 0.3f)]
    [InlineData(2f, -1f)]        // reversed bounds still give values between them
    [InlineData(4f, 4f)]
    public void Float_range_includes_both_ends(float min, float max)
    {
        // The comparison is exact, although min + (max - min) in floats need not come back to max.
        Assert.Equal(min, Always(0).Range(min, max));
        Assert.Equal(max, Always(uint.MaxValue).Range(min, max));
        Assert.InRange(Always(uint.MaxValue / 3).Range(min, max), MathF.Min(min, max), MathF.Max(min, max));
        Assert.Equal(0f, Always(0).Value);
        Assert.Equal(1f, Always(uint.MaxValue).Value);
    }

    [Fact]
    public void Int_range_covers_every_value_and_never_max_over_many_draws()
    {
        var random = new RandomSource(1234);
        var counts = new int[4];
        for (int i = 0; i < 40000; i++) counts[random.Range(0, 4)]++;
        // Each value is expected 10,000 times with a standard deviation of about 87, so the margin
        // is wide. A result of 4 would already have thrown on the array index.
        Assert.All(counts, c => Assert.InRange(c, 9000, 11000));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_Reseed_restarts_Shared()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        // ToArray makes the draws once; a lazy sequence would draw afresh in each of the two
        // comparisons below.
        var fromA = Enumerable.Range(0, 8).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(fromA, Enumerable.Range(0, 8).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(fromA, Enumerable.Range(0, 8).Select(_ => c.Range(0, 1000)));

        RandomSource.Reseed(7);
        var first = Enumerable.Range(0, 8).Select(_ => RandomSource.Shared.Value).ToArray();
        RandomSource.Reseed(7);
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => RandomSource.Shared.Value));
    }

    [Fact]
    public void Shapes_stay_on_or_inside_the_unit_shapes_even_at_extreme_draws()
    {
        // The fixed sources repeat one draw for ever, so a shape that redraws until a point fits
        // would hang if that point were rejected.
        var sources = new[] { new RandomSource(99), Always(0), Always(uint.MaxValue) };
        foreach (RandomSource random in sources)
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(random.InsideUnitCircle.Length(), 0f, 1.0001f);
            Assert.InRange(random.InsideUnitSphere.Length(), 0f, 1.0001f);
            Assert.InRange(random.OnUnitSphere.Length(), 0.9999f, 1.0001f);
            Assert.InRange(random.RotationUniform.Length(), 0.9999f, 1.0001f);
        }
    }

    [Fact]
    public void OnUnitSphere_has_no_favoured_side()
    {
        var random = new RandomSource(5);
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < 20000; i++) sum += random.OnUnitSphere;
        // The mean of 20,000 random unit vectors has a length of about 1 / sqrt(20000) = 0.007, so
        // 0.03 leaves room for chance.
        Assert.True((sum / 20000f).Length() < 0.03f, $"mean direction {sum / 20000f}");
    }
}
