using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Plays one clip at a time. The engine keeps the playing state itself (so headless runs behave alike): Play
/// starts the clip from the beginning, the position advances with the frame time and the pitch, and a clip that
/// does not loop stops when its length has passed. A spatial source is heard by its distance to the listener:
/// fully within <see cref="MinDistance"/>, then falling off as min / distance and fading out to nothing at
/// <see cref="MaxDistance"/>. The window's mixer plays what this state says.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public static readonly ActiveSet<AudioSource> Active = new();

    AudioClip? clip;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            Stop();
        }
    }

    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    /// <summary>Starts the clip whenever the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }
    /// <summary>Heard by distance to the listener; a source that is not spatial is heard the same everywhere.</summary>
    public bool Spatial { get; set; }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;

    public bool IsPlaying { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }
    /// <summary>Grows on every Play, so the mixer restarts its sound even when the same clip plays again.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        if (clip == null) return;
        Time = 0f;
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    /// <summary>The volume the listener hears now: volume, master volume and distance; 0 without a listener.</summary>
    public float EffectiveVolume
    {
        get
        {
            var listener = AudioListener.Current;
            if (Mute || listener == null) return 0f;
            float v = Math.Clamp(Volume, 0f, 1f) * Math.Clamp(AudioSettings.MasterVolume, 0f, 1f);
            return Spatial ? v * DistanceGain(Vector3.Distance(Transform.Position, listener.Transform.Position)) : v;
        }
    }

    /// <summary>How loud a spatial source is at a distance, 1 within the minimum distance, 0 at the maximum.</summary>
    public float DistanceGain(float distance)
    {
        float min = MathF.Max(MinDistance, 1e-3f);
        if (distance <= min) return 1f;
        if (distance >= MaxDistance) return 0f;
        return min / distance * (MaxDistance - distance) / (MaxDistance - min);
    }

    /// <summary>
    /// Plays a clip once at a point, heard by distance to the listener, from an object of its own that is removed
    /// when the clip ends.
    /// </summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Spatial = true;
        source.Play();
        Destroy(go, clip.Length + 0.05f);
        return source;
    }

    protected internal override void OnEnable()
    {
        Active.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Active.Remove(this);
        Stop();
    }

    protected internal override void Update()
    {
        if (!IsPlaying || clip == null) return;
        Time += Islands.Engine.Time.DeltaTime * MathF.Abs(Pitch);
        float length = clip.Length;
        if (Time < length) return;
        if (Loop && length > 0f) Time %= length;
        else Stop();
    }
}
