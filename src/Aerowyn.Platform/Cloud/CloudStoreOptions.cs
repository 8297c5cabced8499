using Aerowyn.Platform.Configuration;

namespace Aerowyn.Platform.Cloud;

/// <summary>How the stand-in cloud behaves: where the "account" lives, how slow it is, whether it is reachable.</summary>
public sealed class CloudStoreOptions
{
    /// <summary>The folder standing in for the player's account; two profiles that share it act as two devices.</summary>
    public required string AccountDir { get; init; }

    /// <summary>Where this device keeps its copy of the values between runs.</summary>
    public required string DeviceDir { get; init; }

    /// <summary>Simulated network delay; 0 unless a developer sets "cloudLatencySeconds" (the boot waits on it).</summary>
    public double LatencySeconds { get; init; }

    /// <summary>Starts unreachable (no network, not signed in).</summary>
    public bool Offline { get; init; }

    /// <summary>Options from the developer settings "cloudAccountDir", "cloudLatencySeconds" and "cloudOffline".</summary>
    public static CloudStoreOptions FromSettings(PlatformSettings settings, string dataDir) => new()
    {
        AccountDir = settings.GetString("cloudAccountDir", Path.Combine(dataDir, "cloud-account")),
        DeviceDir = dataDir,
        LatencySeconds = Math.Clamp(settings.GetDouble("cloudLatencySeconds", 0), 0, 60),
        Offline = settings.GetBool("cloudOffline", false),
    };
}
