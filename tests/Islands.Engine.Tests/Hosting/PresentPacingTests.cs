/*
 * Feeds PresentPacing a run of frame lengths and checks when it reports the next picture as late.
 * It carries state from frame to frame, so the order of the steps matters.
 */
namespace Islands.Engine.Tests.Hosting;

public class PresentPacingTests
{
    [Fact]
    public void AWindowPacedByTheRefreshShowsLateOnlyWhileFramesAreClearlyTooLong()
    {
        var pacing = new PresentPacing(waitsForRefresh: true, refreshSeconds: 1.0 / 60.0);
        // Each step: a frame's length in milliseconds and whether the next picture is shown late.
        var steps = new (double ms, bool late)[] { (16.7, false), (18.0, false), (20.0, true), (16.0, true), (15.0, true), (14.0, false), (17.0, false) };
        Assert.False(pacing.Late);
        // History decides: 16.0 ms is still late after 20.0, while 17.0 is on time after 14.0.
        foreach (var (ms, late) in steps)
        {
            pacing.Frame(ms / 1000.0);
            Assert.Equal(late, pacing.Late);
        }
    }

    [Fact]
    public void AWindowThatDoesNotWaitForTheRefreshAlwaysShowsLate()
    {
        var pacing = new PresentPacing(waitsForRefresh: false, refreshSeconds: 0);
        Assert.True(pacing.Late);
        pacing.Frame(0.001);
        Assert.True(pacing.Late);
    }
}
