namespace Islands.Game;

/// <summary>
/// The object tags that more than one subsystem sets or tests. They sit at the bottom so that every folder can
/// name them; a tag that only one subsystem uses stays with it.
/// </summary>
public static class Tags
{
    /// <summary>Whichever player figure is shown: the walking body, the rower or the rider.</summary>
    public const string Player = "Player";
    /// <summary>A living creature.</summary>
    public const string Enemy = "enemy";
    /// <summary>What "use" acts on: a dead creature, a crate, a chest, a station, a horse.</summary>
    public const string Interactive = "Interactive";
    /// <summary>A spent resource node or a fully looted creature or crate: no tool acts on it and the interaction trigger ignores it.</summary>
    public const string InactiveResource = "InactiveResource";
    public const string Tree = "tree";
    public const string Rock = "rock";
    public const string Cactus = "cactus";
    public const string Fire = "fire";
    public const string Forge = "forge";
    public const string Well = "well";
    public const string Water = "Water";
    /// <summary>A placed boat.</summary>
    public const string Vehicle = "Vehicle";
}
