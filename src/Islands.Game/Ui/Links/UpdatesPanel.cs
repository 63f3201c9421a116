using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>The "Updates" window of news about this version: the title menu steps aside, and off Android there is no store to rate in.</summary>
public sealed class UpdatesPanel : Behaviour
{
    public GameObject? RateButton;

    protected override void Start()
    {
        MainMenuSlider.Find()?.FirstMenuPanel?.SetActive(false);
        if (App.Platform != RuntimePlatform.Android) RateButton?.SetActive(false);
    }
}
