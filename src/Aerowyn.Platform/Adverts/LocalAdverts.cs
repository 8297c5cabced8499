/*
 * Simulates an advert service whose steps build on each other: Initialize, then Load, then Show.
 * The first two answer after the configured latency, and Show fails, follows a scripted outcome or
 * opens an AdvertOverlay. The steps share the set of loaded placements, the script queue and the
 * showing flag. Load reports go to the listener given to Initialize, show reports to the one
 * passed to Show.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.Adverts;

/// <summary>
/// The desktop's advert service: a rewarded "video" overlay the player watches or skips. One
/// advert at a time; every report reaches the listener on a later frame, exactly once. Outcomes
/// can be scripted, in which case no overlay opens.
/// </summary>
public sealed class LocalAdverts : IAdverts
{
    readonly PlatformCallbacks callbacks;
    readonly OverlayHost overlays;
    readonly AdvertOptions options;
    readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared by Load and Show: Load takes an entry only if it is FailToLoad, while Show takes
    /// whichever is first.
    /// </summary>
    readonly Queue<AdvertOutcome> scripted = new();
    IAdvertListener? serviceListener;
    bool initializing;
    bool testMode;

    public LocalAdverts(PlatformCallbacks callbacks, OverlayHost overlays, AdvertOptions? options = null)
    {
        this.callbacks = callbacks;
        this.overlays = overlays;
        this.options = options ?? new AdvertOptions();
        Offline = this.options.Offline;
    }

    public bool IsInitialized { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>No adverts can be loaded while true.</summary>
    public bool Offline { get; set; }

    /// <summary>The overlay of the advert showing now, if it has one.</summary>
    public AdvertOverlay? CurrentOverlay { get; private set; }

    /// <summary>Decides the next adverts' results, in order, instead of the player.</summary>
    public void ScriptOutcomes(params AdvertOutcome[] outcomes)
    {
        foreach (var o in outcomes)
        {
            scripted.Enqueue(o);
        }
    }

    public bool IsLoaded(string placementId) => loaded.Contains(placementId);

    public void Initialize(string gameId, bool testMode, IAdvertListener listener)
    {
        // Stored before the checks below, so a repeat call still changes who hears of later loads
        // and the test label of later overlays.
        serviceListener = listener;
        this.testMode = testMode;
        if (IsInitialized || initializing)
        {
            callbacks.Later(listener.OnInitializationComplete);
            return;
        }

        // Returns with initializing still false, so the caller can try again with a usable id.
        if (string.IsNullOrWhiteSpace(gameId))
        {
            callbacks.Later(() => listener.OnInitializationFailed(AdvertError.InvalidArgument, "No game id was given."));
            return;
        }

        initializing = true;
        Log.Info($"{PlatformLog.Advertising}Starting the advert service{(testMode ? " in test mode" : "")}.");
        callbacks.After(options.LatencySeconds, () =>
        {
            initializing = false;
            IsInitialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId)
    {
        // Captured now, so the answer goes to the listener of this moment even if Initialize
        // replaces it during the delay. Before any Initialize there is nobody to tell, and the
        // call does nothing.
        var listener = serviceListener;
        if (listener is null)
        {
            return;
        }

        if (!IsInitialized)
        {
            callbacks.Later(() => listener.OnAdvertFailedToLoad(placementId, AdvertError.NotInitialized, "The advert service is not initialised."));
            return;
        }

        // The result is fixed here, not when the delay ends. The final comparison is always true
        // and only serves to dequeue inside the condition. With FailToLoad, Complete queued, the
        // first Load fails, the second succeeds and Show then takes Complete. While Offline, the
        // queue is left untouched.
        bool fail = Offline || (scripted.TryPeek(out var next) && next == AdvertOutcome.FailToLoad && scripted.Dequeue() == next);
        callbacks.After(options.LatencySeconds, () =>
        {
            if (fail)
            {
                listener.OnAdvertFailedToLoad(placementId, AdvertError.NoFill, "No advert is available right now.");
                return;
            }

            loaded.Add(placementId);
            listener.OnAdvertLoaded(placementId);
        });
    }

    public void Show(string placementId, IAdvertListener listener)
    {
        if (!IsInitialized)
        {
            ShowFailure(listener, placementId, AdvertError.NotInitialized, "The advert service is not initialised.");
            return;
        }

        if (IsShowing)
        {
            ShowFailure(listener, placementId, AdvertError.AlreadyShowing, "Another advert is showing.");
            return;
        }

        // Remove both tests and uses up the load, so each show needs a Load before it, even after
        // a scripted failure.
        if (!loaded.Remove(placementId))
        {
            ShowFailure(listener, placementId, AdvertError.NotReady, "No advert is loaded for this placement.");
            return;
        }

        // Read after the guards, so a refused Show does not use up a scripted outcome.
        var outcome = scripted.Count > 0 ? scripted.Dequeue() : (AdvertOutcome?)null;
        if (outcome is AdvertOutcome.FailToShow or AdvertOutcome.FailToLoad)
        {
            ShowFailure(listener, placementId, AdvertError.VideoPlayerError, "The video could not be played.");
            return;
        }

        // Set at once and not in a callback, so a second Show in the same frame is refused as
        // already showing.
        IsShowing = true;
        callbacks.Later(() => listener.OnShowStart(placementId));
        if (outcome is { } decided)
        {
            // The failing outcomes have returned above, so only Complete and Skip reach this
            // choice.
            Finish(listener, placementId, decided == AdvertOutcome.Complete ? AdvertCompletion.Completed : AdvertCompletion.Skipped);
            return;
        }

        CurrentOverlay = new AdvertOverlay(
            options.VideoSeconds,
            testMode,
            completion => Finish(listener, placementId, completion),
            () => callbacks.Later(() => listener.OnShowClick(placementId)));
        overlays.Open(CurrentOverlay);
    }

    void Finish(IAdvertListener listener, string placementId, AdvertCompletion completion)
    {
        CurrentOverlay = null;
        callbacks.Later(() =>
        {
            // Stays true until the report is delivered, then clears before the listener runs, so
            // the listener may show another loaded advert from inside OnShowComplete.
            IsShowing = false;
            listener.OnShowComplete(placementId, completion);
        });
    }

    /// <summary>
    /// Leaves IsShowing and CurrentOverlay alone, so refusing a second advert does not disturb the
    /// one running.
    /// </summary>
    void ShowFailure(IAdvertListener listener, string placementId, AdvertError error, string message) =>
        callbacks.Later(() => listener.OnShowFailure(placementId, error, message));
}
