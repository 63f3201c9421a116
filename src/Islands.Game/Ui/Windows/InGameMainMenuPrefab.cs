using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Ui;

/// <summary>The in-game main menu window: its inventory button is hidden in the multiplayer lobby.</summary>
public sealed class InGameMainMenuPrefab : Behaviour
{
    public GameObject? InventoryButton;

    protected override void Start()
    {
        if (SceneManager.GetActiveScene().Name == BuildList.LobbyMP) InventoryButton?.SetActive(false);
    }
}
