/*
 * Pins down Mathf where implementations tend to differ: exact halves, the sign of zero, wrapped
 * angles, negative inputs and clamped ends. Plain functions are checked against tables of results.
 * Damping is stepped through many frames, with the velocity variable passed by ref from one step
 * to the next, and noise is sampled over a grid and on both sides of its cell edges.
 */
using Islands.Engine;

namespace Islands.Engine.Tests.Mathematics;

public class MathfTests
{
    /// <summary>
    /// The last two rows lie just either side of 2.5, so rounding with a tolerance around the half
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5001f, 3)]
    public void Rounding_takes_halves_to_the_even_neighbour(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal(expected, Mathf.Round(value));
    }

    [Fact]
    public void Sign_of_zero_is_one()
    {
        Assert.Equal(1f, Mathf.Sign(0f));
        // Negative zero compares equal to zero, so a comparison gives 1 where reading the sign bit
        // would give -1.
        Assert.Equal(1f, Mathf.Sign(-0f));
        Assert.Equal(-1f, Mathf.Sign(-0.001f));
    }

    /// <summary>
    /// Half a turn comes out as +180, while 181 becomes -179. From 10 to 350 the plain difference
    /// is 340, and taking off a full turn leaves -20.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    [InlineData(0f, 181f, -179f)]
    public void DeltaAngle_goes_the_short_way_round(float current, float target, float expected)
        => Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);

    /// <summary>
    /// The % operator would leave -1 as -1; the range here starts at zero, so one length is added
    /// and gives 2.
    /// </summary>
    [Theory]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(7f, 3f, 1f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(-3f, 3f, 0f)]
    public void Repeat_wraps_negatives_and_multiples_into_range(float t, float length, float expected)
        => Assert.Equal(expected, Mathf.Repeat(t, length), 4);

    /// <summary>
    /// The path repeats every 4, twice the length: 2.5 is 0.5 past the top and so comes back to
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(2.5f, 1.5f)]
    [InlineData(4f, 0f)]
    [InlineData(-0.5f, 0.5f)]
    public void PingPong_bounces_between_zero_and_length(float t, float expected)
        => Assert.Equal(expected, Mathf.PingPong(t, 2f), 4);

    [Fact]
    public void Interpolation_helpers_clamp_where_they_promise()
    {
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, Mathf.LerpUnclamped(0f, 10f, 2f));
        // Equal ends leave no span to divide by, so the result has to be 0 and not NaN or
        // infinity.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 7f));
        // Reversed ends still work: (7.5 - 10) / (0 - 10) = 0.25.
        Assert.Equal(0.25f, Mathf.InverseLerp(10f, 0f, 7.5f));
        // The short way from 350 to 10 is +20, and a quarter of that is 5.
        Assert.Equal(355f, Mathf.LerpAngle(350f, 10f, 0.25f), 3);
        Assert.Equal(3f, Mathf.MoveTowards(2f, 3f, 5f));
        Assert.Equal(-3f, Mathf.MoveTowards(-2f, -10f, 1f));
        Assert.Equal(1f, Mathf.SmoothStep(1f, 5f, -1f));
        Assert.Equal(3f, Mathf.SmoothStep(1f, 5f, 0.5f));
    }

    [Theory]
    [InlineData(0f, 10f, 0.3f, 1f / 60f, 0f)]
    [InlineData(10f, -4f, 0.3f, 1f / 60f, 0f)]
    [InlineData(0f, 10f, 0.05f, 0.5f, 0f)]     // a frame far longer than the smoothing time
    [InlineData(0f, 10f, 0f, 1f / 30f, 0f)]    // no smoothing time at all
    [InlineData(0f, 10f, 0.3f, 1f / 60f, 2000f)] // already rushing towards the target
    public void SmoothDamp_converges_without_overshoot(float start, float target, float smoothTime, float dt, float velocity)
    {
        float value = start, previous = start;
        // Multiplying by the direction lets the same two checks serve rising and falling runs.
        float direction = MathF.Sign(target - start);
        for (int i = 0; i < 2000; i++)
        {
            value = Mathf.SmoothDamp(value, target, ref velocity, smoothTime, dt);
            Assert.True((value - previous) * direction >= 0f, $"step {i} moved backwards to {value}");
            Assert.True((target - value) * direction >= 0f, $"step {i} overshot to {value}");
            previous = value;
        }
        Assert.Equal(target, value, 3);
    }

    [Fact]
    public void SmoothDamp_respects_the_maximum_speed()
    {
        float value = 0f, velocity = 0f, dt = 0.02f;
        for (int i = 0; i < 100; i++)
        {
            float before = value;
            value = Mathf.SmoothDamp(value, 1000f, ref velocity, 0.2f, dt, maxSpeed: 5f);
            // At 5 units a second a step of 0.02 s may cover 0.1; the extra 1% is for float
            // rounding.
            Assert.True(value - before <= 5f * dt * 1.01f, $"step {i} moved {value - before}");
        }
        // The velocity left by the loop is passed in, yet a step of no time must not move the
        // value.
        Assert.Equal(0f, Mathf.SmoothDamp(0f, 10f, ref velocity, 0.2f, 0f));
    }

    [Fact]
    public void SmoothDampAngle_crosses_the_wrap_the_short_way()
    {
        float angle = 350f, velocity = 0f;
        for (int i = 0; i < 600; i++) angle = Mathf.SmoothDampAngle(angle, 10f, ref velocity, 0.2f, 1f / 60f);
        Assert.Equal(0f, Mathf.DeltaAngle(angle, 10f), 2);
        // The angle runs on through 360 to about 370 instead of wrapping to 10, which is why the
        // line above compares with DeltaAngle.
        Assert.InRange(angle, 350f, 370.01f);
    }

    [Fact]
    public void PerlinNoise_stays_in_range_is_half_at_integer_points_and_varies()
    {
        float min = 1f, max = 0f;
        for (float x = -20.3f; x < 20f; x += 0.173f)
        for (float y = -20.1f; y < 20f; y += 0.291f)
        {
            float n = Mathf.PerlinNoise(x, y);
            Assert.InRange(n, 0f, 1f);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
        }
        Assert.True(max - min > 0.5f, $"noise spans only [{min}, {max}]");
        // Gradient noise is zero at the lattice points, which is the middle of the 0 to 1 range.
        for (int x = -3; x <= 3; x++)
        for (int y = -3; y <= 3; y++)
            Assert.Equal(0.5f, Mathf.PerlinNoise(x, y), 5);
    }

    [Fact]
    public void PerlinNoise_is_continuous_across_cell_edges()
    {
        // A wrong corner hash or offset shows up as a jump where one cell meets the next.
        const float eps = 1e-4f;
        // The two samples are 0.0002 apart, so the limit of 0.002 allows a slope of 10. Negative
        // edges are included because truncating instead of flooring would go wrong there.
        for (int edge = -4; edge <= 4; edge++)
        for (float along = -4f; along < 4f; along += 0.0917f)
        {
            Assert.True(MathF.Abs(Mathf.PerlinNoise(edge - eps, along) - Mathf.PerlinNoise(edge + eps, along)) < 0.002f, $"jump across x = {edge} at y = {along}");
            Assert.True(MathF.Abs(Mathf.PerlinNoise(along, edge - eps) - Mathf.PerlinNoise(along, edge + eps)) < 0.002f, $"jump across y = {edge} at x = {along}");
        }
    }
}
