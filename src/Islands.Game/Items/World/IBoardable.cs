namespace Islands.Game.Items;

/// <summary>
/// A placed vehicle that using it boards: the boat's "Boatx" implements it, and decides there whether this use may
/// board at all (a held button's repeat does not).
/// </summary>
public interface IBoardable
{
    void Board();
}
