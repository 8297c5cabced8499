/*
 * Pins the rules behind the dragon selection screen without booting the game: list order, swiping,
 * feeding donuts, favourites, mastery levels and label texts. The list tests link a six-dragon
 * catalogue to a fake progress that says what is owned and favoured. The feeding and favourite
 * tests work on a fresh starting record from TestCatalogue, and the rest call pure functions with
 * boundary values.
 */
using Aerowyn.Game.Collection.Mastery;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Data;
using Aerowyn.Game.Tests.Data;
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Tests.Collection;

public sealed class DragonSelectionRulesTests
{
    /// <summary>
    /// Chosen for ties: three common Western dragons, two of them starting with B, and a single
    /// Fairy. A new list is built for each test because linking ties it to that test's progress.
    /// </summary>
    static List<AW_Dragon> Catalogue() =>
    [
        new() { id = 1, type = DragonType.Western, rarity = DragonRarity.Rare, name = "Zeno" },
        new() { id = 2, type = DragonType.Western, rarity = DragonRarity.Common, name = "Brio" },
        new() { id = 3, type = DragonType.Fairy, rarity = DragonRarity.Common, name = "Alys" },
        new() { id = 4, type = DragonType.Western, rarity = DragonRarity.Common, name = "Axel" },
        new() { id = 5, type = DragonType.Western, rarity = DragonRarity.Mythic, name = "Aura" },
        new() { id = 6, type = DragonType.Western, rarity = DragonRarity.Common, name = "Bo" },
    ];

    [Fact]
    public void A_type_lists_all_its_dragons_by_rarity_then_first_letter_with_owned_and_unowned_mixed()
    {
        // Dragons 6 and 1 are owned. Among the Western ones the commons come first, Axel (4)
        // before the two Bs, then the rare Zeno (1) and the mythic Aura (5).
        using var progress = new FakeDragonProgress { Shards = { [6] = 3, [1] = 1 } };
        var catalogue = progress.Link(Catalogue());

        // Bo (owned) and Brio tie on rarity and letter: the owned one keeps its place ahead.
        Assert.Equal([4, 6, 2, 1, 5], DragonSelectionFilters.OfType(catalogue, DragonType.Western).Select(d => d.id));
        Assert.Equal([3], DragonSelectionFilters.OfType(catalogue, DragonType.Fairy).Select(d => d.id));
        Assert.Empty(DragonSelectionFilters.OfType(catalogue, DragonType.Cosmic));
    }

    [Fact]
    public void The_favourites_list_is_sorted_the_same_way_and_is_empty_without_favourites()
    {
        using var progress = new FakeDragonProgress();
        var catalogue = progress.Link(Catalogue());
        Assert.Empty(DragonSelectionFilters.Favourites(catalogue));

        // Marked after the catalogue was linked, so this also shows that the filter reads
        // favourites when it is called, not when the link is made.
        progress.Favourites.UnionWith([1, 3, 5]);
        Assert.Equal([3, 1, 5], DragonSelectionFilters.Favourites(catalogue).Select(d => d.id));
    }

    /// <summary>
    /// The boundary follows from the numbers passed in: 400 pixels times 0.0025 is exactly 1, while
    /// 399 gives 0.9975 and springs back. Moving left (800 to 400) goes to the next dragon, moving
    /// right to the previous one.
    /// </summary>
    [Theory]
    [InlineData(800, 401, DragonSelectionCarousel.Swipe.SpringBack)]
    [InlineData(800, 400, DragonSelectionCarousel.Swipe.Next)]
    [InlineData(100, 500, DragonSelectionCarousel.Swipe.Previous)]
    [InlineData(100, 499, DragonSelectionCarousel.Swipe.SpringBack)]
    [InlineData(540, 540, DragonSelectionCarousel.Swipe.SpringBack)]
    public void A_release_swipes_from_400_reference_pixels_and_springs_back_below(float press, float end, DragonSelectionCarousel.Swipe expected) =>
        Assert.Equal(expected, DragonSelectionCarousel.Decide(press, end, 0.0025f, 1f));

    /// <summary>
    /// Negative indices are the risky ones: in C# -6 % 5 is -1, which is no valid index, whereas
    /// the wrapped result must be 4. With one entry, every index lands on 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0)]
    [InlineData(-1, 5, 4)]
    [InlineData(-6, 5, 4)]
    [InlineData(3, 1, 0)]
    public void Indices_wrap_around_the_circle(int index, int count, int expected) => Assert.Equal(expected, DragonSelectionCarousel.Wrap(index, count));

