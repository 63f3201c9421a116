using Islands.Engine;
using static Islands.Game.Art.SoundSynth;

namespace Islands.Game.Art;

public enum FootstepSurface { Grass, Sand, Stone }

/// <summary>
/// The game's short sounds, synthesised from tones and filtered noise. Each returns samples at
/// <see cref="SoundSynth.SampleRate"/> peaking at 0.9; every call with the same arguments gives the same sound.
/// </summary>
public static class SoundEffects
{
    const float Peak = 0.9f;

    /// <summary>Peak level, and a millisecond's fade in and ten out, so that no sound starts or stops with a click.</summary>
    static float[] Finish(float[] s) => Normalize(Envelope(s, 0.001f, 0f, 1f, 0.01f), Peak);

    /// <summary>An axe biting wood: a hollow knock over a short crack.</summary>
    public static float[] WoodHit() => Finish(Mix(
        (Ping(190f, 0.06f, 0.35f, 1f, 150f), 0.7f, 0f),
        (Ping(420f, 0.04f, 0.3f), 0.4f, 0f),
        (Ping(690f, 0.025f, 0.2f), 0.25f, 0f),
        (Decay(BandPass(Noise(NoiseColor.White, 0.2f, 11), 1400f, 1.2f), 0.012f), 0.8f, 0f),
        (Decay(LowPass(Noise(NoiseColor.Brown, 0.3f, 12), 900f), 0.05f), 0.4f, 0.005f)));

    /// <summary>A pick on rock: a bright clink of unrelated partials over grit.</summary>
    public static float[] StoneHit() => Finish(Mix(
        (Ping(1650f, 0.09f, 0.45f), 0.5f, 0f),
        (Ping(2470f, 0.06f, 0.4f), 0.35f, 0f),
        (Ping(3890f, 0.04f, 0.3f), 0.25f, 0f),
        (Ping(140f, 0.05f, 0.3f, 1f, 110f), 0.5f, 0f),
        (Decay(HighPass(Noise(NoiseColor.White, 0.1f, 21), 2000f), 0.01f), 0.9f, 0f),
        (Decay(BandPass(Noise(NoiseColor.White, 0.3f, 22), 3000f, 0.8f), 0.05f), 0.3f, 0.005f)));

    /// <summary>A blow landing on a body: a dull thud with a wet smack.</summary>
    public static float[] FleshHit() => Finish(Mix(
        (Ping(95f, 0.05f, 0.25f, 1f, 60f), 0.9f, 0f),
        (Decay(LowPass(Noise(NoiseColor.Pink, 0.25f, 31), 600f), 0.04f), 0.7f, 0f),
        (Decay(BandPass(Noise(NoiseColor.White, 0.1f, 32), 900f, 2f), 0.015f), 0.35f, 0.003f)));

    /// <summary>A swing through the air: noise whose band rises and falls.</summary>
    public static float[] Swoosh()
    {
        var air = Noise(NoiseColor.Pink, 0.4f, 41);
        var rising = BandPass(air, t => 500f + 2000f * MathF.Sin(MathF.PI * Math.Clamp(t / 0.4f, 0f, 1f)), 1.6f);
        return Finish(Swell(rising, 0.4f));
    }

    /// <summary>Setting something heavy down: a low thump with a wooden knock.</summary>
    public static float[] Place() => Finish(Mix(
        (Ping(120f, 0.08f, 0.35f, 1f, 70f), 0.9f, 0f),
        (Decay(LowPass(Noise(NoiseColor.Brown, 0.35f, 51), 500f), 0.06f), 0.5f, 0f),
        (Ping(300f, 0.03f, 0.2f), 0.25f, 0.002f)));

    /// <summary>One step; a few variations per surface so that walking does not drone.</summary>
    public static float[] Footstep(FootstepSurface surface, int variation)
    {
        int seed = 1000 + 100 * (int)surface + variation;
        var random = new RandomSource(seed);
        float pitch = random.Range(0.88f, 1.12f);
        var thump = Decay(LowPass(Noise(NoiseColor.Brown, 0.2f, seed + 1), 220f * pitch), 0.03f);
        float[] body = surface switch
        {
            FootstepSurface.Grass => Crackle(Decay(BandPass(Noise(NoiseColor.White, 0.22f, seed + 2), 2600f * pitch, 0.7f), 0.06f), random, 5, 0.16f),
            FootstepSurface.Sand => Envelope(Grains(BandPass(Noise(NoiseColor.Pink, 0.26f, seed + 2), 1200f * pitch, 0.6f), random), 0.02f, 0.06f, 0.5f, 0.15f),
            _ => Mix(
                (Ping(random.Range(700f, 950f), 0.02f, 0.12f), 0.4f, 0f),
                (Decay(HighPass(Noise(NoiseColor.White, 0.15f, seed + 2), 1500f), 0.012f), 0.7f, 0f),
                (Decay(BandPass(Noise(NoiseColor.White, 0.18f, seed + 3), 3200f, 1f), 0.03f), 0.2f, 0.02f)),
        };
        return Finish(Mix((thump, surface == FootstepSurface.Stone ? 0.5f : 0.4f, 0f), (body, 1f, 0.004f)));
    }

