using System.Numerics;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// A position kept as three per-game floats named by a prefix and "X", "Y", "Z" ("PlayerReturnBkPosX"...).
/// Exactly (0, 0, 0) means none was saved, and so the scene's spawn rule places the player.
/// </summary>
public static class SavedPosition
{
    public const string ReturnPoint = "PlayerReturnBkPos";
    public const string LastPosition = "LastPlayerPos";
    public const string SleptPosition = "PlayerSleptPos";
    public const string OverridePosition = "OverridedSpawnPos";
    public const string VehicleVelocity = "VehicleVelocity";

    /// <summary>The position; one with a saved NaN or infinity in it counts as none, and is cleared.</summary>
    public static Vector3 Read(string game, string prefix)
    {
        var position = new Vector3(
            GameMemory.GetFloat(game, prefix + "X", out bool badX),
            GameMemory.GetFloat(game, prefix + "Y", out bool badY),
            GameMemory.GetFloat(game, prefix + "Z", out bool badZ));
        if (!(badX || badY || badZ)) return position;
        Write(game, prefix, Vector3.Zero);
        return Vector3.Zero;
    }

    public static void Write(string game, string prefix, Vector3 value)
    {
        GameMemory.Set(game, prefix + "X", value.X);
        GameMemory.Set(game, prefix + "Y", value.Y);
        GameMemory.Set(game, prefix + "Z", value.Z);
    }
}
