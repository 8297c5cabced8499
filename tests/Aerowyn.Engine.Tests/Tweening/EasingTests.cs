/*
 * Compares the easing curves with known values and with rules that hold for whole families of
 * curves. The static properties feed the theories: ClosedForms gives exact points, AllEases the
 * end points, InOutPairs the mirrored pairs and SymmetricEases the in-out curves. Every test goes
 * through Easing.Evaluate.
 */
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Overshoot used in the expected Back values. InBack at 0.5 gives 0.25 × (2.70158 × 0.5 -
    /// 1.70158), about -0.0877, so the curve dips below zero.
    /// </summary>
    const double Back = 1.70158;

    /// <summary>
    /// Each row holds an ease, a time and the expected value. OutQuad at 0.2, for example, is 1 -
    /// 0.8² = 0.36, and InBounce at 0.5 is 1 - 0.765625, the mirrored OutBounce value.
    /// </summary>
    public static TheoryData<Ease, double, double> ClosedForms => new()
    {
        { Ease.Linear, 0.3, 0.3 },
        { Ease.InSine, 0.5, 1 - Math.Cos(Math.PI / 4) },
        { Ease.OutSine, 0.5, Math.Sin(Math.PI / 4) },
        { Ease.InOutSine, 0.25, (1 - Math.Cos(Math.PI / 4)) / 2 },
        { Ease.InQuad, 0.5, 0.25 },
        { Ease.OutQuad, 0.5, 0.75 },
        { Ease.OutQuad, 0.2, 0.36 },
        { Ease.InOutQuad, 0.25, 0.125 },
        { Ease.InOutQuad, 0.75, 0.875 },
        { Ease.InCubic, 0.5, 0.125 },
        { Ease.OutCubic, 0.5, 0.875 },
        { Ease.InOutCubic, 0.25, 0.0625 },
        { Ease.InQuart, 0.5, 0.0625 },
        { Ease.OutQuint, 0.5, 0.96875 },
        { Ease.InExpo, 0.5, 0.03125 },
        { Ease.OutExpo, 0.5, 0.96875 },
        { Ease.InCirc, 0.6, 0.2 },
        { Ease.OutCirc, 0.4, 0.8 },
        { Ease.InBack, 0.5, 0.25 * (((Back + 1) * 0.5) - Back) },
        { Ease.OutBack, 0.5, 1 - (0.25 * (((Back + 1) * 0.5) - Back)) },
        { Ease.OutBack, 0.8, 1 + ((Back + 1) * Math.Pow(-0.2, 3)) + (Back * 0.04) },
        { Ease.OutElastic, 0.1, 1.25 },
        { Ease.OutElastic, 0.3, 0.875 },
        { Ease.InElastic, 0.9, -0.25 },
        { Ease.OutBounce, 0.5, 0.765625 },
        { Ease.InBounce, 0.5, 0.234375 },
        { Ease.InOutBounce, 0.5, 0.5 },

        // Worked values of the in-out eases (an overshoot of 1.70158 × 1.525 for Back, a period of 2π / 4.5 for Elastic).
        { Ease.InOutQuart, 0.25, 0.03125 },
        { Ease.InOutQuint, 0.25, 0.015625 },
        { Ease.InOutExpo, 0.25, 0.015625 },
        { Ease.InOutCirc, 0.25, 0.0669873 },
        { Ease.InOutBack, 0.25, -0.0996818 },
        { Ease.InOutBack, 0.8, 1.0925557 },
        { Ease.InOutElastic, 0.25, 0.0119694 },
        { Ease.InOutBounce, 0.25, 0.1171875 },
    };

    /// <summary>
    /// Read from the enum, so a newly added ease is tested at its end points without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    /// <summary>
    /// The in ease comes first, matching the parameter order of the test. A new pair has to be
    /// added by hand.
    /// </summary>
    public static TheoryData<Ease, Ease> InOutPairs => new()
    {
        { Ease.InSine, Ease.OutSine },
        { Ease.InQuad, Ease.OutQuad },
        { Ease.InCubic, Ease.OutCubic },
        { Ease.InQuart, Ease.OutQuart },
        { Ease.InQuint, Ease.OutQuint },
        { Ease.InExpo, Ease.OutExpo },
        { Ease.InCirc, Ease.OutCirc },
        { Ease.InBack, Ease.OutBack },
        { Ease.InElastic, Ease.OutElastic },
        { Ease.InBounce, Ease.OutBounce },
    };

    public static TheoryData<Ease> SymmetricEases => [Ease.InOutSine, Ease.InOutQuad, Ease.InOutCubic, Ease.InOutQuart, Ease.InOutQuint, Ease.InOutExpo, Ease.InOutCirc, Ease.InOutBack, Ease.InOutElastic, Ease.InOutBounce];

    [Theory]
    [MemberData(nameof(ClosedForms))]
    public void Matches_its_closed_form(Ease ease, double t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, (float)t), 1e-5);

    /// <summary>
    /// Some formulas miss their ends unless handled apart: 2^(10t - 10), the usual InExpo, gives
    /// about 0.00098 at 0, which fails at five decimals.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Checks in(t) = 1 - out(1 - t). For Quad at 0.3, the in ease gives 0.09 and the out ease at
    /// 0.7 gives 0.91.
    /// </summary>
    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void An_in_ease_is_its_out_ease_played_backwards(Ease inEase, Ease outEase)
    {
        // Repeated adding of 0.05f gathers rounding error, so the last sample may not be exactly
        // 1. The end point has its own test.
        for (float t = 0f; t <= 1f; t += 0.05f)
        {
            Assert.Equal(1f - Easing.Evaluate(outEase, 1f - t), Easing.Evaluate(inEase, t), 1e-4);
        }
    }

    /// <summary>
    /// Checks f(t) = 1 - f(1 - t), which also forces f(0.5) = 0.5. InOutQuad gives 0.125 at 0.25
    /// and 0.875 at 0.75, which add up to 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(SymmetricEases))]
    public void An_in_out_ease_is_point_symmetric_about_the_middle(Ease ease)
    {
        for (float t = 0f; t <= 1f; t += 0.05f)
        {
            Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), 1e-4);
        }
    }
}
