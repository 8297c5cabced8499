/*
 * Keeps each figure under the benchmark last named by Begin and prints it at once, so finished
 * figures are already on screen if a later benchmark throws.
 */
using System.Globalization;

namespace Aerowyn.Bench;

/// <summary>Collects named figures and prints them as one aligned table.</summary>
public sealed class BenchReport
{
    readonly List<(string Bench, string Figure, double Value, string Unit, string? Goal)> rows = [];
    string current = string.Empty;

    public void Begin(string bench) => current = bench;

    public void Add(string figure, double value, string unit, string? goal = null)
    {
        rows.Add((current, figure, value, unit, goal));
        // Invariant culture keeps the decimal point the same on every machine.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {figure,-48} {value,14:0.###} {unit,-10} {goal}"));
    }

    public IReadOnlyList<(string Bench, string Figure, double Value, string Unit, string? Goal)> Rows => rows;
}
