namespace Aerowyn.Game.Save;

/// <summary>
/// What persistence reports to the game services: achievements, and the sign-in after a boot synchronisation.
/// Optional service: the game registers one; without it (save tools, tests) the reports are only logged.
/// </summary>
public interface IAchievementReporter
{
    void UnlockAchievement(string achievementID);

    void ReportAchievementProgress(string achievementID, double percent);

    void SignIn();
}
