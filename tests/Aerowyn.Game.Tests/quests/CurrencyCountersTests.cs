/*
 * Checks the crowns counter on the home screen: the width of its box for balances of different
 * lengths, and the count after a purchase. Both tests set the balance, open Home and let the first
 * count finish before reading the counters.
 */
using Aerowyn.Game.Quests;
using Aerowyn.Game.Tests.Flow;
using Aerowyn.Game.Tests.Save;

namespace Aerowyn.Game.Tests.Quests;

public sealed class CurrencyCountersTests
{
    [Theory]
    [InlineData(42, 120, 248)]
    [InlineData(12345, 300, 428)]
    [InlineData(1234567, 360, 488)]
    public void The_crowns_pill_fits_the_balance_up_to_its_widest_box(int crowns, float text, float panel)
    {
        using var game = new GameBoot();
        game.Save.dailyBonusCollected = true;
        game.Save.crowns = crowns;
        game.Manager!.Home(false);
        game.Settle();
        game.Host.Advance(1.2);
        var counters = game.Runtime.FindFirst<AW_CurrencyCounters>()!;

        Assert.Equal(crowns.ToString(System.Globalization.CultureInfo.InvariantCulture), counters.crownsTMP.Text);
        // The panel is 128 wider than the text: 120 gives 248 and 300 gives 428. Seven digits stop
        // at the widest text, 360, giving 488.
        Assert.Equal((text, panel), (counters.crownsTMP.RectTransform.SizeDelta.X, counters.crownsCounterPanel.RectTransform.SizeDelta.X));
    }

    [Fact]
    public void After_a_purchase_the_count_starts_from_the_balance_shown_before()
    {
        using var game = new GameBoot();
        game.Save.dailyBonusCollected = true;
        game.Save.crowns = 500;
        game.Manager!.Home(false);
        game.Settle();
        game.Host.Advance(1.2);
        var counters = game.Runtime.FindFirst<AW_CurrencyCounters>()!;

        // The balance drops before the counters are told, so the starting number must come from
        // what is on show and not from the save.
        game.Save.crowns = 300;
        counters.UpdateCurrenciesCountersAfterTransaction();
        var shown = new List<int>();
        for (int frame = 0; frame < 72; frame++)
        {
            game.Host.Step();
            shown.Add(int.Parse(counters.crownsTMP.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        // Down from the 500 on show, through the numbers between, never back up, to the new balance.
        Assert.InRange(shown[0], 450, 500);
        // More than 20 different numbers rule out a jump from 500 to 300.
        Assert.True(shown.Distinct().Count() > 20, string.Join(", ", shown.Distinct()));
        // Sorting from high to low leaves the list unchanged only if no frame shows more than the
        // one before.
        Assert.Equal(shown.OrderByDescending(n => n), shown);
        Assert.Equal(300, shown[^1]);
    }
}
