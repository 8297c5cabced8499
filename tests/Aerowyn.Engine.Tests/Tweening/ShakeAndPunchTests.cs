/*
 * Checks that shake and punch tweens stay within their strength, repeat for a given seed and leave
 * the transform exactly where it started. Each test builds its own TweenRig, starts a tween on a
 * new transform and advances it in steps of one sixtieth of a second, sampling the value after
 * each. ShakeSamples does this for the tests that compare or measure whole shakes.
 */
using System.Numerics;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Engine.Tests.Tweening;

public sealed class ShakeAndPunchTests
{
    const float Step = 1f / 60f;

    [Fact]
    public void A_seeded_shake_repeats_exactly_and_another_seed_shakes_differently()
    {
        var first = ShakeSamples(seed: 11);

        // Compares every sample exactly. Each call builds a new rig, so no random state carries
        // over from the first run.
        Assert.Equal(first, ShakeSamples(seed: 11));
        Assert.NotEqual(first, ShakeSamples(seed: 12));
    }

    [Fact]
    public void A_shake_stays_within_its_strength_fades_out_and_ends_where_it_began()
    {
        var samples = ShakeSamples(seed: 3);
        var origin = new Vector3(1f, 2f, 0f);

        // The limits are the strengths given in ShakeSamples, 0.5 on X and 0.25 on Y, plus a
        // little for rounding. Z has strength 0 and must not change at all.
        Assert.All(samples, s => Assert.InRange(MathF.Abs(s.X - origin.X), 0f, 0.5f + 1e-4f));
        Assert.All(samples, s => Assert.InRange(MathF.Abs(s.Y - origin.Y), 0f, 0.25f + 1e-4f));
        Assert.All(samples, s => Assert.Equal(origin.Z, s.Z));
        // Of 152 samples, the first 38 and the last 38 are compared by their widest distance from
        // the origin.
        float early = samples.Take(samples.Count / 4).Max(s => Vector3.Distance(s, origin));
        float late = samples.Skip(samples.Count * 3 / 4).Max(s => Vector3.Distance(s, origin));
        Assert.True(early > 0.1f);
        Assert.True(late < early / 2f, $"late swing {late} should be well under the early swing {early}");
        Assert.Equal(origin, samples[^1]);
    }

    [Fact]
    public void Snapping_keeps_a_shaken_position_on_whole_numbers()
    {
        var rig = new TweenRig();
        var box = rig.NewTransform();
        box.ShakePosition(1f, new Vector3(30f, 30f, 0f), vibrato: 10, snapping: true);

        for (int i = 0; i < 60; i++)
        {
            rig.Advance(Step);
            Assert.Equal(MathF.Round(box.LocalPosition.X), box.LocalPosition.X);
            Assert.Equal(MathF.Round(box.LocalPosition.Y), box.LocalPosition.Y);
        }
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_punch_reaches_out_springs_back_past_the_start_by_its_elasticity_and_returns(float elasticity, bool swingsBack)
    {
        var rig = new TweenRig();
        var button = rig.NewTransform("Button");
        var samples = new List<float>();
        button.PunchScale(new Vector3(0.15f), 0.35f, vibrato: 10, elasticity: elasticity);

        // The punch lasts 0.35 s, or 21 frames, so the last of the 30 samples are taken at rest
        // and the final scale must be exactly one.
        for (int i = 0; i < 30; i++)
        {
            rig.Advance(Step);
            samples.Add(button.LocalScale.X);
        }

        Assert.Equal(1.15f, samples.Max(), 2);
        // Full elasticity must swing below 0.95, though not past 0.85, the punch strength mirrored
        // below the start. With zero elasticity the scale may not fall below 0.95.
        Assert.Equal(swingsBack, samples.Min() < 0.95f);
        Assert.True(samples.Min() >= 1f - 0.15f - 1e-4f);
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void Pressing_again_mid_punch_after_completing_the_last_one_never_drifts()
    {
        var rig = new TweenRig();
        var button = rig.NewTransform("Button");

        for (int press = 0; press < 12; press++)
        {
            // Completing first puts the scale back to one. Otherwise the next punch would begin
            // from a displaced scale and the error could add up over the presses.
            button.CompleteTweens();
            button.PunchScale(new Vector3(0.15f), 0.35f);
            // Runs 3 to 7 frames, well short of the 21 a punch needs, so each press interrupts the
            // one before at a varying point.
            rig.Advance(Step, 3 + (press % 5));
        }

        button.CompleteTweens();
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void Completing_an_endless_shake_puts_the_value_back_at_its_start()
    {
        var rig = new TweenRig();
        var royal = rig.NewTransform("Royal");
        var shake = royal.ShakeScale(0.35f, new Vector3(0f, 0.1f, 0f), vibrato: 1).SetLoops(-1, LoopType.Yoyo);
        // A hundred frames are about 1.67 s, more than four loops of 0.35 s, so Complete arrives
        // partway through a later loop.
        rig.Advance(Step, 100);
        Assert.True(shake.IsActive);

        shake.Complete();

        Assert.Equal(Vector3.One, royal.LocalScale);
    }

    [Fact]
    public void A_rotation_punch_turns_and_comes_back_level()
    {
        var rig = new TweenRig();
        var arrow = rig.NewTransform("Arrow");
        float widest = 0f;
        arrow.PunchRotation(20f, 0.5f);

        for (int i = 0; i < 40; i++)
        {
            rig.Advance(Step);
            // The largest turn in either direction is kept. It is compared at zero decimals
            // because frame samples can miss the exact peak.
            widest = MathF.Max(widest, MathF.Abs(arrow.LocalRotation));
        }

        Assert.Equal(20f, widest, 0);
        Assert.Equal(0f, arrow.LocalRotation);
    }

    static List<Vector3> ShakeSamples(ulong seed)
    {
        var rig = new TweenRig(seed);
        var tail = rig.NewTransform("Tail");
        tail.LocalPosition = new Vector3(1f, 2f, 0f);
        tail.ShakePosition(2.5f, new Vector3(0.5f, 0.25f, 0f), vibrato: 6, randomness: 90f);
        var samples = new List<Vector3>();
        // The shake lasts 2.5 s, or 150 frames. Two extra frames ensure the last sample is taken
        // after it has ended.
        for (int i = 0; i < 152; i++)
        {
            rig.Advance(Step);
            samples.Add(tail.LocalPosition);
        }

        return samples;
    }
}
