using Islands.Engine;
using static Islands.Game.Art.SoundSynth;

namespace Islands.Game.Art;

/// <summary>
/// Background loops, each made a little longer than its loop and cross-faded end into start (see
/// <see cref="SoundSynth.Loop"/>), so that a looping source plays them without a seam. They peak at 0.7:
/// the ambience channels set their own volume.
/// </summary>
public static class AmbienceSounds
{
    const float Peak = 0.7f;
    const float Fade = 1.5f;

    /// <summary>Daytime outdoors: a light wind in the leaves and birds calling now and then.</summary>
    public static float[] Day()
    {
        const float length = 12f + Fade;
        var random = new RandomSource(201);
        var s = Breeze(length, 202, 0.3f);
        for (int phrase = 0; phrase < 9; phrase++)
        {
            float at = random.Range(0.2f, length - 1f);
            float hz = random.Range(2400f, 4200f);
            int chirps = random.Range(2, 6);
            float gain = random.Range(0.12f, 0.28f);
            bool falling = random.Value < 0.5f;
            for (int c = 0; c < chirps; c++)
            {
                float seconds = random.Range(0.05f, 0.11f);
                float start = hz * random.Range(0.92f, 1.08f);
                float end = falling ? start * 0.75f : start * 1.3f;
                // A quick trill on a gliding pitch is what makes a chirp sound like a bird and not a beep.
                var chirp = Swell(Tone(Waveform.Sine, t => start * MathF.Pow(end / start, t / seconds) + 180f * MathF.Sin(MathF.Tau * 28f * t), seconds), 0.3f);
                MixInto(s, chirp, gain, at + c * (seconds + random.Range(0.03f, 0.08f)));
            }
        }
        return Finish(s);
    }

    /// <summary>Night outdoors: crickets chirping in bursts over a faint wind.</summary>
    public static float[] Night()
    {
        const float length = 10f + Fade;
        var random = new RandomSource(211);
        var s = Breeze(length, 212, 0.12f);
        foreach (var (hz, every, gain) in new[] { (4400f, 0.72f, 0.3f), (4950f, 0.95f, 0.2f), (3900f, 1.3f, 0.14f) })
        {
            var carrier = Tone(Waveform.Sine, hz, hz, 0.14f);
            for (float at = random.Range(0f, every); at < length - 0.2f; at += every * random.Range(0.9f, 1.1f))
            {
                // Three or four pulses at about thirty a second make one chirp.
                int pulses = random.Range(3, 5);
                var chirp = Shape(carrier, f =>
                {
                    float pulse = f * 0.14f * 30f;
                    return pulse < pulses ? MathF.Pow(MathF.Sin(MathF.PI * (pulse - MathF.Floor(pulse))), 2f) : 0f;
                });
                MixInto(s, chirp, gain * random.Range(0.8f, 1f), at);
            }
        }
        return Finish(s);
    }

    /// <summary>An open, windy place: gusts that rise and fall in strength and pitch.</summary>
    public static float[] Wind()
    {
        const float length = 10f + Fade;
        var gust = Gusts(new RandomSource(221));
        var noise = Mix((Noise(NoiseColor.Pink, length, 222), 0.7f, 0f), (Noise(NoiseColor.Brown, length, 223), 0.5f, 0f));
        var howl = BandPass(noise, t => 250f + 500f * gust(t), 0.9f);
        var hiss = BandPass(Noise(NoiseColor.White, length, 224), t => 1800f + 1500f * gust(t), 0.7f);
        var s = Mix((howl, 1f, 0f), (hiss, 0.12f, 0f));
        return Finish(Shape(s, f => 0.35f + 0.65f * gust(f * length)));
    }

