namespace Islands.Game.Items;

/// <summary>The kinds (tools, weapons, vessels, brews) whose swing value is always 1.</summary>
public abstract class SteadySwingItem : Inventory_Item
{
    protected SteadySwingItem() => animParam = 1f;

    public override void setAnimParam() => animParam = 1f;
}
