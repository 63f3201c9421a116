namespace Islands.Game.Player;

/// <summary>How a figure sits: not at all (the walking body), at the oars of a boat, or on a horse.</summary>
public enum FigureSeat
{
    None,
    Rowing,
    Riding,
}
