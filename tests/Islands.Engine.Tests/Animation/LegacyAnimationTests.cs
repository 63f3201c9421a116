/*
 * Checks how clips blend, queue and end in LegacyAnimation, using a bow with three clips in a test
 * scene. Bow adds the clips, the host advances time, and the tests read weights and playing states
 * from the component. Ranges are used where the exact value depends on how frames fall.
 */
using Islands.Engine.Tests.Rendering;
using Islands.Engine.Tests.Storage;

namespace Islands.Engine.Tests.Animation;

public class LegacyAnimationTests
{
    /// <summary>
    /// The tests rely on these lengths. Only Idle loops; the other two end after one pass.
    /// </summary>
    static LegacyAnimation Bow()
    {
        var anim = new GameObject("WORN_Longbow").AddComponent<LegacyAnimation>();
        anim.AddClip("Idle", 2f, WrapMode.Loop);
        anim.AddClip("Charge", 0.8f);
        anim.AddClip("Shot", 0.3f);
        return anim;
    }

    [Fact]
    public void ACrossFadeBlendsTheNewClipInAndTheOldOneOut()
    {
        LegacyAnimation anim = null!;
        using var host = TestScene.Build(() => { anim = Bow(); anim.Clip = "Idle"; });
        // Setting Clip is enough: the first frame starts it without a call to Play.
        host.RunFrame();
        Assert.True(anim.IsPlaying("Idle"));
        anim.CrossFade("Charge", 0.2f);
        // Halfway through the 0.2 second fade both weights should be near 0.5.
        host.AdvanceSeconds(0.1);
        Assert.InRange(anim["Charge"]!.Weight, 0.35f, 0.65f);
        Assert.InRange(anim["Idle"]!.Weight, 0.35f, 0.65f);
        host.AdvanceSeconds(0.15);
        Assert.Equal(1f, anim["Charge"]!.Weight);
        Assert.False(anim.IsPlaying("Idle"));
        // Charge has run 0.1 + 0.15 = 0.25 of its 0.8 seconds, about 0.31.
        Assert.InRange(anim["Charge"]!.NormalizedTime, 0.25f, 0.4f);
    }

    [Fact]
    public void AClipThatPlaysOnceEndsAndTheQueuedOneFollows()
    {
        LegacyAnimation anim = null!;
        using var host = TestScene.Build(() => anim = Bow());
        anim.CrossFade("Shot", 0f);
        Assert.True(anim.PlayQueued("Idle"));
        host.AdvanceSeconds(0.2);
        Assert.True(anim.IsPlaying("Shot"));
        Assert.False(anim.IsPlaying("Idle"));
        // At 0.2 seconds Shot, 0.3 long, still holds the queue back; at 0.35 it has ended and Idle
        // has taken over.
        host.AdvanceSeconds(0.15);
        Assert.False(anim.IsPlaying("Shot"));
        Assert.True(anim.IsPlaying("Idle"));
        host.AdvanceSeconds(3);
        Assert.True(anim.IsPlaying("Idle"), "a looping clip goes on");
        // Three seconds is more than one pass of the 2 second clip, so the time must have wrapped.
        Assert.InRange(anim["Idle"]!.NormalizedTime, 0f, 1f);

        anim.Stop();
        Assert.False(anim.IsPlayingAny);
        Assert.True(anim.PlayQueued("Charge"), "with nothing playing a queued clip starts at once");
        Assert.True(anim.IsPlaying("Charge"));
    }

    [Fact]
    public void AnUnknownClipIsIgnoredAndLoggedOnce()
    {
        LegacyAnimation anim = null!;
        using var log = new LogCapture();
        using var host = TestScene.Build(() => anim = Bow());
        anim.Play("Idle");
        Assert.False(anim.CrossFade("Dance"));
        Assert.False(anim.PlayQueued("Dance"));
        Assert.True(anim.IsPlaying("Idle"));
        // Two calls with the unknown name give one warning, and neither disturbs Idle.
        Assert.Single(log.Warnings("\"Dance\""));
    }
}
