using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Online;

/// <summary>
/// The account's, the coins' and the adverts' scene objects and their values: the title's kept managers,
/// account panel, coin line and shop button; the shop on every "_Manager"; the main island's balance and
/// advert offer on the HUD.
/// </summary>
public static class OnlineObjects
{
    /// <summary>The shop's entries: what each gives and its price in coins.</summary>
    public static readonly (string Entry, int Price)[] Shop =
    [
        ("coal;10",         20),
        ("iron ore;5",      40),
        ("lead;5",          40),
        ("obsidian;3",      60),
        ("Wooden arrow;20", 30),
        ("Stone Pickaxe;1", 50),
    ];

    /// <summary>Element 4 is what a coin advert pays.</summary>
    public static readonly int[] RewardCoins = [5, 10, 15, 20, 25];

    /// <summary>The free items an advert may be watched for, and how many of each.</summary>
    public static readonly (string Item, int Quantity)[] Offers =
    [
        ("Apple",        5),
        ("Blueberry",    10),
        ("Wooden arrow", 10),
        ("Waterskin",    1),
    ];

    public const string ShopWindow = "Shop";
    public const string TitleShopButton = "Button_Shop";
    public const string RewardButtonName = "RewardButton";

    /// <summary>Forgets the singletons of a world that is gone; only tests start a fresh process this way.</summary>
    internal static void ForgetForTests()
    {
        IAPManager.ForgetInstanceForTests();
        AdManager.ForgetInstanceForTests();
        InventoryManager.ForgetInstanceForTests();
        CoinBalance.ForgetForTests();
    }

    public static void Register() => PanelContent.Set(ShopWindow, ShopWindowBuilder.Fill);

    /// <summary>The title's part: the kept coin and advert managers, the account panel, and on the menu the coin line and the shop.</summary>
    public static void BuildTitle()
    {
        var coins = new GameObject(IAPManager.ObjectName).AddComponent<IAPManager>();
        coins.REWARD_COINS = [.. RewardCoins];
        var ads = new GameObject(AdManager.ObjectName).AddComponent<AdManager>();
        ads.iap_manager = coins;
        ads.rewardAdUnitId = App.Config.AdvertUnitId;
        AddShop();
        AccountPanelBuilder.Build();

        var menu = GameObject.Find(ITitleMenu.FirstPanelName);
        if (menu == null)
        {
            Log.Warn("The title has no menu panel; its coin line and shop button are left out");
            return;
        }
        UiKit.Text(menu.Transform, IAPManager.TitleCoinsName, new Vector2(0.8f, 0.925f), "", UiKit.BodyFont, TextAnchor.MiddleCenter, 5f);
        var shop = UiKit.Button(menu.Transform, TitleShopButton, new Vector2(0.8f, 0.845f), new Vector2(0.15f, 0.075f),
            Languages.Translate("Shop"), 5f, fontRatio: UiKit.SmallFont);
        var open = shop.AddComponent<ButtonActionToggleWindowPanel>();
        open.window = ShopWindow;
        open.FirstMenuPanel = menu;
    }

    /// <summary>A game scene's part: its shop, and on the main island the balance and the advert offer on the HUD.</summary>
    public static void BuildGame(string sceneName)
    {
        AddShop();
        if (sceneName != Art.BuildList.MainWorld) return;
        // On the top stat bar, which slides away while a window is open.
        var bar = GameObject.Find(IHud.TopStatBarName)?.Transform;
        if (bar == null)
        {
            Log.Warn("The HUD has no top stat bar; the balance and the advert offer are left out");
            return;
        }
        HudParts.Backdrop(bar, new Vector2(0.86f, 0.77f), new Vector2(0.25f, 0.19f));
        UiKit.Text(bar, IAPManager.MainWorldCoinsName, new Vector2(0.86f, 0.84f), "", UiKit.BodyFont, TextAnchor.MiddleCenter, 2f);
        var holder = UiKit.Group(RewardsAds.ObjectName, bar, Vector2.Zero, 2f);
        var offer = holder.AddComponent<RewardsAds>();
        offer.ItemList = [.. Offers.Select(o => o.Item)];
        offer.ItemListQuantity = [.. Offers.Select(o => o.Quantity)];
        offer.ItemText = UiKit.Text(holder.Transform, "ItemText", new Vector2(0.86f, 0.795f), "", UiKit.SmallFont);
        offer.NextTimeText = UiKit.Text(holder.Transform, "NextTimeText", new Vector2(0.86f, 0.76f), "", UiKit.SmallFont);
        UiKit.Button(holder.Transform, RewardButtonName, new Vector2(0.86f, 0.712f), new Vector2(0.15f, 0.05f),
            RewardTouchButton.CaptionFor(Input.DeviceType), 0f, fontRatio: UiKit.SmallFont).AddComponent<RewardTouchButton>();
    }

    static void AddShop()
    {
        var manager = GameObject.Find(IWindowManager.ObjectName);
        if (manager == null)
        {
            Log.Warn("The scene has no _Manager; it has no shop");
            return;
        }
        var shop = manager.AddComponent<InventoryManager>();
        shop.itemsAndAmounts = [.. Shop.Select(s => s.Entry)];
        shop.Price_Array = [.. Shop.Select(s => s.Price)];
    }
}
