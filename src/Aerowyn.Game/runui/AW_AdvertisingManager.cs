using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Adverts;

namespace Aerowyn.Game.Runui;

/// <summary>
/// Placeholder for the rewarded-advert manager (revive, double crowns and store rewards come with the
/// run-end work). It starts the advert service at boot, as the full manager will.
/// </summary>
public sealed class AW_AdvertisingManager : SingletonBehaviour<AW_AdvertisingManager>, IAdvertListener
{
    public const string GameId = "aerowyn-desktop";

    public bool testMode { get; set; } = true;

    public void Initialize()
    {
        var adverts = Runtime.Services.Get<IAdverts>();
        if (!adverts.IsInitialized)
        {
            adverts.Initialize(GameId, testMode, this);
        }
    }

    public void OnInitializationComplete() => Log.Info("<b><color=yellow>ADVERTISING ► </color></b>Initialization complete.");

    public void OnInitializationFailed(AdvertError error, string message) => Log.Warning($"<b><color=yellow>ADVERTISING ► </color></b>Initialization failed: {error} {message}");

    public void OnAdvertLoaded(string placementId)
    {
    }

    public void OnAdvertFailedToLoad(string placementId, AdvertError error, string message)
    {
    }

    public void OnShowClick(string placementId)
    {
    }

    public void OnShowStart(string placementId)
    {
    }

    public void OnShowComplete(string placementId, AdvertCompletion completion)
    {
    }

    public void OnShowFailure(string placementId, AdvertError error, string message)
    {
    }
}
