using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.Review;

/// <summary>The review prompt as an in-game dialog; the rating given is logged and kept.</summary>
public sealed class OverlayReviewPrompt(OverlayHost overlays) : IReviewPrompt
{
    public int? LastRating { get; private set; }

    public ReviewOverlay? CurrentOverlay { get; private set; }

    public void RequestReview()
    {
        if (CurrentOverlay is { IsClosed: false })
        {
            return;
        }

        CurrentOverlay = new ReviewOverlay(stars =>
        {
            LastRating = stars;
            Log.Info($"{PlatformLog.Device}The player rated the game {stars} of 5.");
        });
        overlays.Open(CurrentOverlay);
    }
}
