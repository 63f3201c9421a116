using Islands.Engine;

namespace Islands.Game.Online;

/// <summary>A shop row's Buy: on "ButtonAction" it buys its entry through the window's <see cref="ShopSwitch"/>.</summary>
public sealed class ShopBuyButton : Behaviour
{
    public ShopSwitch? shop;
    public int type;

    public void ButtonAction() => shop?.BuyInventoryItems(type);
}
