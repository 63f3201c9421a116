namespace Islands.Game.Crafting;

/// <summary>"Take" on the smithing progress page.</summary>
public sealed class SmithingProgressTakeButton : StationPageButton
{
    public override Station Station => Station.Smithing;

    protected override void Pressed() => Progress?.Take();
}
