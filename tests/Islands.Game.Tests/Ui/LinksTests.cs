/*
 * Checks the menu's link buttons and the windows that hold them. Host swaps in a recording URL
 * opener and a configuration with example addresses, then builds a menu manager and a small slider
 * menu under a chosen scene name and index. Tests open a window through the manager, send
 * ButtonAction to its buttons, and compare the recorded addresses, captions or active flags.
 */
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Scenes;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Ui;

public class LinksTests
{
    static readonly AppConfig Config = AppConfig.Defaults with
    {
        WebSite = "https://example.org/",
        ChangesPage = "https://example.org/recent-changes/",
        StorePage = "market://details?id=org.example.islands",
        ContactAddress = "team@example.org",
    };

    static (HeadlessHost host, RecordingUrlOpener urls) Host(string sceneName = "Titlescreen", int index = 1)
    {
        var host = GameTestHost.Create();
        var urls = new RecordingUrlOpener();
        // Requests are recorded here instead of reaching a browser, and the list keeps their
        // order.
        App.Urls = urls;
        App.Config = Config;
        UiTemplates.Register();
        TitleTemplates.Register();
        host.Scene(() =>
        {
            MenuObjects.BuildManager(false);
            var menus = new GameObject("MainMenus").AddComponent<MainMenuSlider>();
            // This panel stands in the scene so that the updates window has a menu to set aside
            // and bring back.
            menus.FirstMenuPanel = new GameObject("MainMenuPanel");
            menus.FirstMenuPanel.Transform.SetParent(menus.Transform, false);
        }, sceneName, index);
        host.RunFrame();
        return (host, urls);
    }

    static MainMenuManager Manager => GameObject.Find("_Manager")!.GetComponent<MainMenuManager>()!;

    static GameObject OpenWindow(HeadlessHost host, string name)
    {
        Manager.ToggleWindowPanel("", "", name, "");
        // The window object is read after a frame has run, and a missing one shows up as a null
        // reference in the caller.
        host.RunFrame();
        return Manager.WindowObject!;
    }

    [Fact]
    public void TheMailLinkWritesTheSubjectsBlankAsPercentTwentyAndHasAnEmptyBody()
    {
        var (host, urls) = Host();
        using var _ = host;
        var contact = OpenWindow(host, "Contact");
        contact.Transform.FindDeep("Button_Email")!.GameObject.BroadcastMessage("ButtonAction");
        // The blank in the subject becomes %20, while the & between subject and body stays plain
        // because it separates the two fields.
        Assert.Equal(new[] { "mailto:team@example.org?subject=Ingame%20Contact&body=" }, urls.Requested);
    }

    /// <summary>
    /// A literal plus becomes %2B and a blank becomes %20, so neither can be mistaken for the
    /// other. Letters outside ASCII are written as their UTF-8 bytes: ü gives %C3%BC.
    /// </summary>
    [Theory]
    [InlineData("Ingame Contact", "Ingame%20Contact")]
    [InlineData("a+b c", "a%2Bb%20c")]
    [InlineData("Grüße & ?", "Gr%C3%BC%C3%9Fe%20%26%20%3F")]
    [InlineData("", "")]
    public void MailTextsArePercentEncodedWithNoPlusLeft(string text, string escaped) =>
        Assert.Equal(escaped, EmailButton.MyEscapeURL(text));

    [Fact]
    public void WebLinksOpenTheirConfiguredAddressesAndTheStoreLinkOpensNothingOnTheDesktop()
    {
        var (host, urls) = Host();
        using var _ = host;
        var buttons = new GameObject("Links");
        buttons.AddComponent<WebsiteButton>();
        buttons.AddComponent<ChangesButton>();
        buttons.AddComponent<RateButton>();
        var custom = buttons.AddComponent<WebsiteButtonCustom>();
        custom.url = "https://example.org/custom";

        // The broadcast reaches all four components but yields two addresses: the rate button
        // opens nothing here, and the custom one waits for OpenFB.
        buttons.BroadcastMessage("ButtonAction");
        Assert.Equal(new[] { "https://example.org/", "https://example.org/recent-changes/" }, urls.Requested);
        custom.OpenFB();
        Assert.Equal("https://example.org/custom", urls.Requested[^1]);
        Assert.DoesNotContain(urls.Requested, u => u.StartsWith("market:"));
    }

    [Fact]
    public void TheContactWindowCaptionsItsButtonsInTheCurrentLanguageAndHidesRatingOffAndroid()
    {
        var (host, _) = Host();
        using var __ = host;
        // The language is stored and loaded before the window opens, so its captions are made in
        // German.
        App.Store.SetString(Languages.CurrentLanguageKey, "German");
        Languages.UpdateLanguage();
        var contact = OpenWindow(host, "Contact");
        // Inactive children are included because the rate button is hidden here and its caption is
        // still checked.
        string Caption(string button) => contact.Transform.FindDeep(button)!.GameObject.GetComponentInChildren<UIText>(true)!.Text;
        Assert.Equal(Languages.Translate("Rate") + "!", Caption("Button_Rate"));
        Assert.Equal(Languages.Translate("Twitter"), Caption("Button_Website"));
        Assert.Equal(Languages.Translate("Contact"), Caption("Button_Email"));
        // Guards the line above, which would also pass if the translation were missing and the
        // English word came back.
        Assert.NotEqual("Contact", Caption("Button_Email"));
        Assert.False(contact.Transform.FindDeep("Button_Rate")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The same steps run under two scenes: closing the window brings the first menu panel back on
    /// the title screen, while in MainWorld it stays inactive.
    /// </summary>
    [Theory]
    [InlineData(BuildList.Titlescreen, 1, true)]
    [InlineData("MainWorld", 2, false)]
    public void TheUpdatesWindowSetsTheMenuAsideAndItsCloseButtonBringsItBackOnlyOnTheTitleScreen(string scene, int index, bool menuBack)
    {
        var (host, _) = Host(scene, index);
        using var _ = host;
        var firstPanel = GameObject.Find("MainMenus")!.GetComponent<MainMenuSlider>()!.FirstMenuPanel!;
        var updates = OpenWindow(host, "Updates");
        Assert.False(firstPanel.ActiveSelf);
        Assert.False(updates.GetComponent<UpdatesPanel>()!.RateButton!.ActiveSelf);

        updates.Transform.FindDeep("Button_Close")!.GameObject.BroadcastMessage("ButtonAction");
        Assert.Equal("", Manager.WindowString);
        Assert.Equal(menuBack, firstPanel.ActiveSelf);
    }
}
