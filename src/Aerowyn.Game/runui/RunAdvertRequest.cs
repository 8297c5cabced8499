using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Adverts;

namespace Aerowyn.Game.Runui;

/// <summary>
/// Stand-in for asking the rewarded-advert manager for a video, used by the revive offer and the postgame until
/// that manager's requests reach this branch: it shows one rewarded video through the advert service and tells
/// its screen once how it ended. It lives on the screen, so a screen that is gone is told nothing. A video that
/// cannot be loaded in time or shown counts as not watched.
/// </summary>
public sealed class RunAdvertRequest : Component, IAdvertListener
{
    public const string Placement = "Rewarded_Android";
    public const string Tag = "<b><color=yellow>ADVERTISING ► </color></b> ";

    Action? watched;
    Action<bool>? notWatched;
    bool waitingForLoad;
    float waitedFor;

    /// <summary>Real seconds a request waits for its video to load before it counts as failed.</summary>
    public float loadWaitLimit { get; set; } = 8f;

    public IAdverts adverts { get; set; } = null!;

    /// <summary>The advert service has started: a request can be made.</summary>
    public bool IsInitialized => adverts.IsInitialized;

    /// <summary>An advert is on screen (it owns the back key meanwhile).</summary>
    public bool IsShowing => adverts.IsShowing;

    /// <summary>A request is under way.</summary>
    public bool IsBusy => watched is not null;

    /// <summary>
    /// Shows a rewarded video; exactly one of the two callbacks follows on a later frame (<paramref name="onNotWatched"/>
    /// says whether it failed rather than was skipped). False, and nothing follows, when the service has not started or
    /// another advert is under way.
    /// </summary>
    public bool Show(string reward, Action onWatched, Action<bool> onNotWatched)
    {
        if (!adverts.IsInitialized || IsBusy || adverts.IsShowing)
        {
            Log.Info(Tag + "No advertisement can be shown now (" + reward + ").");
            return false;
        }

        watched = onWatched;
        notWatched = onNotWatched;
        if (adverts.IsLoaded(Placement))
        {
            adverts.Show(Placement, this);
            return true;
        }

        waitingForLoad = true;
        waitedFor = 0;
        adverts.Load(Placement);
        return true;
    }

    public void OnInitializationComplete()
    {
    }

    public void OnInitializationFailed(AdvertError error, string message)
    {
    }

    public void OnAdvertLoaded(string placementId)
    {
    }

    public void OnAdvertFailedToLoad(string placementId, AdvertError error, string message)
    {
    }

    public void OnShowFailure(string placementId, AdvertError error, string message)
    {
        Log.Info(Tag + "ShowAd failure! " + error + " " + message);
        End(watchedToTheEnd: false, failed: true);
    }

    public void OnShowStart(string placementId)
    {
    }

    public void OnShowClick(string placementId)
    {
    }

    public void OnShowComplete(string placementId, AdvertCompletion completion)
    {
        bool complete = completion == AdvertCompletion.Completed;
        End(complete, failed: false);
        if (complete)
        {
            AW_PersistenceManager.instance.SaveGame();
        }

        if (adverts.IsInitialized && !adverts.IsLoaded(Placement))
        {
            adverts.Load(Placement);
        }
    }

    protected override void Awake() => adverts ??= Runtime.Services.Get<IAdverts>();

    protected override void Update()
    {
        if (!waitingForLoad)
        {
            return;
        }

        // The service tells the manager that started it about loads, so the request watches for its video itself.
        if (adverts.IsLoaded(Placement))
        {
            waitingForLoad = false;
            adverts.Show(Placement, this);
            return;
        }

        waitedFor += Time.UnscaledDeltaTime;
        if (waitedFor >= loadWaitLimit)
        {
            Log.Info(Tag + "No advertisement could be loaded in time; nothing is shown.");
            End(watchedToTheEnd: false, failed: true);
        }
    }

    void End(bool watchedToTheEnd, bool failed)
    {
        var onWatched = watched;
        var onNotWatched = notWatched;
        watched = null;
        notWatched = null;
        waitingForLoad = false;
        if (IsDestroyed || onWatched is null)
        {
            return;
        }

        if (watchedToTheEnd)
        {
            onWatched();
        }
        else
        {
            onNotWatched?.Invoke(failed);
        }
    }
}
