using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>
/// A station window's progress page: the job's item and amount, a bar shrinking with the time left and, once the
/// job is done, "Take". Each frame reads only the finish and total times it kept and the clock.
/// </summary>
public abstract class StationProgress : Behaviour
{
    public const float BarFullSize = 0.0491675f;

    public Inventory_Item? currentItem;
    public UIText? ItemAmountText;
    public UITexture? ItemTextureObject;
    public UITexture? ItemTextureWornIcon;
    public UIText? ItemNameText;
    public UIText? ItemDescriptionText;
    public UIText? ItemTimeLeftTextObject;
    public GameObject? HealthBarParent;
    public GameObject? PivotBarObject;
    public GameObject? TakeButtonObject;
    public float healthbarFullSize = BarFullSize;
    public Texture2D? transparentTexture;
    public bool finished;

    int finishTime;
    int totalTime;
    bool shown;
    // The time text is built only when the whole second it shows changes.
    int shownLeft = -1;

    public abstract Station Station { get; }

    protected override void Start()
    {
        if (!shown) Show();
    }

    /// <summary>A new job: forget the done state of the last one and take the record afresh.</summary>
    public void Restart()
    {
        finished = false;
        Show();
    }

    void Show()
    {
        shown = true;
        var job = StationJobs.Read(Station);
        currentItem = job.Item;
        finishTime = job.Finish;
        totalTime = job.Total;
        if (job.State is JobState.Due or JobState.Done) MarkFinished();
        UpdateDisplay();
    }

    protected override void Update()
    {
        if (currentItem == null) return;
        int left = StationJobs.SecondsLeft(finishTime, totalTime);
        if (left != shownLeft) ShowTimeLeft(left);
        if (left <= 0 && !finished) MarkFinished();
    }

    public void UpdateDisplay()
    {
        HealthBarParent?.SetActive(!finished);
        TakeButtonObject?.SetActive(finished);
        var item = currentItem;
        if (item == null) return;
        if (ItemAmountText != null) ItemAmountText.Text = ((long)item.ItemAmount * item.AmountCrafted).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ItemTextureObject != null) ItemTextureObject.Texture = item.ItemTexture;
        if (ItemNameText != null) ItemNameText.Text = item.ItemName;
        if (ItemDescriptionText != null) ItemDescriptionText.Text = Languages.Translate(item.ItemDescription);
        if (ItemTextureWornIcon != null) ItemTextureWornIcon.Texture = WornIcon(item) ?? transparentTexture;
        if (finished) return;
        ShowTimeLeft(StationJobs.SecondsLeft(finishTime, totalTime));
    }

    void ShowTimeLeft(int left)
    {
        shownLeft = left;
        if (ItemTimeLeftTextObject != null) ItemTimeLeftTextObject.Text = TimeFunctions.GetMinsAndSecsFromSecs(left);
        SetBar(StationJobs.Fraction(left, totalTime));
    }

    /// <summary>The crafting page marks a wearable item by where it is worn.</summary>
    protected virtual Texture2D? WornIcon(Inventory_Item item) => null;

    void SetBar(float fraction) => ShowBar(PivotBarObject, fraction * healthbarFullSize);

    /// <summary>Shows a bar at an x scale of <paramref name="length"/>; it grows from its left end, so its centre moves with it.</summary>
    public static void ShowBar(GameObject? bar, float length)
    {
        if (bar == null) return;
        bar.SetActive(true);
        var t = bar.Transform;
        t.LocalScale = new Vector3(length, t.LocalScale.Y, t.LocalScale.Z);
        t.LocalPosition = new Vector3(length / 2f, t.LocalPosition.Y, t.LocalPosition.Z);
    }

    /// <summary>The job is done: record it, offer "Take" and refresh the inventory panel.</summary>
    public void MarkFinished()
    {
        if (currentItem == null) return;
        if (!finished) StationJobs.MarkDone(Station, currentItem);
        finished = true;
        finishTime = StationJobs.Done;
        Items.Panels.ItemPanels.SetCaption(TakeButtonObject, Languages.Translate("Take"));
        UpdateDisplay();
        ItemFeedback.RefreshInventoryPanel();
    }

    /// <summary>Takes the job into the inventory and returns the window to its recipes.</summary>
    public void Take()
    {
        if (!StationJobs.Take(Station)) return;
        finished = false;
        currentItem = null;
        StationPanel.Find(Station)?.StopProgress();
        AfterTake();
    }

    /// <summary>A crafting take through the window also hides the game screen's widget.</summary>
    protected virtual void AfterTake() { }
}
