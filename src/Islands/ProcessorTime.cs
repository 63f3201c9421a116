using System.Diagnostics;

namespace Islands;

/// <summary>
/// The processor time the whole process spends (user plus system, every thread, the renderer's too) from its start
/// to <see cref="Report"/>, for --stats: what a frame costs a busy machine or a battery, beside its wall time.
/// </summary>
sealed class ProcessorTime
{
    readonly TimeSpan user, system;

    public ProcessorTime() => (user, system) = Now();

    static (TimeSpan user, TimeSpan system) Now()
    {
        using var process = Process.GetCurrentProcess();
        return (process.UserProcessorTime, process.PrivilegedProcessorTime);
    }

    public string Report(int frames)
    {
        var (u, s) = Now();
        double userMs = (u - user).TotalMilliseconds, systemMs = (s - system).TotalMilliseconds;
        int n = Math.Max(frames, 1);
        return $"cpu: {(userMs + systemMs) / n:0.000} ms per frame (user {userMs / n:0.000}, system {systemMs / n:0.000}) over {frames} frames";
    }
}
