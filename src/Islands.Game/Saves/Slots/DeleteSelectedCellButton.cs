using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>The slot window's delete button: asks for the selected slot's confirmation.</summary>
public sealed class DeleteSelectedCellButton : Behaviour
{
    public void ButtonAction() => Action();

    public void Action() => StartSinglePlayerWindowPrefab.Open?.DeleteSelectedCell();
}
