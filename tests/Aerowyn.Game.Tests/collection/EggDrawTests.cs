/*
 * Checks which dragon or egg a given random number yields, and that the chances shown to the
 * player agree with those draws. Draws scripts the random numbers, so a test can walk through each
 * possible index, count the outcomes and compare them with the rows from OddsTables. The shipped
 * catalogue is loaded once and shared by the tests, so it must only be read; a test that needs
 * other dragons builds its own database.
 */
using System.Globalization;
using Aerowyn.Engine.Randomness;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Data;
using Aerowyn.Game.Data.Loading;
using Aerowyn.Game.Nests;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Tests.Collection;

public sealed class EggDrawTests
{
    static readonly AW_Database Shipped = new ContentLoader(new EmbeddedContentSource()).Load();

    [Theory]
    [InlineData(1, AW_Dragon.DragonRarity.Common)]
    [InlineData(2, AW_Dragon.DragonRarity.Uncommon)]
    [InlineData(3, AW_Dragon.DragonRarity.Rare)]
    [InlineData(4, AW_Dragon.DragonRarity.Epic)]
    [InlineData(5, AW_Dragon.DragonRarity.Legendary)]
    [InlineData(6, AW_Dragon.DragonRarity.Mythic)]
    public void A_rarity_egg_draws_from_its_rarity_in_catalogue_order_from_the_first_to_the_last(int eggID, AW_Dragon.DragonRarity rarity)
    {
        var egg = Shipped.GetEgg(eggID)!;
        // Filtering keeps the catalogue order, and the pool must match it, because a draw is an
        // index into that order.
        var expected = Shipped.dragons.Where(d => d.rarity == rarity).ToList();

        Assert.Equal(expected, egg.DragonPool());
        Assert.Same(expected[0], egg.GenerateDragon(Draws(0)));
        // The scripted number is the index itself, so Count - 1 is the highest valid draw and must
        // reach the last dragon.
        Assert.Same(expected[^1], egg.GenerateDragon(Draws(expected.Count - 1)));
    }

    [Fact]
    public void Type_eggs_take_every_rarity_of_their_type_and_custom_pools_stand_alone()
    {
        var western = Shipped.GetEgg(7)!;
        Assert.Equal(Shipped.dragons.Where(d => d.type == AW_Dragon.DragonType.Western), western.DragonPool());

        // The custom list wins over the Mythic rarity pool and keeps its own order: index 1 gives
        // the second entry, which is the catalogue's first dragon.
        var custom = new AW_Egg { database = Shipped, rarityPool = AW_Egg.rarityDragonPool.Mythic, typePool = AW_Egg.typeDragonPool.All, customDragonPool = [Shipped.dragons[4], Shipped.dragons[0]] };
        Assert.Equal([Shipped.dragons[4], Shipped.dragons[0]], custom.DragonPool());
        Assert.Same(Shipped.dragons[0], custom.GenerateDragon(Draws(1)));
    }

    /// <summary>
    /// A pool exists only when exactly one of the two settings is narrowed. All with All and Rare
    /// with Fairy both leave it empty.
    /// </summary>
    [Theory]
    [InlineData(AW_Egg.rarityDragonPool.All, AW_Egg.typeDragonPool.All)]
    [InlineData(AW_Egg.rarityDragonPool.Rare, AW_Egg.typeDragonPool.Fairy)]
    public void An_egg_with_both_pools_open_or_neither_holds_nothing_and_draws_nothing(AW_Egg.rarityDragonPool rarity, AW_Egg.typeDragonPool type)
    {
        var random = Draws(3);
        var egg = new AW_Egg { database = Shipped, rarityPool = rarity, typePool = type };

        Assert.Null(egg.GenerateDragon(random));
        // The single scripted number is still there, so an empty pool returns null without using
        // up a random draw.
        Assert.Equal(1, ((ScriptedRandomSource)random.Source).Remaining);
    }

    [Fact]
    public void A_type_with_no_dragon_of_a_rarity_never_hatches_one_and_its_chances_leave_that_rarity_out()
    {
        var db = new AW_Database
        {
            dragons =
            [
                Dragon(1, AW_Dragon.DragonType.Fairy, AW_Dragon.DragonRarity.Common),
                Dragon(2, AW_Dragon.DragonType.Western, AW_Dragon.DragonRarity.Mythic),
                Dragon(3, AW_Dragon.DragonType.Fairy, AW_Dragon.DragonRarity.Epic),
                Dragon(4, AW_Dragon.DragonType.Fairy, AW_Dragon.DragonRarity.Common),
            ],
        };
        // The Fairy pool is dragons 1, 3 and 4, as the Western dragon 2 is passed over. Indices 0
        // to 2 therefore hatch those ids in turn.
        var fairy = new AW_Egg { id = 12, name = "Fairy Egg", database = db, rarityPool = AW_Egg.rarityDragonPool.All, typePool = AW_Egg.typeDragonPool.Fairy };
        var mythic = new AW_Egg { id = 6, database = db, rarityPool = AW_Egg.rarityDragonPool.Mythic, typePool = AW_Egg.typeDragonPool.Fairy };

        var hatched = Enumerable.Range(0, 3).Select(i => fairy.GenerateDragon(Draws(i))!.id);
        var odds = OddsTables.Hatching(fairy, db, Texts());

        Assert.Equal([1, 3, 4], hatched);
        // Two of the three are Common and one is Epic, giving 2 in 3 and 1 in 3. Rarities without
        // a Fairy dragon get no row instead of a row with zero.
        Assert.Equal([(2L, 3L), (1L, 3L)], odds.Rows.Select(r => (r.Count, r.Total)));
        Assert.Null(mythic.GenerateDragon(Draws(0)));
    }

