namespace Islands.Engine;

/// <summary>
/// Whether a window shows each finished picture at once or leaves it to be finished while the next frame's update
/// runs, and shows it just before that frame is drawn. Showing it late lets a renderer that paints on other threads
/// (a software one) work while the game updates, at the cost of showing each picture an update later; where the
/// display's refresh paces the frames that would only add delay, so a window that waits for the refresh shows its
/// pictures late only while the frames take clearly longer than a refresh, and at once again when they are clearly
/// shorter.
/// </summary>
public sealed class PresentPacing
{
    const double SlowShare = 1.15, FastShare = 0.85;
    readonly bool waitsForRefresh;
    readonly double refreshSeconds;

    public PresentPacing(bool waitsForRefresh, double refreshSeconds)
    {
        this.waitsForRefresh = waitsForRefresh;
        this.refreshSeconds = refreshSeconds > 0 ? refreshSeconds : 1.0 / 60.0;
        Late = !waitsForRefresh;
    }

    public bool Late { get; private set; }

    /// <summary>Takes the last frame's length in seconds.</summary>
    public void Frame(double seconds)
    {
        if (!waitsForRefresh) return;
        if (!Late && seconds > refreshSeconds * SlowShare) Late = true;
        else if (Late && seconds < refreshSeconds * FastShare) Late = false;
    }
}
