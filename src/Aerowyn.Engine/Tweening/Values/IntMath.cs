namespace Aerowyn.Engine.Tweening.Values;

/// <summary>Counters: the nearest whole number along the way (an exact half goes to the even neighbour).</summary>
internal sealed class IntMath : ITweenMath<int>
{
    public static readonly IntMath Instance = new();

    public int Lerp(int from, int to, float t) => (int)Math.Clamp(Math.Round(from + (((double)to - from) * t)), int.MinValue, int.MaxValue);

    public int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
