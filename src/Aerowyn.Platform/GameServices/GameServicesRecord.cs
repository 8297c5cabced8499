namespace Aerowyn.Platform.GameServices;

/// <summary>What the local game-services account remembers between runs.</summary>
public sealed class GameServicesRecord
{
    public bool SignedIn { get; set; }

    /// <summary>Best score per leaderboard.</summary>
    public Dictionary<string, long> BestScores { get; set; } = [];

    /// <summary>The best few scores per leaderboard, highest first, with when they were made.</summary>
    public Dictionary<string, List<ScoreEntry>> TopScores { get; set; } = [];

    /// <summary>Percent reached per achievement (100 = unlocked).</summary>
    public Dictionary<string, double> Achievements { get; set; } = [];
}
