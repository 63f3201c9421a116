using System.Globalization;
using System.Numerics;
using Islands.Game.Saves;

namespace Islands.Game.Worlds;

/// <summary>
/// A horse's saved text: its taming value and its place relative to its spawn point, "T,x,y,z", always written
/// with "." as the decimal mark (a comma would split the record) and in the shortest form that reads back the
/// same number.
/// </summary>
public readonly record struct HorseRecord(int TamingValue, Vector3 Local)
{
    /// <summary>The per-game variable of the horse of spawn point <paramref name="spawn"/>.</summary>
    public static TextKey Key(int spawn) => new("DeployedHorse_" + spawn, KeyScope.PerGame);

    public override string ToString() => string.Join(",", TamingValue.ToString(CultureInfo.InvariantCulture),
        Local.X.ToString("R", CultureInfo.InvariantCulture), Local.Y.ToString("R", CultureInfo.InvariantCulture),
        Local.Z.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>False unless the text holds a whole taming value and three finite coordinates.</summary>
    public static bool TryParse(string text, out HorseRecord record)
    {
        record = default;
        var fields = text.Split(',');
        if (fields.Length != 4
            || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int taming)
            || !Coordinate(fields[1], out float x) || !Coordinate(fields[2], out float y) || !Coordinate(fields[3], out float z))
            return false;
        record = new HorseRecord(taming, new Vector3(x, y, z));
        return true;
    }

    static bool Coordinate(string field, out float value) =>
        float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
