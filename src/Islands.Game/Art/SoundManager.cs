using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>
/// The scene's sound service: one effect channel, cut off by the next effect, and four looping ambience channels
/// (main, secondary, third, constant) that each take a clip and a volume and fade linearly. Each channel is a
/// scene object with one audio source. It names no game type, so the player, the world and the stations all
/// play through it from the art kit below them.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? Instance;

    public GameObject? MainAmbience;
    public GameObject? SecondaryAmbience;
    public GameObject? ThirdAmbience;
    public GameObject? ConstantSound;
    public GameObject? SoundEffect;

    // Per ambience channel: the direction of its fade (+1 in, -1 out, 0 none) and the seconds of a full fade.
    public float fadingInOutMain, fadingMainTime;
    public float fadingInOutSecondary, fadingSecondaryTime;
    public float fadingInOutThird, fadingThirdTime;
    public float fadingInOutConstant, fadingConstantTime;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Plays an effect from its start at a volume from 0 to 1, cutting off the one still playing.</summary>
    public void PlaySound(AudioClip? clip, float volume) => Restart(SoundEffect, clip, volume);

    public void SetMainAmbience(AudioClip? clip, float volume) => Restart(MainAmbience, clip, volume);
    public void SetSecondaryAmbience(AudioClip? clip, float volume) => Restart(SecondaryAmbience, clip, volume);
    public void SetThirdAmbience(AudioClip? clip, float volume) => Restart(ThirdAmbience, clip, volume);
    public void SetConstantSound(AudioClip? clip, float volume) => Restart(ConstantSound, clip, volume);

    /// <summary>Fades the channel in to 1 or out to 0; a full fade takes <paramref name="seconds"/> whatever the volume now.</summary>
    public void FadeInOutMainAmbience(bool @in, float seconds) => (fadingInOutMain, fadingMainTime) = (@in ? 1f : -1f, seconds);
    public void FadeInOutSecondaryAmbience(bool @in, float seconds) => (fadingInOutSecondary, fadingSecondaryTime) = (@in ? 1f : -1f, seconds);
    public void FadeInOutThirdAmbience(bool @in, float seconds) => (fadingInOutThird, fadingThirdTime) = (@in ? 1f : -1f, seconds);
    public void FadeInOutConstantAmbience(bool @in, float seconds) => (fadingInOutConstant, fadingConstantTime) = (@in ? 1f : -1f, seconds);

    /// <summary>The audio source of a channel object, or none.</summary>
    public static AudioSource? SourceOf(GameObject? channel) => channel.IsAlive() ? channel!.GetComponent<AudioSource>() : null;

    protected override void Update()
    {
        Fade(MainAmbience, ref fadingInOutMain, fadingMainTime);
        Fade(SecondaryAmbience, ref fadingInOutSecondary, fadingSecondaryTime);
        Fade(ThirdAmbience, ref fadingInOutThird, fadingThirdTime);
        Fade(ConstantSound, ref fadingInOutConstant, fadingConstantTime);
    }

    static void Restart(GameObject? channel, AudioClip? clip, float volume)
    {
        var source = SourceOf(channel);
        if (source == null) return;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }

    static void Fade(GameObject? channel, ref float direction, float seconds)
    {
        if (direction == 0f) return;
        var source = SourceOf(channel);
        if (source == null) return;
        // A zero fade time means at once rather than a division by zero.
        float step = seconds > 0f ? Time.DeltaTime / seconds : 1f;
        float volume = source.Volume + direction * step;
        if (volume >= 1f) { volume = 1f; direction = 0f; }
        else if (volume <= 0f) { volume = 0f; direction = 0f; }
        source.Volume = volume;
    }
}