    [Fact]
    public void The_mystery_chances_shown_are_the_draw_counted_over_all_its_numbers()
    {
        // Feeds in each number from 0 to Draws - 1 once, so the group sizes are the exact chances
        // and no sampling is involved.
        var byEgg = Enumerable.Range(0, MysteryEggTable.Draws)
            .GroupBy(n => AW_EggManager.GetEggFromMisteryEgg(Shipped, Draws(n))!.id)
            .ToDictionary(g => g.Key, g => g.Count());
        var odds = OddsTables.MysteryEgg(Shipped, Texts());

        Assert.Equal(6, odds.Rows.Count);
        Assert.All(odds.Rows, r => Assert.Equal(MysteryEggTable.Draws, r.Total));
        // The counts add up to 101, the total of each row. The first row is 38 / 101 = 37.62 %.
        Assert.Equal([38, 28, 18, 9, 5, 3], odds.Rows.Select(r => (int)r.Count));
        // Sorting by egg id puts the counted draws in the same order as the rows.
        Assert.Equal(byEgg.OrderBy(p => p.Key).Select(p => p.Value), odds.Rows.Select(r => (int)r.Count));
        Assert.Equal(["37.62 %", "27.72 %", "17.82 %", "8.91 %", "4.95 %", "2.97 %"], odds.Rows.Select(r => OddsTerms.Percent(r.Count, r.Total)));
        Assert.Equal("Common Egg", odds.Rows[0].Title);
        Assert.Equal("38 in 101", odds.Rows[0].Detail);
    }

    [Fact]
    public void The_hatching_chances_shown_are_the_draw_counted_over_every_index_of_the_pool()
    {
        foreach (var egg in Shipped.eggs)
        {
            var pool = egg.DragonPool();
            // One draw per pool index makes the tally by rarity exact, whatever the size of the
            // pool.
            var drawn = Enumerable.Range(0, pool.Count).Select(i => egg.GenerateDragon(Draws(i))!).GroupBy(d => d.rarity).ToDictionary(g => g.Key, g => g.Count());
            var odds = OddsTables.Hatching(egg, Shipped, Texts());

            Assert.Equal(drawn.OrderBy(p => p.Key).Select(p => (long)p.Value), odds.Rows.Select(r => r.Count));
            Assert.All(odds.Rows, r => Assert.Equal(pool.Count, r.Total));
            // Across the rows there must be as many pictures as dragons in the pool, so none is
            // left out or shown twice without another missing.
            Assert.Equal(pool.Count, odds.Rows.Sum(r => r.Pictures.Count));
        }
    }

    /// <summary>
    /// Values near the ends are held back from them: 1 in 100000 is 0.001 % but shows 0.01 %, and
    /// 99999 in 100000 is 99.999 % but shows 99.99 %. Only a true 0 or a full count gives 0 % or
    /// 100 %.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "33.33 %")]
    [InlineData(1, 1, "100 %")]
    [InlineData(0, 7, "0 %")]
    [InlineData(1, 100000, "0.01 %")]
    [InlineData(99999, 100000, "99.99 %")]
    public void A_chance_in_percent_is_never_rounded_to_a_certainty_or_to_nothing(long count, long total, string shown) =>
        Assert.Equal(shown, OddsTerms.Percent(count, total));

    /// <summary>
    /// Each call makes a new source, so one draw cannot use up numbers meant for another.
    /// </summary>
    static RandomService Draws(params double[] values) => new(new ScriptedRandomSource(values));

    static AW_Dragon Dragon(int id, AW_Dragon.DragonType type, AW_Dragon.DragonRarity rarity) => new() { id = id, name = "D" + id, type = type, rarity = rarity };

    /// <summary>
    /// The culture is fixed to en-GB because titles and details are compared as English text.
    /// </summary>
    static ILocalization Texts() => new LocalizationService(TermTables.FromAssembly(typeof(AW_Egg).Assembly), null, CultureInfo.GetCultureInfo("en-GB"));
}
