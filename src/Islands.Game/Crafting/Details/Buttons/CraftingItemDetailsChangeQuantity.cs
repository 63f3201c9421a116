namespace Islands.Game.Crafting;

/// <summary>"AddQuantity" or "RemoveQuantity", by its object's name.</summary>
public sealed class CraftingItemDetailsChangeQuantity : StationPageButton
{
    public override Station Station => Station.Crafting;

    protected override void Pressed() => Details?.ChangeQuantity(GameObject.Name);
}
