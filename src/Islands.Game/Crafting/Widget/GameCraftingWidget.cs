using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>
/// "GameCrafting" on the game screen: the running crafting job's icon, time left and shrinking bar, then
/// "Take" (with its key on a desktop). Each frame reads only the finish and total times it kept and the clock.
/// </summary>
public sealed class GameCraftingWidget : Behaviour, ICraftingWidget
{
    public const string ObjectName = ICraftingWidget.ObjectName;
    public const float BarFullSize = 0.01116925f;

    public GameObject? PivotBarObject;
    public UIText? ItemTimeLeftTextObject;
    public UIText? TakeTextObject;
    public UITexture? WidgetItemIconObject;
    public bool isCrafting;
    public bool finishedCrafting;
    public float healthbarFullSize = BarFullSize;
    public GameObject? WidgetHolder;
    public string takeText = "";

    int finishTime;
    int totalTime;
    // The time text is built only when the whole second it shows changes.
    int shownLeft = -1;

    public static GameCraftingWidget? Find() => GameObject.Find(ObjectName)?.GetComponent<GameCraftingWidget>();

    protected override void Awake()
    {
        if (!Input.IsHandheld) Transform.LocalPosition = Vector3.Zero;
    }

    protected override void Start()
    {
        if (!Input.IsHandheld) takeText += " (F)";
        var job = StationJobs.Read(Station.Crafting);
        switch (job.State)
        {
            case JobState.Idle: StopCrafting(); break;
            case JobState.Running: StartCrafting(); break;
            default:
                Follow(job);
                FinishedCrafting();
                break;
        }
    }

    public void StartCrafting()
    {
        var job = StationJobs.Read(Station.Crafting);
        if (job.Item == null)
        {
            StopCrafting();
            return;
        }
        Follow(job);
        isCrafting = true;
        finishedCrafting = false;
        TakeTextObject?.GameObject.SetActive(false);
        ItemTimeLeftTextObject?.GameObject.SetActive(true);
        Tick();
    }

    void Follow(JobRecord job)
    {
        finishTime = job.Finish;
        totalTime = job.Total;
        shownLeft = -1;
        WidgetHolder?.SetActive(true);
        if (WidgetItemIconObject != null) WidgetItemIconObject.Texture = job.Item?.ItemTexture;
    }

    protected override void Update()
    {
        if (isCrafting && !finishedCrafting) Tick();
    }

    void Tick()
    {
        int left = StationJobs.SecondsLeft(finishTime, totalTime);
        if (left != shownLeft)
        {
            shownLeft = left;
            if (ItemTimeLeftTextObject != null) ItemTimeLeftTextObject.Text = TimeFunctions.GetMinsAndSecsFromSecs(left);
            StationProgress.ShowBar(PivotBarObject, StationJobs.Fraction(left, totalTime) * healthbarFullSize);
        }
        if (left <= 0) FinishedCrafting();
    }

    public void FinishedCrafting()
    {
        isCrafting = false;
        finishedCrafting = true;
        ItemTimeLeftTextObject?.GameObject.SetActive(false);
        if (TakeTextObject == null) return;
        TakeTextObject.GameObject.SetActive(true);
        TakeTextObject.Text = "Take " + takeText;
    }

    public void StopCrafting()
    {
        isCrafting = false;
        finishedCrafting = false;
        TakeTextObject?.GameObject.SetActive(false);
        ItemTimeLeftTextObject?.GameObject.SetActive(false);
        WidgetHolder?.SetActive(false);
    }

    public void ShowWidget(bool isHide) => WidgetHolder?.SetActive(isHide);

    /// <summary>
    /// The take button and the key F: a take once the job is seen done. Before that a press takes nothing, but
    /// says where a finished brewing or smithing job waits to be taken.
    /// </summary>
    public void TryTake()
    {
        if (finishedCrafting) TakeCraftedItemsToInventory();
        else StationJobs.SayWhereFinishedJobsWait();
    }

    public void TakeCraftedItemsToInventory()
    {
        if (!StationJobs.Take(Station.Crafting)) return;
        StopCrafting();
        (StationPanel.Find(Station.Crafting) as CraftingPanelPrefab)?.StopCraftingProgress();
    }
}
