/*
 * Checks curve and colour gradient evaluation against values worked out by hand. Two shared curves
 * stand for automatic and explicit zero tangents, and the theories sample them at the keys,
 * between them and past both ends. Degenerate curves and gradients are built inside their own
 * tests.
 */
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Tests.Mathematics;

public class CurveTests
{
    static readonly Curve Taper = new(new Keyframe(0, 1), new Keyframe(0.5f, 0.6f), new Keyframe(1, 0));
    static readonly Curve Flat = new(new Keyframe(0, 0.2f, 0, 0), new Keyframe(1, 0.8f, 0, 0));

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)]
    [InlineData(0.25f, 0.8125f)]
    [InlineData(0.75f, 0.3125f)]
    public void Auto_tangents_pass_through_keys_and_hold_past_the_ends(float t, float expected)
    {
        Assert.Equal(expected, Taper.Evaluate(t), 3);
    }

    /// <summary>
    /// With zero tangents a quarter of the way gives 3/16 - 2/64 = 0.15625 of the rise, so 0.2 +
    /// 0.6 * 0.15625 = 0.29375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.29375f)]
    [InlineData(1.5f, 0.8f)]
    public void Flat_tangents_ease_in_and_out(float t, float expected)
    {
        Assert.Equal(expected, Flat.Evaluate(t), 4);
    }

    [Fact]
    public void Degenerate_curves_give_sensible_values()
    {
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
        Assert.Equal(3f, Curve.Constant(3).Evaluate(-5));
        Assert.Equal(2.5f, Curve.Linear(0, 0, 2, 5).Evaluate(1), 4);
        // Two keys at the same time leave a segment of zero length, and past it the later key's
        // value holds.
        Assert.Equal(7f, new Curve(new Keyframe(1, 4), new Keyframe(1, 7)).Evaluate(1.5f));
    }

    [Theory]
    [InlineData(-0.5f, 1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(0.75f, 0f, 0.5f)]
    [InlineData(2f, 0f, 0f)]
    public void Gradients_blend_between_keys_and_hold_their_ends(float t, float red, float alpha)
    {
        // The keys are handed over out of time order on purpose, so the expected blends only come
        // out if the gradient orders them itself.
        var gradient = new ColorGradient((0.5f, new ColorF(0, 0, 0, 1)), (0f, new ColorF(1, 0, 0, 0)), (1f, new ColorF(0, 0, 0, 0)));
        var c = gradient.Evaluate(t);
        Assert.Equal(red, c.R, 4);
        Assert.Equal(alpha, c.A, 4);
    }
}
