namespace Islands.Game.Worlds;

/// <summary>What a placed resource node looks like; the look also decides its component, tag and collider.</summary>
public enum NodeLook
{
    Conifer, Broadleaf, Palm, Cactus,
    Stone, Sandstone, Basalt, CoalRock, LeadRock, IronRock, Obsidian,
}
