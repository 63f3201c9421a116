using Islands.Engine;
using Islands.Game.Items;

namespace Islands.Game.Player;

/// <summary>
/// On the object "WeaponHolder" in the figure's hand: shows the model of the held item, the direct child named
/// "WORN_" + its name (bare hands show "WORN_empty"). An item without a model shows nothing in the hand.
/// </summary>
public sealed class WeaponHolder : Behaviour
{
    public GameObject? CurrentWeaponObject;
    public Inventory_Item CurrentWeapon = new Inventory_Empty();
    public Transform? _transform;
    public GameObject[] weaponObjectArray = [];

    protected override void Awake()
    {
        _transform = Transform;
        FindAddAllWeapons();
        CurrentWeapon = new Inventory_Empty();
        CurrentWeaponObject = FindWeaponObjectByName(WeaponController.HandModelPrefix + CurrentWeapon.ItemName);
    }

    /// <summary>Shows <paramref name="item"/>'s model in place of the one shown.</summary>
    public void WeapWeapon(Inventory_Item item)
    {
        if (CurrentWeaponObject.IsAlive()) CurrentWeaponObject!.SetActive(false);
        CurrentWeapon = item;
        CurrentWeaponObject = FindWeaponObjectByName(WeaponController.HandModelPrefix + item.ItemName);
        CurrentWeaponObject?.SetActive(true);
    }

    /// <summary>Takes every direct child as a model, hidden.</summary>
    public void FindAddAllWeapons()
    {
        var holder = _transform ?? Transform;
        weaponObjectArray = new GameObject[holder.ChildCount];
        for (int i = 0; i < weaponObjectArray.Length; i++)
        {
            weaponObjectArray[i] = holder.GetChild(i).GameObject;
            weaponObjectArray[i].SetActive(false);
        }
    }

    /// <summary>The model of exactly that name, or none.</summary>
    public GameObject? FindWeaponObjectByName(string name) =>
        weaponObjectArray.FirstOrDefault(model => model.IsAlive() && model.Name == name);
}
