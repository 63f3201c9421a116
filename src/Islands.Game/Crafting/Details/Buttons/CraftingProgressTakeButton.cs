namespace Islands.Game.Crafting;

/// <summary>"Take" on the crafting progress page.</summary>
public sealed class CraftingProgressTakeButton : StationPageButton
{
    public override Station Station => Station.Crafting;

    protected override void Pressed() => Progress?.Take();
}
