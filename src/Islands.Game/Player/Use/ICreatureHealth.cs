namespace Islands.Game.Player;

/// <summary>A creature's health as the player's hits reach it; an object without one takes no hits.</summary>
public interface ICreatureHealth
{
    void GetHit(int damage);
}
