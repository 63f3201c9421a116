namespace Islands.Game.Crafting;

/// <summary>"AddQuantity" or "RemoveQuantity", by its object's name.</summary>
public sealed class BrewingItemDetailsChangeQuantity : StationPageButton
{
    public override Station Station => Station.Brewing;

    protected override void Pressed() => Details?.ChangeQuantity(GameObject.Name);
}
