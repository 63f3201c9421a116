using Islands.Engine;

namespace Islands.Game.Items;

/// <summary>The player's component on "_PlayerManager", which the panels ask whether the player rows a boat and tell the worn bonuses.</summary>
static class PlayerState
{
    public static IPlayerState? Player => GameObject.Find(ObjectNames.PlayerManager)?.GetComponent<IPlayerState>();

    public static bool IsBoating => Player is { IsBoating: true };
}
