namespace Islands.Game.Crafting;

/// <summary>The brewing recipe's details; its time shrinks with the Brewing level.</summary>
public sealed class BrewingItemDetailsPrefab : StationItemDetails
{
    public override Station Station => Station.Brewing;

    public int currentAmountToBrew { get => currentAmount; set => currentAmount = value; }

    // The brewing page may show its view button, but it never draws the effect rows.
    protected override bool DrawsEffects => false;

    public void ChangeQuantityToBrew(string addRemove) => ChangeQuantity(addRemove);

    public void StartBrew() => StartJob();
}
