/*
 * Lets a test play the platform's side of sign-in, achievements and scores. Reports are stored and
 * their callbacks run before the call returns, while a sign-in stays open until the test calls
 * CompleteSignIn.
 */
using Aerowyn.Platform.GameServices;

namespace Aerowyn.Game.Tests.Support;

/// <summary>Game services that record every report and answer at once with the scripted error (null: success).</summary>
public sealed class RecordingGameServices : IGameServices
{
    public event Action<SignInStatus, string?>? SignInChanged;

    public bool IsAvailable { get; set; } = true;

    public bool IsSignedIn { get; set; } = true;

    /// <summary>
    /// Stays in force for every later report until the test changes it; it is not cleared after one
    /// use.
    /// </summary>
    public string? nextError { get; set; }

    public List<(string Id, double Percent)> achievements { get; } = [];

    public List<(string Board, long Score)> scores { get; } = [];

    public List<string> viewsShown { get; } = [];

    public int signIns { get; private set; }

    /// <summary>
    /// Only counts the request: IsSignedIn is unchanged and no event is raised.
    /// </summary>
    public void SignIn() => signIns++;

    public void SignOut() => IsSignedIn = false;

    /// <summary>Finishes a sign-in the way the platform would.</summary>
    public void CompleteSignIn(bool ok)
    {
        IsSignedIn = ok;
        // IsSignedIn is already updated when handlers run. A failure carries the message
        // "cancelled", a success null.
        SignInChanged?.Invoke(ok ? SignInStatus.SignedIn : SignInStatus.Failed, ok ? null : "cancelled");
    }

    public void ReportAchievementProgress(string achievementId, double percent, Action<string?>? completed = null)
    {
        achievements.Add((achievementId, percent));
        completed?.Invoke(nextError);
    }

    public void ReportScore(string leaderboardId, long score, Action<string?>? completed = null)
    {
        scores.Add((leaderboardId, score));
        completed?.Invoke(nextError);
    }

    /// <summary>
    /// The closed callback is never invoked here or in ShowAchievements, so a view counts as opened
    /// but not as dismissed.
    /// </summary>
    public void ShowLeaderboard(string leaderboardId, Action? closed = null) => viewsShown.Add("leaderboard:" + leaderboardId);

    public void ShowAchievements(Action? closed = null) => viewsShown.Add("achievements");
}
