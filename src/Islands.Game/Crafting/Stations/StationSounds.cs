using Islands.Engine;
using Islands.Game.Art;
using static Islands.Game.Art.SoundSynth;

namespace Islands.Game.Crafting;

/// <summary>The stations' sounds, synthesised once: food sizzling on the fire and a hammer ringing on the anvil.</summary>
public static class StationSounds
{
    public static AudioClip Sizzle => ArtCache.Get("Sounds/Stations/Sizzle", () => ToClip("Sizzle", MakeSizzle()));
    public static AudioClip AnvilClang => ArtCache.Get("Sounds/Stations/AnvilClang", () => ToClip("AnvilClang", MakeClang()));

    /// <summary>Crackling fat: bright noise in short random bursts over a soft hiss.</summary>
    static float[] MakeSizzle()
    {
        var random = new RandomSource(71);
        var hiss = HighPass(Noise(NoiseColor.White, 1.2f, 72, 0.25f), 3500f);
        var s = Envelope(hiss, 0.05f, 0f, 1f, 0.3f);
        for (int i = 0; i < 26; i++)
        {
            var pop = Decay(BandPass(Noise(NoiseColor.White, 0.05f, 80 + i), random.Range(2500f, 6000f), 1.5f), 0.008f);
            MixInto(s, pop, random.Range(0.4f, 1f), random.Range(0f, 1.1f));
        }
        return Normalize(s, 0.9f);
    }

    /// <summary>Steel struck on steel: a sharp hit and long inharmonic ringing partials.</summary>
    static float[] MakeClang() => Normalize(Mix(
        (Ping(880f, 0.5f, 1.2f), 0.6f, 0f),
        (Ping(1330f, 0.35f, 1f), 0.45f, 0f),
        (Ping(2210f, 0.25f, 0.8f), 0.35f, 0f),
        (Ping(3570f, 0.12f, 0.5f), 0.2f, 0f),
        (Decay(HighPass(Noise(NoiseColor.White, 0.05f, 91), 2500f), 0.006f), 0.8f, 0f)), 0.9f);
}
