namespace Islands.Game.Crafting;

/// <summary>Switches the crafting details between the recipe and the effects.</summary>
public sealed class CraftingItemDetailsDetailsRecipeBtn : StationPageButton
{
    public override Station Station => Station.Crafting;

    protected override void Pressed() => Details?.ToggleDetailsRecipe();
}
