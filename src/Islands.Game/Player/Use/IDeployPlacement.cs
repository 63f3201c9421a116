using Islands.Game.Items;

namespace Islands.Game.Player;

/// <summary>
/// Placing the held deployable, as the held-item controller reaches it: the preview and snap boxes while it is
/// held, the placement on use. The world's building code implements it beside the controller on "_Controllers".
/// </summary>
public interface IDeployPlacement
{
    /// <summary>Makes the preview of the held deployable and shows the snap boxes it fits.</summary>
    void ShowPreview(WeaponController weapons, Inventory_Item item);

    /// <summary>Places the held deployable where its preview stands.</summary>
    void Place(WeaponController weapons, Inventory_Item item);
}
