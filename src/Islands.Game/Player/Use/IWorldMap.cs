namespace Islands.Game.Player;

/// <summary>The world map as the held map's use opens it. The map's manager on the map's cameras implements it.</summary>
public interface IWorldMap
{
    /// <summary>Opens the panel of a shown map.</summary>
    void Open();
}
