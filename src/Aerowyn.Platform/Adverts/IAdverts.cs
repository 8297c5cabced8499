namespace Aerowyn.Platform.Adverts;

/// <summary>Rewarded video adverts: one at a time, every report through the listener given.</summary>
public interface IAdverts
{
    bool IsInitialized { get; }

    bool IsShowing { get; }

    bool IsLoaded(string placementId);

    void Initialize(string gameId, bool testMode, IAdvertListener listener);

    void Load(string placementId);

    void Show(string placementId, IAdvertListener listener);
}
