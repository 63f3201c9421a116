using Islands.Engine;

namespace Islands.Game.Online;

/// <summary>The free item on offer for an advert: a random one of the list, changed every two minutes, with the offer line and its countdown.</summary>
public sealed class RewardsAds : Behaviour
{
    public const string ObjectName = "RewardHolder";

    public List<string> ItemList = [];
    public List<int> ItemListQuantity = [];
    public string currentItem = "";
    public int currentItemQuantity;
    public float TIME_PER_REWARD = 120f;
    public float timeLeftTilNextReward = 120f;
    public UIText? ItemText;
    public UIText? NextTimeText;

    // The countdown line is rebuilt only when its whole second changes.
    int shownSeconds = -1;
    UIText? shownOn;

    protected override void Start() => GetNextRandomReward();

    protected override void Update()
    {
        timeLeftTilNextReward -= Time.DeltaTime;
        int n = (int)timeLeftTilNextReward % 120;
        if (n <= 0)
        {
            GetNextRandomReward();
            n = 0;
        }
        if (n == shownSeconds && NextTimeText == shownOn) return;
        shownSeconds = n;
        shownOn = NextTimeText;
        Show(NextTimeText, "Next reward in " + n + " seconds!");
    }

    public void GetNextRandomReward()
    {
        int count = Math.Min(ItemList.Count, ItemListQuantity.Count);
        if (count == 0)
        {
            Log.Warn("RewardHolder has no offers");
            return;
        }
        int index = RandomSource.Shared.Range(0, count);
        currentItem = ItemList[index];
        currentItemQuantity = ItemListQuantity[index];
        Show(ItemText, "Free reward " + currentItemQuantity + " Free " + currentItem);
        timeLeftTilNextReward = TIME_PER_REWARD;
    }

    static void Show(UIText? line, string text)
    {
        if (line != null) line.Text = text;
    }
}
