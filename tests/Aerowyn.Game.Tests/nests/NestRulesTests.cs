/*
 * Pins the arithmetic and the label texts of the nests with worked numbers. The rules are called
 * as plain functions, with no game booted, and the rows sit on the edges where a result is
 * clamped, truncated or wrapped.
 */
using Aerowyn.Game.Nests;

namespace Aerowyn.Game.Tests.Nests;

public sealed class NestRulesTests
{
    /// <summary>
    /// Nest 0 is free and would have a zero level price under the general formula, so it uses 150:
    /// 150 x 2 = 300 from level 1. Nest 3 at level 9 costs 300 x 3 x 10 = 9000.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 300)]
    [InlineData(0, 9, 0, 1500)]
    [InlineData(1, 1, 300, 600)]
    [InlineData(3, 1, 900, 1800)]
    [InlineData(3, 9, 900, 9000)]
    [InlineData(9, 1, 2700, 5400)]
    [InlineData(9, 9, 2700, 27000)]
    public void Opening_costs_300_n_and_a_level_costs_150_or_300_n_times_the_next_level(int n, int level, int unlock, int levelUp)
    {
        Assert.Equal(unlock, NestRules.UnlockPrice(n));
        Assert.Equal(levelUp, NestRules.LevelUpPrice(n, level));
    }

    /// <summary>
    /// At level 2, 7260 seconds show as 3630, or 1H 0M 30S, yet cost 7260 / 60 = 121. Part minutes
    /// are dropped, 3725 giving 62, but the price never falls below 1. Leading zero units are left
    /// out.
    /// </summary>
    [Theory]
    [InlineData(7260, 2, "1<alpha=#88>H <alpha=#FF>0<alpha=#88>M <alpha=#FF>30<alpha=#88>S <alpha=#FF>", 121)]
    [InlineData(59, 1, "59<alpha=#88>S <alpha=#FF>", 1)]
    [InlineData(0, 1, "0<alpha=#88>S <alpha=#FF>", 1)]
    [InlineData(3725, 1, "1<alpha=#88>H <alpha=#FF>2<alpha=#88>M <alpha=#FF>5<alpha=#88>S <alpha=#FF>", 62)]
    [InlineData(600, 10, "1<alpha=#88>M <alpha=#FF>0<alpha=#88>S <alpha=#FF>", 10)]
    public void The_time_shown_is_divided_by_the_level_but_finishing_is_priced_in_incubation_minutes(int remaining, int level, string shown, int price)
    {
        Assert.Equal(shown, NestRules.SecondsToHMS(NestRules.DisplayedSeconds(remaining, level)));
        Assert.Equal(price, NestRules.AcceleratePrice(remaining));
    }

    /// <summary>
    /// The cut is 3600 times the level, so 10000 seconds at level 3 would lose 10800 and stop at 0.
    /// </summary>
    [Theory]
    [InlineData(2000, 1, 0)]
    [InlineData(10000, 1, 6400)]
    [InlineData(10000, 3, 0)]
    [InlineData(int.MaxValue, 10, int.MaxValue - 36000)]
    public void An_advert_takes_one_real_hour_at_the_nest_speed_and_stops_at_zero(int remaining, int level, int after) =>
        Assert.Equal(after, NestRules.AfterAdvert(remaining, level));

    /// <summary>
    /// Half the time gone gives half of 0.35. More time left than the total counts as no cracking,
    /// and a total of zero gives the full level without dividing by it.
    /// </summary>
    [Theory]
    [InlineData(3600, 3600, 0f)]
    [InlineData(3600, 1800, 0.175f)]
    [InlineData(3600, 0, 0.35f)]
    [InlineData(3600, 7200, 0f)]
    [InlineData(0, 0, 0.35f)]
    public void The_shell_cracks_toward_0_35_as_the_egg_nears_hatching(int total, int current, float level) =>
        Assert.Equal(level, NestRules.BreakingLevel(total, current), 4);

    /// <summary>
    /// Ten nests at 0 to 9 and the lab at 10 form a ring of eleven places.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(10, 0, 9)]
    [InlineData(9, 10, 8)]
    [InlineData(4, 5, 3)]
    public void The_carousel_wraps_with_the_lab_after_the_last_nest_and_before_the_first(int index, int next, int previous)
    {
        Assert.Equal((next, previous), (NestRules.Next(index, 10), NestRules.Previous(index, 10)));
        Assert.Equal((previous, index, next), NestRules.Neighbours(index, 10));
    }

    /// <summary>
    /// Hours are cut down, not rounded, and are not turned into days.
    /// </summary>
    [Theory]
    [InlineData(5400, "1h")]
    [InlineData(3600, "1h")]
    [InlineData(3599, "<1h")]
    [InlineData(86400, "24h")]
    public void The_drag_label_shows_whole_hours_or_less_than_one(int remaining, string label) => Assert.Equal(label, NestRules.HoursLabel(remaining));

    [Theory]
    [InlineData(200, "<color=#FFF3E3>200</color><alpha=#88>/200<alpha=#FF>")]
    [InlineData(201, "<color=#FF7375>201</color><alpha=#88>/200<alpha=#FF>")]
    public void The_egg_counter_turns_red_above_200(int eggs, string text) => Assert.Equal(text, NestRules.EggCounter(eggs));

    /// <summary>
    /// A full stop is added only where no closing mark is present, and the Japanese text is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("Keep it safe", "English", "Keep it safe.")]
    [InlineData("Done!", "English", "Done!")]
    [InlineData("¿Seguro?", "Spanish", "¿Seguro?")]
    [InlineData("卵", "Japanese", "卵")]
    public void Remove_subtitles_end_with_punctuation_except_where_the_language_has_none(string text, string language, string expected) =>
        Assert.Equal(expected, NestPopups.AddPunctuation(text, language));
}
