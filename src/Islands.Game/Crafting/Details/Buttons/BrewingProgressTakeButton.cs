namespace Islands.Game.Crafting;

/// <summary>"Take" on the brewing progress page.</summary>
public sealed class BrewingProgressTakeButton : StationPageButton
{
    public override Station Station => Station.Brewing;

    protected override void Pressed() => Progress?.Take();
}
