/*
 * Turns the command line into a list of benchmarks and runs them one after another in name order,
 * sharing one report. No arguments means all of them.
 */
using System.Reflection;

namespace Aerowyn.Bench;

/// <summary>Finds every <see cref="IBenchmark"/> in this assembly and runs those asked for.</summary>
public static class BenchRunner
{
    public static int Run(string[] args)
    {
        // Benchmarks are found by reflection, so a new one needs no registration, only a public
        // parameterless constructor.
        var all = typeof(BenchRunner).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        if (args.Length == 1 && args[0] == "list")
        {
            all.ForEach(b => Console.WriteLine(b.Name));
            return 0;
        }

        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("No benchmark of that name; 'list' prints them.");
            // Reached only when no name matched; an unknown name beside a known one is passed over
            // silently.
            return 2;
        }

        var report = new BenchReport();
        foreach (var bench in chosen)
        {
            Console.WriteLine($"{bench.Name}:");
            report.Begin(bench.Name);
            bench.Run(report);
        }

        return 0;
    }
}
