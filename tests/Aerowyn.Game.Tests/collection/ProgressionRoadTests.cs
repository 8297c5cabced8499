/*
 * The pure calculations behind the progression road are checked here without booting a game:
 * segment fill, egg choice, rank markers, scroll bands and collected flags. Each test passes plain
 * values or small hand-made records straight to ProgressionRoad, so no state is shared and order
 * does not matter.
 */
using Aerowyn.Game.Collection.Progression;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;
using static Aerowyn.Game.Data.AW_ProgressReward;

namespace Aerowyn.Game.Tests.Collection;

public sealed class ProgressionRoadTests
{
    /// <summary>
    /// The fill is the share of the way from min to max, held within 0 and 1: 300 between 100 and
    /// 500 gives 200 / 400 = 0.5, and 900 stops at 1. When both rows sit at 200 there is no span to
    /// divide by, so the result jumps from 0 at 99 to 1 at 200.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 500, 0f)]
    [InlineData(100, 100, 500, 0f)]
    [InlineData(300, 100, 500, 0.5f)]
    [InlineData(900, 100, 500, 1f)]
    [InlineData(99, 200, 200, 0f)]
    [InlineData(200, 200, 200, 1f)]
    public void A_segment_fills_between_its_two_rows_and_two_rows_at_one_score_never_divide_by_zero(int progress, int min, int max, float fill) =>
        Assert.Equal(fill, ProgressionRoad.FillAmount(progress, min, max));

    /// <summary>
    /// Only the racial egg follows the dragon type: Cosmic gives 13 there, but a common egg for the
    /// same type is still 1. Rewards that name no fixed egg, including MisteryEgg, give 0.
    /// </summary>
    [Theory]
    [InlineData(RewardType.RacialEgg, AW_Dragon.DragonType.Western, 7)]
    [InlineData(RewardType.RacialEgg, AW_Dragon.DragonType.Cosmic, 13)]
    [InlineData(RewardType.CommonEgg, AW_Dragon.DragonType.Cosmic, 1)]
    [InlineData(RewardType.RareEgg, AW_Dragon.DragonType.Fairy, 3)]
    [InlineData(RewardType.MythicEgg, AW_Dragon.DragonType.Western, 6)]
    [InlineData(RewardType.Crowns, AW_Dragon.DragonType.Western, 0)]
    [InlineData(RewardType.MisteryEgg, AW_Dragon.DragonType.Western, 0)]
    public void Each_egg_reward_names_its_egg(RewardType reward, AW_Dragon.DragonType type, int egg) =>
        Assert.Equal(egg, ProgressionRoad.RewardEggID(reward, type));

    [Fact]
    public void The_row_that_first_reaches_a_rank_carries_it()
    {
        // Rank depends on the rows before as well as the row itself: the first 1500 carries Gold,
        // while the second is Normal because Gold was already reached. 250 is Normal too, since it
        // passes no rank beyond the Bronze of 100.
        List<AW_ProgressReward> rows = [.. new[] { 0, 50, 100, 250, 500, 1500, 1500, 10000 }.Select(p => new AW_ProgressReward { progress = p })];

        Assert.Equal(
            [AW_ProgressionRewardDisplay.Rank.Normal, AW_ProgressionRewardDisplay.Rank.Normal, AW_ProgressionRewardDisplay.Rank.Bronze, AW_ProgressionRewardDisplay.Rank.Normal,
             AW_ProgressionRewardDisplay.Rank.Silver, AW_ProgressionRewardDisplay.Rank.Gold, AW_ProgressionRewardDisplay.Rank.Normal, AW_ProgressionRewardDisplay.Rank.Master],
            Enumerable.Range(0, rows.Count).Select(i => ProgressionRoad.RankOf(rows, i)));
    }

    /// <summary>
    /// The blend runs down from 1 inside a band as the scroll value falls: 0.875 is halfway between
    /// 1 and 0.75, so it gives 0.5, and 0.75 itself already belongs to rank 1 at blend 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 1f)]
    [InlineData(0.875f, 0, 0.5f)]
    [InlineData(0.75f, 1, 1f)]
    [InlineData(0.1f, 5, 0.6667f)]
    public void The_scroll_value_picks_a_band_of_two_ranks(float scroll, int rank, float t)
    {
        Assert.True(ProgressionRoad.Band(scroll, out int a, out float blend));
        // Rounding to four places lets a repeating fraction match 0.6667 exactly.
        Assert.Equal((rank, t), (a, MathF.Round(blend, 4)));
    }

    [Fact]
    public void A_record_shorter_than_the_road_has_not_collected_the_rows_it_lacks()
    {
        // Indexes 3 and 4 lie past the end of this array and must read as not collected instead of
        // throwing. A null array is treated the same way.
        var entry = new AW_DragonPersistence { collectedRewards = [true, false, true] };

        Assert.Equal([true, false, true, false, false], Enumerable.Range(0, 5).Select(i => ProgressionRoad.IsCollected(entry, i)));
        Assert.False(ProgressionRoad.IsCollected(new AW_DragonPersistence { collectedRewards = null! }, 0));
    }
}
