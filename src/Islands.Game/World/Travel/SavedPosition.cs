using System.Numerics;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// A position kept as three per-game floats named by a prefix and "X", "Y", "Z" ("PlayerReturnBkPosX"...).
/// Exactly (0, 0, 0) means none was saved.
/// </summary>
public static class SavedPosition
{
    public const string ReturnPoint = "PlayerReturnBkPos";
    public const string LastPosition = "LastPlayerPos";
    public const string SleptPosition = "PlayerSleptPos";
    public const string OverridePosition = "OverridedSpawnPos";
    public const string VehicleVelocity = "VehicleVelocity";

    public static Vector3 Read(string game, string prefix) => new(
        GameMemory.GetFloat(game, prefix + "X"),
        GameMemory.GetFloat(game, prefix + "Y"),
        GameMemory.GetFloat(game, prefix + "Z"));

    public static void Write(string game, string prefix, Vector3 value)
    {
        GameMemory.Set(game, prefix + "X", value.X);
        GameMemory.Set(game, prefix + "Y", value.Y);
        GameMemory.Set(game, prefix + "Z", value.Z);
    }
}
