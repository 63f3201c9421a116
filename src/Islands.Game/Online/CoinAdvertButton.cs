using Islands.Engine;

namespace Islands.Game.Online;

/// <summary>The shop's "Watch an advert" button: an advert that pays coins.</summary>
public sealed class CoinAdvertButton : Behaviour
{
    public void ButtonAction() => AdManager.Instance?.ShowRewardAd(0);
}
