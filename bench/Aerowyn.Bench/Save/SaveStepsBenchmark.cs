using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

namespace Aerowyn.Bench.Save;

/// <summary>The save's steps measured one by one with BenchmarkDotNet (a short run; its table has the allocations too).</summary>
public sealed class SaveStepsBenchmark : IBenchmark
{
    public string Name => "save-steps";

    public void Run(BenchReport report)
    {
        var config = DefaultConfig.Instance.AddJob(Job.ShortRun).WithOptions(ConfigOptions.DisableOptimizationsValidator);
        var summary = BenchmarkRunner.Run<SaveStepsMicro>(config);
        foreach (var result in summary.Reports)
        {
            if (result.ResultStatistics is { } statistics)
            {
                report.Add(result.BenchmarkCase.Descriptor.WorkloadMethod.Name, statistics.Mean / 1000, "µs");
                report.Add("  bytes allocated", result.GcStats.GetBytesAllocatedPerOperation(result.BenchmarkCase) ?? double.NaN, "B/op");
            }
        }
    }
}
