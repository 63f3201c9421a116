using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;
using static Islands.Game.Art.SoundSynth;

namespace Islands.Game.Worlds;

/// <summary>
/// The creatures' hurt, strike and death sounds, synthesised per voice: a pitched call (with its glide and
/// wobble) over breath noise. A hurt call is higher and shorter, a death call longer and falling. Each clip is
/// made the first time it is loaded, and plays at the creature at the effects volume.
/// </summary>
public static class CreatureVoices
{
    public enum Moment { Hurt, Strike, Death }

    /// <summary>A voice: waveform, pitch, end-to-start pitch ratio, length, wobble rate, breath share and breath band.</summary>
    sealed record Voice(Waveform Wave, float Hz, float Glide, float Seconds, float WobbleHz, float Breath, float BreathHz);

    static readonly Dictionary<string, Voice> Voices = new()
    {
        ["squeak"]  = new(Waveform.Sine,     2200f, 1.3f,  0.16f, 18f, 0.1f,  4000f),
        ["cluck"]   = new(Waveform.Square,   520f,  0.8f,  0.12f, 0f,  0.3f,  1200f),
        ["bleat"]   = new(Waveform.Saw,      520f,  0.9f,  0.45f, 7f,  0.15f, 1500f),
        ["moo"]     = new(Waveform.Saw,      135f,  0.8f,  0.9f,  3f,  0.1f,  400f),
        ["grunt"]   = new(Waveform.Square,   105f,  0.85f, 0.25f, 25f, 0.45f, 500f),
        ["snarl"]   = new(Waveform.Saw,      95f,   1.1f,  0.5f,  32f, 0.6f,  650f),
        ["roar"]    = new(Waveform.Saw,      75f,   0.75f, 0.95f, 14f, 0.7f,  350f),
        ["snort"]   = new(Waveform.Triangle, 160f,  0.9f,  0.3f,  0f,  0.9f,  800f),
        ["trumpet"] = new(Waveform.Saw,      420f,  1.5f,  0.9f,  6f,  0.1f,  2000f),
    };

    public static string ClipPath(string kind, Moment moment) => $"Sounds/Creatures/{kind}_{moment}";

    /// <summary>Registers every kind's three clips; nothing is synthesised until a clip is loaded.</summary>
    public static void Register()
    {
        foreach (var kind in CreatureKinds.All)
            foreach (var moment in Enum.GetValues<Moment>())
            {
                string path = ClipPath(kind.Name, moment);
                // Hounds snarl lower than wolves.
                float pitch = kind.Name == "Hound" ? 0.8f : 1f;
                var voice = Voices[kind.Voice];
                Assets.Register(path, () => ArtCache.Get(path, () => ToClip(path, Call(voice, moment, pitch))));
            }
    }

    public static void PlayAt(AudioClip clip, Vector3 position) =>
        AudioSource.PlayClipAtPoint(clip, position, GameMemory.GetFloat("", SaveKeys.SFXVolume));

    static float[] Call(Voice v, Moment moment, float pitch)
    {
        var (hz, glide, seconds) = moment switch
        {
            Moment.Hurt => (v.Hz * 1.3f * pitch, v.Glide, v.Seconds * 0.6f),
            Moment.Death => (v.Hz * 0.95f * pitch, v.Glide * 0.7f, v.Seconds * 1.6f),
            _ => (v.Hz * pitch, v.Glide, v.Seconds),
        };
        float end = hz * glide;
        var tone = Tone(v.Wave, t => hz * MathF.Pow(end / hz, t / seconds) * (1f + 0.04f * MathF.Sin(MathF.Tau * v.WobbleHz * t)), seconds);
        var call = LowPass(Shape(tone, t => v.WobbleHz > 10f ? 0.7f + 0.3f * MathF.Sin(MathF.Tau * v.WobbleHz * t) : 1f), hz * 6f);
        var breath = BandPass(Noise(NoiseColor.Pink, seconds, (int)hz), v.BreathHz, 1.2f);
        var voiced = Mix((call, 1f - v.Breath, 0f), (breath, v.Breath, 0f));
        if (v.Wave == Waveform.Square && v.Hz > 300f)
            // A cluck is a few short knocks rather than one call.
            voiced = Mix((voiced, 1f, 0f), (voiced, 0.7f, seconds * 1.3f), (voiced, 0.5f, seconds * 2.4f));
        return Normalize(Envelope(Saturate(voiced, 1.3f), 0.01f, seconds * 0.2f, 0.8f, seconds * 0.3f), 0.9f);
    }
}
