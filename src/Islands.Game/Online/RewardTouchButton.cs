using Islands.Engine;

namespace Islands.Game.Online;

/// <summary>The HUD's reward button: an advert for the item on offer.</summary>
public sealed class RewardTouchButton : Behaviour
{
    public Transform? myTransform;

    protected override void Start() => myTransform = Transform;

    public void ButtonAction() => AdManager.Instance?.ShowRewardAd(1);
}
