/*
 * Copies a game's level, experience, energy and cash from the GameMemory cache into fields once,
 * in Awake; CurrentGame must be awake by then, or the id is "" and the global keys are used.
 */
using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>The older per-game holder: its reads make "PlayerLevel", "CurrentExp" and "ExpForNextLevel" exist in every game.</summary>
public sealed class GameManager : Behaviour
{
    public int PlayerEnergy;
    public int PlayerCash;
    public int PlayerLevel;
    public int CurrentExp = 2;
    public int ExpForNextLevel = 100;

    protected override void Awake()
    {
        string id = CurrentGame.Id;
        int energy = GameMemory.GetInt(id, SaveKeys.PlayerEnergy);
        // Zero or less keeps the field's present value and writes nothing back.
        if (energy > 0) PlayerEnergy = energy;
        int cash = GameMemory.GetInt(id, SaveKeys.PlayerCash);
        if (cash > 0) PlayerCash = cash;
        PlayerLevel = ReadOrInit(id, SaveKeys.PlayerLevel, 1);
        CurrentExp = ReadOrInit(id, SaveKeys.CurrentExp, 1);
        ExpForNextLevel = ReadOrInit(id, SaveKeys.ExpForNextLevel, 100);
    }

    static int ReadOrInit(string id, IntKey name, int fallback)
    {
        int v = GameMemory.GetInt(id, name);
        if (v > 0) return v;
        // An absent key reads as 0, so a missing level becomes 1 here; only the cache changes
        // until the next flush.
        GameMemory.Set(id, name, fallback);
        return fallback;
    }
}
