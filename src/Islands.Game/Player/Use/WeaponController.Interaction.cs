using Islands.Engine;
using Islands.Game.Items;

namespace Islands.Game.Player;

/// <summary>Interaction: the faced object is activated or taken; with nothing faced the boat or the horse is left.</summary>
public sealed partial class WeaponController
{
    /// <summary>Whether the use being handled comes from a new press rather than a held button.</summary>
    public bool IsFreshPress { get; private set; } = true;
    int lastInteractFrame = int.MinValue / 2;

    /// <summary>True activates the faced object (or leaves the boat or the horse), false takes it.</summary>
    public void TryInteract(bool primary)
    {
        // A held button repeats the use every second: getting in or out and mounting want a new press.
        IsFreshPress = Time.FrameCount > lastInteractFrame + 1;
        lastInteractFrame = Time.FrameCount;
        if (InLobby || Now <= nextFire || PlayerFunctions.IsPlayerDead()) return;
        nextFire = Now + 1f;
        var faced = GameObject.Find(PlayerBody.HitColliderName);
        if (primary && faced != null) ActivateFaced(faced);
        else if (primary) LeaveRide();
        else if (faced != null) TakeFaced(faced);
        else if (GameObject.Find(BoatControllerInteract.ActiveName)?.GetComponent<BoatControllerInteract>() is { CurrentlyInBoat: true })
        {
            Say("Cannot take this while in use.");
        }
    }

    void ActivateFaced(GameObject faced)
    {
        // Filling at the water source may follow at once.
        var target = faced.GetComponent<PlayerHitColliderInteractionController>()?.currentCollidingObject;
        if (target.IsAlive() && target!.Name == "Daylight Water") nextFire = 0f;
        faced.SendMessage(nameof(PlayerHitColliderInteractionController.ActivateObject));
    }

    /// <summary>With nothing faced, a new press gets out of the boat or off the horse.</summary>
    void LeaveRide()
    {
        var player = PlayerFunctions.FindPlayer();
        if (player == null || !IsFreshPress) return;
        if (player.IsBoating) GameObject.Find(BoatControllerInteract.ActiveName)?.GetComponent<BoatControllerInteract>()?.TryGetOutBoat();
        else if (player.IsRidingHorse) GameObject.Find(ObjectNames.ActiveHorse)?.GetComponent<IRiddenHorse>()?.TryGetOffHorse();
    }

    void TakeFaced(GameObject faced)
    {
        faced.SendMessage(nameof(PlayerHitColliderInteractionController.TakeObject));
        IActionButtons.Current?.DoActionButtonDisplay(InventoryItemFunctions.GetSelectedConstantInventoryItem());
    }
}
