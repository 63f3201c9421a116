using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Ui;

/// <summary>The exit confirmation's Yes: quits from the title screen; in a game it keeps the player's place and returns to the title.</summary>
public sealed class ConfirmExitEffect : Behaviour
{
    public void ButtonAction()
    {
        if (BuildList.IsMenuScene(SceneManager.GetActiveScene().BuildIndex))
        {
            App.Quit();
            return;
        }
        GameObject.Find(ObjectNames.PlayerManager)?.SendMessage(MessageNames.CheckUpdatePlayerPos);
        // The kept-across-scenes shop and advert singletons are made afresh by the title scene.
        var iap = GameObject.Find(ObjectNames.IAPManager);
        if (iap != null) GameObject.Destroy(iap);
        var ads = GameObject.Find(ObjectNames.AdManager);
        if (ads != null) GameObject.Destroy(ads);
        SceneManager.LoadScene(BuildList.Titlescreen);
    }

    public void OnLeftRoom() => SceneManager.LoadScene(BuildList.Titlescreen);
}
