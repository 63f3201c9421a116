/*
 * Plays through the shop, from the buy press to the item in the inventory. A purchase takes the
 * coins and sets an ItemBought mark for the entry's index; delivery adds the item and clears the
 * mark, at once or, if there was no room, at a later start of the island. The tests therefore
 * compare the balance, the mark and the item count together. MainWorld sets up a guest's game for
 * most of them, while the signed-in test uses OnlineGame with a real service.
 */
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Items;
using Islands.Game.Online;
using Islands.Game.Saves;
using static Islands.Game.Tests.Online.OnlineGame;

namespace Islands.Game.Tests.Online;

public sealed class ShopJourneyTests
{
    static readonly (string key, object value)[] Guest = [(AccountKeys.LoggedIn.Name, 1), (AccountKeys.Guest.Name, 1)];

    /// <summary>A guest's new game on the main island with the given balance and the given shop (else the scene's).</summary>
    static Playthrough.Playthrough MainWorld(IKeyValueStore store, int coins, params (string entry, int price)[] shop)
    {
        // Written before the boot, so the game starts with this balance. The shop is replaced only
        // after NewGame, as SetShop needs the island's InventoryManager.
        store.Set(AccountKeys.COINS, coins);
        var play = new Playthrough.Playthrough(store);
        play.Boot();
        play.NewGame();
        if (shop.Length > 0) SetShop(shop);
        return play;
    }

    /// <summary>
    /// Entries are "name;amount", and the two arrays are matched by index. The same index names the
    /// ItemBought mark, so a pending purchase is only understood with the same shop in place.
    /// </summary>
    static void SetShop((string entry, int price)[] shop)
    {
        var manager = InventoryManager.Instance!;
        manager.itemsAndAmounts = [.. shop.Select(s => s.entry)];
        manager.Price_Array = [.. shop.Select(s => s.price)];
    }

    static IKeyValueStore GuestStore() => SeededStore(Guest);

    /// <summary>
    /// Adds up the amounts of all stacks of the kind, not the number of slots.
    /// </summary>
    static int Count(string kind) => InventoryItemFunctions.GetInventoryItems(0).Where(i => i.ItemName == kind).Sum(i => i.ItemAmount);

    /// <summary>
    /// Keeps the lines with the 7-character "[game] " prefix and cuts it off.
    /// </summary>
    static List<string> Chat(Playthrough.Playthrough play) => play.Infos.Where(l => l.StartsWith("[game] ")).Select(l => l[7..]).ToList();

