using Islands.Engine;

namespace Islands.Game.Items;

/// <summary>
/// On the character's "ClothesHolder": shows the model of each worn piece (the holder's direct children are one
/// model per clothing kind, named after it), hides the hair under pieces that cover it, and sums the worn pieces'
/// four bonuses for the player. Works with whatever models the holder has; a kind without one shows nothing.
/// </summary>
public sealed class ClothesHolderHandler : Behaviour
{
    public const string ObjectName = "ClothesHolder";
    static readonly string[] SlotNames = { "head", "torso", "pants", "shoes", "mask", "vest" };

    public Transform? myTransform;
    public GameObject[] clothingObjectArray = Array.Empty<GameObject>();
    public GameObject? hairObject;
    public List<GameObject?> CurrentWornObjects = new();

    /// <summary>The sums last written to the player, in percent.</summary>
    public int ArmorBonus, TempBonus, StaminaBonus, RadiationBonus;

    protected override void Start()
    {
        myTransform = Transform;
        clothingObjectArray = Transform.Children.Select(c => c.GameObject).ToArray();
        foreach (var model in clothingObjectArray) model.SetActive(false);
        CurrentWornObjects = Enumerable.Repeat<GameObject?>(null, SlotNames.Length).ToList();
        RefreshAllVisualClothing();
    }

    public void RefreshAllVisualClothing()
    {
        // Called before the first frame (a piece worn while the holder sleeps) it waits for Start.
        if (CurrentWornObjects.Count < SlotNames.Length) return;
        foreach (var slot in SlotNames) RefreshSlotVisualClothing(slot);
    }

    public void RefreshSlotVisualClothing(string _slotType)
    {
        int cell = Array.IndexOf(SlotNames, _slotType);
        if (cell >= 0 && cell < CurrentWornObjects.Count)
        {
            CurrentWornObjects[cell]?.SetActive(false);
            CurrentWornObjects[cell] = null;
            var equip = InventoryItemFunctions.GetEquipItems();
            if (cell < equip.Count && equip[cell].ItemName != "empty")
            {
                var model = FindClothingObjectByName(equip[cell].ItemName);
                model?.SetActive(true);
                CurrentWornObjects[cell] = model;
            }
        }
        CheckToHideHair();
        CalculateAllBonuses();
    }

    public GameObject? FindClothingObjectByName(string _name) => clothingObjectArray.FirstOrDefault(m => m.IsAlive() && m.Name == _name);

    public void CheckToHideHair() =>
        hairObject?.SetActive(!InventoryItemFunctions.GetEquipItems().Any(i => i.DoesHideHairWhenWorn));

    public void CalculateAllBonuses()
    {
        var equip = InventoryItemFunctions.GetEquipItems();
        ArmorBonus = equip.Sum(i => i.ArmorBonusWorn);
        TempBonus = equip.Sum(i => i.TempBonusWorn);
        StaminaBonus = equip.Sum(i => i.StaminaBonusWorn);
        RadiationBonus = equip.Sum(i => i.RadiationBonusWorn);
        PlayerState.Player?.SetWornBonuses(ArmorBonus, TempBonus, StaminaBonus, RadiationBonus);
    }
}
