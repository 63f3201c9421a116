/*
 * A press starts the job on the brewing details page, if one is found.
 */
namespace Islands.Game.Crafting;

/// <summary>"Brew!": starts the brewing job.</summary>
public sealed class BrewingItemDetailsBrewButton : StationPageButton
{
    public override Station Station => Station.Brewing;

    protected override void Pressed() => Details?.StartJob();
}
