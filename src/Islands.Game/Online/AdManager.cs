using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Items;
using Islands.Game.Saves;

namespace Islands.Game.Online;

/// <summary>
/// Keeps one rewarded advert loaded, kept across scenes, and gives its reward: coins (type 0) or the item on
/// offer (any other type). The offer is fixed when the advert is asked for, so an offer that changes under the
/// card still gives what the player chose. Each advert object gives at most one reward per showing, and its
/// events are ignored once this manager is gone.
/// </summary>
public sealed class AdManager : Behaviour
{
    public const string ObjectName = "AdManager";

    static AdManager? instance;

    /// <summary>The first one made, while its object lives.</summary>
    public static AdManager? Instance => instance.IsAlive() ? instance : null;

    public IAPManager? iap_manager;
    public string rewardAdUnitId = "";
    public IRewardedAd? rewardedAd;
    public int rewardType;

    string offeredItem = "";
    int offeredQuantity;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => RewardVideoRequest();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Forgets the instance of a world that is gone; only tests start a fresh process this way.</summary>
    internal static void ForgetInstanceForTests() => instance = null;

    public void RequestAds() => RewardVideoRequest();

    public void InitializeAds() => RewardVideoRequest();

    public void ShowRewardAd(int type)
    {
        if (type != 0 && !FixOffer()) return;
        rewardType = type;
        ShowRewardVideo();
    }

    public void ShowRewardVideo()
    {
        if (rewardedAd is { IsLoaded: true })
        {
            rewardedAd.Show();
            return;
        }
        Log.Warn("No advert is ready yet, try again in a moment");
        IHud.Current?.DoStatusBarWarning("No advert is ready yet, try again in a moment");
        RewardVideoRequest();
    }

    /// <summary>Makes a new advert (replacing the one held), gives it its handlers and loads it.</summary>
    public void RewardVideoRequest()
    {
        var ad = App.Ads.Create(rewardAdUnitId);
        bool rewardGiven = false;
        ad.Loaded += () => Note("HandleRewardedAdLoaded event received");
        ad.FailedToLoad += message => Note("HandleRewardedAdFailedToLoad event received with message: " + message);
        ad.Opening += () =>
        {
            rewardGiven = false;
            Note("HandleRewardedAdOpening event received");
        };
        ad.FailedToShow += message => Note("HandleRewardedAdFailedToShow event received with message: " + message);
        ad.RewardEarned += (_, _) =>
        {
            if (rewardGiven || !this.IsAlive()) return;
            rewardGiven = true;
            HandleUserEarnedReward();
        };
        ad.Closed += () => Note("HandleRewardedAdClosed event received");
        rewardedAd = ad;
        ad.Load();
    }

    public void HandleUserEarnedReward()
    {
        if (rewardType != 0) GiveOfferedItem();
        else GiveCoins();
        RewardVideoRequest();
    }

    /// <summary>Takes the offer on "RewardHolder" for the advert about to show; false (no advert) when there is none or it does not fit.</summary>
    bool FixOffer()
    {
        var offer = GameObject.Find(RewardsAds.ObjectName)?.GetComponent<RewardsAds>();
        if (offer == null || offer.currentItem.Length == 0)
        {
            Log.Warn("No item is on offer here, so no item advert is shown");
            return false;
        }
        var item = InventoryItemList.getItemClass(offer.currentItem);
        if (item is Inventory_Empty || offer.currentItemQuantity < 1)
        {
            Log.Warn($"The offer \"{offer.currentItem}\" x {offer.currentItemQuantity} is not an item; no advert is shown");
            return false;
        }
        if (!CurrentGame.instance.IsAlive() || !InventoryItemFunctions.CheckIfInventoryItemCanBeAddedToPlayerInventory(item))
        {
            InventoryItemFunctions.ReportFullInventory();
            return false;
        }
        offeredItem = offer.currentItem;
        offeredQuantity = offer.currentItemQuantity;
        return true;
    }

    void GiveOfferedItem()
    {
        var item = InventoryItemList.getItemClass(offeredItem);
        item.ItemAmount = offeredQuantity;
        if (item is not Inventory_Empty && CurrentGame.instance.IsAlive() && InventoryItemFunctions.AddItemToInventory(item) != null)
        {
            InventoryManager.ChatLine("Congratulations!  You got rewarded " + offeredQuantity + " " + offeredItem);
            // An advert's item is kept at once: a crash now must not take it back.
            GameMemory.SyncStorage();
        }
        GameObject.Find(RewardsAds.ObjectName)?.GetComponent<RewardsAds>()?.GetNextRandomReward();
    }

    void GiveCoins()
    {
        var coins = iap_manager.IsAlive() ? iap_manager : IAPManager.Instance;
        if (coins == null || coins.REWARD_COINS.Length <= IAPManager.AdvertRewardIndex)
        {
            Log.Warn("No coin reward is set (REWARD_COINS has no element " + IAPManager.AdvertRewardIndex + "); nothing is given");
            return;
        }
        if (AccountKeys.AddCoins(coins.REWARD_COINS[IAPManager.AdvertRewardIndex])) coins.UpdateRewardCoins();
    }

    void Note(string line)
    {
        if (this.IsAlive()) Log.Info(line);
    }
}
