/*
 * Checks how DailyContent draws eggs, offers and quests and moves the bonus day on. Most tests
 * script the random numbers, so a result shows which draw was used and which was thrown away. The
 * methods under test write straight into a starting record, which the assertions then read.
 */
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Save;

public sealed class DailyContentTests
{
    static readonly SaveCatalogue Catalogue = TestCatalogue.Create();

    static RandomService Scripted(params double[] draws) => new(new ScriptedRandomSource(draws) { Strict = true });

    /// <summary>
    /// With a first number up to 70, the second picks the rarity by bands: 0-2 gives egg 6, 3-7 egg
    /// 5, 8-16 egg 4, 17-34 egg 3, 35-62 egg 2 and the rest egg 1. The rows sit on both edges of
    /// the bands.
    /// </summary>
    [Theory]
    [InlineData(70, 0, 6)]
    [InlineData(0, 2, 6)]
    [InlineData(0, 3, 5)]
    [InlineData(0, 7, 5)]
    [InlineData(0, 8, 4)]
    [InlineData(0, 16, 4)]
    [InlineData(0, 17, 3)]
    [InlineData(0, 34, 3)]
    [InlineData(0, 35, 2)]
    [InlineData(0, 62, 2)]
    [InlineData(0, 63, 1)]
    [InlineData(70, 100, 1)]
    public void Weighted_egg_draw_takes_the_rarity_from_the_second_number(int a, int b, int eggID) =>
        Assert.Equal(eggID, DailyContent.GetWeightedEggID(Catalogue, Scripted(a, b)));

    [Theory]
    [InlineData(71, 0, 9)]
    [InlineData(100, 100, 12)]
    public void Above_seventy_a_daily_egg_is_drawn_after_both_numbers(int a, int b, int dailyIndex)
    {
        var random = Scripted(a, b, dailyIndex);
        Assert.Equal(Catalogue.dailyEggs[dailyIndex].id, DailyContent.GetWeightedEggID(Catalogue, random));
        // Nothing left over shows that the second number is drawn even though the daily branch
        // ignores it.
        Assert.Equal(0, ((ScriptedRandomSource)random.Source).Remaining);
    }

    [Fact]
    public void Daily_offers_are_redrawn_until_pairwise_different()
    {
        var record = TestCatalogue.StartingRecord();
        // Draws act as indexes: 4, 2 and 0 become eggs 5, 3 and 1, and the repeated 4s and 2 are
        // rejected.
        DailyContent.RefreshDailyEggOffers(record, Catalogue, Scripted(4, 4, 4, 2, 4, 2, 0));
        Assert.Equal((5, 3, 1), (record.dailyOfferEgg1ID, record.dailyOfferEgg2ID, record.dailyOfferEgg3ID));
    }

    [Fact]
    public void New_quests_differ_from_each_other_and_the_quest_egg_from_the_last_one()
    {
        var record = TestCatalogue.StartingRecord();
        record.questEggID = 3;
        // The first six draws give quests 2, 5 and 1 after repeats are rejected. The two 2s would
        // give egg 3 again, so 6 is taken, which is egg 7.
        DailyContent.GenerateNewQuests(record, Catalogue, Scripted(1, 1, 1, 4, 4, 0, 2, 2, 6));
        Assert.Equal([2, 5, 1], record.activeQuests.Select(q => q.questID));
        Assert.Equal(7, record.questEggID);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(6, 0)]
    public void The_bonus_day_moves_on_and_wraps(int day, int next)
    {
        var record = TestCatalogue.StartingRecord();
        record.dailyBonusDay = day;
        record.dailyBonusCollected = true;
        DailyContent.RefreshDailyBonus(record);
        Assert.Equal((next, false), (record.dailyBonusDay, record.dailyBonusCollected));
    }

    [Fact]
    public void A_pool_too_small_to_differ_does_not_loop_for_ever()
    {
        // One daily egg and one quest: offers must then repeat, and the quest list stays at one
        // entry.
        var tiny = new SaveCatalogue(Catalogue.dragons, Catalogue.eggs, [Catalogue.eggs[0]], [Catalogue.quests[0]], null);
        var record = TestCatalogue.StartingRecord();
        DailyContent.RefreshDailyEggOffers(record, tiny, new RandomService(3));
        DailyContent.GenerateNewQuests(record, tiny, new RandomService(3));
        Assert.Equal((1, 1, 1), (record.dailyOfferEgg1ID, record.dailyOfferEgg2ID, record.dailyOfferEgg3ID));
        Assert.Single(record.activeQuests);
    }
}
