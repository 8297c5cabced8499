using System.Globalization;

namespace Aerowyn.Game.Flow.Dev.Soak;

/// <summary>What a soak counted: its runs and their scores, the errors logged, the problems found, its speed; and the summary it prints.</summary>
public sealed class SoakReport(int plannedRuns)
{
    readonly List<string> problems = [];
    long scoreSum;
    long columnSum;

    public int PlannedRuns { get; } = plannedRuns;

    public int Runs { get; private set; }

    /// <summary>Runs that entered at least one rift.</summary>
    public int RunsWithRift { get; private set; }

    public int RiftsTaken { get; private set; }

    public int BestScore { get; private set; }

    /// <summary>Error lines in the log while the soak ran.</summary>
    public int Errors { get; set; }

    /// <summary>Screen states the random presses went through.</summary>
    public int StatesPressed { get; set; }

    public long Frames { get; set; }

    public double WallSeconds { get; set; }

    public IReadOnlyList<string> Problems => problems;

    public double AverageScore => Runs == 0 ? 0 : (double)scoreSum / Runs;

    /// <summary>A run's score is a point per column passed and per rift entered; the columns are the rest.</summary>
    public double AverageColumns => Runs == 0 ? 0 : (double)columnSum / Runs;

    public double FramesPerSecond => WallSeconds <= 0 ? 0 : Frames / WallSeconds;

    /// <summary>Every planned run ended, nothing was logged as an error and the save held up.</summary>
    public bool Passed => Runs == PlannedRuns && Errors == 0 && problems.Count == 0;

    public void AddRun(int score, int rifts)
    {
        Runs++;
        scoreSum += score;
        columnSum += Math.Max(0, score - rifts);
        RiftsTaken += rifts;
        BestScore = Math.Max(BestScore, score);
        if (rifts > 0)
        {
            RunsWithRift++;
        }
    }

    public void AddProblem(string problem) => problems.Add(problem);

    public IEnumerable<string> Summary()
    {
        var c = CultureInfo.InvariantCulture;
        yield return string.Format(c, "SOAK runs {0}/{1}, errors {2}, problems {3}", Runs, PlannedRuns, Errors, problems.Count);
        yield return string.Format(c, "SOAK average score {0:F1} (best {1}), average columns {2:F1}, rifts taken {3} in {4} runs", AverageScore, BestScore, AverageColumns, RiftsTaken, RunsWithRift);
        yield return string.Format(c, "SOAK random presses on {0} screen states", StatesPressed);
        yield return string.Format(c, "SOAK {0} frames in {1:F1} s wall time, {2:F0} frames per second", Frames, WallSeconds, FramesPerSecond);
        foreach (var p in problems)
        {
            yield return "SOAK problem: " + p;
        }

        yield return Passed ? "SOAK passed" : "SOAK FAILED";
    }
}
