/*
 * Plays the adverts that reward the player with coins or items, using StandInAdService in place of
 * a real advert network. AdManager loads an advert, a request puts its card in Ads.Showing, and
 * once host time has passed CardSeconds the reward reaches the store or the inventory. An advert
 * has to be loaded before it can show, so tests wait for AdvertReady before asking for one. Other
 * tests cover the offer countdown, the lifetime of the kept managers and the limits of the coin
 * balance.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Online;
using Islands.Game.Saves;
using static Islands.Game.Tests.Online.OnlineGame;

namespace Islands.Game.Tests.Online;

public sealed class AdvertJourneyTests
{
    /// <summary>
    /// The same two keys that the guest button sets, so a game booted on this store starts out
    /// signed in as a guest.
    /// </summary>
    static readonly (string key, object value)[] Guest = [(AccountKeys.LoggedIn.Name, 1), (AccountKeys.Guest.Name, 1)];

    /// <summary>
    /// Looked up again at each use, so it follows the service of the host that is running now.
    /// </summary>
    static StandInAdService Ads => (StandInAdService)App.Ads;

    /// <summary>
    /// Boots as a guest and goes on into a new game, where item offers are made. The caller must
    /// dispose the result.
    /// </summary>
    static Playthrough.Playthrough Island()
    {
        var play = new Playthrough.Playthrough(SeededStore(Guest));
        play.Boot();
        play.NewGame();
        return play;
    }

    /// <summary>
    /// Comparing with true makes a missing manager or advert count as not ready, so this can be
    /// polled from the first frame.
    /// </summary>
    static bool AdvertReady() => AdManager.Instance?.rewardedAd?.IsLoaded == true;

    [Fact]
    public void A_coin_advert_pays_exactly_once_however_often_adverts_are_asked_for_meanwhile()
    {
        using var play = new Playthrough.Playthrough(SeededStore(Guest));
        play.Boot();
        Assert.True(play.Host.RunUntil(AdvertReady, 600));
        AdManager.Instance!.ShowRewardAd(0);
        Assert.NotNull(Ads.Showing);
        // Asks for adverts twice while a card is up. If that hooked up the reward again, the
        // balance would end above the single payment of 25.
        GameObject.Find(AdManager.ObjectName)!.SendMessage("RequestAds");
        GameObject.Find(AdManager.ObjectName)!.SendMessage("RequestAds");
        // Runs three seconds past the end of the card, so that a second payment would have time to
        // show up as well.
        play.Host.AdvanceSeconds(StandInAdService.CardSeconds + 3);

        Assert.Null(Ads.Showing);
        Assert.Equal(25, play.Store.Get(AccountKeys.COINS));
        Assert.Equal("COINS : 25", Text(IAPManager.TitleCoinsName));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void With_no_advert_loaded_the_player_is_told_to_try_again_and_a_load_starts()
    {
        using var play = new Playthrough.Playthrough(SeededStore(Guest));
        play.Boot();
        Ads.LoadError = "no network";
        AdManager.Instance!.RewardVideoRequest();
        // Waits out the load so that the failure has landed before LoadError is cleared. The load
        // that ShowRewardAd starts can then succeed.
        play.Host.AdvanceSeconds(StandInAdService.LoadSeconds + 0.5);
        Ads.LoadError = null;
        AdManager.Instance.ShowRewardAd(0);
        Assert.Null(Ads.Showing);
        Assert.Contains("No advert is ready yet, try again in a moment", play.Warnings);
        Assert.Contains(play.Infos, l => l == "HandleRewardedAdFailedToLoad event received with message: no network");
        Assert.True(play.Host.RunUntil(AdvertReady, 600));
    }

    [Fact]
    public void An_item_advert_gives_the_offer_asked_for_even_when_the_offer_changes_under_the_card()
    {
        using var play = Island();
        var offer = GameObject.Find(RewardsAds.ObjectName)!.GetComponent<RewardsAds>()!;
        // A list with one entry makes the random draw certain: 5 Apple.
        offer.ItemList = ["Apple"];
        offer.ItemListQuantity = [5];
        offer.GetNextRandomReward();
        play.Host.RunFrames(2);
        Assert.Equal("Free reward 5 Free Apple", Text("ItemText"));
        // Two frames after the draw the text already reads 119, not 120.
        Assert.Equal("Next reward in 119 seconds!", Text("NextTimeText"));
        Assert.True(play.Host.RunUntil(AdvertReady, 600));

        play.Press(OnlineObjects.RewardButtonName);
        Assert.NotNull(Ads.Showing);
        // Swaps the offer while the card is up. The reward has to be the one held when the button
        // was pressed, so 5 Apple arrive and no Blueberry.
        offer.ItemList = ["Blueberry"];
        offer.ItemListQuantity = [10];
        offer.GetNextRandomReward();
        play.Host.AdvanceSeconds(StandInAdService.CardSeconds + 1);

        Assert.Equal(5, InventoryItemFunctions.GetTotalItemAmountInInventory(new Inventory_Apple()));
        Assert.Equal(0, InventoryItemFunctions.GetTotalItemAmountInInventory(new Inventory_Blueberry()));
        Assert.Contains("[game] Congratulations!  You got rewarded 5 Apple", play.Infos);
        // Kept at once, not at the next flush.
        Assert.Contains("1;5;", play.Store.Get(SaveKeys.PlayerInventory, CurrentGame.Id));
        // An item advert goes through the same AdManager as a coin advert, so this makes sure that
        // it pays no coins on top.
        Assert.Equal(0, play.Store.Get(AccountKeys.COINS));
    }

    [Fact]
    public void On_a_desktop_the_key_on_the_caption_asks_for_the_item_advert_while_no_window_is_open()
    {
        using var play = Island();
        var caption = GameObject.Find(OnlineObjects.RewardButtonName)!.GetComponentInChildren<UIText>()!;
        Assert.Equal("Watch an advert (V)", caption.Text);
        Assert.True(play.Host.RunUntil(AdvertReady, 600));

        play.Tap(KeyCode.Tab);
        Assert.True(Playthrough.Playthrough.Manager.anyWindowOpen);
        play.Tap(RewardTouchButton.DesktopKey);
        // An advert is already loaded, so only the open window can be what holds the card back.
        Assert.Null(Ads.Showing);
        play.Tap(KeyCode.Tab);
        Assert.False(Playthrough.Playthrough.Manager.anyWindowOpen);

        play.Tap(RewardTouchButton.DesktopKey);
        Assert.NotNull(Ads.Showing);
        play.Host.AdvanceSeconds(StandInAdService.CardSeconds + 1);
        // The offer here is drawn at random, so only the start of the message can be matched.
        Assert.Contains(play.Infos, l => l.StartsWith("[game] Congratulations!  You got rewarded "));
    }

    [Fact]
    public void An_item_that_does_not_fit_gets_no_advert_but_the_inventory_s_word()
    {
        using var play = Island();
        // Fills all sixteen cells, which leaves no empty slot for the offered item.
        GameMemory.Set(CurrentGame.Id, SaveKeys.PlayerInventory, string.Join(",", Enumerable.Repeat("10;1;100", 16)));
        Assert.True(play.Host.RunUntil(AdvertReady, 600));
        play.Press(OnlineObjects.RewardButtonName);
        // The refusal comes before the card, so the player does not sit through an advert that
        // could give nothing.
        Assert.Null(Ads.Showing);
        Assert.Contains("[game] You have no empty slots in inventory to take this item.", play.Infos);
        Assert.DoesNotContain(play.Infos, l => l.Contains("Congratulations"));
    }

    [Fact]
    public void The_countdown_never_shows_120_and_a_new_offer_comes_when_it_runs_out()
    {
        using var host = GameTestHost.Create();
        RewardsAds offer = null!;
        UIText countdown = null!;
        host.Scene(() =>
        {
            offer = new GameObject(RewardsAds.ObjectName).AddComponent<RewardsAds>();
            offer.ItemList = ["Apple", "Blueberry", "Waterskin"];
            offer.ItemListQuantity = [5, 10, 1];
            offer.ItemText = new GameObject("ItemText").AddComponent<UIText>();
            countdown = offer.NextTimeText = new GameObject("NextTimeText").AddComponent<UIText>();
        });
        var seen = new HashSet<string>();
        var offers = new HashSet<string>();
        // 60 * 130 * 3 is 23,400 frames, or 390 seconds at 60 frames a second: enough for three
        // countdowns of 120 seconds, with 30 to spare.
        for (int i = 0; i < 60 * 130 * 3; i++)
        {
            host.RunFrame();
            seen.Add(countdown.Text);
            offers.Add(offer.currentItem);
        }
        Assert.Contains("Next reward in 119 seconds!", seen);
        Assert.Contains("Next reward in 1 seconds!", seen);
        Assert.Contains("Next reward in 0 seconds!", seen);
        Assert.DoesNotContain("Next reward in 120 seconds!", seen);
        // Few draws happen in that time and they may repeat, so only two different offers are
        // required here. The 200 direct draws below make it very likely that all three turn up.
        Assert.True(offers.Count >= 2);

        for (int i = 0; i < 200; i++)
        {
            offer.GetNextRandomReward();
            offers.Add(offer.currentItem);
        }
        Assert.Equal(["Apple", "Blueberry", "Waterskin"], offers.Order());
    }

    [Fact]
    public void The_kept_managers_stay_single_across_title_loads_and_the_way_out_ends_them()
    {
        using var play = new Playthrough.Playthrough(SeededStore(Guest));
        play.Boot();
        var coins = IAPManager.Instance;
        var ads = AdManager.Instance;
        // Loading the title again could build a second pair of managers; the first pair must stay
        // the only one.
        play.Host.LoadScene(Islands.Game.Art.BuildList.Titlescreen);
        play.Host.RunFrames(2);
        Assert.Same(coins, IAPManager.Instance);
        Assert.Same(ads, AdManager.Instance);
        Assert.Single(Objects(IAPManager.ObjectName));
        Assert.Single(Objects(AdManager.ObjectName));

        play.NewGame();
        Assert.Same(coins, IAPManager.Instance);
        // Leaving through the confirm window is the way out that ends the kept managers, unlike
        // the plain scene load above.
        Playthrough.Playthrough.Manager.ToggleWindowPanel("", "", "ConfirmWindowExit", "");
        play.Host.RunFrames(2);
        play.Click("OverlapConfirmButton");
        Assert.True(play.WaitFor(Islands.Game.Art.BuildList.Titlescreen));
        play.Host.RunFrames(2);
        // The local still refers to the old object, so IsAlive tells that it was destroyed; the
        // title must then have made a new one.
        Assert.False(coins.IsAlive());
        Assert.NotNull(IAPManager.Instance);
        Assert.NotSame(coins, IAPManager.Instance);
        Assert.NotSame(ads, AdManager.Instance);
    }

    /// <summary>
    /// Looks at root objects only, which is where the kept managers are counted.
    /// </summary>
    static IEnumerable<GameObject> Objects(string name) =>
        World.Current.Roots().Where(o => o.Name == name);

    [Fact]
    public void Coins_stop_at_the_largest_balance_and_a_missing_reward_gives_nothing()
    {
        using var play = new Playthrough.Playthrough(SeededStore(Guest));
        play.Boot();
        // Ten below the limit, so a payment of 25 would overflow to a negative balance unless it
        // is capped.
        App.Store.Set(AccountKeys.COINS, int.MaxValue - 10);
        AdManager.Instance!.rewardType = 0;
        // Called directly, without a card, to test the payment alone.
        AdManager.Instance.HandleUserEarnedReward();
        Assert.Equal(int.MaxValue, App.Store.Get(AccountKeys.COINS));

        // With these four entries there is none for this advert's reward, so the handler logs a
        // warning and the balance stays at 40.
        IAPManager.Instance!.REWARD_COINS = [5, 10, 15, 20];
        App.Store.Set(AccountKeys.COINS, 40);
        AdManager.Instance.HandleUserEarnedReward();
        Assert.Equal(40, App.Store.Get(AccountKeys.COINS));
        Assert.Contains(play.Warnings, w => w.StartsWith("No coin reward is set"));
    }
}
