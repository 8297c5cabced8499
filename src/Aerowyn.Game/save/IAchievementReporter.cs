namespace Aerowyn.Game.Save;

/// <summary>What persistence reports to the game services: achievements, and the sign-in after a boot synchronisation.</summary>
public interface IAchievementReporter
{
    void UnlockAchievement(string achievementID);

    void ReportAchievementProgress(string achievementID, double percent);

    void SignIn();
}
