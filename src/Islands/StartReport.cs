using Islands.Engine;

namespace Islands;

/// <summary>
/// The start as a player meets it, for --stats in the window: the first picture, the first frame after which none
/// is a hitch, and the frames after the first. Fed frame by frame, it keeps only what it prints.
/// </summary>
sealed class StartReport
{
    /// <summary>A frame longer than this is a hitch a player sees.</summary>
    const double HitchMs = 100;

    readonly SampleSummary after = new(0.0001);
    int frames, hitches, steady = 1;
    double firstEnd, steadyEnd, lastEnd;

    /// <param name="ms">The frame's whole time.</param>
    /// <param name="endSeconds">When it ended, in seconds since the process started.</param>
    public void Frame(double ms, double endSeconds)
    {
        if (frames == 0) firstEnd = endSeconds;
        else
        {
            after.Add(ms);
            if (ms > HitchMs)
            {
                hitches++;
                steady = frames + 1;
            }
        }
        if (frames == steady) steadyEnd = endSeconds;
        lastEnd = endSeconds;
        frames++;
    }

    public void Print()
    {
        if (frames == 0) return;
        // A hitch in the last frame leaves no steady frame after it: the last one stands for it.
        bool steadySeen = steady < frames;
        Console.WriteLine($"first frame: {firstEnd:0.00} s after start; first steady frame: {(steadySeen ? steady : frames - 1) + 1} at {(steadySeen ? steadyEnd : lastEnd):0.00} s");
        if (after.Count == 0) return;
        Console.WriteLine($"after the first frame: median {after.Percentile(50):0.000} ms p99 {after.Percentile(99):0.000} ms "
            + $"max {after.Max:0.000} ms, {hitches} over {HitchMs:0} ms");
    }
}
