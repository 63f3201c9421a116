using System.Globalization;
using System.Numerics;

namespace Islands.Game.Saves;

/// <summary>
/// The saved text of one placed object: item name, record id, position "x,y,z", rotation "(x, y, z, w)" with one
/// decimal each, a parameter and the scene name, joined by "*". Numbers are written with "." whatever the
/// device's language, and read back the same way.
/// </summary>
public readonly record struct DeployRecord(string ItemName, int Id, Vector3 Position, Quaternion Rotation, string Param, string Scene)
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    const string KeyPrefix = "Deployed_";

    /// <summary>The per-game variable of record <paramref name="id"/>.</summary>
    public static TextKey Key(int id) => new(KeyPrefix + id.ToString(Invariant), KeyScope.PerGame | KeyScope.Global);

    /// <summary>
    /// The ids from 1 to <paramref name="max"/> that have a record in the current game, or in the game named (""
    /// for the global records of the old single-save layout), emptied ones too, smallest first; null when the store
    /// cannot list them.
    /// </summary>
    public static List<int>? ExistingIds(int max, string? gameId = null)
    {
        string game = gameId ?? CurrentGame.Id;
        var keys = GameMemory.TextKeysStartingWith(KeyPrefix);
        if (keys == null) return null;
        var ids = new List<int>();
        foreach (string key in keys)
        {
            int end = game.Length == 0 ? key.Length : key.Length - game.Length - 1;
            if (end <= KeyPrefix.Length || GameMemory.Key(game, key[..end]) != key) continue;
            if (int.TryParse(key.AsSpan(KeyPrefix.Length, end - KeyPrefix.Length), NumberStyles.None, Invariant, out int id)
                && id >= 1 && id <= max && Key(id).Name == key[..end])
                ids.Add(id);
        }
        ids.Sort();
        return ids;
    }

    public static string ReadText(int id) => GameMemory.GetString(CurrentGame.Id, Key(id));

    public static void WriteText(int id, string text) => GameMemory.Set(CurrentGame.Id, Key(id), text);

    public override string ToString() => string.Join("*",
        ItemName,
        Id.ToString(Invariant),
        string.Join(",", Position.X.ToString("G7", Invariant), Position.Y.ToString("G7", Invariant), Position.Z.ToString("G7", Invariant)),
        string.Format(Invariant, "({0:F1}, {1:F1}, {2:F1}, {3:F1})", Rotation.X, Rotation.Y, Rotation.Z, Rotation.W),
        Param,
        Scene);

    /// <summary>
    /// Reads a record text; <paramref name="problem"/> says what is wrong with a damaged one. The rotation is
    /// normalised, since one decimal per component rarely leaves it of unit length.
    /// </summary>
    public static bool TryParse(string text, out DeployRecord record, out string problem)
    {
        record = default;
        var fields = text.Split('*');
        if (fields.Length != 6) return Fail($"{fields.Length} fields, not 6", out problem);
        if (!int.TryParse(fields[1], NumberStyles.AllowLeadingSign, Invariant, out int id)) return Fail($"id \"{Islands.Engine.Log.Quote(fields[1])}\"", out problem);
        var position = Numbers(fields[2], 3);
        if (position == null) return Fail($"position \"{Islands.Engine.Log.Quote(fields[2])}\"", out problem);
        var rotation = Numbers(fields[3].TrimStart('(').TrimEnd(')'), 4);
        var q = rotation == null ? default : new Quaternion(rotation[0], rotation[1], rotation[2], rotation[3]);
        if (rotation == null || q.LengthSquared() < 1e-6f) return Fail($"rotation \"{Islands.Engine.Log.Quote(fields[3])}\"", out problem);
        record = new DeployRecord(fields[0], id, new Vector3(position[0], position[1], position[2]), Quaternion.Normalize(q), fields[4], fields[5]);
        problem = "";
        return true;
    }

    static float[]? Numbers(string text, int count)
    {
        var parts = text.Split(',');
        if (parts.Length != count) return null;
        var values = new float[count];
        for (int i = 0; i < count; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, Invariant, out values[i]) || !float.IsFinite(values[i])) return null;
        return values;
    }

    static bool Fail(string what, out string problem)
    {
        problem = what;
        return false;
    }
}
