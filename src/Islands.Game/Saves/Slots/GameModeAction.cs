using Islands.Engine;

namespace Islands.Game.Saves;

/// <summary>The new-game panel's mode button ("GameModeButton"): switches between survival and creative.</summary>
public sealed class GameModeAction : Behaviour
{
    public string currentMode = "";

    public void ButtonAction() => Action();

    public void Action()
    {
        currentMode = currentMode == "survival" ? "creative" : "survival";
        GenderSelectPanelPrefab.Open?.SetGameMode(currentMode);
    }
}