    /// <summary>
    /// The first two rows buy a level; the others are refused because the dragon is at level 10, is
    /// not owned, or there is no donut to spend. A refusal must leave both numbers as they were.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 10, 4)]
    [InlineData(1, 1, 2, 0)]
    [InlineData(10, 5, 10, 5)]
    [InlineData(0, 5, 0, 5)]
    [InlineData(4, 0, 4, 0)]
    public void A_donut_buys_one_level_for_an_owned_dragon_below_10(int shards, int donuts, int level, int donutsLeft)
    {
        var save = TestCatalogue.StartingRecord();
        // The record's list starts at 0 and ids at 1, so index 2 is dragon 3, the one fed below.
        save.dragonPersistence[2].dragonShards = shards;
        save.stellarDonuts = donuts;

        int result = DonutFeeding.Feed(save, 3);

        Assert.Equal((level, donutsLeft), (save.GetDragonShards(3), save.stellarDonuts));
        // Feed returns the new level, or 0 when nothing was bought; an unchanged level is how the
        // test recognises a refusal.
        Assert.Equal(level == shards ? 0 : level, result);
    }

    [Fact]
    public void Spending_more_donuts_than_held_leaves_none_rather_than_a_debt()
    {
        var save = TestCatalogue.StartingRecord();
        save.stellarDonuts = 2;

        save.RemoveStellarDonuts(5);

        Assert.Equal(0, save.stellarDonuts);
    }

    [Fact]
    public void Favourites_toggle_and_a_26th_is_refused()
    {
        // Thirty dragons, so that number 26 exists and can be refused only because of the limit.
        var save = TestCatalogue.StartingRecord(dragons: 30);
        for (int id = 1; id <= 25; id++)
        {
            Assert.Equal(FavouriteToggle.Result.Marked, FavouriteToggle.Toggle(save, id));
        }

        Assert.Equal(FavouriteToggle.Result.Refused, FavouriteToggle.Toggle(save, 26));
        Assert.False(save.GetDragonFavouriteStatus(26));
        // Clearing one favourite frees a place, so dragon 26, refused just before, is now accepted
        // and the count returns to 25.
        Assert.Equal(FavouriteToggle.Result.Cleared, FavouriteToggle.Toggle(save, 4));
        Assert.Equal(FavouriteToggle.Result.Marked, FavouriteToggle.Toggle(save, 26));
        Assert.Equal(25, save.GetDragonFavourites());
    }

    /// <summary>
    /// The bar is the score divided by the threshold of the current level, so it does not restart
    /// from empty: at 100 the level becomes 1 and the bar shows 100 / 500 = 0.2. From 10000 on, the
    /// level stays at 6 and the bar at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 0f)]
    [InlineData(99, 0, 100, 0.99f)]
    [InlineData(100, 1, 500, 0.2f)]
    [InlineData(1500, 3, 3000, 0.5f)]
    [InlineData(5999, 4, 6000, 0.99983f)]
    [InlineData(6000, 5, 10000, 0.6f)]
    [InlineData(10000, 6, 10000, 1f)]
    [InlineData(250000, 6, 10000, 1f)]
    public void Mastery_levels_change_exactly_at_their_thresholds(int score, int level, int threshold, float fill)
    {
        Assert.Equal(level, MasteryLevels.CalculateMasteryLevel(score));
        Assert.Equal(threshold, MasteryLevels.CalculateThreshold(level));
        // Compared to four decimals, since 5999 / 6000 has no exact float value.
        Assert.Equal(fill, MasteryLevels.BarFill(score), 4);
    }

    [Fact]
    public void Labels_and_bars_read_as_the_screen_shows_them()
    {
        Assert.Equal(["", "Lv.1", "Lv.9", "MAX", "MAX"], new[] { 0, 1, 9, 10, 25 }.Select(DragonSelectionTexts.LevelLabel));
        Assert.Equal(["0", "999", "+999"], new[] { 0, 999, 1000 }.Select(DragonSelectionTexts.DonutCounter));
        // Halves round to the even number: 2.5 reads 2s but 3.5 reads 4s.
        Assert.Equal(["2s", "4s", "12s"], new[] { 2.5f, 3.5f, 12.4f }.Select(DragonSelectionTexts.Cooldown));
        Assert.Equal("??????", DragonSelectionTexts.LockedName("Cinder"));
        Assert.Equal((0.25f, 0.75f, 0.5f), DragonSelectionTexts.StatBars(new AW_Dragon { horizontalSpeed = 3, verticalSpeed = 5, gravity = 9.8f }));
        // These stats reach the ends of the bars, which must stay within 0 and 1.
        Assert.Equal((0f, 1f, 1f), DragonSelectionTexts.StatBars(new AW_Dragon { horizontalSpeed = 1, verticalSpeed = 9, gravity = 30 }));
    }
}
