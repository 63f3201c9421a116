using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Player;

namespace Islands.Game.Ui;

/// <summary>
/// On the bottom bar: when the bar is shown again, the hot bar is redrawn, the selected cell's item is worn
/// again and the faced object is let go.
/// </summary>
public sealed class BottomBarConstantRelay : Behaviour
{
    public GameObject? constantInventory;
    public GameObject? weaponController;

    protected override void Start()
    {
        constantInventory = GameObject.Find(ConstantInventoryPrefab.ObjectName);
        weaponController = GameObject.Find(WeaponController.ObjectName);
    }

    public void ToggleVisible(bool _isVisible)
    {
        if (!_isVisible) return;
        if (constantInventory.IsAlive()) constantInventory!.GetComponent<ConstantInventoryPrefab>()?.Refresh();
        if (weaponController.IsAlive() && weaponController!.GetComponent<WeaponController>() is { } weapons)
            weapons.WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        GameObject.Find(ObjectNames.PlayerHitCollider)?.SendMessage(MessageNames.DeselectInteractiveObject);
    }
}
