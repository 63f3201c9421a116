/*
 * Follows a language choice from the title screen to the stored setting. The test loads the real
 * title scene, opens the language panel through the menu manager, sends a flag its button action,
 * and checks the store, the manager's state and that the panel is gone.
 */
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Kit;
using Islands.Game.Scenes;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Ui;

public sealed class LanguagePanelTemplateTests : IDisposable
{
    // The choice below switches the whole process to German; later tests expect English.
    public void Dispose()
    {
        Languages.ResetForTests();
        LanguagePanel.ResetForTests();
    }

    [Fact]
    public void TheTitleFlagOpensTwelveFlagsAndAChoiceStoresTheLanguageAndCloses()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameTestHost.Create(store);
        GameContent.Register();
        host.LoadScene(BuildList.Titlescreen);
        host.RunFrames(2);
        var manager = GameObject.Find("_Manager")!.GetComponent<MainMenuManager>()!;
        // A first run opens the updates window; start from nothing open.
        if (manager.WindowString != "") manager.ToggleWindowPanel("", "", "Back", "");
        // The fourth argument opens a window in the overlapping place, which is read back through
        // OverlapWindowString.
        manager.ToggleWindowPanel("", "", "", "Language");
        host.RunFrame();

        var panel = GameObject.FindWithTag("LanguagePanel")!.GetComponent<LanguagePanel>()!;
        Assert.Equal(LanguagePanel.FlagCount, panel.flags.Length);
        Assert.All(panel.flags, f => Assert.NotNull(f!.GetComponent<UITexture>()!.Texture));
        Assert.DoesNotContain("English", LanguagePanel.languages);

        // A flag object's number is its language's index in this list, so the order of the list
        // and of the flags must agree.
        int german = LanguagePanel.languages.ToList().IndexOf("German");
        GameObject.Find($"Flag {german}")!.BroadcastMessage("ButtonAction");
        host.RunFrame();
        Assert.Equal("German", store.GetString(Languages.CurrentLanguageKey));
        Assert.Equal("", manager.OverlapWindowString);
        Assert.Null(GameObject.FindWithTag("LanguagePanel"));
    }
}
