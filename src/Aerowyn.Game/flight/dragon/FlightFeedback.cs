using Aerowyn.Engine.Core;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Platform.GameServices;
using Aerowyn.Platform.Haptics;

namespace Aerowyn.Game.Flight;

/// <summary>The flight's haptics by name and its leaderboard report, through the platform's services.</summary>
public static class FlightFeedback
{
    public const string Fly = "Fly";
    public const string MediumImpact = "MediumImpact";
    public const string Death = "Death";
    public const string HighscoreLeaderboard = "Highscore";

    /// <summary>Plays a named haptic (the device's nearest pattern), unless vibration is off.</summary>
    public static void Haptic(string name) => ButtonFeedback.Haptic(name switch
    {
        Fly => HapticPattern.LightImpact,
        Death => HapticPattern.Failure,
        _ => HapticPattern.MediumImpact,
    });

    /// <summary>Sends the run's score to the leaderboard when the player is signed in.</summary>
    public static void ReportHighscore(Runtime runtime, int score)
    {
        if (runtime.Services.TryGet<IGameServices>() is { IsAvailable: true, IsSignedIn: true } services)
        {
            services.ReportScore(HighscoreLeaderboard, score);
        }
    }
}
