namespace Islands.Game.Crafting;

/// <summary>Switches the smithing details between the recipe and the effects.</summary>
public sealed class SmithingItemDetailsDetailsRecipeBtn : StationPageButton
{
    public override Station Station => Station.Smithing;

    protected override void Pressed() => Details?.ToggleDetailsRecipe();
}
