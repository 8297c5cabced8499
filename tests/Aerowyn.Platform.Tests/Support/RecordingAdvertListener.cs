/*
 * Turns each advert callback into a short text and notes the frame number at that moment, so a
 * test can compare both the order and the timing of reports. Placement ids and messages are
 * dropped; error and completion values follow a colon.
 */
using Aerowyn.Platform.Adverts;

namespace Aerowyn.Platform.Tests.Support;

/// <summary>Writes down every advert report with the frame it arrived in.</summary>
sealed class RecordingAdvertListener(Func<long> frame) : IAdvertListener
{
    public List<string> Events { get; } = [];

    public List<long> Frames { get; } = [];

    public void OnInitializationComplete() => Add("init");

    public void OnInitializationFailed(AdvertError error, string message) => Add($"init-failed:{error}");

    public void OnAdvertLoaded(string placementId) => Add("loaded");

    public void OnAdvertFailedToLoad(string placementId, AdvertError error, string message) => Add($"load-failed:{error}");

    public void OnShowFailure(string placementId, AdvertError error, string message) => Add($"show-failed:{error}");

    public void OnShowStart(string placementId) => Add("start");

    public void OnShowClick(string placementId) => Add("click");

    public void OnShowComplete(string placementId, AdvertCompletion completion) => Add($"complete:{completion}");

    /// <summary>
    /// The callbacks all end here, which keeps the two lists in step: Frames[i] is the frame of
    /// Events[i].
    /// </summary>
    void Add(string e)
    {
        Events.Add(e);
        Frames.Add(frame());
    }
}
