using Aerowyn.Platform.Adverts;

namespace Aerowyn.Game.Tests.Support;

/// <summary>An advert service that never started (no network at launch): nothing loads or shows.</summary>
internal sealed class UnstartedAdverts : IAdverts
{
    public bool IsInitialized => false;

    public bool IsShowing => false;

    public bool IsLoaded(string placementId) => false;

    public void Initialize(string gameId, bool testMode, IAdvertListener listener)
    {
    }

    public void Load(string placementId)
    {
    }

    public void Show(string placementId, IAdvertListener listener) => throw new InvalidOperationException("An unstarted service shows nothing.");
}
