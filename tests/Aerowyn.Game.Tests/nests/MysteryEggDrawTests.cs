/*
 * Checks two lookups of the egg manager at their edges: the egg a mystery draw gives, and the
 * fallback for an unknown egg id.
 */
using Aerowyn.Game.Nests;

namespace Aerowyn.Game.Tests.Nests;

public sealed class MysteryEggDrawTests
{
    /// <summary>
    /// Each pair of rows marks the ends of a band: 0-2, 3-7, 8-16, 17-34, 35-62 and 63-100, for
    /// eggs 6 down to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(2, 6)]
    [InlineData(3, 5)]
    [InlineData(7, 5)]
    [InlineData(8, 4)]
    [InlineData(16, 4)]
    [InlineData(17, 3)]
    [InlineData(34, 3)]
    [InlineData(35, 2)]
    [InlineData(62, 2)]
    [InlineData(63, 1)]
    [InlineData(100, 1)]
    public void The_draw_gives_the_rarest_eggs_at_its_low_end(int draw, int eggID) =>
        Assert.Equal(eggID, AW_EggManager.MysteryEggIdFor(draw));

    [Theory]
    [InlineData(3, 3)]
    [InlineData(17, 17)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(18, 1)]
    public void An_egg_id_outside_the_catalogue_gives_the_first_egg(int id, int expected)
    {
        var eggs = Enumerable.Range(1, 17).Select(i => new Aerowyn.Game.Data.AW_Egg { id = i }).ToList();
        Assert.Equal(expected, AW_EggManager.GetEgg(eggs, id)!.id);
    }
}
