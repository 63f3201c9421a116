namespace Islands.Game.Saves;

/// <summary>
/// The player's ten skills, in the order of the level bars; each keeps a per-game "Level" and "Exp" under its name.
/// Named with the saved state, which writes every level of a new game.
/// </summary>
public static class SkillNames
{
    public static readonly IReadOnlyList<string> All = Array.AsReadOnly(new[]
    {
        "Health", "Stamina", "Crafting", "Lumbering", "Mining", "Smelting", "Smithing", "Hunting", "Cooking", "Brewing",
    });

    /// <summary>The per-game key name of a skill's level ("Lumbering" gives "LumberingLevel").</summary>
    public static string LevelKey(string skill) => skill + "Level";

    /// <summary>The per-game key name of a skill's experience ("Lumbering" gives "LumberingExp").</summary>
    public static string ExpKey(string skill) => skill + "Exp";
}
