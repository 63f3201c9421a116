using System.Numerics;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// A position kept as three per-game floats (<see cref="Vector3Key"/>).
/// Exactly (0, 0, 0) means none was saved, and so the scene's spawn rule places the player.
/// </summary>
public static class SavedPosition
{
    /// <summary>The position; one with a saved NaN or infinity in it counts as none, and is cleared.</summary>
    public static Vector3 Read(string game, Vector3Key key)
    {
        var position = new Vector3(
            GameMemory.GetFloat(game, key.X, out bool badX),
            GameMemory.GetFloat(game, key.Y, out bool badY),
            GameMemory.GetFloat(game, key.Z, out bool badZ));
        if (!(badX || badY || badZ)) return position;
        Write(game, key, Vector3.Zero);
        return Vector3.Zero;
    }

    public static void Write(string game, Vector3Key key, Vector3 value)
    {
        GameMemory.Set(game, key.X, value.X);
        GameMemory.Set(game, key.Y, value.Y);
        GameMemory.Set(game, key.Z, value.Z);
    }
}
