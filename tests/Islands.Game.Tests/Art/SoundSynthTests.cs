/*
 * Measures generated sound as plain arrays of samples, mostly through two helpers: Rms for level
 * and ZeroCrossings for pitch. The first theories run finished effects and ambience loops through
 * checks on length, range, loudness and clean ends or seams. The later facts test the building
 * blocks on signals whose result can be worked out by hand: tones, filters, envelopes, mixing,
 * noise and the final clip. Times are turned into sample positions with SampleCount, so the checks
 * follow SampleRate.
 */
using Islands.Game.Art;
using static Islands.Game.Art.SoundSynth;

namespace Islands.Game.Tests.Art;

public class SoundSynthTests
{
    /// <summary>
    /// Squares are summed as doubles to keep precision over long sounds. An empty span gives 0,
    /// because the divisor is held at 1 or more.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        return (float)Math.Sqrt(sum / Math.Max(s.Length, 1));
    }

    /// <summary>
    /// Zero counts as positive, so touching it from above is not a crossing. A tone crosses twice
    /// per cycle, which makes its frequency about half the crossings per second.
    /// </summary>
    static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n;
    }

    /// <summary>
    /// Each row holds a name for Variants and the shortest and longest length allowed, in seconds.
    /// </summary>
    public static TheoryData<string, float, float> OneShots => new()
    {
        { "WoodHit", 0.2f, 0.5f }, { "StoneHit", 0.2f, 0.6f }, { "FleshHit", 0.15f, 0.4f }, { "Swoosh", 0.25f, 0.6f }, { "Place", 0.2f, 0.5f },
        { "Grass", 0.12f, 0.4f }, { "Sand", 0.12f, 0.4f }, { "Stone", 0.1f, 0.4f }, { "Jump", 0.2f, 0.5f }, { "Land", 0.2f, 0.5f },
        { "Splash", 0.6f, 1.2f }, { "Swim", 0.4f, 0.8f }, { "HurtMale", 0.3f, 0.6f }, { "HurtFemale", 0.3f, 0.6f },
        { "DeathMale", 0.8f, 1.5f }, { "DeathFemale", 0.8f, 1.5f }, { "Click", 0.03f, 0.1f }, { "LevelUp", 0.8f, 1.5f },
        { "Eat", 0.5f, 0.9f }, { "Drink", 0.5f, 1f },
    };

    /// <summary>
    /// Grass, Sand and Stone must match the names in FootstepSurface, since they are parsed into
    /// it. A name with no arm of its own falls through to Drink, so a new row above needs an arm
    /// here too.
    /// </summary>
    static IEnumerable<float[]> Variants(string name) => name switch
    {
        "WoodHit" => new[] { SoundEffects.WoodHit() },
        "StoneHit" => new[] { SoundEffects.StoneHit() },
        "FleshHit" => new[] { SoundEffects.FleshHit() },
        "Swoosh" => new[] { SoundEffects.Swoosh() },
        "Place" => new[] { SoundEffects.Place() },
        "Grass" or "Sand" or "Stone" => Enumerable.Range(0, 4).Select(v => SoundEffects.Footstep(Enum.Parse<FootstepSurface>(name), v)),
        "Jump" => new[] { SoundEffects.Jump() },
        "Land" => new[] { SoundEffects.Land() },
        "Splash" => new[] { SoundEffects.Splash() },
        "Swim" => new[] { SoundEffects.SwimStroke(0), SoundEffects.SwimStroke(1) },
        "HurtMale" => new[] { SoundEffects.Hurt(male: true) },
        "HurtFemale" => new[] { SoundEffects.Hurt(male: false) },
        "DeathMale" => new[] { SoundEffects.Death(male: true) },
        "DeathFemale" => new[] { SoundEffects.Death(male: false) },
        "Click" => new[] { SoundEffects.Click() },
        "LevelUp" => new[] { SoundEffects.LevelUp() },
        "Eat" => new[] { SoundEffects.Eat() },
        _ => new[] { SoundEffects.Drink() },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void OneShotsAreInRangeAudibleOfTheirLengthAndStartAndEndQuietly(string name, float minSeconds, float maxSeconds)
    {
        // The footstep variants come from a lazy query, which would synthesise them again on each
        // pass, so they are stored once.
        var variants = Variants(name).ToList();
        foreach (var s in variants)
        {
            Assert.InRange(s.Length / (float)SampleRate, minSeconds, maxSeconds);
            Assert.All(s, v => Assert.True(float.IsFinite(v) && v >= -1f && v <= 1f));
            Assert.True(Rms(s) > 0.02f, $"{name} is nearly silent");
            // A sound that begins or ends far from zero jumps there, and the jump is heard as a
            // click.
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} clicks at its start or end");
        }
        // Later variants are compared with the first one only, and a sound with a single variant
        // skips the loop.
        for (int i = 1; i < variants.Count; i++) Assert.NotEqual(variants[0], variants[i]);
        // Calling Variants afresh makes the sound a second time, so this shows that synthesis is
        // repeatable.
        Assert.Equal(variants[0], Variants(name).First());
    }

    public static TheoryData<string> Loops => new() { "Day", "Night", "Wind", "Cave", "Radiation", "Ocean" };

    [Theory]
    [MemberData(nameof(Loops))]
    public void AmbienceLoopsRunOnIntoTheirStartWithoutAJumpInSampleOrLevel(string name)
    {
        var s = name switch
        {
            "Day" => AmbienceSounds.Day(),
            "Night" => AmbienceSounds.Night(),
            "Wind" => AmbienceSounds.Wind(),
            "Cave" => AmbienceSounds.Cave(),
            "Radiation" => AmbienceSounds.Radiation(),
            _ => AmbienceSounds.Ocean(),
        };
        Assert.InRange(s.Length / (float)SampleRate, 7.9f, 12.1f);
        Assert.All(s, v => Assert.True(float.IsFinite(v) && v >= -1f && v <= 1f));
        Assert.True(Rms(s) > 0.01f, $"{name} is nearly silent");
        double step = 0;
        for (int i = 1; i < s.Length; i++) step += Math.Abs(s[i] - s[i - 1]);
        // There is one step fewer than there are samples. The average gives the seam a yardstick
        // that suits both smooth and noisy loops.
        step /= s.Length - 1;
        // The wrap from the last sample to the first is an ordinary step between neighbours.
        Assert.True(Math.Abs(s[^1] - s[0]) < 4 * step, $"{name}: seam {Math.Abs(s[^1] - s[0])}, typical step {step}");
        int window = SampleCount(1f);
        float end = Rms(s.AsSpan(s.Length - window)), start = Rms(s.AsSpan(0, window));
        // A smooth seam can still hide a change in loudness, so the last second may be at most
        // about three times louder or quieter than the first.
        Assert.InRange(end / start, 0.33f, 3f);
    }

    [Fact]
    public void LoopCrossFadesTheTailIntoTheStart()
    {
        // A slow sine whose cycle does not fit the loop: cut plainly, the wrap would jump by most of its swing.
        var sine = Tone(Waveform.Sine, 3.3f, 3.3f, 2.5f);
        var loop = Loop(sine, 0.5f);
        // The half second used for the fade is taken off the length: 2.5 s becomes 2 s.
        Assert.Equal(SampleCount(2f), loop.Length);
        Assert.True(MathF.Abs(loop[^1] - loop[0]) < 0.01f);
        // After 2 s a 3.3 Hz tone is 6.6 cycles along, where a sine that began at zero stands near
        // -0.59. This proves that the plain cut really would jump.
        Assert.True(MathF.Abs(sine[SampleCount(2f) - 1] - sine[0]) > 0.5f);
        // One second in lies outside the fade, so the sample must come through unchanged.
        Assert.Equal(sine[SampleCount(1f)], loop[SampleCount(1f)]);
    }

    [Fact]
    public void TonesHaveTheirPitchAndGlide()
    {
        foreach (var wave in Enum.GetValues<Waveform>())
        {
            var s = Tone(wave, 441f, 441f, 1f, 0.5f);
            Assert.Equal(SampleRate, s.Length);
            // 441 cycles cross zero about 882 times in one second.
            Assert.InRange(ZeroCrossings(s), 870, 890);
            Assert.InRange(s.Max(), 0.45f, 0.5f);
        }
        var glide = Tone(Waveform.Sine, 200f, 800f, 1f);
        int window = SampleCount(0.1f);
        // Over 0.1 s, crossings divided by 0.2 give hertz: 40 crossings mean 200 Hz. The limits
        // are wide because the pitch moves within the window.
        Assert.InRange(ZeroCrossings(glide.AsSpan(0, window)) / 0.2f, 190f, 230f);
        Assert.InRange(ZeroCrossings(glide.AsSpan(glide.Length - window)) / 0.2f, 700f, 810f);
    }

    [Fact]
    public void FiltersPassTheirBandAndCutTheRest()
    {
        var low = Tone(Waveform.Sine, 100f, 100f, 0.5f);
        var high = Tone(Waveform.Sine, 5000f, 5000f, 0.5f);
        var mid = Tone(Waveform.Sine, 1000f, 1000f, 0.5f);
        // The first 2000 samples are left out so that a filter's settling does not count. A result
        // of 1 means the level is unchanged.
        static float Kept(float[] before, float[] after) => Rms(after.AsSpan(2000)) / Rms(before.AsSpan(2000));
        Assert.True(Kept(low, LowPass(low, 800f)) > 0.95f);
        Assert.True(Kept(high, LowPass(high, 800f)) < 0.05f);
        Assert.True(Kept(high, HighPass(high, 800f)) > 0.95f);
        Assert.True(Kept(low, HighPass(low, 800f)) < 0.05f);
        Assert.True(Kept(mid, BandPass(mid, 1000f, 2f)) > 0.9f);
        Assert.True(Kept(low, BandPass(low, 1000f, 2f)) < 0.1f);
        Assert.True(Kept(high, BandPass(high, 1000f, 2f)) < 0.1f);
        // A sweeping cut-off lets the high tone through only once it has risen past it.
        var swept = LowPass(high, 300f, 0.7071f, 12000f);
        Assert.True(Rms(swept.AsSpan(0, 2000)) < 0.1f * Rms(swept.AsSpan(swept.Length - 2000)));
    }

    [Fact]
    public void EnvelopeDecayAndMixShapeTheSound()
    {
        var one = new float[SampleCount(1f)];
        Array.Fill(one, 1f);
        // The arguments are attack, decay, sustain level and release. On a constant 1 the output
        // is the envelope itself: 0.5 halfway up the attack, 1 at 0.1 s, 0.5 while held, and 0.25
        // at 0.9 s, halfway through the release.
        var adsr = Envelope(one, 0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, adsr[0]);
        Assert.InRange(adsr[SampleCount(0.05f)], 0.49f, 0.51f);
        Assert.InRange(adsr[SampleCount(0.1f)], 0.99f, 1f);
        Assert.InRange(adsr[SampleCount(0.5f)], 0.49f, 0.51f);
        Assert.InRange(adsr[SampleCount(0.9f)], 0.24f, 0.26f);
        Assert.InRange(adsr[^1], 0f, 0.01f);
        // After one decay time the level has dropped to 1/e, about 0.368.
        Assert.InRange(Decay(one, 0.25f)[SampleCount(0.25f)], 0.36f, 0.375f);

        // Each part is samples, gain and start time. The second starts at 0.5 s, so the two
        // overlap until 1 s, where 0.5 + 0.25 gives 0.75, and the whole lasts 1.5 s.
        var mixed = Mix((one, 0.5f, 0f), (one, 0.25f, 0.5f));
        Assert.Equal(SampleCount(1.5f), mixed.Length);
        Assert.Equal(0.5f, mixed[SampleCount(0.25f)]);
        Assert.Equal(0.75f, mixed[SampleCount(0.75f)]);
        Assert.Equal(0.25f, mixed[SampleCount(1.25f)]);
        // The source still holds 1, so the helpers wrote their results elsewhere.
        Assert.Equal(1f, one[0]);
    }

    [Fact]
    public void NoiseFollowsItsSeedAndColour()
    {
        foreach (var color in Enum.GetValues<NoiseColor>())
        {
            var a = Noise(color, 0.5f, 7);
            Assert.Equal(a, Noise(color, 0.5f, 7));
            Assert.NotEqual(a, Noise(color, 0.5f, 8));
            // The largest absolute sample is close to 1, so noise of each colour comes out at the
            // same peak.
            Assert.InRange(a.Max(MathF.Abs), 0.999f, 1.001f);
        }
        // Pink and brown noise put less in the high band than white noise does.
        float Brightness(NoiseColor c)
        {
            var n = Noise(c, 1f, 3);
            // Equal peaks do not mean equal loudness, so the high band is taken as a share of the
            // whole level.
            return Rms(HighPass(n, 4000f)) / Rms(n);
        }
        Assert.True(Brightness(NoiseColor.White) > Brightness(NoiseColor.Pink));
        Assert.True(Brightness(NoiseColor.Pink) > Brightness(NoiseColor.Brown));
    }

    [Fact]
    public void ClipsHoldTheirSamplesWithinRange()
    {
        var clip = ToClip("Test", new[] { 0f, 2f, -3f, float.NaN, 0.5f });
        // Values beyond the range are clamped, and NaN, which no clamp by comparison would catch,
        // becomes silence.
        Assert.Equal(new[] { 0f, 1f, -1f, 0f, 0.5f }, clip.Samples);
        Assert.Equal(SampleRate, clip.Frequency);
        Assert.Equal("Test", clip.Name);
    }
}
