/*
 * A press starts the job on the smithing details page, if one is found.
 */
namespace Islands.Game.Crafting;

/// <summary>"Smith!": starts the smithing job.</summary>
public sealed class SmithingItemDetailsSmithButton : StationPageButton
{
    public override Station Station => Station.Smithing;

    protected override void Pressed() => Details?.StartJob();
}
