using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Services;

/// <summary>
/// One achievement report awaiting the service's answer; on a refusal it forgets what was sent, so the next report
/// tries again. Kept for reuse with its answer's delegate made once, so a report sent during a run makes nothing.
/// </summary>
internal sealed class SentAchievementProgress
{
    readonly Dictionary<string, double> reported;
    readonly Stack<SentAchievementProgress> spares;
    string achievement = "";
    double percent;

    public SentAchievementProgress(Dictionary<string, double> reported, Stack<SentAchievementProgress> spares)
    {
        this.reported = reported;
        this.spares = spares;
        Answered = OnAnswered;
    }

    /// <summary>The service's answer: null when the progress was taken, otherwise why not.</summary>
    public Action<string?> Answered { get; }

    public void Set(string achievement, double percent)
    {
        this.achievement = achievement;
        this.percent = percent;
    }

    void OnAnswered(string? error)
    {
        if (error is null)
        {
            Log.Info("Request to submit progress finished successfully.");
        }
        else
        {
            Log.Info("Request to submit progress failed with error. Error: " + error);
            if (reported.TryGetValue(achievement, out double sent) && sent == percent)
            {
                reported.Remove(achievement);
            }
        }

        achievement = "";
        spares.Push(this);
    }
}
