namespace Islands.Game.Items;

/// <summary>
/// The player as the items see it: whether they row a boat, and where the worn clothing's four bonuses go. The
/// player's component on "_PlayerManager" implements it, so that the items name nothing of the player.
/// </summary>
public interface IPlayerState
{
    bool IsBoating { get; }

    /// <summary>The sums of the worn pieces' bonuses, in percent.</summary>
    void SetWornBonuses(int armor, int temperature, int stamina, int radiation);
}
