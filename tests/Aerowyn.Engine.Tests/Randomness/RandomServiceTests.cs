/*
 * Checks RandomService in two ways. Scripted sources feed chosen draws so that the edges of a rule
 * can be hit exactly, while seeded services are compared with one another or sampled many times.
 * The cases fix which ends of a range count, how a weighted pick walks its list, and that effect
 * randoms branch off without disturbing the game's own sequence.
 */
using Aerowyn.Engine.Randomness;

namespace Aerowyn.Engine.Tests.Randomness;

public class RandomServiceTests
{
    /// <summary>
    /// The comparison is x &gt;= draw, so equality passes: a chance of 0 still succeeds on a draw
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(50, 50, true)]
    [InlineData(50, 51, false)]
    [InlineData(99, 99, true)]
    [InlineData(100, 99, true)]
    public void Chance_passes_when_x_is_at_least_the_draw(int x, int draw, bool passes)
    {
        var random = new RandomService(new ScriptedRandomSource(draw) { Strict = true });
        Assert.Equal(passes, random.Chance(x));
    }

    /// <summary>
    /// The walk uses up r weight by weight. For 31, taking off 10 and 20 leaves 1, the zero weight
    /// cannot cover it, and index 3 can.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 3)]
    [InlineData(40, 3)]
    public void The_weighted_walk_takes_the_first_weight_at_least_r(int r, int expected)
    {
        // Weights 10, 20, 0, 10: total 40, and r runs over 0..40 inclusive.
        Assert.Equal(expected, RandomService.WalkWeights([10, 20, 0, 10], r));
    }

    [Fact]
    public void The_weighted_draw_includes_the_total_and_skips_nothing()
    {
        var random = new RandomService(new ScriptedRandomSource(40) { Strict = true });
        Assert.Equal(3, random.WeightedIndex([10, 20, 0, 10]));
        // An empty list has nothing to pick, which is reported as -1.
        Assert.Equal(-1, random.WeightedIndex([]));
    }

    [Fact]
    public void Ranges_keep_their_documented_ends()
    {
        // With 5000 draws over three or four values, a missing value means a wrong bound, and the
        // fixed seed keeps the outcome repeatable.
        var random = new RandomService(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => random.Range(0, 3)).ToHashSet();
        var inclusive = Enumerable.Range(0, 5000).Select(_ => random.RangeInclusive(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        Assert.Equal([0, 1, 2, 3], inclusive.Order());
        Assert.Equal(5, random.Range(5, 5));

        // Unlike the int overload, the float range can return its upper end: a draw of 1 gives 4.
        var edges = new RandomService(new ScriptedRandomSource(0, 1) { Strict = true });
        Assert.Equal(2f, edges.Range(2f, 4f));
        Assert.Equal(4f, edges.Range(2f, 4f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new RandomService(42);
        var b = new RandomService(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        for (int i = 0; i < 1000; i++)
        {
            Assert.True(a.InsideUnitCircle().Length() <= 1.0001f);
        }
    }

    [Fact]
    public void An_effect_random_leaves_the_game_draws_alone_and_repeats_for_the_same_seed()
    {
        var game = new RandomService(42);
        var plain = new RandomService(42);
        var effectA = game.NewEffectRandom();
        var effectB = new RandomService(42).NewEffectRandom();
        var nextEffect = game.NewEffectRandom();

        // Two effect randoms were taken from game and none from plain, so equal draws show that
        // making them uses up nothing.
        Assert.Equal(plain.Range(0, 1_000_000), game.Range(0, 1_000_000));
        int first = effectA.Range(0, 1_000_000);
        Assert.Equal(first, effectB.Range(0, 1_000_000));
        Assert.NotEqual(first, nextEffect.Range(0, 1_000_000));
    }
}
