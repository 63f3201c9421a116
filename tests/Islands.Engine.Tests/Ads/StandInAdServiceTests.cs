using Islands.Engine;

namespace Islands.Engine.Tests.Ads;

public class StandInAdServiceTests
{
    /// <summary>
    /// The service reads this field through the lambda given in the constructor. Setting it alone
    /// raises no events; the tests go through AdvanceTo, which also calls Tick.
    /// </summary>
    double now;
    readonly StandInAdService service;
    readonly List<string> events = new();

    public StandInAdServiceTests() => service = new StandInAdService(() => now);

    /// <summary>
    /// The events carry no advert name, so with two adverts in one test the list shows only the
    /// order. The load error's text is dropped too.
    /// </summary>
    IRewardedAd CreateWatched(string unitId = "unit")
    {
        IRewardedAd ad = service.Create(unitId);
        ad.Loaded += () => events.Add("Loaded");
        ad.FailedToLoad += e => events.Add("FailedToLoad");
        ad.Opening += () => events.Add("Opening");
        ad.FailedToShow += e => events.Add("FailedToShow");
        ad.RewardEarned += (type, amount) => events.Add($"RewardEarned {type} {amount}");
        ad.Closed += () => events.Add("Closed");
        return ad;
    }

    void AdvanceTo(double seconds)
    {
        now = seconds;
        service.Tick();
    }

    /// <summary>
    /// Loading takes 1.5 seconds, so 1.6 is just enough. The list is cleared at the end, which also
    /// wipes what earlier adverts in the same test recorded.
    /// </summary>
    IRewardedAd Loaded()
    {
        IRewardedAd ad = CreateWatched();
        ad.Load();
        AdvanceTo(now + 1.6);
        events.Clear();
        return ad;
    }

    [Fact]
    public void Loads_by_the_clock_and_watching_to_the_end_earns_the_reward()
    {
        service.AutoComplete = true;
        IRewardedAd ad = CreateWatched();
        ad.Load();
        // The load began at 0: at 1.4 it is still under way, at 1.5 it is done.
        AdvanceTo(1.4);
        Assert.False(ad.IsLoaded);
        Assert.Empty(events);
        AdvanceTo(1.5);
        Assert.True(ad.IsLoaded);

        ad.Show();
        Assert.Same(ad, service.Showing);
        Assert.Equal(5f, service.Showing!.SecondsLeft, 3);
        // The card opened at 1.5 with 5 seconds to run, so at 4.0 there are 5 - 2.5 = 2.5 left and
        // at 6.5 none. With AutoComplete on, that last tick both gives the reward and closes the
        // card.
        AdvanceTo(4.0);
        Assert.Equal(2.5f, service.Showing!.SecondsLeft, 3);
        Assert.True(service.Showing.CanClose);
        AdvanceTo(6.5);

        Assert.Equal(new[] { "Loaded", "Opening", "RewardEarned Reward 1", "Closed" }, events);
        Assert.Null(service.Showing);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void Closing_before_the_countdown_ends_gives_no_reward()
    {
        IRewardedAd ad = Loaded();
        ad.Show();
        AdvanceTo(now + 2);
        service.Showing!.Close();
        // Goes well past the moment the countdown would have ended, to show that closing also
        // cancelled the reward.
        AdvanceTo(now + 10);

        Assert.Equal(new[] { "Opening", "Closed" }, events);
        Assert.Null(service.Showing);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void Without_auto_complete_the_card_waits_for_its_close_button_after_the_reward()
    {
        IRewardedAd ad = Loaded();
        ad.Show();
        AdvanceTo(now + 5);
        // A further tick after the countdown must neither give the reward twice nor push
        // SecondsLeft below 0.
        AdvanceTo(now + 3);

        StandInAd card = service.Showing!;
        Assert.Equal(0f, card.SecondsLeft);
        Assert.True(card.Rewarded);
        Assert.True(card.CanClose);
        Assert.Equal(new[] { "Opening", "RewardEarned Reward 1" }, events);

        card.Close();
        // The second Close must do nothing: the list below holds a single "Closed".
        card.Close();
        Assert.False(card.CanClose);
        Assert.Equal(new[] { "Opening", "RewardEarned Reward 1", "Closed" }, events);
    }

    [Fact]
    public void Showing_before_loading_fails_and_an_advert_must_be_loaded_again_after_showing()
    {
        service.AutoComplete = true;
        IRewardedAd ad = CreateWatched();
        ad.Show();
        Assert.Equal(new[] { "FailedToShow" }, events);
        Assert.Null(service.Showing);

        ad.Load();
        ad.Show();   // still loading
        AdvanceTo(2);
        ad.Show();
        // Shown at 2, the card ends at 7, so by 8 the advert is used up. The load started at 8 is
        // ready at 9.5, before the last step to 10.
        AdvanceTo(8);
        ad.Show();   // used up
        ad.Load();
        AdvanceTo(10);
        Assert.Equal(new[] { "FailedToShow", "FailedToShow", "Loaded", "Opening", "RewardEarned Reward 1", "Closed", "FailedToShow", "Loaded" }, events);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void Only_one_card_shows_at_a_time_and_a_load_error_is_reported()
    {
        IRewardedAd first = Loaded();
        IRewardedAd second = Loaded();
        first.Show();
        second.Show();
        Assert.Same(first, service.Showing);
        Assert.Equal(new[] { "Opening", "FailedToShow" }, events);
        // A refused Show doesn't use the advert up; it can still be shown later.
        Assert.True(second.IsLoaded);

        events.Clear();
        // Set before Load, so the third advert's load ends in FailedToLoad once its time has
        // passed.
        service.LoadError = "no fill";
        IRewardedAd third = CreateWatched();
        third.Load();
        AdvanceTo(now + 2);
        Assert.Equal(new[] { "FailedToLoad" }, events);
        Assert.False(third.IsLoaded);
    }
}
