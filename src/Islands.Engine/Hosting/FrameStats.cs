/*
 * Collects frame timings in memory and turns them into a text report of medians and 99th
 * percentiles. The world loop calls Record once per frame with raw stopwatch ticks, while Sample
 * takes named values already in milliseconds. Report reads all the lists through Percentile and
 * adds process figures. Samples are kept for the object's lifetime, so memory grows with the
 * number of frames.
 */
using System.Diagnostics;
using System.Text;

namespace Islands.Engine;

/// <summary>Per-frame timings of each loop phase, and named extra samples (physics per step), for the --stats report.</summary>
public sealed class FrameStats
{
    /// <summary>
    /// One list per FramePhase value, indexed by its number; a new phase needs another list here
    /// and another slot in the loop's tick array.
    /// </summary>
    readonly List<double>[] phases = Enumerable.Range(0, 7).Select(_ => new List<double>()).ToArray();
    readonly List<double> frames = new();
    readonly Dictionary<string, List<double>> extras = new();
    static readonly double MsPerTick = 1000.0 / Stopwatch.Frequency;

    public int FrameCount => frames.Count;

    /// <summary>Each frame's whole time in milliseconds, in order.</summary>
    public IReadOnlyList<double> FrameTimes => frames;

    /// <summary>
    /// Converts the ticks at once and keeps no reference to the array, which the caller overwrites
    /// every frame.
    /// </summary>
    internal void Record(long[] phaseTicks, long frameTicks)
    {
        for (int i = 0; i < phaseTicks.Length; i++) phases[i].Add(phaseTicks[i] * MsPerTick);
        frames.Add(frameTicks * MsPerTick);
    }

    /// <summary>Adds one sample in milliseconds under a name ("physics step", "ray").</summary>
    public void Sample(string name, double ms)
    {
        if (!extras.TryGetValue(name, out var list)) extras[name] = list = new List<double>();
        list.Add(ms);
    }

    /// <summary>
    /// Takes the nearest rank, without interpolating: of 4 values, p 50 gives index 1, the lower
    /// middle one, and of 10 values, p 99 gives index 9, the largest. An empty list gives 0.
    /// </summary>
    public static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        // Sorts a copy, because FrameTimes exposes the frames in recorded order.
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int idx = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        // The clamp matters at p 0, where the index comes out as -1.
        return sorted[Math.Clamp(idx, 0, sorted.Length - 1)];
    }

    public (double median, double p99) Frame => (Percentile(frames, 50), Percentile(frames, 99));

    public string Report(string sceneName, int objectCount)
    {
        var sb = new StringBuilder();
        sb.AppendLine($"frames: {frames.Count}");
        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
        {
            var list = phases[(int)phase];
            sb.AppendLine($"{PhaseName(phase)}: median {Percentile(list, 50):0.000} ms p99 {Percentile(list, 99):0.000} ms");
        }
        foreach (var (name, list) in extras.OrderBy(e => e.Key))
            sb.AppendLine($"{name}: median {Percentile(list, 50):0.000} ms p99 {Percentile(list, 99):0.000} ms ({list.Count} samples)");
        // Collection counts cover the whole process since it started, not just the recorded
        // frames.
        sb.AppendLine($"gc: gen0 {GC.CollectionCount(0)} gen1 {GC.CollectionCount(1)} gen2 {GC.CollectionCount(2)}");
        using (var proc = Process.GetCurrentProcess())
            sb.AppendLine($"memory: peak working set {proc.PeakWorkingSet64 / (1024 * 1024)} MB, managed {GC.GetTotalMemory(false) / (1024 * 1024)} MB");
        sb.AppendLine($"frame: median {Percentile(frames, 50):0.000} ms p99 {Percentile(frames, 99):0.000} ms");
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
