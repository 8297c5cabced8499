namespace Aerowyn.Engine.Mathematics;

/// <summary>
/// A keyframe curve. Between keys it is a cubic Hermite segment; a key's missing tangent is the
/// slope between its neighbours (the end keys use the slope to their single neighbour), which is the
/// one tangent rule everywhere. Before the first key and after the last the end values are held.
/// </summary>
public sealed class Curve
{
    readonly Keyframe[] keys;
    readonly float[] inTangents;
    readonly float[] outTangents;

    public Curve(params Keyframe[] keys)
    {
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        inTangents = new float[this.keys.Length];
        outTangents = new float[this.keys.Length];
        for (int i = 0; i < this.keys.Length; i++)
        {
            float auto = AutoTangent(i);
            inTangents[i] = float.IsNaN(this.keys[i].InTangent) ? auto : this.keys[i].InTangent;
            outTangents[i] = float.IsNaN(this.keys[i].OutTangent) ? auto : this.keys[i].OutTangent;
        }
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public static Curve Constant(float value) => new(new Keyframe(0, value));

    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }

        if (time <= keys[0].Time || keys.Length == 1)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        int hi = 1;
        while (keys[hi].Time < time)
        {
            hi++;
        }

        int lo = hi - 1;
        var a = keys[lo];
        var b = keys[hi];
        float dt = b.Time - a.Time;
        if (dt <= 0)
        {
            return b.Value;
        }

        float t = (time - a.Time) / dt;
        float t2 = t * t, t3 = t2 * t;
        float h00 = (2 * t3) - (3 * t2) + 1, h10 = t3 - (2 * t2) + t, h01 = (-2 * t3) + (3 * t2), h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * dt * outTangents[lo]) + (h01 * b.Value) + (h11 * dt * inTangents[hi]);
    }

    float AutoTangent(int i)
    {
        if (keys.Length < 2)
        {
            return 0;
        }

        int prev = Math.Max(0, i - 1);
        int next = Math.Min(keys.Length - 1, i + 1);
        float dt = keys[next].Time - keys[prev].Time;
        return dt <= 0 ? 0 : (keys[next].Value - keys[prev].Value) / dt;
    }
}
