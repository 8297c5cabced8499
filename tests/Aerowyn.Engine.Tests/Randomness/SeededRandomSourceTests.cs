/*
 * Checks that Reseed wipes out the effect of earlier draws, by comparing a used and reseeded
 * source with a fresh one, int and float draws in turn.
 */
using Aerowyn.Engine.Randomness;

namespace Aerowyn.Engine.Tests.Randomness;

public class SeededRandomSourceTests
{
    [Theory]
    [InlineData(0UL)]
    [InlineData(7UL)]
    [InlineData(0xFFFF_FFFFUL)]
    public void A_reseeded_source_draws_exactly_as_a_new_one_made_with_that_seed(ulong seed)
    {
        var kept = new SeededRandomSource(12345);
        // Moves the state on, so leftovers would show after the reseed.
        for (int i = 0; i < 17; i++)
        {
            kept.NextInt(0, 1000);
        }

        kept.Reseed(seed);
        var fresh = new SeededRandomSource(seed);
        for (int i = 0; i < 32; i++)
        {
            Assert.Equal(fresh.NextInt(-500, 500), kept.NextInt(-500, 500));
            Assert.Equal(fresh.NextFloat01(), kept.NextFloat01());
        }
    }
}
