namespace Islands.Game.Crafting;

/// <summary>The smithing recipe's details; its time shrinks with the Smithing level.</summary>
public sealed class SmithingItemDetailsPrefab : StationItemDetails
{
    public override Station Station => Station.Smithing;

    public int currentAmountToSmith { get => currentAmount; set => currentAmount = value; }

    public void ChangeQuantityToSmith(string addRemove) => ChangeQuantity(addRemove);

    public void StartSmith() => StartJob();
}
