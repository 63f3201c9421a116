/*
 * Checks the sound manager's five channels: which clip plays, at what volume, from which position,
 * and how fades change the volume over time. Scene builds a manager in a headless host and runs a
 * frame; the tests then call the manager and read the AudioSource behind a channel. Time moves
 * only when a test advances the host, so values read straight after a call are exact. Channel lets
 * one theory drive four of the channels through the same steps.
 */
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class SoundTests
{
    /// <summary>
    /// The clips hold only zeros and serve as identities: the tests compare them by reference to
    /// see which one a source holds.
    /// </summary>
    static readonly AudioClip Loop = new("loop", new float[22050 * 4]);
    static readonly AudioClip Other = new("other", new float[22050 * 4]);

    /// <summary>
    /// One frame runs before the manager is handed out, so it has been through its start-up. The
    /// caller disposes the host.
    /// </summary>
    static (HeadlessHost host, SoundManager sounds) Scene()
    {
        var host = GameTestHost.Create();
        SoundManager sounds = null!;
        host.Scene(() => sounds = WorldObjects.BuildSoundManager());
        host.RunFrame();
        return (host, sounds);
    }

    static AudioSource Source(GameObject? channel) => SoundManager.SourceOf(channel)!;

    [Fact]
    public void TheServiceIsTheNewestScenesAndHasFiveChannelsWithLoopingAmbience()
    {
        var (host, sounds) = Scene();
        using (host)
        {
            Assert.Same(sounds, SoundManager.Instance);
            Assert.All(new[] { sounds.MainAmbience, sounds.SecondaryAmbience, sounds.ThirdAmbience, sounds.ConstantSound },
                channel => Assert.True(Source(channel).Loop));
            // Effects play once, while the four channels above repeat their clip.
            Assert.False(Source(sounds.SoundEffect).Loop);

            SoundManager next = null!;
            // A second scene in the same host replaces the first, and the static Instance must
            // follow to the new manager.
            host.Scene(() => next = WorldObjects.BuildSoundManager());
            host.RunFrame();
            Assert.Same(next, SoundManager.Instance);
        }
    }

    [Fact]
    public void ASecondEffectInTheSameFrameCutsOffTheFirst()
    {
        var (host, sounds) = Scene();
        using (host)
        {
            sounds.PlaySound(Loop, 0.075f);
            // No frame runs between the two calls, so both fall in the same one. They share a
            // single source, and the later clip and volume replace the earlier.
            sounds.PlaySound(Other, 0.05f);
            var effect = Source(sounds.SoundEffect);
            Assert.Same(Other, effect.Clip);
            Assert.Equal(0.05f, effect.Volume);
            Assert.True(effect.IsPlaying);
            Assert.Equal(0f, effect.Time);
        }
    }

    [Fact]
    public void SettingTheSameClipAgainPlaysItFromTheStart()
    {
        var (host, sounds) = Scene();
        using (host)
        {
            sounds.SetMainAmbience(Loop, 0.5f);
            host.AdvanceSeconds(1);
            var main = Source(sounds.MainAmbience);
            // Read after the first play, so that the count below shows exactly one new start.
            int plays = main.PlayCount;
            // Playback must have moved on by now, or the position of 0 after the second call would
            // prove nothing.
            Assert.True(main.Time > 0.9f);
            sounds.SetMainAmbience(Loop, 0.7f);
            Assert.Equal(plays + 1, main.PlayCount);
            Assert.Equal(0f, main.Time);
            Assert.Equal(0.7f, main.Volume);
        }
    }

    /// <summary>Each channel's fade, from a volume over a full-fade time, read after some seconds.</summary>
    [Theory]
    [InlineData("main", 0f, true, 2f, 1.0, 0.5f, 1f)]
    [InlineData("main", 0f, true, 2f, 2.1, 1f, 0f)]
    [InlineData("secondary", 0.1f, false, 30f, 1.5, 0.05f, -1f)]
    [InlineData("secondary", 0.1f, false, 30f, 3.1, 0f, 0f)]
    [InlineData("third", 1f, true, 30f, 1.0 / 60.0, 1f, 0f)]
    [InlineData("constant", 0.6f, false, 6f, 3.0, 0.1f, -1f)]
    [InlineData("constant", 0.6f, true, 6f, 3.0, 1f, 0f)]
    public void AFullFadeTakesItsTimeWhateverTheVolumeItStartsFrom(
        string channel, float start, bool fadeIn, float seconds, double after, float volume, float direction)
    {
        // Volume moves by 1 / seconds each second, wherever it starts. From 0.1 over 30 s, 1.5 s
        // take off 0.05 and silence comes at 3 s. From 0.6 over 6 s, 3 s give 0.1 fading out, or
        // 1.1 fading in, which is held at 1. The direction is 1 while rising, -1 while falling and
        // 0 once an end is reached.
        var (host, sounds) = Scene();
        using (host)
        {
            var (set, fade, source, read) = Channel(sounds, channel);
            set(Loop, start);
            fade(fadeIn, seconds);
            host.AdvanceSeconds(after);
            // The margin allows for whole frames: at 1/60 s a frame, the fastest fade here moves
            // the volume by about 0.008.
            Assert.Equal(volume, source.Volume, 0.01f);
            Assert.Equal(direction, read());
            // A faded-out channel keeps its clip playing, only silent.
            Assert.True(source.IsPlaying);
            Assert.Same(Loop, source.Clip);
        }
    }

    [Fact]
    public void AChannelSetAgainAfterItsFadeOutStaysAtItsNewVolume()
    {
        var (host, sounds) = Scene();
        using (host)
        {
            sounds.SetSecondaryAmbience(Loop, 0.1f);
            sounds.FadeInOutSecondaryAmbience(false, 30f);
            // Fading 0.1 away at 1/30 a second takes 3 s, so the fade has finished by now.
            host.AdvanceSeconds(3.1);
            var secondary = Source(sounds.SecondaryAmbience);
            Assert.Equal(0f, secondary.Volume);
            sounds.SetSecondaryAmbience(Other, 0.1f);
            // A fade still running would take off 5 / 30 = 0.17 and silence the channel again; an
            // unchanged 0.1 shows that it had ended.
            host.AdvanceSeconds(5);
            Assert.Equal(0.1f, secondary.Volume);
            Assert.Same(Other, secondary.Clip);
        }
    }

    [Fact]
    public void AClipSetDuringAFadeFadesOnFromItsNewVolume()
    {
        var (host, sounds) = Scene();
        using (host)
        {
            sounds.SetMainAmbience(Loop, 1f);
            sounds.FadeInOutMainAmbience(false, 10f);
            host.AdvanceSeconds(2);
            sounds.SetMainAmbience(Other, 0.5f);
            host.AdvanceSeconds(2);
            // The first 2 s bring 1 down to 0.8, the new clip sets 0.5, and 2 s more at 0.1 a
            // second leave 0.3. A cancelled fade would leave 0.5, and one that kept its old course
            // 0.6.
            Assert.Equal(0.3f, Source(sounds.MainAmbience).Volume, 0.01f);
            Assert.Equal(-1f, sounds.fadingInOutMain);
        }
    }

    /// <summary>
    /// The direction is a function because the field changes as the fade runs, while the source
    /// stays the same object and can be fetched once. A name that is not listed falls to the
    /// constant sound.
    /// </summary>
    static (Action<AudioClip, float> set, Action<bool, float> fade, AudioSource source, Func<float> direction) Channel(SoundManager s, string name) => name switch
    {
        "main" => (s.SetMainAmbience, s.FadeInOutMainAmbience, Source(s.MainAmbience), () => s.fadingInOutMain),
        "secondary" => (s.SetSecondaryAmbience, s.FadeInOutSecondaryAmbience, Source(s.SecondaryAmbience), () => s.fadingInOutSecondary),
        "third" => (s.SetThirdAmbience, s.FadeInOutThirdAmbience, Source(s.ThirdAmbience), () => s.fadingInOutThird),
        _ => (s.SetConstantSound, s.FadeInOutConstantAmbience, Source(s.ConstantSound), () => s.fadingInOutConstant),
    };
}
