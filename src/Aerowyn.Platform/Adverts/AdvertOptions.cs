using Aerowyn.Platform.Configuration;

namespace Aerowyn.Platform.Adverts;

public sealed class AdvertOptions
{
    /// <summary>How long the video runs before it counts as watched.</summary>
    public double VideoSeconds { get; init; } = 5;

    /// <summary>How long initialising and loading take.</summary>
    public double LatencySeconds { get; init; } = 0.4;

    /// <summary>No advert is ever available (no network).</summary>
    public bool Offline { get; init; }

    /// <summary>Options from the developer settings "advertSeconds", "advertLatencySeconds" and "advertOffline".</summary>
    public static AdvertOptions FromSettings(PlatformSettings settings) => new()
    {
        VideoSeconds = Math.Clamp(settings.GetDouble("advertSeconds", 5), 1, 60),
        LatencySeconds = Math.Clamp(settings.GetDouble("advertLatencySeconds", 0.4), 0, 30),
        Offline = settings.GetBool("advertOffline", false),
    };
}
