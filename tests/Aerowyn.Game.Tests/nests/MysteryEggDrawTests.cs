using Aerowyn.Game.Nests;

namespace Aerowyn.Game.Tests.Nests;

public sealed class MysteryEggDrawTests
{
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
}
