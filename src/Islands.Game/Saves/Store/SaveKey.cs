using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>Whether a key is stored once (settings, slots, the account) or once per game, its store key then carrying the game id.</summary>
[Flags]
public enum KeyScope
{
    Global = 1,
    PerGame = 2,
}

/// <summary>
/// A stored value's name, type and scope. The name is what the store holds, exactly as written; a per-game key is
/// stored as the name, a blank and the game id (<see cref="GameMemory.Key"/>). The typed reads and writes of
/// <see cref="GameMemory"/>, <see cref="DirectStore"/> and the store take only a key of their own type.
/// </summary>
public abstract class SaveKey(string name, KeyScope scope)
{
    public string Name { get; } = name;
    public KeyScope Scope { get; } = scope;
    public abstract StoreType Type { get; }

    /// <summary>The store key in a game: the bare name for game id "".</summary>
    public string In(string gameId) => GameMemory.Key(gameId, Name);

    public override string ToString() => Name;
}

/// <summary>A text key. Its default is what the first run writes (per kind of device); an absent key still reads as "".</summary>
public sealed class TextKey(string name, KeyScope scope, string other = "", string? handheld = null) : SaveKey(name, scope)
{
    public string Default { get; } = other;
    public string HandheldDefault { get; } = handheld ?? other;
    public override StoreType Type => StoreType.String;
    public string DefaultOn(bool isHandheld) => isHandheld ? HandheldDefault : Default;
    public StoreEntry Entry(string value, string gameId = "") => StoreEntry.Of(In(gameId), value);
}

/// <summary>A 32-bit integer key; an absent key reads as 0.</summary>
public sealed class IntKey(string name, KeyScope scope) : SaveKey(name, scope)
{
    public override StoreType Type => StoreType.Int;
    public StoreEntry Entry(int value, string gameId = "") => StoreEntry.Of(In(gameId), value);
}

/// <summary>A float key. Its default is what the first run writes (per kind of device); an absent key still reads as 0.</summary>
public sealed class FloatKey(string name, KeyScope scope, float other = 0f, float? handheld = null) : SaveKey(name, scope)
{
    public float Default { get; } = other;
    public float HandheldDefault { get; } = handheld ?? other;
    public override StoreType Type => StoreType.Float;
    public float DefaultOn(bool isHandheld) => isHandheld ? HandheldDefault : Default;
    public StoreEntry Entry(float value, string gameId = "") => StoreEntry.Of(In(gameId), value);
}

/// <summary>A position or velocity kept as three per-game floats: the name and "X", "Y", "Z".</summary>
public sealed class Vector3Key(string name)
{
    public string Name { get; } = name;
    public FloatKey X { get; } = new(name + "X", KeyScope.PerGame);
    public FloatKey Y { get; } = new(name + "Y", KeyScope.PerGame);
    public FloatKey Z { get; } = new(name + "Z", KeyScope.PerGame);

    /// <summary>X, Y and Z, in that order.</summary>
    public IReadOnlyList<FloatKey> Axes => [X, Y, Z];

    public override string ToString() => Name;
}

/// <summary>Typed reads and writes straight on a store (the direct keys, and tests looking at what was saved).</summary>
public static class StoreKeyExtensions
{
    public static string Get(this IKeyValueStore store, TextKey key, string gameId = "") => store.GetString(key.In(gameId), "");
    public static int Get(this IKeyValueStore store, IntKey key, string gameId = "") => store.GetInt(key.In(gameId), 0);
    public static float Get(this IKeyValueStore store, FloatKey key, string gameId = "") => store.GetFloat(key.In(gameId), 0f);

    public static void Set(this IKeyValueStore store, TextKey key, string value, string gameId = "") => store.SetString(key.In(gameId), value);
    public static void Set(this IKeyValueStore store, IntKey key, int value, string gameId = "") => store.SetInt(key.In(gameId), value);
    public static void Set(this IKeyValueStore store, FloatKey key, float value, string gameId = "") => store.SetFloat(key.In(gameId), value);
}
