using Aerowyn.Platform.Configuration;

namespace Aerowyn.Platform.GameServices;

public sealed class GameServicesOptions
{
    public double LatencySeconds { get; init; } = 0.5;

    /// <summary>The service cannot be reached: sign-in fails.</summary>
    public bool Offline { get; init; }

    /// <summary>The name the player is shown under.</summary>
    public string PlayerName { get; init; } = Environment.UserName is { Length: > 0 } user ? user : "Player";

    /// <summary>Every achievement the game has, in the order the view lists them (others appear once reported).</summary>
    public IReadOnlyList<string> Achievements { get; init; } = [];

    public static GameServicesOptions FromSettings(PlatformSettings settings, IReadOnlyList<string> achievements) => new()
    {
        LatencySeconds = Math.Clamp(settings.GetDouble("gameServicesLatencySeconds", 0.5), 0, 30),
        Offline = settings.GetBool("gameServicesOffline", false),
        PlayerName = settings.GetString("playerName", Environment.UserName is { Length: > 0 } user ? user : "Player"),
        Achievements = achievements,
    };
}
