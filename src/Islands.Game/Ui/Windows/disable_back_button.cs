using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Ui;

/// <summary>Hides its own object in the scene of build index 3.</summary>
public sealed class disable_back_button : Behaviour
{
    protected override void Start()
    {
        if (BuildList.IsLoadingScene(SceneManager.GetActiveScene().BuildIndex)) GameObject.SetActive(false);
    }
}
