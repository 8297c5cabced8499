namespace Aerowyn.Engine.Tweening.Values;

/// <summary>Degrees, turning by the shortest way (never more than half a turn).</summary>
internal sealed class AngleMath : ITweenMath<float>
{
    public static readonly AngleMath Instance = new();

    public float Lerp(float from, float to, float t) => from + ((to - from) * t);

    public float Add(float a, float b) => a + b;

    public float PrepareEnd(float start, float end) => start + DeltaAngle(start, end);

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/> in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta <= -180f)
        {
            delta += 360f;
        }

        return delta;
    }
}