    /// <summary>A cave: a low hum, and water dripping with echoes.</summary>
    public static float[] Cave()
    {
        const float length = 12f + Fade;
        var random = new RandomSource(231);
        var hum = Mix(
            (Tone(Waveform.Sine, t => 55f + 0.6f * MathF.Sin(MathF.Tau * 0.1f * t), length), 0.25f, 0f),
            (Tone(Waveform.Sine, 110.5f, 110.5f, length), 0.08f, 0f),
            (LowPass(Noise(NoiseColor.Brown, length, 232), 180f), 0.4f, 0f));
        var drips = new float[SampleCount(length)];
        for (int i = 0; i < 7; i++)
        {
            float hz = random.Range(900f, 1600f);
            var drip = Decay(Tone(Waveform.Sine, hz, hz * 2.1f, 0.12f), 0.035f);
            MixInto(drips, drip, random.Range(0.35f, 0.6f), random.Range(0.1f, length - 1.5f));
        }
        var s = Mix((hum, 1f, 0f), (Echo(drips, 0.23f, 0.4f, 0.7f), 1f, 0f));
        return Finish(s);
    }

    /// <summary>Radiation: the crackle of a counter, busier and calmer by turns, over a thin hiss.</summary>
    public static float[] Radiation()
    {
        const float length = 8f + Fade;
        var random = new RandomSource(241);
        var s = Gain(HighPass(Noise(NoiseColor.White, length, 242), 4000f), 0.04f);
        var click = Mix(
            (Decay(HighPass(Noise(NoiseColor.White, 0.012f, 243), 2000f), 0.0015f), 1f, 0f),
            (Ping(3100f, 0.002f, 0.012f), 0.5f, 0f));
        for (float at = 0f; at < length;)
        {
            // Clicks arrive at random (a Poisson stream) at a rate that wanders between about 4 and 20 a second.
            float rate = 12f + 8f * MathF.Sin(MathF.Tau * at / 4.3f);
            at += -MathF.Log(MathF.Max(random.Value, 1e-4f)) / rate;
            MixInto(s, click, random.Range(0.4f, 1f), at);
        }
        return Finish(s);
    }

    /// <summary>The sea: waves that swell, break and wash back, two in each loop, over a steady surf.</summary>
    public static float[] Ocean()
    {
        const float length = 12f + Fade;
        const float period = 6f;
        float Wave(float t)
        {
            float phase = (t % period) / period;
            // A slow rise to the break at two fifths, then a longer wash back.
            return phase < 0.4f ? MathF.Pow(phase / 0.4f, 2f) : MathF.Exp(-(phase - 0.4f) * 5f);
        }
        var noise = Mix((Noise(NoiseColor.Brown, length, 251), 0.8f, 0f), (Noise(NoiseColor.Pink, length, 252), 0.5f, 0f));
        var surf = LowPass(noise, t => 350f + 2200f * Wave(t), 0.8f);
        var foam = HighPass(Noise(NoiseColor.White, length, 253), 2500f);
        var s = Mix(
            (Shape(surf, f => 0.3f + 0.7f * Wave(f * length)), 1f, 0f),
            (Shape(foam, f => 0.12f * MathF.Pow(Wave(f * length), 3f)), 1f, 0f));
        return Finish(s);
    }

    static float[] Finish(float[] s) => Normalize(Loop(s, Fade), Peak);

    /// <summary>A soft wind bed: pink noise, darkened, breathing slowly.</summary>
    static float[] Breeze(float length, int seed, float gain)
    {
        var gust = Gusts(new RandomSource(seed));
        var wind = LowPass(Noise(NoiseColor.Pink, length, seed + 1), t => 400f + 500f * gust(t));
        var leaves = BandPass(Noise(NoiseColor.White, length, seed + 2), 3000f, 0.5f);
        var s = Mix((wind, 1f, 0f), (leaves, 0.08f, 0f));
        return Gain(Shape(s, f => 0.4f + 0.6f * gust(f * length)), gain);
    }

    /// <summary>A smooth strength from 0 to 1 over time, from a few slow sines of random phase.</summary>
    static Func<float, float> Gusts(RandomSource random)
    {
        var waves = new (float period, float phase)[3];
        for (int i = 0; i < waves.Length; i++) waves[i] = (random.Range(2.5f, 7f), random.Range(0f, MathF.Tau));
        return t =>
        {
            float sum = 0f;
            foreach (var (period, phase) in waves) sum += MathF.Sin(MathF.Tau * t / period + phase);
            return Math.Clamp(0.5f + sum / 6f, 0f, 1f);
        };
    }
}