    /// <summary>Pushing off: a push against the ground and a cloth whoosh.</summary>
    public static float[] Jump() => Finish(Mix(
        (Decay(LowPass(Noise(NoiseColor.Brown, 0.15f, 61), 250f), 0.03f), 0.5f, 0f),
        (Swell(BandPass(Noise(NoiseColor.Pink, 0.28f, 62), 800f, 1f, 1800f), 0.35f), 0.6f, 0.02f)));

    /// <summary>Coming down on the ground: a heavy thump and a short crunch.</summary>
    public static float[] Land() => Finish(Mix(
        (Ping(90f, 0.07f, 0.35f, 1f, 55f), 0.9f, 0f),
        (Decay(LowPass(Noise(NoiseColor.Brown, 0.3f, 71), 300f), 0.06f), 0.6f, 0f),
        (Decay(BandPass(Noise(NoiseColor.White, 0.25f, 72), 1500f, 0.8f), 0.05f), 0.45f, 0.005f)));

    /// <summary>Falling into water: a bright slap that darkens, a wash and bubbles.</summary>
    public static float[] Splash()
    {
        var random = new RandomSource(81);
        var s = Mix(
            (Envelope(LowPass(Noise(NoiseColor.White, 0.9f, 82), 6000f, 0.7f, 700f), 0.005f, 0.15f, 0.2f, 0.6f), 0.9f, 0f),
            (Decay(BandPass(Noise(NoiseColor.Pink, 0.9f, 83), 1200f, 0.7f), 0.3f), 0.5f, 0.02f));
        Bubbles(s, random, 8, 0.05f, 0.7f, 0.25f);
        return Finish(s);
    }

    /// <summary>One swimming stroke: a soft swish of water with a bubble or two; variation 0 and 1 differ.</summary>
    public static float[] SwimStroke(int variation)
    {
        int seed = 90 + variation;
        var random = new RandomSource(seed);
        float top = random.Range(1500f, 2100f);
        var s = Swell(LowPass(Noise(NoiseColor.Pink, 0.6f, seed), t => 500f + top * MathF.Sin(MathF.PI * Math.Clamp(t / 0.6f, 0f, 1f))), 0.45f);
        Bubbles(s, random, 3, 0.1f, 0.45f, 0.15f);
        return Finish(s);
    }

    /// <summary>An oar stroke: a wooden knock on the gunwale, then the blade's long pull through the water; variation 0 and 1 differ.</summary>
    public static float[] OarStroke(int variation)
    {
        int seed = 110 + variation;
        var random = new RandomSource(seed);
        float pull = random.Range(700f, 1000f);
        var water = Swell(LowPass(Noise(NoiseColor.Pink, 0.8f, seed), t => 300f + pull * MathF.Sin(MathF.PI * Math.Clamp(t / 0.8f, 0f, 1f))), 0.6f);
        Bubbles(water, random, 2, 0.25f, 0.7f, 0.12f);
        return Finish(Mix((Ping(230f + 30f * variation, 0.05f, 0.2f, 1f, 180f), 0.35f, 0f), (water, 0.9f, 0.04f)));
    }

    /// <summary>A pained grunt: a short falling voice; female voices sit an octave up with brighter vowels.</summary>
    public static float[] Hurt(bool male)
    {
        float baseHz = male ? 150f : 290f;
        var voice = Voice(0.42f, t => baseHz * (t < 0.05f ? 0.95f + t * 3f : 1.1f - 0.5f * (t - 0.05f)), male ? 1f : 1.16f, 0.2f, male ? 101 : 102);
        return Finish(Saturate(Envelope(voice, 0.02f, 0.1f, 0.65f, 0.18f), 1.8f));
    }

    /// <summary>A dying groan: a long fall in pitch and strength, breathier at the end.</summary>
    public static float[] Death(bool male)
    {
        float baseHz = male ? 165f : 320f;
        var voice = Voice(1.1f, t => baseHz * MathF.Pow(0.45f, t / 1.1f) * (1f + 0.02f * MathF.Sin(MathF.Tau * 5f * t)), male ? 1f : 1.16f, 0.45f, male ? 111 : 112);
        return Finish(Saturate(Envelope(voice, 0.04f, 0.3f, 0.6f, 0.6f), 1.5f));
    }

    /// <summary>An interface tap: a tiny, bright tick.</summary>
    public static float[] Click() => Finish(Mix(
        (Ping(1800f, 0.008f, 0.06f), 0.7f, 0f),
        (Ping(3200f, 0.004f, 0.04f), 0.3f, 0f),
        (Decay(HighPass(Noise(NoiseColor.White, 0.02f, 121), 3000f), 0.003f), 0.3f, 0f)));

