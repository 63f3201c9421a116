using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>Every draw of the creatures: a whole number from min up to but not including max. Tests script it.</summary>
public static class MobDice
{
    internal static Func<int, int, int> Draw = Seeded;

    static int Seeded(int min, int max) => RandomSource.Shared.Range(min, max);

    public static int Range(int min, int max) => Draw(min, max);

    /// <summary>Back to the seeded source; the test fixture that scripts draws calls this when it is done.</summary>
    internal static void Reset() => Draw = Seeded;
}
