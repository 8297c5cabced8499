namespace Aerowyn.Platform.Review;

public interface IReviewPrompt
{
    /// <summary>Asks for a rating now; the platform decides how it looks and what happens next.</summary>
    void RequestReview();
}
