namespace Islands.Game.Saves;

/// <summary>The player's ten skills, in the order of the level bars; each keeps a level and an experience (<see cref="Saves.SaveKeys.SkillLevel"/>).</summary>
public static class SkillNames
{
    public static readonly IReadOnlyList<string> All = Array.AsReadOnly(new[]
    {
        "Health", "Stamina", "Crafting", "Lumbering", "Mining", "Smelting", "Smithing", "Hunting", "Cooking", "Brewing",
    });
}
