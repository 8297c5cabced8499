/*
 * Pins the crown values given to nests, eggs and donuts, and the comparison that uses progress and
 * value to choose between a cloud and a local record. The expected totals depend on the prices in
 * the test catalogue and the game's own tables.
 */
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Save;

public sealed class SaveRecordValueTests
{
    [Theory]
    [InlineData(new[] { 1 }, new int[0], 0)]
    [InlineData(new[] { 3, 2 }, new[] { 1 }, 1650)]
    [InlineData(new[] { 1, 1, 4 }, new[] { 2 }, 6_000)]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, 750_600)]
    public void Nest_value_is_what_opening_and_levelling_cost(int[] levels, int[] openedBesidesNestZero, int expected)
    {
        var record = TestCatalogue.StartingRecord();
        // Only the first entries are overwritten; the remaining nests keep their starting level.
        levels.CopyTo(record.nestLevels, 0);
        foreach (int n in openedBesidesNestZero)
        {
            record.UnlockNest(n);
        }

        Assert.Equal(expected, record.GetNestCrownsValue());
    }

    [Fact]
    public void Eggs_and_donuts_are_valued_in_crowns()
    {
        var catalogue = TestCatalogue.Create();
        var record = AW_SaveData.CreateStarting(new DetachedSaveHost(catalogue));
        record.AddEggWithoutSaving(catalogue.GetEgg(3)!);
        record.AddEggWithoutSaving(catalogue.GetEgg(12)!);
        // Added straight to the list, because AddEggWithoutSaving takes an egg from the catalogue
        // and this one is only an ID.
        record.eggItems.Add(new AW_EggItem { eggID = 400 });
        record.misteryEggs = 2;
        record.stellarDonuts = 7;
        Assert.Equal(1_700, record.GetEggsCrownsValue());
        // Seven donuts at 2000 crowns each.
        Assert.Equal(14_000, record.GetStellarDonutsCrownsValue());
    }

    /// <summary>
    /// Shards decide first: 13 beat 12 even against a million crowns. With equal shards the higher
    /// value wins, and a full tie keeps the local record.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 13, 0, true)]
    [InlineData(13, 10, 12, 1_000_000, false)]
    [InlineData(1, 5000, 1, 5000, false)]
    [InlineData(1, 5000, 1, 5001, true)]
    [InlineData(1, 999_999_999, 1, 999_999_999, false)]
    public void Cloud_is_better_with_more_shards_then_more_value(int localShards, int localCrowns, int cloudShards, int cloudCrowns, bool cloudBetter)
    {
        AW_SaveData Make(int shards, int crowns)
        {
            var r = TestCatalogue.StartingRecord();
            r.dragonPersistence[0].dragonShards = shards;
            r.crowns = crowns;
            r.stellarDonuts = 99;
            // Gives 21,474,836 eggs, so any price above 100 crowns each takes the total past the
            // int range. Both records get the same amount, leaving shards and crowns as the only
            // differences.
            r.misteryEggs = int.MaxValue / 100;
            return r;
        }

        Assert.Equal(cloudBetter, CloudComparison.IsCloudBetter(Make(cloudShards, cloudCrowns), Make(localShards, localCrowns), log: false));
    }
}
