namespace Islands.Game.Crafting;

/// <summary>Registers the crafting subsystem's templates and window contents.</summary>
public static class CraftingContent
{
    public static void Register()
    {
        StationTemplates.Register();
        StationWindowTemplates.Register();
        StationPageTemplates.Register();
    }
}
