namespace Islands.Game.Crafting;

/// <summary>Switches the brewing details between the recipe and the effects.</summary>
public sealed class BrewingItemDetailsDetailsRecipeBtn : StationPageButton
{
    public override Station Station => Station.Brewing;

    protected override void Pressed() => Details?.ToggleDetailsRecipe();
}
