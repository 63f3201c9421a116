using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>The slot window's create button: opens the new-game panel.</summary>
public sealed class CreateNewGameButton : Behaviour
{
    public void ButtonAction() => Action();

    public void Action() => StartSinglePlayerWindowPrefab.Open?.CreateNewGame("MyWorld");
}
