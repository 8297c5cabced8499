namespace Aerowyn.Bench;

/// <summary>A whole-scenario measurement that prints its own figures.</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run(BenchReport report);
}
