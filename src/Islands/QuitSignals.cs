using System.Runtime.InteropServices;
using Islands.Engine;

namespace Islands;

/// <summary>
/// SIGTERM (logout, shutdown), SIGINT and SIGHUP quit the way closing the window does: the loop ends after the
/// frame, the behaviours save (the player's position) and the cache is flushed, then the game exits with 0. A
/// second signal while that runs ends the process at once, as the signal's default does.
/// </summary>
static class QuitSignals
{
    static readonly List<PosixSignalRegistration> Registrations = new();

    public static void Install()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            Registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    static void OnSignal(PosixSignalContext context)
    {
        if (App.QuitRequested) return;
        context.Cancel = true;
        Log.Info($"{context.Signal} received; quitting as when the window is closed");
        App.Quit();
    }
}
