using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Saves;

/// <summary>
/// Tells the player once when saving fails for want of disk space. The game goes on and every later save tries
/// again (the cache keeps everything); a save that succeeds again lets a later full disk be told once more.
/// </summary>
public static class SaveWarning
{
    public const string DiskFull = "The game cannot be saved: the disk is full";

    static bool shown;

    public static void Failed(IOException failure)
    {
        if (failure is not StoreFullException || shown) return;
        shown = true;
        Log.Warn($"[status] {DiskFull}");
        IHud.Current?.DoStatusBarWarning(DiskFull);
    }

    public static void Saved() => shown = false;

    /// <summary>As a fresh process has it: no warning shown yet.</summary>
    internal static void ResetForTests() => shown = false;
}
