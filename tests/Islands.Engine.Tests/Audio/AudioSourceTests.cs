/*
 * Checks when an AudioSource counts as playing and how loud it is, by its properties and without
 * listening to output. Clips are silent buffers of a chosen length, and the host's clock decides
 * when they end. Loudness is the source's own volume multiplied by the master volume and, for
 * spatial sources, by a gain that falls with distance from the listener.
 */
using System.Numerics;
using Islands.Engine.Tests.Rendering;

namespace Islands.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Only the length matters, so the samples stay zero; half a second needs half of SampleRate.
    /// </summary>
    static AudioClip Clip(float seconds) => new("beep", new float[(int)(seconds * AudioSettings.SampleRate)]);

    [Fact]
    public void APlayingClipStopsWhenItsLengthHasPassedUnlessItLoops()
    {
        AudioSource source = null!;
        using var host = TestScene.Build(() => source = new GameObject("sfx").AddComponent<AudioSource>());
        source.Play();
        Assert.False(source.IsPlaying, "no clip, nothing plays");

        source.Clip = Clip(0.5f);
        source.Play();
        host.AdvanceSeconds(0.4);
        Assert.True(source.IsPlaying);
        // 0.4 + 0.15 = 0.55 seconds is past the clip's 0.5.
        host.AdvanceSeconds(0.15);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Pitch = 2f;
        source.Play();
        int plays = source.PlayCount;
        // At pitch 2 the half-second clip lasts 0.25 seconds, so 1.1 seconds covers more than four
        // passes. PlayCount stays the same because looping is not a new Play.
        host.AdvanceSeconds(1.1);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.5f);
        Assert.Equal(plays, source.PlayCount);

        source.Clip = Clip(1f);
        Assert.False(source.IsPlaying, "a new clip stops the old one");
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoudnessFollowsVolumeMasterVolumeDistanceAndTheListener()
    {
        AudioSource flat = null!, spatial = null!;
        AudioListener ears = null!;
        using var host = TestScene.Build(() =>
        {
            ears = new GameObject("Main Camera").AddComponent<AudioListener>();
            flat = new GameObject("music").AddComponent<AudioSource>();
            var far = new GameObject("fire");
            far.Transform.Position = new Vector3(0, 0, 10);
            spatial = far.AddComponent<AudioSource>();
        });
        flat.Volume = 0.5f;
        spatial.Spatial = true;
        spatial.MinDistance = 2f;
        spatial.MaxDistance = 102f;
        // MasterVolume is static and would carry over into other tests, so it is put back to 1
        // even when an assertion fails.
        try
        {
            AudioSettings.MasterVolume = 0.5f;
            Assert.Equal(0.25f, flat.EffectiveVolume, 4);
            // The source is 10 from the listener: master 0.5, times MinDistance over distance
            // 2/10, times the share of the range left (102 - 10) / (102 - 2) = 0.92, gives 0.092.
            Assert.Equal(0.5f * (2f / 10f) * (92f / 100f), spatial.EffectiveVolume, 4);
            // Within MinDistance the gain is full, and beyond MaxDistance it is 0.
            Assert.Equal(1f, spatial.DistanceGain(1f));
            Assert.Equal(0f, spatial.DistanceGain(150f));
            flat.Mute = true;
            Assert.Equal(0f, flat.EffectiveVolume);
            // With the only listener disabled, a source that isn't muted is silent too.
            ears.Enabled = false;
            Assert.Equal(0f, spatial.EffectiveVolume);
        }
        finally { AudioSettings.MasterVolume = 1f; }
    }

    [Fact]
    public void AOneShotAtAPointIsHeardByDistanceAndRemovesItselfWhenDone()
    {
        using var host = TestScene.Build(() => new GameObject("Main Camera").AddComponent<AudioListener>());
        var shot = AudioSource.PlayClipAtPoint(Clip(0.3f), new Vector3(0, 0, 4), 0.8f);
        Assert.True(shot.IsPlaying);
        Assert.True(shot.Spatial);
        Assert.Equal(0.8f * shot.DistanceGain(4f), shot.EffectiveVolume, 4);
        // Past the clip's 0.3 seconds the object made for it is gone, so callers needn't destroy
        // it.
        host.AdvanceSeconds(0.4);
        Assert.False(shot.GameObject.IsAlive());
    }
}
