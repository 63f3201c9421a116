namespace Islands.Engine;

/// <summary>
/// The advert service where there is no advert network: an advert "loads" a moment after Load and shows as
/// a full-screen card with a countdown. The desktop backend draws <see cref="Showing"/> and its close button;
/// with <see cref="AutoComplete"/> the card closes itself when the countdown ends, for hosts with no player.
/// </summary>
public sealed class StandInAdService : IRewardedAdService
{
    public const double LoadSeconds = 1.5;
    public const double CardSeconds = 5.0;

    readonly Func<double> clock;
    readonly List<StandInAd> loading = new();

    /// <param name="clock">The current time in seconds; the host passes the engine's application time.</param>
    public StandInAdService(Func<double> clock) => this.clock = clock;

    /// <summary>When set, the card closes itself as soon as its countdown ends.</summary>
    public bool AutoComplete { get; set; }

    /// <summary>When set, every load fails with this message instead of loading.</summary>
    public string? LoadError { get; set; }

    public string RewardType { get; set; } = "Reward";
    public double RewardAmount { get; set; } = 1;

    /// <summary>The advert whose card is on screen, or null.</summary>
    public StandInAd? Showing { get; internal set; }

    internal double Now => clock();

    public IRewardedAd Create(string unitId) => new StandInAd(this, unitId);

    public void Tick()
    {
        double now = clock();
        // Handlers may start new loads, so this walks a copy.
        foreach (StandInAd ad in loading.ToArray())
        {
            if (!ad.LoadDueBy(now)) continue;
            loading.Remove(ad);
            ad.FinishLoad(LoadError);
        }
        Showing?.TickCard(now);
    }

    internal void StartLoading(StandInAd ad) => loading.Add(ad);
}
