namespace Islands.Game.Crafting;

/// <summary>"AddQuantity" or "RemoveQuantity", by its object's name.</summary>
public sealed class SmithingItemDetailsChangeQuantity : StationPageButton
{
    public override Station Station => Station.Smithing;

    protected override void Pressed() => Details?.ChangeQuantity(GameObject.Name);
}
