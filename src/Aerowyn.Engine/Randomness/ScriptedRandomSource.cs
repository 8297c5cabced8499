namespace Aerowyn.Engine.Randomness;

/// <summary>
/// Returns queued values in order, so a test states exactly what each draw gives.
/// Integers are clamped into the asked range; when the script runs out it falls back to a
/// seeded source (or throws when <see cref="Strict"/> is set).
/// </summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    readonly Queue<double> values = new();
    readonly SeededRandomSource fallback = new(1);

    public ScriptedRandomSource(params double[] script)
    {
        foreach (var v in script)
        {
            values.Enqueue(v);
        }
    }

    public bool Strict { get; init; }

    public int Remaining => values.Count;

    public void Enqueue(params double[] more)
    {
        foreach (var v in more)
        {
            values.Enqueue(v);
        }
    }

    public int NextInt(int min, int maxExclusive)
    {
        if (!values.TryDequeue(out var v))
        {
            return Strict ? throw new InvalidOperationException("The random script ran out.") : fallback.NextInt(min, maxExclusive);
        }

        int upper = Math.Max(min, maxExclusive - 1);
        return (int)Math.Clamp(Math.Round(v), min, upper);
    }

    public float NextFloat01()
    {
        if (!values.TryDequeue(out var v))
        {
            return Strict ? throw new InvalidOperationException("The random script ran out.") : fallback.NextFloat01();
        }

        return (float)Math.Clamp(v, 0, 1);
    }
}
