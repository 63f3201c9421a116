namespace Islands.Engine;

/// <summary>
/// One rewarded advert: Load, wait for Loaded, then Show. Showing raises Opening, then RewardEarned if it was
/// watched to the end, then Closed; afterwards the advert must be loaded again before it can be shown.
/// </summary>
public interface IRewardedAd
{
    void Load();
    bool IsLoaded { get; }
    void Show();

    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action<string>? FailedToShow;
    event Action<string, double>? RewardEarned;
    event Action? Closed;
}
