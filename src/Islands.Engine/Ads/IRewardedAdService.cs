namespace Islands.Engine;

/// <summary>
/// A rewarded-advert service. Its adverts raise their events on the main thread only: from inside
/// <see cref="Tick"/>, which the frame loop calls once a frame, or from the Load and Show calls themselves.
/// </summary>
public interface IRewardedAdService
{
    IRewardedAd Create(string unitId);

    void Tick();
}
