using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Player;

/// <summary>
/// The ten skills: per game, each keeps a level (skill + "Level") and a running total of experience
/// (skill + "Exp"). A gain that takes the total past the next level's threshold raises the level and says so
/// in the message log.
/// </summary>
public static class PlayerLevelFunctions
{
    public const int MaxLevel = 100;

    static string Game => CurrentGame.Id;

    public static string[] GetPlayerLevelNames() => SkillNames.All.ToArray();

    /// <summary>The skill's level; a saved level above the highest is logged once and set to the highest.</summary>
    public static int GetPlayerLevel(string skill)
    {
        int level = GameMemory.GetInt(Game, SaveKeys.SkillLevel(skill));
        if (level <= MaxLevel) return level;
        Log.Warn($"The saved {skill} level {level} is above the highest, {MaxLevel}; it is read as {MaxLevel}");
        GameMemory.Set(Game, SaveKeys.SkillLevel(skill), MaxLevel);
        return MaxLevel;
    }

    public static int GetPlayerExperience(string skill) => GameMemory.GetInt(Game, SaveKeys.SkillExp(skill));

    public static int AddPlayerLevel(string skill, int amount)
    {
        int level = GetPlayerLevel(skill) + amount;
        GameMemory.Set(Game, SaveKeys.SkillLevel(skill), level);
        return level;
    }

    /// <summary>Adds experience (doubled while "DoubleExpTimeEnd" lies ahead), levels up when due; returns the new total.</summary>
    public static int AddPlayerExperience(string skill, int amount)
    {
        float doubleEnd = GameMemory.GetFloat(Game, SaveKeys.DoubleExpTimeEnd);
        bool isDouble = doubleEnd != 0f && doubleEnd > Time.AppTime;
        if (isDouble) amount *= 2;
        int total = GetPlayerExperience(skill) + amount;
        GameMemory.Set(Game, SaveKeys.SkillExp(skill), total);
        IHud.Current?.DoEarnedExpTextEffect(skill, amount, isDouble);
        CheckIfLeveledUp(skill);
        IHud.Current?.UpdatePlayerLevelProgressBars();
        return total;
    }

    /// <summary>Raises the level, one message per level, while the total is above the next threshold; nothing from level 100.</summary>
    public static void CheckIfLeveledUp(string skill)
    {
        int level = GetPlayerLevel(skill);
        if (level >= MaxLevel) return;
        int next = GetExperienceAtLevel(level + 1);
        int experience = GetPlayerExperience(skill);
        while (experience > next)
        {
            level = AddPlayerLevel(skill, 1);
            next = GetExperienceAtLevel(level + 1);
            IHud.Current?.AddChatMessage("game", "You have trained " + skill + " to level " + level + "!");
            IHud.Current?.UpdatePlayerProgressBars();
        }
    }

    /// <summary>
    /// The total experience needed to reach <paramref name="level"/>. Sums and product are 32-bit floats on
    /// purpose: the saved totals were reached against these rounded thresholds (exact sums differ above level 88).
    /// Levels past the one after the highest count as that one, so a damaged level costs no more than a real one.
    /// </summary>
    public static int GetExperienceAtLevel(int level)
    {
        level = Math.Min(level, MaxLevel + 1);
        float sum = 0f;
        for (int i = 1; i < level; i++)
        {
            float step = i + 300f * MathF.Pow(2f, i / 7);
            sum += MathF.Floor(step);
        }
        float threshold = MathF.Floor(sum * 0.25f) * 1.2f;
        return (int)threshold;
    }
}
