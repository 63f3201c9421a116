using Islands.Engine;
using Islands.Game.Content;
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

        string id = play.Store.GetString("SavedGame0");
        Assert.NotEqual("", id);
        Assert.Equal(id, CurrentGame.Id);
        Assert.Equal(id, play.Store.GetString("CurrentGameID"));
        Assert.Equal("MainWorld", play.Store.GetString("CurrentLoadingLevel " + id));
        Assert.NotNull(GameObject.Find("_Player") ?? GameObject.FindWithTag("Player"));
        Assert.NotNull(GameObject.Find("BottomBar"));
        Assert.Empty(play.Errors);
    }
}
