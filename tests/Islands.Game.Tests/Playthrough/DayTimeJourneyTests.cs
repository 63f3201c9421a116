using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Tests.Playthrough;

public class DayTimeJourneyTests
{
    static DayNightSky Sky => GameObject.Find(ObjectNames.SkyDome)!.GetComponent<DayNightSky>()!;

    [Fact]
    public void TheHourOfTheDayIsSavedWithTheGameAndRestoredAfterARestart()
    {
        var store = new MemoryKeyValueStore();
        string id;
        float left;
        using (var play = new Playthrough(store))
        {
            play.Boot();
            id = play.NewGame();
            // A new game starts at its own hour, not the island's.
            Assert.InRange(Sky.Hour, 8.28f, 8.5f);

            // Evening: the periodic save takes the sky's hour along.
            Sky.Hour = 22.5f;
            play.Host.AdvanceSeconds(61);
            Assert.InRange(store.GetFloat("DayCycleTime " + id), 22.5f, Sky.Hour);

            Assert.True(play.QuitToTitle());
            left = store.GetFloat("DayCycleTime " + id);
            Assert.InRange(left, 23.4f, 23.6f);
            Assert.Empty(play.Errors);
        }

        using (var play = new Playthrough(store))
        {
            play.Boot();
            Assert.True(play.ContinueFirstSlot());
            // Still night: the game goes on from the hour it left.
            Assert.InRange(Sky.Hour, left, left + 0.2f);
            Sky.Hour = 3f;
            play.Host.RunFrame();
        }
        // Closing the application saves the hour too.
        Assert.InRange(store.GetFloat("DayCycleTime " + id), 3f, 3.1f);

        using (var play = new Playthrough(store))
        {
            play.Boot();
            Assert.True(play.ContinueFirstSlot());
            Assert.InRange(Sky.Hour, 3f, 3.3f);
            Assert.Empty(play.Errors);
        }
    }
}
