/*
 * A press starts the job on the crafting details page, if one is found.
 */
namespace Islands.Game.Crafting;

/// <summary>"Craft!": starts the crafting job.</summary>
public sealed class CraftingItemDetailsCraftButton : StationPageButton
{
    public override Station Station => Station.Crafting;

    protected override void Pressed() => Details?.StartJob();
}
