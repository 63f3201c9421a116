using Islands.Engine;
using Islands.Game.Art;
using static Islands.Game.Art.SoundSynth;

namespace Islands.Game.Worlds;

/// <summary>The weathers' looping sounds, generated like the art kit's ambience and registered beside it.</summary>
public static class WeatherSounds
{
    public const string RainPath = "Sounds/Ambience/Rain";
    public const string SandstormPath = "Sounds/Ambience/Sandstorm";
    const float Fade = 1.5f;

    /// <summary>Registers the loops with the asset registry; each is made once, on first load.</summary>
    public static void Register()
    {
        foreach (var (path, make) in new (string, Func<float[]>)[] { (RainPath, Rain), (SandstormPath, Sandstorm) })
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            Assets.Register(path, () => ArtCache.Get(path, () => ToClip(name, make())));
        }
    }

    /// <summary>Steady rain: a soft roar of many drops with single close drops patting now and then.</summary>
    public static float[] Rain()
    {
        const float length = 8f + Fade;
        var random = new RandomSource(301);
        var roar = LowPass(Mix((Noise(NoiseColor.Pink, length, 302), 0.8f, 0f), (Noise(NoiseColor.White, length, 303), 0.3f, 0f)), 3200f);
        var s = Gain(HighPass(roar, 300f), 0.5f);
        for (int i = 0; i < 60; i++)
        {
            var pat = Decay(BandPass(Noise(NoiseColor.White, 0.04f, 310 + i), random.Range(1800f, 4200f), 2f), 0.006f);
            MixInto(s, pat, random.Range(0.2f, 0.6f), random.Range(0f, length - 0.1f));
        }
        return Normalize(Loop(s, Fade), 0.7f);
    }

    /// <summary>A sandstorm: a strong, hissing wind that never quite lets up.</summary>
    public static float[] Sandstorm()
    {
        const float length = 9f + Fade;
        var noise = Mix((Noise(NoiseColor.Pink, length, 321), 0.7f, 0f), (Noise(NoiseColor.Brown, length, 322), 0.6f, 0f));
        var howl = BandPass(noise, t => 380f + 220f * MathF.Sin(MathF.Tau * t / 4.5f), 0.8f);
        var grit = BandPass(Noise(NoiseColor.White, length, 323), t => 3500f + 900f * MathF.Sin(MathF.Tau * t / 3f), 0.9f);
        var s = Mix((howl, 1f, 0f), (grit, 0.35f, 0f));
        return Normalize(Loop(Shape(s, f => 0.7f + 0.3f * MathF.Sin(MathF.Tau * f * 2f)), Fade), 0.7f);
    }
}
