using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>A difficulty choice; every game is played at "normal", so a press changes nothing.</summary>
public sealed class DifficultyCellSelect : Behaviour
{
    public string difficultyCell = "";
}
