/*
 * Keeps unlocks and progress reports in call order, repeats included, and counts sign-in requests,
 * so tests can assert exactly what was reported and how often.
 */
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Support;

public sealed class RecordingAchievements : IAchievementReporter
{
    public List<string> unlocked { get; } = [];

    public List<(string Id, double Percent)> progress { get; } = [];

    public int signIns { get; private set; }

    public void UnlockAchievement(string achievementID) => unlocked.Add(achievementID);

    public void ReportAchievementProgress(string achievementID, double percent) => progress.Add((achievementID, percent));

    public void SignIn() => signIns++;
}
