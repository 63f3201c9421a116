using Islands.Engine;

namespace Islands.Game.Items;

/// <summary>Kind 0: the empty cell and the bare hands. Every test for emptiness compares the name with "empty".</summary>
public sealed class Inventory_Empty : Inventory_Item
{
    public Inventory_Empty()
    {
        ItemID = 0;
        ItemName = "empty";
        ItemDescription = "";
        ItemTexturePath = "Images/UI/Transparent";
        ItemWearable = true;
        ItemAmount = 1;
        ItemIsStackable = false;
        ItemMaxHealth = 0;
        CurrentHealth = 0;
        WeaponAnimationState = "Punching";
        fireTime = 0.9f;
        TagsUsableWith.Add(Tags.Enemy);
        setAnimParam();
    }

    /// <summary>The punch alternates at random between the two sides the swing animation knows.</summary>
    public override void setAnimParam() => animParam = RandomSource.Shared.Value < 0.5f ? -1f : 1f;
}
