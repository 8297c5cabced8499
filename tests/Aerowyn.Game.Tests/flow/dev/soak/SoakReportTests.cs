/*
 * Checks the bookkeeping of a soak run and the plan that assigns its runs. A report is built with
 * the number of runs wanted, fed through AddRun, and then judged by Passed and the last line of
 * Summary, which must agree. Plans are computed from the run number alone, so they are tested
 * without playing a game.
 */
using Aerowyn.Game.Flow.Dev.Soak;

namespace Aerowyn.Game.Tests.Flow.Dev.Soak;

public sealed class SoakReportTests
{
    [Fact]
    public void Runs_are_averaged_with_columns_as_the_score_less_the_rifts_and_a_full_clean_soak_passes()
    {
        // Three runs give (40 + 10 + 1) / 3 = 17 for the score and (38 + 10 + 0) / 3 = 16 for the
        // columns, because each rift is taken off its run's score first.
        var report = new SoakReport(3);
        report.AddRun(score: 40, rifts: 2);
        report.AddRun(score: 10, rifts: 0);
        report.AddRun(score: 1, rifts: 1);
        report.Frames = 600;
        report.WallSeconds = 2;

        Assert.Equal((17.0, 16.0, 3, 2, 40), (report.AverageScore, report.AverageColumns, report.RiftsTaken, report.RunsWithRift, report.BestScore));
        Assert.Equal(300, report.FramesPerSecond);
        Assert.True(report.Passed);
        Assert.Contains("SOAK runs 3/3, errors 0, problems 0", report.Summary());
        Assert.Equal("SOAK passed", report.Summary().Last());
    }

    /// <summary>
    /// Each case is played on a report that wants two runs, so the first is one short, while the
    /// others are complete and fail on their single error or problem.
    /// </summary>
    public static TheoryData<string, Action<SoakReport>> Failures => new()
    {
        { "a run short", r => r.AddRun(5, 0) },
        { "an error logged", r => { r.AddRun(5, 0); r.AddRun(5, 0); r.Errors = 1; } },
        { "a problem found", r => { r.AddRun(5, 0); r.AddRun(5, 0); r.AddProblem("the stored save: crowns is -1"); } },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_soak_fails_on_a_missing_run_an_error_or_a_problem(string what, Action<SoakReport> happen)
    {
        var report = new SoakReport(2);
        happen(report);
        Assert.False(report.Passed, what);
        Assert.Equal("SOAK FAILED", report.Summary().Last());
    }

    [Fact]
    public void The_plans_give_every_dragon_every_world_once_over_that_many_runs()
    {
        const int dragons = 4, worlds = 6;
        var pairs = Enumerable.Range(0, dragons * worlds).Select(r => SoakPlan.For(r, dragons, worlds, seed: 9)).ToList();

        Assert.Equal(dragons * worlds, pairs.Select(p => (p.DragonId, p.WorldIndex)).Distinct().Count());
        Assert.All(pairs, p => Assert.InRange(p.DragonId, 1, dragons));
        Assert.Equal(pairs.Count, pairs.Select(p => p.Seed).Distinct().Count());
    }
}
