/*
 * Update, called repeatedly, mirrors the active audio sources onto device voices. Each voice is an
 * alias of its clip's cached sound, so SoundFor converts a clip once and its sources share the
 * samples. The frame counter stamps what each pass touched; voices left unstamped are dropped in
 * that same pass, sounds only after a longer idle time. Aliases must go before the sound they
 * borrow from.
 */
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// Plays the engine's audio sources through the audio device: one sound per clip (16-bit mono at the clip's
/// rate), one voice per source, started again whenever the source's play count moves and kept at the loudness
/// the engine works out (volume, master volume, distance, listener). Without a device everything stays silent.
/// </summary>
sealed unsafe class RaylibAudio : IDisposable
{
    const int UnusedFrames = 600;

    sealed class Voice
    {
        public RL.Sound Sound;
        public required AudioClip Clip;
        /// <summary>
        /// The source's play count last acted on; a difference from the source's own means a start
        /// is due.
        /// </summary>
        public int PlayCount;
        public int SeenFrame;
    }

    readonly Dictionary<AudioClip, (RL.Sound sound, int lastUsed)> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    readonly bool ready;
    int frame;

    public RaylibAudio()
    {
        InitAudioDevice();
        ready = IsAudioDeviceReady();
        AudioSettings.DeviceAvailable = ready;
        if (!ready) Log.Info("No audio device could be opened; the game runs silent");
    }

    public void Update()
    {
        if (!ready) return;
        frame++;
        foreach (var source in AudioSource.Active.Items)
        {
            var clip = source.Clip;
            if (clip == null || clip.Samples.Length == 0) continue;
            // An alias is tied to one clip's samples, so a changed clip needs a new voice.
            if (voices.TryGetValue(source, out var voice) && voice.Clip != clip)
            {
                Silence(voice);
                voices.Remove(source);
                voice = null;
            }
            // For a source already playing at count 3 the voice stores 2, so the comparison below
            // sees a change and starts it.
            if (voice == null)
            {
                // A new voice starts where the source stands: one already playing is picked up from here on.
                voices[source] = voice = new Voice { Clip = clip, Sound = LoadSoundAlias(SoundFor(clip)), PlayCount = source.IsPlaying ? source.PlayCount - 1 : source.PlayCount };
            }
            voice.SeenFrame = frame;
            // Restamping each frame keeps a sound loaded while a voice borrows its samples.
            sounds[clip] = (sounds[clip].sound, frame);
            SetSoundVolume(voice.Sound, source.EffectiveVolume);
            // The sign is dropped, so pitch -2 plays forwards at 2, and 0 becomes 0.05.
            SetSoundPitch(voice.Sound, Math.Clamp(MathF.Abs(source.Pitch), 0.05f, 4f));
            if (!source.IsPlaying)
            {
                if (IsSoundPlaying(voice.Sound)) StopSound(voice.Sound);
            }
            else if (voice.PlayCount != source.PlayCount)
            {
                voice.PlayCount = source.PlayCount;
                StopSound(voice.Sound);
                PlaySound(voice.Sound);
            }
            else if (source.Loop && !IsSoundPlaying(voice.Sound)) PlaySound(voice.Sound);
        }
        // Catches sources no longer active and those whose clip became null or empty, since both
        // skip the stamp.
        foreach (var (source, voice) in voices.Where(v => v.Value.SeenFrame != frame).ToList())
        {
            Silence(voice);
            voices.Remove(source);
        }
        // A sound last used in frame 100 survives the check at 660 (560 idle) and goes at 720 (620
        // idle).
        if (frame % 60 == 0)
            foreach (var (clip, entry) in sounds.Where(s => frame - s.Value.lastUsed > UnusedFrames).ToList())
            {
                UnloadSound(entry.sound);
                sounds.Remove(clip);
            }
    }

    RL.Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var entry)) return entry.sound;
        var pcm = new short[clip.Samples.Length];
        // Clamping first keeps loud samples from wrapping round; 0.5 becomes 16383.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        RL.Sound sound;
        // The pin need only last for the load, which copies the samples.
        fixed (short* data = pcm)
        {
            var wave = new RL.Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.Frequency, SampleSize = 16, Channels = 1, Data = data };
            sound = LoadSoundFromWave(wave);
        }
        sounds[clip] = (sound, frame);
        return sound;
    }

    static void Silence(Voice voice)
    {
        StopSound(voice.Sound);
        UnloadSoundAlias(voice.Sound);
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var voice in voices.Values) Silence(voice);
        voices.Clear();
        foreach (var (sound, _) in sounds.Values) UnloadSound(sound);
        sounds.Clear();
        CloseAudioDevice();
        AudioSettings.DeviceAvailable = false;
    }
}
