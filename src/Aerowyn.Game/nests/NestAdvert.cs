using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Adverts;

namespace Aerowyn.Game.Nests;

/// <summary>
/// The nest screen's way to a rewarded advert. It asks the advert service for one (loading it first when
/// none is ready), shows it, and reports a video watched to the end once; a skipped or failed one gives
/// nothing. It stands in for the advertising manager's rewarded-video request, which will take its place.
/// </summary>
public sealed class NestAdvert : Component, IAdvertListener
{
    public const string Placement = "Rewarded_Android";
    public const string Tag = "<b><color=yellow>ADVERTISING ► </color></b> ";
    const float LongestWait = 10f;

    Action? watched;
    float waitedFor;
    bool waiting;

    public bool IsShowing => Adverts.IsShowing;

    /// <summary>Whether a request is waiting for an advert to load or to end.</summary>
    public bool IsBusy => waiting || watched is not null;

    IAdverts Adverts => Runtime.Services.Get<IAdverts>();

    /// <summary>Asks for an advert; <paramref name="onWatched"/> runs once if it is watched to the end.</summary>
    public bool Request(Action onWatched)
    {
        var adverts = Adverts;
        if (!adverts.IsInitialized)
        {
            Log.Info(Tag + "Advertisement is not initialized yet!");
            return false;
        }

        if (IsBusy || adverts.IsShowing)
        {
            return false;
        }

        watched = onWatched;
        waiting = true;
        waitedFor = 0;
        if (!adverts.IsLoaded(Placement))
        {
            adverts.Load(Placement);
        }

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
        Log.Info($"{Tag}ShowAd failure!{error} {message}");
        watched = null;
    }

    public void OnShowStart(string placementId) => Log.Info(Tag + "ShowAd started!");

    public void OnShowClick(string placementId) => Log.Info(Tag + "ShowAd clicked!");

    public void OnShowComplete(string placementId, AdvertCompletion completion)
    {
        Log.Info(Tag + "ShowAd complete! CompletionState: " + completion);
        var reward = watched;
        watched = null;

        // A screen already left takes no reward (the game is still saved).
        if (completion == AdvertCompletion.Completed && reward is not null && !IsDestroyed)
        {
            Log.Info(Tag + "Advertisement watched! - ACCELERATE EGG");
            reward();
        }

        if (completion == AdvertCompletion.Completed)
        {
            Save.AW_PersistenceManager.instance.SaveGame();
        }

        if (Adverts.IsInitialized)
        {
            Adverts.Load(Placement);
        }
    }

    protected override void Update()
    {
        if (!waiting)
        {
            return;
        }

        var adverts = Adverts;

        waitedFor += Time.UnscaledDeltaTime;
        if (adverts.IsLoaded(Placement))
        {
            waiting = false;
            adverts.Show(Placement, this);
        }
        else if (waitedFor > LongestWait)
        {
            Log.Info(Tag + "No advert could be loaded; nothing is shown.");
            waiting = false;
            watched = null;
        }
    }
}
