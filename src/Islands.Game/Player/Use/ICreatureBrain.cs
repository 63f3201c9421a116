namespace Islands.Game.Player;

/// <summary>A creature's brain as the player's auto-attack watches it: whether the creature has died. The world's creatures implement it.</summary>
public interface ICreatureBrain
{
    bool IsDead { get; }
}
