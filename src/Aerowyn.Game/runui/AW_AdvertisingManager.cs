using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Save;
using Aerowyn.Platform;
using Aerowyn.Platform.Adverts;

namespace Aerowyn.Game.Runui;

/// <summary>
/// The one place that talks to the advert service: starts it at boot, keeps a rewarded video loaded,
/// shows one on a screen's request and hands the outcome back to that screen once, then saves. One
/// advert at a time; an advert that cannot be loaded or shown counts as not watched, so no screen
/// is left waiting.
/// </summary>
public sealed class AW_AdvertisingManager : SingletonBehaviour<AW_AdvertisingManager>, IAdvertListener
{
    public const string Tag = "<b><color=yellow>ADVERTISING ► </color></b> ";
    public const string NotInitializedLine = Tag + "Advertisement is not initialized yet!";

    // A failed load is tried again after this long, so a video is ready once the network is back.
    const float ReloadDelay = 30f;
    const string ReloadCall = "Reload";

    public enum AdRewardType
    {
        Revive = 0,
        DuplicateCrowns = 1,
        StoreCounter = 2,
        AccelerateEgg = 3,
        FreeEgg = 4,
    }

    /// <summary>The setting (settings.json or AEROWYN_ADVERTTESTMODE) that turns test adverts on.</summary>
    public const string TestModeSetting = "advertTestMode";

    public string gameIdAndroid = "aerowyn-desktop";
    public string gameIdIOS = "aerowyn-desktop";
    public string rewardedVideoIdAndroid = "Rewarded_Android";
    public string rewardedVideoIdIOS = "Rewarded_iOS";
    public AdRewardType currentAdType;
    public string rewardedVideo = "";
    /// <summary>
    /// The advert service's test mode, from the setting <see cref="TestModeSetting"/>: a developer turns it on, and a
    /// build that leaves the setting alone never shows test adverts.
    /// </summary>
    public bool testMode;

    /// <summary>How long a request waits for a video to load before it counts as failed (real seconds).</summary>
    public float loadWaitLimit = 8f;

    IRewardedAdvertAsker? asker;
    bool waitingForLoad;
    bool loadRequested;
    float waitedFor;

    /// <summary>The advert service (tests put a scripted one here).</summary>
    public IAdverts adverts { get; set; } = null!;

    /// <summary>An advert is on screen.</summary>
    public bool IsShowing => adverts.IsShowing;

    /// <summary>A request is under way (waiting for its video or showing it); a new one is refused.</summary>
    public bool IsBusy => asker is not null;

    public bool IsInitialized => adverts.IsInitialized;

    bool AskerGone => asker is Component { IsDestroyed: true };

    public void Initialize()
    {
        rewardedVideo = rewardedVideoIdAndroid;

        // Also when the service already runs (the game was restarted within the app): it reports to us now.
        adverts.Initialize(gameIdAndroid, testMode, this);
    }

    /// <summary>
    /// Shows a rewarded video for <paramref name="rewardType"/>; <paramref name="requester"/> is told once
    /// how it ended. Refused (false, nothing happens) before initialisation or while another advert is
    /// under way.
    /// </summary>
    public bool ShowRewardedVideo(AdRewardType rewardType, IRewardedAdvertAsker requester)
    {
        if (!adverts.IsInitialized)
        {
            Log.Info(NotInitializedLine);
            return false;
        }

        if (IsBusy || adverts.IsShowing)
        {
            Log.Info(Tag + "Another advertisement is under way; this request (" + rewardType + ") is refused.");
            return false;
        }

        currentAdType = rewardType;
        asker = requester;
        if (adverts.IsLoaded(rewardedVideo))
        {
            adverts.Show(rewardedVideo, this);
            return true;
        }

        // No video is ready yet: wait for one (a bounded wait), then show it.
        waitingForLoad = true;
        waitedFor = 0;
        RequestLoad();
        return true;
    }

    public void OnInitializationComplete()
    {
        Log.Info(Tag + "Advertisement Module Initialization complete!");
        if (adverts.IsInitialized)
        {
            RequestLoad();
        }
        else
        {
            Log.Info(NotInitializedLine);
        }
    }

