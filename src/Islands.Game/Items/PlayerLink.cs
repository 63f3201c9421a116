using System.Reflection;
using Islands.Engine;

namespace Islands.Game.Items;

/// <summary>
/// The few things the item panels read from or hand to the player's own component (<c>Player</c> on
/// "_PlayerManager"): the boating flag and the four worn-clothing bonuses. The player is built by its own
/// subsystem, so it is reached by its type's and members' names; while it is absent, reads give false and
/// writes are skipped.
/// </summary>
public static class PlayerLink
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static Component? Player()
    {
        var manager = GameObject.Find("_PlayerManager");
        if (manager == null) return null;
        foreach (var c in manager.Components)
            if (!c.IsDestroyed && c.GetType().Name == "Player") return c;
        return null;
    }

    /// <summary>Whether the player rows a boat now; false without a player.</summary>
    public static bool IsBoating()
    {
        var player = Player();
        if (player == null) return false;
        var type = player.GetType();
        object? value = type.GetField("IsBoating", Members)?.GetValue(player) ?? type.GetProperty("IsBoating", Members)?.GetValue(player);
        return value is true;
    }

    /// <summary>Writes a whole-number field of the player (the clothing bonuses); false when there is no such player or field.</summary>
    public static bool SetInt(string field, int value)
    {
        var player = Player();
        var member = player?.GetType().GetField(field, Members);
        if (member == null || member.FieldType != typeof(int)) return false;
        member.SetValue(player, value);
        return true;
    }

    /// <summary>The player's gender as the game stores it for the current game ("male" or "female"), read straight from the store.</summary>
    public static string Gender() => App.Store.GetString("CurrentGender " + Saves.CurrentGame.Id, "");
}
