using Islands.Engine;

namespace Islands.Game.Crafting;

/// <summary>
/// A station window: its recipe selection and its progress page take turns, and while a job is recorded the
/// progress page is shown, never the grid (a start over a running job would overwrite it and its ingredients).
/// </summary>
public abstract class StationPanel : Behaviour
{
    public GameObject? ProgressObject;
    public GameObject? SelectionObject;

    public abstract Station Station { get; }

    public static bool HasJob(Station station) => StationJobs.Read(station).State != JobState.Idle;

    protected override void Start()
    {
        if (HasJob(Station)) ShowProgress(restart: false);
        else OpenWithoutJob();
    }

    /// <summary>What the window shows at its first frame while no job is recorded.</summary>
    protected virtual void OpenWithoutJob() => ShowSelection();

    protected void ShowSelection()
    {
        ProgressObject?.SetActive(false);
        SelectionObject?.SetActive(true);
    }

    protected void ShowProgress(bool restart)
    {
        SelectionObject?.SetActive(false);
        ProgressObject?.SetActive(true);
        if (restart) ProgressObject?.GetComponent<StationProgress>()?.Restart();
    }

    /// <summary>After a start: the progress page, taken afresh.</summary>
    public void StartProgress() => ShowProgress(restart: true);

    /// <summary>After a take: the recipe selection again.</summary>
    public void StopProgress() => ShowSelection();

    /// <summary>The live window of the station, found by its tag.</summary>
    public static StationPanel? Find(Station station) => Items.Panels.ItemPanels.Find<StationPanel>(station.PanelTag);
}
