using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>The new-game panel's confirm button: creates the game (or, for an online start, prepares one).</summary>
public sealed class StartSinglePlayerGenderBtn : Behaviour
{
    public void ButtonAction() => Action();

    public void Action()
    {
        var panel = GenderSelectPanelPrefab.Open;
        if (panel == null) return;
        if (App.Store.Get(SaveKeys.StartingMultiplayer) != 0) panel.CreateNewOnlineGame();
        else panel.CreateNewGame();
    }
}
