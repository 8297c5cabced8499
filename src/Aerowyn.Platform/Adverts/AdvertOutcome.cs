namespace Aerowyn.Platform.Adverts;

/// <summary>A scripted result for the next advert shown (tests, the developer menu).</summary>
public enum AdvertOutcome
{
    Complete,
    Skip,
    FailToShow,
    FailToLoad,
}
