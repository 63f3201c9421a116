namespace Islands.Game.Player;

/// <summary>What the faced-target trigger asks of a creature's brain: whether it is dead, so that auto-attack lets it go.</summary>
public interface ICreatureBrain
{
    bool IsDead { get; }
}
