namespace Aerowyn.Platform.Analytics;

/// <summary>The analytics service; the game only starts it and sends nothing of its own.</summary>
public interface IAnalytics
{
    bool IsInitialized { get; }

    void Initialize();
}