    public void OnInitializationFailed(AdvertError error, string message) =>
        Log.Warning(Tag + "Advertisement Module Initialization failed! " + error + " " + message);

    public void OnAdvertLoaded(string placementId)
    {
        Log.Info(Tag + "LoadAd success!");
        loadRequested = false;
        if (!waitingForLoad)
        {
            return;
        }

        waitingForLoad = false;
        if (AskerGone)
        {
            End(watched: false, failed: true);
            return;
        }

        adverts.Show(rewardedVideo, this);
    }

    public void OnAdvertFailedToLoad(string placementId, AdvertError error, string message)
    {
        Log.Info(Tag + "LoadAd failure!" + error + " " + message);
        loadRequested = false;
        Schedule(ReloadCall, ReloadDelay, ReloadIfIdle, realTime: true);
        if (waitingForLoad)
        {
            waitingForLoad = false;
            End(watched: false, failed: true);
        }
    }

    /// <summary>Counts as skipped: the asker is told, so a screen waiting on it (the revive) moves on.</summary>
    public void OnShowFailure(string placementId, AdvertError error, string message)
    {
        Log.Info(Tag + "ShowAd failure!" + error + " " + message);
        End(watched: false, failed: true);
        ReloadIfIdle();
    }

    public void OnShowStart(string placementId) => Log.Info(Tag + "ShowAd started!");

    public void OnShowClick(string placementId) => Log.Info(Tag + "ShowAd clicked!");

    public void OnShowComplete(string placementId, AdvertCompletion completion)
    {
        Log.Info(Tag + "ShowAd complete! CompletionState: " + completion);
        bool watched = completion == AdvertCompletion.Completed;
        End(watched, failed: false);
        if (watched)
        {
            AW_PersistenceManager.instance.SaveGame();
        }

        if (adverts.IsInitialized)
        {
            RequestLoad();
        }
        else
        {
            Log.Info(NotInitializedLine);
        }
    }

    protected override void OnAwake()
    {
        adverts = Runtime.Services.Get<IAdverts>();
        testMode = Runtime.Services.Get<DesktopPlatform>().Settings.GetBool(TestModeSetting, false);
    }

    protected override void Update()
    {
        if (!waitingForLoad)
        {
            return;
        }

        waitedFor += Time.UnscaledDeltaTime;
        if (AskerGone)
        {
            End(watched: false, failed: true);
        }
        else if (waitedFor >= loadWaitLimit)
        {
            Log.Info(Tag + "No advertisement could be loaded in time; nothing is shown.");
            waitingForLoad = false;
            End(watched: false, failed: true);
        }
    }

    /// <summary>Hands the request's outcome to its asker, once, if that screen is still there.</summary>
    void End(bool watched, bool failed)
    {
        var requester = asker;
        asker = null;
        waitingForLoad = false;
        var reward = currentAdType;
        if (requester is null)
        {
            return;
        }

        if (requester is Component { IsDestroyed: true })
        {
            Log.Info(Tag + "The screen that asked for this advertisement (" + reward + ") is gone; nothing is given.");
            return;
        }

        if (watched)
        {
            Log.Info(Tag + "Advertisement watched! - " + WatchedLine(reward));
            requester.AdvertWatched(reward);
        }
        else
        {
            requester.AdvertNotWatched(reward, failed);
        }
    }

    void RequestLoad()
    {
        if (loadRequested || adverts.IsLoaded(rewardedVideo))
        {
            return;
        }

        CancelScheduled(ReloadCall);
        loadRequested = true;
        adverts.Load(rewardedVideo);
    }

    void ReloadIfIdle()
    {
        if (adverts.IsInitialized && !adverts.IsShowing)
        {
            RequestLoad();
        }
    }

    static string WatchedLine(AdRewardType reward) => reward switch
    {
        AdRewardType.Revive => "REVIVE PLAYER",
        AdRewardType.DuplicateCrowns => "DUPLICATE CROWNS",
        AdRewardType.StoreCounter => "STORE COUNTER",
        AdRewardType.AccelerateEgg => "ACCELERATE EGG",
        _ => "FREE EGG",
    };
}
