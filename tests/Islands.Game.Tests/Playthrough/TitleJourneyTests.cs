/*
 * Drives the title screen by its buttons, once on to a new game and once through a change of
 * language. Each test boots its own Playthrough, where the Updates window opens first and is
 * closed before the guest sign-in and the later clicks. The checks read the open window's name,
 * the store and the captions on screen.
 */
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Playthrough;

public class TitleJourneyTests
{
    [Fact]
    public void AFirstRunBootsToTheTitleShowsTheUpdatesWindowAndAfterClosingItStartsANewGame()
    {
        using var play = new Playthrough();
        play.Boot();
        Assert.Equal(BuildList.Titlescreen, play.Scene);
        Assert.Equal("Updates", Playthrough.Manager.WindowString);

        play.Click("Button_Close");
        Assert.Equal("", Playthrough.Manager.WindowString);
        play.PlayAsGuest();
        play.Host.AdvanceSeconds(1.2);
        play.Click("Button_Start");
        Assert.Equal("StartSinglePlayer", Playthrough.Manager.WindowString);
        play.Click("CreateButton");
        Assert.Equal("GenderSelectPanel", Playthrough.Manager.WindowString);
        play.Click("StartButton");
        Assert.True(play.WaitFor(BuildList.MainWorld));
        play.Host.RunFrames(10);

        // The new game's id has to agree in three places: the first slot, CurrentGame and the
        // stored current id. The level is then looked up under that id.
        string id = play.Store.Get(SaveSlots.GameIdKey(0));
        Assert.NotEqual("", id);
        Assert.Equal(id, CurrentGame.Id);
        Assert.Equal(id, play.Store.Get(SaveKeys.CurrentGameID));
        Assert.Equal("MainWorld", play.Store.Get(SaveKeys.CurrentLoadingLevel, id));
        Assert.NotNull(GameObject.Find("_Player") ?? PlayerObjects.FindFigure());
        Assert.NotNull(GameObject.Find("BottomBar"));
        Assert.Empty(play.Errors);
    }

    [Theory]
    [InlineData("Russian", "Начать игру", "Контакты")]
    [InlineData("Korean", "게임 시작", "문의")]
    public void EveryCaptionOfTheTitleFollowsAChosenLanguageAtOnce(string language, string start, string contact)
    {
        using var play = new Playthrough();
        play.Boot();
        play.Click("Button_Close");
        play.PlayAsGuest();
        play.Host.AdvanceSeconds(1.2);
        play.Click("MainLanguageFlag");
        // Flag buttons are numbered by the language's place in this list, so the test still finds
        // the right one if the list is reordered.
        int flag = Islands.Game.Ui.LanguagePanel.languages.ToList().IndexOf(language);
        play.Click($"Flag {flag}");
        play.Host.AdvanceSeconds(1.2);

        string Caption(string name) => GameObject.Find(name)!.GetComponent<UIText>()!.Text;
        Assert.Equal((start, contact), (Caption("StartText"), Caption(Islands.Game.Ui.LanguageSelector.ContactCaption)));
    }
}
