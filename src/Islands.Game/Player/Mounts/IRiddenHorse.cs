namespace Islands.Game.Player;

/// <summary>The ridden horse as the player's second action sees it: getting off. The horse on "ACTIVE_HORSE" implements it.</summary>
public interface IRiddenHorse
{
    void TryGetOffHorse();
}
