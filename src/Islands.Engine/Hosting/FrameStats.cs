using System.Diagnostics;
using System.Text;

namespace Islands.Engine;

/// <summary>
/// Per-frame timings of each loop phase, and named extra samples (physics per step), for the --stats report; kept
/// as bounded summaries, so a run of any length costs the same memory.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Times are told apart to a ten-thousandth of a millisecond.</summary>
    const double MsUnit = 0.0001;
    readonly SampleSummary[] phases = Enumerable.Range(0, 7).Select(_ => new SampleSummary(MsUnit)).ToArray();
    readonly SampleSummary frames = new(MsUnit);
    readonly Dictionary<string, SampleSummary> extras = new();
    static readonly double MsPerTick = 1000.0 / Stopwatch.Frequency;

    /// <summary>The whole time of the frame recorded last, in milliseconds.</summary>
    public double LastFrameMs { get; private set; }

    internal void Record(long[] phaseTicks, long frameTicks)
    {
        for (int i = 0; i < phaseTicks.Length; i++) phases[i].Add(phaseTicks[i] * MsPerTick);
        LastFrameMs = frameTicks * MsPerTick;
        frames.Add(LastFrameMs);
    }

    /// <summary>Adds one sample in milliseconds under a name ("physics step", "ray").</summary>
    public void Sample(string name, double ms)
    {
        if (!extras.TryGetValue(name, out var summary)) extras[name] = summary = new SampleSummary(MsUnit);
        summary.Add(ms);
    }

    public (double median, double p99) Frame => (frames.Percentile(50), frames.Percentile(99));

    public string Report(string sceneName, int objectCount)
    {
        var sb = new StringBuilder();
        sb.AppendLine($"frames: {frames.Count}");
        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
        {
            var summary = phases[(int)phase];
            sb.AppendLine($"{PhaseName(phase)}: median {summary.Percentile(50):0.000} ms p99 {summary.Percentile(99):0.000} ms");
        }
        foreach (var (name, summary) in extras.OrderBy(e => e.Key))
            sb.AppendLine($"{name}: median {summary.Percentile(50):0.000} ms p99 {summary.Percentile(99):0.000} ms ({summary.Count} samples)");
        sb.AppendLine($"gc: gen0 {GC.CollectionCount(0)} gen1 {GC.CollectionCount(1)} gen2 {GC.CollectionCount(2)}");
        using (var proc = Process.GetCurrentProcess())
            sb.AppendLine($"memory: peak working set {proc.PeakWorkingSet64 / (1024 * 1024)} MB, managed {GC.GetTotalMemory(false) / (1024 * 1024)} MB");
        sb.AppendLine($"frame: median {frames.Percentile(50):0.000} ms p99 {frames.Percentile(99):0.000} ms");
        sb.Append($"scene: {sceneName} objects: {objectCount}");
        return sb.ToString();
    }

    static string PhaseName(FramePhase p) => p switch
    {
        FramePhase.Input => "input",
        FramePhase.SceneLoad => "scene loads",
        FramePhase.FixedSteps => "fixed steps",
        FramePhase.Update => "update",
        FramePhase.LateUpdate => "late update",
        FramePhase.Draw => "draw",
        _ => "end of frame",
    };
}
