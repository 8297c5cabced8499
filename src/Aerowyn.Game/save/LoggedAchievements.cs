using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Save;

/// <summary>The achievement reporter when no game services manager is there (tools, tests): logs what would have been reported.</summary>
public sealed class LoggedAchievements : IAchievementReporter
{
    public static readonly LoggedAchievements Instance = new();

    public void UnlockAchievement(string achievementID) => Log.Info($"Achievement unlocked: {achievementID}");

    public void ReportAchievementProgress(string achievementID, double percent) =>
        Log.Info($"Achievement progress: {achievementID} {percent:0.##}%");

    public void SignIn() => Log.Info("Game services sign-in requested.");
}