    /// <summary>A rising major arpeggio with a held top note.</summary>
    public static float[] LevelUp()
    {
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        var s = new float[SampleCount(1.1f)];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            float length = last ? 0.8f : 0.35f;
            float hz = notes[i];
            var note = Mix(
                (Tone(Waveform.Triangle, t => hz * (1f + (last ? 0.006f * MathF.Sin(MathF.Tau * 6f * t) : 0f)), length), 0.7f, 0f),
                (Tone(Waveform.Sine, hz * 2f, hz * 2f, length), 0.25f, 0f));
            MixInto(s, Envelope(Decay(note, last ? 0.45f : 0.2f), 0.005f, 0f, 1f, 0.05f), 1f, 0.1f * i);
        }
        MixInto(s, Envelope(Tone(Waveform.Sine, 2093f, 2093f, 0.6f), 0.05f, 0.1f, 0.5f, 0.4f), 0.08f, 0.3f);
        return Finish(s);
    }

    /// <summary>Three crunchy bites.</summary>
    public static float[] Eat()
    {
        var random = new RandomSource(131);
        var s = new float[SampleCount(0.7f)];
        for (int i = 0; i < 3; i++)
        {
            var bite = Mix(
                (Grains(Decay(BandPass(Noise(NoiseColor.White, 0.2f, 132 + i), random.Range(1500f, 2100f), 0.8f), 0.06f), random), 1f, 0f),
                (Ping(160f, 0.03f, 0.1f), 0.3f, 0f));
            MixInto(s, bite, random.Range(0.8f, 1f), 0.22f * i);
        }
        return Finish(s);
    }

    /// <summary>Three gulps: low tones that rise as the throat opens.</summary>
    public static float[] Drink()
    {
        var s = new float[SampleCount(0.8f)];
        for (int i = 0; i < 3; i++)
        {
            var gulp = Mix(
                (Swell(Tone(Waveform.Sine, 180f + 15f * i, 420f, 0.1f), 0.3f), 1f, 0f),
                (Swell(LowPass(Noise(NoiseColor.Pink, 0.12f, 141 + i), 700f), 0.4f), 0.4f, 0f));
            MixInto(s, gulp, 1f, 0.05f + 0.25f * i);
        }
        return Finish(LowPass(s, 1400f));
    }

    /// <summary>A voiced sound: a buzzing source with a little pitch wobble through three vowel resonances.</summary>
    static float[] Voice(float seconds, Func<float, float> hzAt, float formantScale, float breath, int seed)
    {
        var random = new RandomSource(seed);
        float wobble = random.Range(4f, 7f);
        var source = Tone(Waveform.Saw, t => hzAt(t) * (1f + 0.015f * MathF.Sin(MathF.Tau * wobble * t)), seconds);
        var noise = Noise(NoiseColor.White, seconds, seed + 1);
        return Mix(
            (BandPass(source, 640f * formantScale, 5f), 1f, 0f),
            (BandPass(source, 1190f * formantScale, 6f), 0.6f, 0f),
            (BandPass(source, 2390f * formantScale, 8f), 0.3f, 0f),
            (LowPass(source, 300f * formantScale), 0.4f, 0f),
            (BandPass(noise, 1200f * formantScale, 1.5f), breath, 0f));
    }

    /// <summary>Adds short bright snaps (dry leaves, twigs) over the first <paramref name="within"/> seconds.</summary>
    static float[] Crackle(float[] samples, RandomSource random, int count, float within)
    {
        var s = (float[])samples.Clone();
        for (int i = 0; i < count; i++)
        {
            var snap = Decay(HighPass(Noise(NoiseColor.White, 0.02f, random.Range(0, 1 << 20)), 2500f), 0.003f);
            MixInto(s, snap, random.Range(0.3f, 0.7f), random.Range(0f, within));
        }
        return s;
    }

    /// <summary>Breaks a sound into tiny grains of random loudness, like sand or a crunch.</summary>
    static float[] Grains(float[] samples, RandomSource random)
    {
        var s = new float[samples.Length];
        int grain = SampleCount(0.004f);
        float gain = 1f;
        for (int i = 0; i < s.Length; i++)
        {
            if (i % grain == 0) gain = random.Range(0.15f, 1f);
            s[i] = samples[i] * gain;
        }
        return s;
    }

    /// <summary>Adds small rising bubble chirps between two times.</summary>
    static void Bubbles(float[] target, RandomSource random, int count, float from, float to, float gain)
    {
        for (int i = 0; i < count; i++)
        {
            float hz = random.Range(400f, 1100f);
            var bubble = Decay(Tone(Waveform.Sine, hz, hz * 1.8f, 0.05f), 0.02f);
            MixInto(target, bubble, gain * random.Range(0.5f, 1f), random.Range(from, to));
        }
    }
}
