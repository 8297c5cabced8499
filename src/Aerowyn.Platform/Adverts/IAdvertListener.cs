namespace Aerowyn.Platform.Adverts;

/// <summary>Receives an advert service's reports, each on the main thread on a later frame, once.</summary>
public interface IAdvertListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdvertError error, string message);

    void OnAdvertLoaded(string placementId);

    void OnAdvertFailedToLoad(string placementId, AdvertError error, string message);

    void OnShowFailure(string placementId, AdvertError error, string message);

    void OnShowStart(string placementId);

    void OnShowClick(string placementId);

    void OnShowComplete(string placementId, AdvertCompletion completion);
}
