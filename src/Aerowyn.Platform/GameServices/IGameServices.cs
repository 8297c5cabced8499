namespace Aerowyn.Platform.GameServices;

/// <summary>Sign-in, leaderboards and achievements. Every completion arrives on the main thread on a later frame.</summary>
public interface IGameServices
{
    bool IsAvailable { get; }

    bool IsSignedIn { get; }

    /// <summary>Every change of the sign-in state: the new status, and the error when it failed.</summary>
    event Action<SignInStatus, string?>? SignInChanged;

    void SignIn();

    void SignOut();

    /// <summary>Reports <paramref name="percent"/> (0–100) of an achievement; the completion gets null or the error.</summary>
    void ReportAchievementProgress(string achievementId, double percent, Action<string?>? completed = null);

    /// <summary>Reports a score; the board keeps the best. The completion gets null or the error.</summary>
    void ReportScore(string leaderboardId, long score, Action<string?>? completed = null);

    void ShowLeaderboard(string leaderboardId, Action? closed = null);

    void ShowAchievements(Action? closed = null);
}
