using Islands.Engine;

namespace Islands.Game.Online;

/// <summary>
/// The "Shop" window: its item rows, its own balance line, and the purchase and connection lines, which it
/// lends to the scene's <see cref="InventoryManager"/> while it is open. Nothing is sold for money, so only
/// the item shop can be shown.
/// </summary>
public sealed class ShopSwitch : Behaviour
{
    public GameObject? InventoryShopPanel;
    public UIText? BalanceText;
    public UIText? SuccessText;
    public UIText? ConnectionText;

    // The line is rebuilt only when the balance it shows changes.
    int shownCoins;
    UIText? shownOn;

    protected override void Awake()
    {
        var shop = InventoryManager.Instance;
        if (shop == null) return;
        shop.success_message = SuccessText;
        shop.ConnectionMessage = ConnectionText;
    }

    protected override void Update()
    {
        if (BalanceText == null) return;
        int coins = IAPManager.Instance?.Player_Coins ?? AccountKeys.Coins;
        if (shownOn == BalanceText && shownCoins == coins) return;
        BalanceText.Text = IAPManager.CoinsLine(coins);
        shownOn = BalanceText;
        shownCoins = coins;
    }

    /// <summary>A non-zero type shows the item shop; 0 (a shop for money) shows nothing.</summary>
    public void SwitchPanelShop(int type)
    {
        if (type != 0) InventoryShopPanel?.SetActive(true);
    }

    public void BuyInventoryItems(int type) => InventoryManager.Instance?.BuyItem(type);
}
