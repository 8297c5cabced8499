using System.Numerics;

namespace Aerowyn.Engine.Tweening;

/// <summary>
/// A shake or a punch: the value wanders through a row of offsets around where it started and
/// comes back to exactly that start. Shake offsets are drawn from the runtime's random service
/// when the tween starts, so a seeded run shakes the same way every time.
/// </summary>
internal sealed class OffsetTween<THost> : TweenCore
    where THost : class
{
    THost host = null!;
    Func<THost, Vector3> getter = null!;
    Action<THost, Vector3> setter = null!;
    Vector3[] points = new Vector3[8];
    int count;
    Vector3 origin;
    OffsetKind kind;
    Vector3 strength;
    int vibrato;
    float randomness;
    float elasticity;
    bool fadeOut;
    bool snapping;

    internal void SetShake(THost host, Func<THost, Vector3> getter, Action<THost, Vector3> setter, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        Set(host, getter, setter, OffsetKind.Shake, strength, vibrato, snapping);
        this.randomness = float.IsFinite(randomness) ? Math.Clamp(randomness, 0f, 180f) : 90f;
        this.fadeOut = fadeOut;
    }

    internal void SetPunch(THost host, Func<THost, Vector3> getter, Action<THost, Vector3> setter, Vector3 punch, int vibrato, float elasticity, bool snapping)
    {
        Set(host, getter, setter, OffsetKind.Punch, punch, vibrato, snapping);
        this.elasticity = float.IsFinite(elasticity) ? Math.Clamp(elasticity, 0f, 1f) : 1f;
        fadeOut = true;
    }

    protected override void Capture()
    {
        origin = getter(host);
        count = Math.Max(2, (int)MathF.Round(vibrato * Duration));
        if (points.Length < count)
        {
            points = new Vector3[Math.Max(count, points.Length * 2)];
        }

        if (kind == OffsetKind.Shake)
        {
            BuildShake();
        }
        else
        {
            BuildPunch();
        }

        points[count - 1] = Vector3.Zero;
    }

    protected override void ApplyEased(float eased)
    {
        float along = Math.Clamp(eased, 0f, 1f) * count;
        int segment = Math.Min((int)along, count - 1);
        Vector3 from = segment == 0 ? Vector3.Zero : points[segment - 1];
        float t = Easing.Evaluate(Ease.OutQuad, along - segment);
        Vector3 value = origin + Vector3.Lerp(from, points[segment], t);
        setter(host, snapping ? Round(value) : value);
    }

    internal override void ReturnTo(TweenPool pool) => pool.Return(this);

    protected override void ClearValues()
    {
        host = null!;
        getter = null!;
        setter = null!;
    }

    void Set(THost host, Func<THost, Vector3> getter, Action<THost, Vector3> setter, OffsetKind kind, Vector3 strength, int vibrato, bool snapping)
    {
        this.host = host;
        this.getter = getter;
        this.setter = setter;
        this.kind = kind;
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.snapping = snapping;
        count = 0;
    }

    // Each offset points roughly away from the last one (half a turn, give or take the randomness),
    // so the value swings back and forth rather than drifting.
    void BuildShake()
    {
        var random = Service.Random;
        float angle = random.Range(0f, 360f);
        for (int i = 0; i < count - 1; i++)
        {
            if (i > 0)
            {
                angle += 180f + random.Range(-randomness, randomness);
            }

            float radians = angle * (MathF.PI / 180f);
            float sin = MathF.Sin(radians);
            var direction = new Vector3(MathF.Cos(radians), sin, sin);
            points[i] = strength * direction * Fade(i);
        }
    }

    // Out along the punch, back past the start by the elasticity, and so on, each swing smaller.
    void BuildPunch()
    {
        for (int i = 0; i < count - 1; i++)
        {
            float sign = (i & 1) == 0 ? 1f : -elasticity;
            points[i] = strength * (sign * Fade(i));
        }
    }

    float Fade(int index) => fadeOut ? 1f - (index / (float)(count - 1)) : 1f;

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
