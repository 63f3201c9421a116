using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>A link button with its own address; <see cref="OpenFB"/> opens it. A press alone does nothing.</summary>
public sealed class WebsiteButtonCustom : Behaviour
{
    public string url = "";

    public void OpenFB() => App.Urls.Open(url);
}
