using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Saves;

/// <summary>Opens the new-game panel for an online game.</summary>
public sealed class StartMultiplayerActionButton : Behaviour
{
    public void ButtonAction() => Action();

    public void Action()
    {
        DirectStore.Set(SaveKeys.StartingMultiplayer, 1);
        IWindowManager.Find()?.ToggleWindowPanel("", "", "GenderSelectPanel", "");
    }
}