    [Fact]
    public void The_balance_buys_an_entry_that_costs_it_all_and_not_one_that_costs_a_coin_more()
    {
        // The same item twice, one coin too dear at index 0 and exactly affordable at index 1.
        using var play = MainWorld(GuestStore(), 100, ("coal;10", 101), ("coal;10", 100));
        Assert.Equal("COINS : 100", Text(IAPManager.MainWorldCoinsName));

        InventoryManager.Instance!.BuyItem(0);
        // A refused purchase leaves the coins, the mark and the inventory as they were.
        Assert.Equal((100, 0, 0), (play.Store.Get(AccountKeys.COINS), play.Store.Get(AccountKeys.ItemBought(0)), Count("Coal")));

        InventoryManager.Instance.BuyItem(1);
        // The mark is 0 again because the coal was delivered within the same call.
        Assert.Equal((0, 0, 10), (play.Store.Get(AccountKeys.COINS), play.Store.Get(AccountKeys.ItemBought(1)), Count("Coal")));
        Assert.Contains("You got 10 Coal.", Chat(play));
        // Delivered and saved with the cleared mark, not at some later flush.
        Assert.Contains("24;10;", play.Store.Get(SaveKeys.PlayerInventory, CurrentGame.Id));
        play.Host.RunFrame();
        Assert.Equal("COINS : 0", Text(IAPManager.MainWorldCoinsName));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void A_purchase_that_does_not_fit_waits_cannot_be_bought_twice_and_comes_at_the_next_start_of_the_island()
    {
        using var play = MainWorld(GuestStore(), 200, ("Stone Pickaxe;1", 50), ("Wooden arrow;20", 30));
        // Sixteen filled slots leave no room for either purchase.
        string full = string.Join(",", Enumerable.Repeat("10;1;100", 16));
        GameMemory.Set(CurrentGame.Id, SaveKeys.PlayerInventory, full);

        InventoryManager.Instance!.BuyItem(0);
        InventoryManager.Instance.BuyItem(1);
        // Both are paid for, 200 - 50 - 30 = 120, and both marks stay set because nothing could be
        // delivered.
        Assert.Equal((1, 1, 120), (play.Store.Get(AccountKeys.ItemBought(0)), play.Store.Get(AccountKeys.ItemBought(1)), play.Store.Get(AccountKeys.COINS)));
        InventoryManager.Instance.success_message = null;
        // Entry 0 is still pending, so this press must take no coins; it also has to work without
        // a success label.
        InventoryManager.Instance.BuyItem(0);
        Assert.Equal(120, play.Store.Get(AccountKeys.COINS));
        Assert.Contains("You have no empty slots in inventory to take this item.", Chat(play));

        // Room again, and the island starts anew.
        GameMemory.Set(CurrentGame.Id, SaveKeys.PlayerInventory, "0,0," + string.Join(",", Enumerable.Repeat("10;1;100", 14)));
        // The new inventory has two empty slots, written as 0, and fourteen filled ones: just
        // enough for one stack of each pending item.
        GameMemory.SyncStorage();
        play.Host.LoadScene(BuildList.MainWorld);
        // The reloaded island brings its own shop again. It has to be replaced before any frame
        // runs, since the marks hold only indexes and would otherwise deliver the scene's items.
        SetShop([("Stone Pickaxe;1", 50), ("Wooden arrow;20", 30)]);
        play.Host.RunFrames(3);
        // The fourteen filled slots already hold a pickaxe each, so the delivered one makes 15.
        Assert.Equal((15, 20), (Count("Stone Pickaxe"), Count("Wooden arrow")));
        Assert.Equal((0, 0), (play.Store.Get(AccountKeys.ItemBought(0)), play.Store.Get(AccountKeys.ItemBought(1))));
        Assert.Contains("You got 1 Stone Pickaxe.", Chat(play));
        Assert.Contains("You got 20 Wooden arrows.", Chat(play));
    }

    /// <summary>
    /// The third name stands for the real game id, which is known only at run time and is filled in
    /// below.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("no such game", false)]
    [InlineData("the slot's game", true)]
    public void A_pending_purchase_goes_only_into_a_game_that_a_slot_holds_and_only_once(string currentGame, bool delivered)
    {
        using var play = MainWorld(GuestStore(), 0);
        string game = CurrentGame.Id;
        GameMemory.SyncStorage();
        // Sets the mark directly, as if entry 0 of the scene's shop, 10 coal, had been paid for
        // and not delivered.
        play.Store.Set(AccountKeys.ItemBought(0), 1);
        play.Store.Set(SaveKeys.CurrentGameID, currentGame == "the slot's game" ? game : currentGame);

        // The second visit would deliver again if the mark had not been cleared by the first.
        for (int visit = 0; visit < 2; visit++)
        {
            play.Host.LoadScene(BuildList.LoadingScreen);
            Assert.True(play.WaitFor(BuildList.MainWorld));
            play.Host.RunFrames(3);
            GameMemory.SyncStorage();
        }

        // Without a game to deliver to, the mark has to stay, so the purchase is not lost.
        Assert.Equal(delivered ? 0 : 1, play.Store.Get(AccountKeys.ItemBought(0)));
        Assert.Equal(delivered ? 1 : 0, Chat(play).Count(l => l == "You got 10 Coal."));
        int Coal(string gameId) => InventoryItemFunctions.ParseInventoryItemsFromString(play.Store.Get(SaveKeys.PlayerInventory, gameId))
            .Where(i => i.ItemName == "Coal").Sum(i => i.ItemAmount);
        // Also looks under the empty and the unknown id, where a careless delivery would have
        // stored the coal.
        Assert.Equal((delivered ? 10 : 0, 0, 0), (Coal(game), Coal(""), Coal("no such game")));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void The_in_game_menu_opens_the_shop_whose_rows_and_balance_show_and_a_buy_press_says_what_was_bought()
    {
        using var play = MainWorld(GuestStore(), 45);
        play.Tap(KeyCode.Escape);
        play.Host.RunFrames(2);
        play.Click("ShopButton");
        play.Host.AdvanceSeconds(0.5);
        Assert.Equal(OnlineObjects.ShopWindow, Playthrough.Playthrough.Manager.WindowString);
        Assert.Equal("10 coal", Text("ShopItem 0"));
        Assert.Equal("50 coins", Text("ShopPrice 5"));
        Assert.Equal("COINS : 45", Text("ShopBalance"));

        play.Click("BuyButton 0");
        Assert.Equal("Bought 10 coal", Text("success_message"));
        // Entry 0 costs 20, so 45 becomes 25.
        Assert.Equal(25, play.Store.Get(AccountKeys.COINS));
        Assert.Equal(10, Count("Coal"));
        // The message is gone after about two seconds; a cleared label holds one space, not an
        // empty text.
        play.Host.AdvanceSeconds(2.1);
        Assert.Equal(" ", Text("success_message"));
        // Nothing is sold for money.
        GameObject.Find("InventoryShopPanel")!.Transform.Parent!.GameObject.GetComponent<ShopSwitch>()!.SwitchPanelShop(0);
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void A_purchase_cut_off_at_any_write_takes_the_coins_only_with_the_item_pending_or_delivered_once()
    {
        // Each round lets k writes of the purchase through and refuses the rest, like a process
        // killed at that point.
        for (int k = 0; k <= 3; k++)
        {
            var store = new FailingStore();
            foreach (var (key, value) in new (string, object)[] { (SaveKeys.DrevalinSettings.Name, 1f), (SaveKeys.LastGameVersionRun.Name, Titlescreen.CurrentVersion) })
                store.SetFloat(key, (float)value);
            store.Set(AccountKeys.LoggedIn, 1);
            store.Set(AccountKeys.Guest, 1);
            using var play = MainWorld(store, 100, ("coal;10", 20));
            string game = CurrentGame.Id;
            // Set only now, because the boot and the new game need writes of their own.
            store.AllowWrites(k);
            // Nothing catches here, so an exception from a refused write must not leave BuyItem.
            InventoryManager.Instance!.BuyItem(0);
            play.Host.RunFrames(2);

            // Drops what is held in memory, so that the state is judged by what reached the store.
            GameMemory.ClearCacheForTests();
            int coins = store.Get(AccountKeys.COINS), pending = store.Get(AccountKeys.ItemBought(0));
            int coal = InventoryItemFunctions.ParseInventoryItemsFromString(store.Get(SaveKeys.PlayerInventory, game))
                .Where(i => i.ItemName == "Coal").Sum(i => i.ItemAmount);
            // Three outcomes are allowed: nothing happened, paid and pending, or paid and
            // delivered. Coins gone with neither mark nor coal, or coal without payment, fails. k
            // is in the tuple only to name the round.
            Assert.Contains((k, coins, pending, coal), new[] { (k, 100, 0, 0), (k, 80, 1, 0), (k, 80, 0, 10) });
        }
    }

    [Fact]
    public void A_signed_in_purchase_sends_the_new_balance_and_with_the_service_down_takes_nothing()
    {
        using var service = new ServiceHost();
        Assert.Equal("1", service.Register(Email, Password));
        using var game = new OnlineGame(service.Address, SignedInStore(100));
        game.Play.Boot();
        game.Play.NewGame();
        // Waits for the update sent at the start, so that the second one can only come from the
        // purchase.
        Assert.True(game.WaitUntil(() => CoinSyncTests.Updates(game) == 1));
        Assert.Equal("1/100", service.SignInReply(Email, Password));

        InventoryManager.Instance!.BuyItem(0);
        Assert.True(game.WaitUntil(() => CoinSyncTests.Updates(game) == 2));
        Assert.Equal("1/80", service.SignInReply(Email, Password));
        Assert.Equal(80, game.Store.Get(AccountKeys.COINS));
        Assert.Equal(10, Count("Coal"));

        service.Stop();
        // Text throws for a label that is not on screen, so the shop is opened before its
        // connection message is polled.
        Playthrough.Playthrough.Manager.ToggleWindowPanel("", "", OnlineObjects.ShopWindow, "");
        game.Host.RunFrames(2);
        InventoryManager.Instance.BuyItem(0);
        Assert.True(game.WaitUntil(() => Text("ConnectionMessage") == "Fail to connect to the internet :("));
        // Still the values of the first purchase: with no connection, neither coins nor coal may
        // change.
        Assert.Equal((80, 10), (game.Store.Get(AccountKeys.COINS), Count("Coal")));
        Assert.Empty(game.Play.Errors);
    }

    [Fact]
    public void Every_entry_and_offer_of_the_scenes_is_an_item_with_an_amount_and_a_price()
    {
        string[] entries = [.. OnlineObjects.Shop.Select(s => s.Entry)];
        int[] prices = [.. OnlineObjects.Shop.Select(s => s.Price)];
        string[] kinds = ["Coal", "Iron ore", "Lead ore", "Obsidian", "Wooden arrow", "Stone Pickaxe"];
        // kinds is matched to the shop by index, so an entry added to the shop needs its kind
        // added here.
        for (int i = 0; i < entries.Length; i++)
        {
            Assert.True(ShopEntry.TryRead(entries, prices, i, out var entry, out string problem), problem);
            Assert.Equal(kinds[i], entry.MakeItem().ItemName);
            Assert.True(entry.Amount >= 1 && entry.Price >= 1);
        }
        foreach (var (item, quantity) in OnlineObjects.Offers)
        {
            // An unknown item name yields Inventory_Empty, so this catches a misspelt offer.
            Assert.IsNotType<Inventory_Empty>(InventoryItemList.getItemClass(item));
            Assert.True(quantity >= 1);
        }
        // Ties the advert's reward to the 25 coins that other tests add to a balance.
        Assert.Equal(25, OnlineObjects.RewardCoins[IAPManager.AdvertRewardIndex]);

        (string entry, int price, bool sold)[] odd =
        {
            ("coal", 5, false), ("coal;0", 5, false), ("coal;-2", 5, false), ("coal;2.5", 5, false), ("nothing;2", 5, false),
            ("coal;2", 0, false), ("Apple;2", 1, true),
        };
        // An entry is sold only with a known item, a whole amount of at least 1 and a price of at
        // least 1. "Apple;2" passes, so the reader is not limited to the kinds the scene sells.
        foreach (var (entry, price, sold) in odd)
            Assert.Equal((entry, sold), (entry, ShopEntry.TryRead([entry], [price], 0, out _, out _)));
        // An index past the end gives false instead of an exception.
        Assert.False(ShopEntry.TryRead(["coal;2"], [5], 1, out _, out _));
    }
}
