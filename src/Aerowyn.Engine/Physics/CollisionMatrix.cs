namespace Aerowyn.Engine.Physics;

/// <summary>Which of the 32 collision layers meet; every pair does until told otherwise. Symmetric.</summary>
public sealed class CollisionMatrix
{
    public const int LayerCount = 32;

    readonly uint[] rows = new uint[LayerCount];

    public CollisionMatrix() => Reset();

    public bool Collides(int a, int b) => (rows[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>The layers <paramref name="layer"/> meets, bit n = layer n.</summary>
    public uint Row(int layer) => rows[layer & 31];

    public void SetCollides(int a, int b, bool collides)
    {
        Check(a);
        Check(b);
        if (collides)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }

    /// <summary>Makes <paramref name="layer"/> meet only the layers in <paramref name="mask"/> (bit n = layer n).</summary>
    public void SetMask(int layer, uint mask)
    {
        Check(layer);
        for (int other = 0; other < LayerCount; other++)
        {
            SetCollides(layer, other, (mask & (1u << other)) != 0);
        }
    }

    public void Reset() => Array.Fill(rows, uint.MaxValue);

    static void Check(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
    }
}
