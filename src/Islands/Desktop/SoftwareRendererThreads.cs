using System.Globalization;
using System.Runtime.InteropServices;
using Islands.Engine;

namespace Islands;

/// <summary>
/// Bounds the software renderer's threads before the window opens. Mesa's software renderer starts a thread for
/// every processor; on a busy machine a frame then costs far more processor time (its threads contend with each
/// other and with other programs) than with half as many, at the same frame time. Only that renderer reads the
/// variable, so a graphics card's driver is left as it is, and a value the player set is kept.
/// </summary>
static class SoftwareRendererThreads
{
    const string Variable = "LP_NUM_THREADS";
    const int Most = 8;

    [DllImport("libc.so.6", EntryPoint = "setenv")]
    static extern int SetEnv(string name, string value, int overwrite);

    public static void Bound()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        int threads = Math.Clamp((Environment.ProcessorCount + 1) / 2, 2, Most);
        // The renderer reads the process's own environment, which the runtime's copy of it does not reach.
        try
        {
            SetEnv(Variable, threads.ToString(CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warn($"The software renderer's threads could not be bounded: {e.Message}");
        }
    }
}
