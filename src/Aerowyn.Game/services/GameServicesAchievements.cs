/*
 * Forwards each call straight to the game services and keeps no record of its own, so repeated
 * reports and unusual percents go out as given; an unlock is a report of 100.
 */
using Aerowyn.Game.Save;
using Aerowyn.Platform.GameServices;

namespace Aerowyn.Game.Services;

/// <summary>Sends persistence's achievement reports and sign-in to the game services.</summary>
public sealed class GameServicesAchievements(IGameServices services) : IAchievementReporter
{
    public void UnlockAchievement(string achievementID) => services.ReportAchievementProgress(achievementID, 100);

    public void ReportAchievementProgress(string achievementID, double percent) => services.ReportAchievementProgress(achievementID, percent);

    public void SignIn() => services.SignIn();
}
