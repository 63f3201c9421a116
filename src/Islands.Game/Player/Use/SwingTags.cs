namespace Islands.Game.Player;

/// <summary>
/// The tags by which the player's swings and the interaction trigger know what they face. The world's nodes and
/// creatures wear them, named from here.
/// </summary>
public static class SwingTags
{
    public const string Tree = "tree";
    public const string Cactus = "cactus";
    public const string Rock = "rock";
    public const string Enemy = "enemy";
    /// <summary>A spent node: no tool lists it and the interaction trigger ignores it.</summary>
    public const string InactiveResource = "InactiveResource";
}
