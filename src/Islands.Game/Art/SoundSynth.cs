using Islands.Engine;

namespace Islands.Game.Art;

public enum Waveform { Sine, Square, Saw, Triangle }

public enum NoiseColor { White, Pink, Brown }

/// <summary>
/// Building blocks for generated sounds: mono sample buffers at 22,050 Hz. Operations return a new buffer and leave
/// their input alone (only <see cref="MixInto"/> adds into the buffer it is given); noise takes a seed, so the same
/// calls give the same samples. Times are in seconds.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    public static int SampleCount(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float[] Silence(float seconds) => new float[SampleCount(seconds)];

    /// <summary>A tone gliding exponentially from one pitch to another over its length.</summary>
    public static float[] Tone(Waveform wave, float startHz, float endHz, float seconds, float volume = 1f)
    {
        float ratio = startHz > 0f && endHz > 0f ? endHz / startHz : 1f;
        return Tone(wave, t => startHz * MathF.Pow(ratio, t / MathF.Max(seconds, 1e-6f)), seconds, volume);
    }

    /// <summary>A tone whose pitch is any function of the time: vibrato, trills, falls.</summary>
    public static float[] Tone(Waveform wave, Func<float, float> hzAt, float seconds, float volume = 1f)
    {
        var s = new float[SampleCount(seconds)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float p = (float)phase;
            s[i] = volume * wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * p),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Saw => 2f * p - 1f,
                _ => 1f - 4f * MathF.Abs(p - 0.5f),
            };
            phase += hzAt(i / (float)SampleRate) / SampleRate;
            phase -= Math.Floor(phase);
        }
        return s;
    }

    /// <summary>A struck partial: a sine (optionally gliding) dying away with the time constant <paramref name="decay"/>.</summary>
    public static float[] Ping(float hz, float decay, float seconds, float volume = 1f, float? endHz = null) =>
        Decay(Tone(Waveform.Sine, hz, endHz ?? hz, seconds, volume), decay);

    /// <summary>Noise scaled to peak at <paramref name="volume"/>: white (flat), pink (softer, like wind) or brown (a rumble).</summary>
    public static float[] Noise(NoiseColor color, float seconds, int seed, float volume = 1f)
    {
        var random = new RandomSource(seed);
        var s = new float[SampleCount(seconds)];
        float b0 = 0, b1 = 0, b2 = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float white = random.Range(-1f, 1f);
            switch (color)
            {
                case NoiseColor.White:
                    s[i] = white;
                    break;
                case NoiseColor.Pink:
                    // A three-pole approximation of a 1/f spectrum.
                    b0 = 0.99765f * b0 + white * 0.099046f;
                    b1 = 0.963f * b1 + white * 0.2965164f;
                    b2 = 0.57f * b2 + white * 1.0526913f;
                    s[i] = b0 + b1 + b2 + white * 0.1848f;
                    break;
                default:
                    // Leaky integration keeps the walk from drifting away.
                    b0 = (b0 + 0.02f * white) / 1.02f;
                    s[i] = b0;
                    break;
            }
        }
        return Normalize(s, volume);
    }

    /// <summary>Attack to full, decay to the sustain level, hold, then release to silence at the end.</summary>
    public static float[] Envelope(float[] samples, float attack, float decay, float sustain, float release)
    {
        float length = samples.Length / (float)SampleRate;
        return Shape(samples, f =>
        {
            float t = f * length;
            float level = t < attack ? t / attack
                : t < attack + decay ? 1f - (1f - sustain) * (t - attack) / decay
                : sustain;
            return release > 0f ? level * MathF.Min(1f, (length - t) / release) : level;
        });
    }

    /// <summary>Dies away exponentially: the level falls to about a third every <paramref name="timeConstant"/> seconds.</summary>
    public static float[] Decay(float[] samples, float timeConstant) =>
        Shape(samples, f => MathF.Exp(-f * samples.Length / (float)SampleRate / MathF.Max(timeConstant, 1e-4f)));

    /// <summary>Multiplies by a gain that is a function of how far through the sound (0 to 1) a sample lies.</summary>
    public static float[] Shape(float[] samples, Func<float, float> gainAt)
    {
        var s = new float[samples.Length];
        float n = MathF.Max(samples.Length - 1, 1);
        for (int i = 0; i < s.Length; i++) s[i] = samples[i] * gainAt(i / n);
        return s;
    }

    /// <summary>A rise and fall over the whole sound, peaking at <paramref name="peak"/> (0 to 1 of the length).</summary>
    public static float[] Swell(float[] samples, float peak = 0.5f) =>
        Shape(samples, f => f < peak ? Mathf.SmoothStep(0f, 1f, f / MathF.Max(peak, 1e-4f)) : Mathf.SmoothStep(1f, 0f, (f - peak) / MathF.Max(1f - peak, 1e-4f)));

    public static float[] LowPass(float[] samples, float hz, float q = 0.7071f, float? endHz = null) =>
        Filter(samples, FilterKind.Low, Glide(samples, hz, endHz), q);

    public static float[] HighPass(float[] samples, float hz, float q = 0.7071f, float? endHz = null) =>
        Filter(samples, FilterKind.High, Glide(samples, hz, endHz), q);

    public static float[] BandPass(float[] samples, float hz, float q = 1f, float? endHz = null) =>
        Filter(samples, FilterKind.Band, Glide(samples, hz, endHz), q);

    /// <summary>A low-pass whose cut-off follows a function of the time, for gusts and breaking waves.</summary>
    public static float[] LowPass(float[] samples, Func<float, float> hzAt, float q = 0.7071f) => Filter(samples, FilterKind.Low, hzAt, q);

    public static float[] BandPass(float[] samples, Func<float, float> hzAt, float q = 1f) => Filter(samples, FilterKind.Band, hzAt, q);

    public static float[] Gain(float[] samples, float gain)
    {
        var s = new float[samples.Length];
        for (int i = 0; i < s.Length; i++) s[i] = samples[i] * gain;
        return s;
    }

    /// <summary>Scaled so that the loudest sample is at <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float max = 0f;
        foreach (float v in samples) max = MathF.Max(max, MathF.Abs(v));
        return max > 1e-9f ? Gain(samples, peak / max) : (float[])samples.Clone();
    }

    /// <summary>A gentle limiter: loud peaks round off instead of clipping hard.</summary>
    public static float[] Saturate(float[] samples, float drive = 1.5f)
    {
        var s = new float[samples.Length];
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(samples[i] * drive) / norm;
        return s;
    }

    /// <summary>Layers parts, each with a gain and a start time; the result is as long as the last part to end.</summary>
    public static float[] Mix(params (float[] samples, float gain, float at)[] parts)
    {
        int length = 0;
        foreach (var (samples, _, at) in parts) length = Math.Max(length, SampleCount(at) + samples.Length);
        var s = new float[length];
        foreach (var (samples, gain, at) in parts) MixInto(s, samples, gain, at);
        return s;
    }

    /// <summary>Adds a sound into a buffer from a start time, cutting what runs past its end.</summary>
    public static void MixInto(float[] target, float[] samples, float gain, float at)
    {
        int start = SampleCount(at);
        for (int i = 0; i < samples.Length && start + i < target.Length; i++) target[start + i] += samples[i] * gain;
    }

    /// <summary>Repeats that die away, as in a cave: each echo <paramref name="delay"/> seconds after the last and <paramref name="feedback"/> as loud.</summary>
    public static float[] Echo(float[] samples, float delay, float feedback, float wet = 0.5f)
    {
        int d = Math.Max(1, SampleCount(delay));
        var echoes = new float[samples.Length];
        for (int i = d; i < samples.Length; i++) echoes[i] = (samples[i - d] + echoes[i - d]) * feedback;
        var s = new float[samples.Length];
        for (int i = 0; i < s.Length; i++) s[i] = samples[i] + echoes[i] * wet;
        return s;
    }

    /// <summary>
    /// Makes a seamless loop: the sound's last <paramref name="fadeSeconds"/> are cross-faded into its start and cut
    /// off, so the loop is that much shorter than the input and its end runs on into its start without a click.
    /// </summary>
    public static float[] Loop(float[] samples, float fadeSeconds)
    {
        int fade = Math.Clamp(SampleCount(fadeSeconds), 1, samples.Length / 2);
        int length = samples.Length - fade;
        var s = new float[length];
        Array.Copy(samples, s, length);
        for (int i = 0; i < fade; i++)
        {
            // Equal-power curves keep the level steady across the blend of two unrelated stretches.
            float t = i / (float)fade;
            s[i] = samples[i] * MathF.Sin(t * MathF.PI / 2f) + samples[length + i] * MathF.Cos(t * MathF.PI / 2f);
        }
        return s;
    }

    /// <summary>An engine clip of the samples, each held within [-1, 1].</summary>
    public static AudioClip ToClip(string name, float[] samples)
    {
        var s = new float[samples.Length];
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(float.IsFinite(samples[i]) ? samples[i] : 0f, -1f, 1f);
        return new AudioClip(name, s, SampleRate);
    }

    enum FilterKind { Low, High, Band }

    static Func<float, float> Glide(float[] samples, float hz, float? endHz)
    {
        if (endHz is not float end || end == hz || hz <= 0f || end <= 0f) return _ => hz;
        float length = MathF.Max(samples.Length / (float)SampleRate, 1e-6f);
        float ratio = end / hz;
        return t => hz * MathF.Pow(ratio, t / length);
    }

    /// <summary>A two-pole filter (the usual audio biquad); the cut-off is looked up every few samples.</summary>
    static float[] Filter(float[] samples, FilterKind kind, Func<float, float> hzAt, float q)
    {
        var s = new float[samples.Length];
        float b0 = 0, b1 = 0, b2 = 0, a1 = 0, a2 = 0;
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        q = MathF.Max(q, 0.05f);
        for (int i = 0; i < samples.Length; i++)
        {
            if ((i & 15) == 0)
            {
                float hz = Math.Clamp(hzAt(i / (float)SampleRate), 10f, SampleRate * 0.45f);
                float w = MathF.Tau * hz / SampleRate;
                float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * q);
                float a0 = 1f + alpha;
                (b0, b1, b2) = kind switch
                {
                    FilterKind.Low => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
                    FilterKind.High => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
                    _ => (alpha, 0f, -alpha),
                };
                b0 /= a0; b1 /= a0; b2 /= a0;
                a1 = -2f * cos / a0;
                a2 = (1f - alpha) / a0;
            }
            float x = samples[i];
            float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            s[i] = y;
        }
        return s;
    }
}
