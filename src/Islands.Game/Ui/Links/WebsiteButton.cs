using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>Opens the game's web site.</summary>
public sealed class WebsiteButton : Behaviour
{
    public void ButtonAction() => App.Urls.Open(App.Config.WebSite);
}
