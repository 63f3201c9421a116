namespace Islands.Engine;

/// <summary>An advert of <see cref="StandInAdService"/>; while it is the service's Showing advert it is also the card on screen.</summary>
public sealed class StandInAd : IRewardedAd
{
    enum State { Idle, Loading, Loaded, Showing }

    readonly StandInAdService service;
    State state;
    double loadDue, cardEnds;
    bool rewarded;

    internal StandInAd(StandInAdService service, string unitId)
    {
        this.service = service;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public bool IsLoaded => state == State.Loaded;

    /// <summary>Seconds of the card's countdown still to run; 0 once it has run out.</summary>
    public float SecondsLeft => state == State.Showing ? (float)Math.Max(0, cardEnds - service.Now) : 0f;

    /// <summary>True while the card is up. Its close button works at any time, but only a finished countdown earns the reward.</summary>
    public bool CanClose => state == State.Showing;

    /// <summary>True once the countdown has run out and the reward has been given.</summary>
    public bool Rewarded => state == State.Showing && rewarded;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<string, double>? RewardEarned;
    public event Action? Closed;

    /// <summary>Starts loading; an advert already loading or loaded is left as it is, and one on screen fails to load.</summary>
    public void Load()
    {
        switch (state)
        {
            case State.Idle:
                state = State.Loading;
                loadDue = service.Now + StandInAdService.LoadSeconds;
                service.StartLoading(this);
                break;
            case State.Showing:
                FailedToLoad?.Invoke("the advert is showing");
                break;
        }
    }

    public void Show()
    {
        if (state != State.Loaded)
        {
            FailedToShow?.Invoke("the advert is not loaded");
            return;
        }
        if (service.Showing != null)
        {
            FailedToShow?.Invoke("another advert is showing");
            return;
        }
        state = State.Showing;
        rewarded = false;
        cardEnds = service.Now + StandInAdService.CardSeconds;
        service.Showing = this;
        Opening?.Invoke();
    }

    /// <summary>Takes the card down: Closed, after the reward if the countdown had run out. Does nothing when not showing.</summary>
    public void Close()
    {
        if (state != State.Showing) return;
        state = State.Idle;
        service.Showing = null;
        Closed?.Invoke();
    }

    internal bool LoadDueBy(double now) => state == State.Loading && now >= loadDue;

    internal void FinishLoad(string? error)
    {
        if (error == null)
        {
            state = State.Loaded;
            Loaded?.Invoke();
        }
        else
        {
            state = State.Idle;
            FailedToLoad?.Invoke(error);
        }
    }

    internal void TickCard(double now)
    {
        if (state != State.Showing || now < cardEnds) return;
        if (!rewarded)
        {
            rewarded = true;
            RewardEarned?.Invoke(service.RewardType, service.RewardAmount);
        }
        if (service.AutoComplete) Close();
    }
}
