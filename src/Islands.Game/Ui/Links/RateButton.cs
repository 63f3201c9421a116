using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>Opens the game's store page to rate it. Only Android has a store to open; elsewhere the press is logged.</summary>
public sealed class RateButton : Behaviour
{
    public void ButtonAction()
    {
        string page = App.Config.StorePage;
        if (App.Platform != RuntimePlatform.Android)
        {
            Log.Info($"No store on this platform; not opening {page}");
            return;
        }
        App.Urls.Open(page);
    }
}
