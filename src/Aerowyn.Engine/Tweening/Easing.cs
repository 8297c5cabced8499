/*
 * Turns linear tween progress into a curve value with pure functions that share no mutable state.
 * Evaluate clamps its input, then either computes the curve inline or hands it to a private helper
 * that assumes the clamp was done. Back and elastic curves leave the 0..1 range midway, so callers
 * that need a bounded result must clamp it, as OffsetTween does.
 */
namespace Aerowyn.Engine.Tweening;

/// <summary>The closed forms of every <see cref="Ease"/>: progress 0..1 in, shaped progress out (0 at 0, 1 at 1).</summary>
public static class Easing
{
    /// <summary>
    /// Weights the square term against a cubic term one larger, so the two still sum to 1 at t = 1.
    /// InBack at 0.5 gives about -0.088; a larger value dips deeper.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Enlarged because the in-out form halves each half's output, which would also halve the dip.
    /// </summary>
    const float BackOvershootInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of 10t, not a length of time: the sine repeats every 3 units, or 0.3 of
    /// progress.
    /// </summary>
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    /// <summary>The default ease of value tweens.</summary>
    public const Ease Default = Ease.OutQuad;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Expo and elastic arms test the ends where the power term has not died out: InExpo at 0
        // would otherwise give 2^-10, about 0.001. An unlisted ease recurses once, ending because
        // Default has its own arm.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => 1f - MathF.Pow(1f - t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f : (MathF.Sqrt(1f - MathF.Pow((-2f * t) + 2f, 2)) + 1f) / 2f,
            Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1f + ((BackOvershoot + 1f) * MathF.Pow(t - 1f, 3)) + (BackOvershoot * MathF.Pow(t - 1f, 2)),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => t is 0f or 1f ? t : -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticPeriod),
            Ease.OutElastic => t is 0f or 1f ? t : (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticPeriod)) + 1f,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => Evaluate(Default, t),
        };
    }

    /// <summary>
    /// Both halves meet at 0.5. With power 2, 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    static float InOutPower(float t, int power) => t < 0.5f
        ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power)
        : 1f - (MathF.Pow((-2f * t) + 2f, power) / 2f);

    static float InOutExpo(float t) => t switch
    {
        0f => 0f,
        1f => 1f,
        < 0.5f => MathF.Pow(2f, (20f * t) - 10f) / 2f,
        _ => (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
    };

    static float InOutBack(float t) => t < 0.5f
        ? MathF.Pow(2f * t, 2) * (((BackOvershootInOut + 1f) * 2f * t) - BackOvershootInOut) / 2f
        : ((MathF.Pow((2f * t) - 2f, 2) * (((BackOvershootInOut + 1f) * ((t * 2f) - 2f)) + BackOvershootInOut)) + 2f) / 2f;

    static float InOutElastic(float t)
    {
        if (t is 0f or 1f)
        {
            return t;
        }

        // At t = 0.5 the angle is -90 degrees, so the wave is -1 and both branches give 0.5.
        float wave = MathF.Sin(((20f * t) - 11.125f) * ElasticPeriodInOut);
        return t < 0.5f
            ? -(MathF.Pow(2f, (20f * t) - 10f) * wave) / 2f
            : (MathF.Pow(2f, (-20f * t) + 10f) * wave / 2f) + 1f;
    }

    static float OutBounce(float t)
    {
        // Equals d squared, so each parabola reaches 1 where the next takes over.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Recentres t on this arc's lowest point: 0.5 becomes about -0.045, giving 0.7656.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
