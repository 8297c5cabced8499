using System.Globalization;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Odds;

/// <summary>The chances sheet's terms and the two ways it writes a chance: "38 in 101" and "37.62 %".</summary>
public static class OddsTerms
{
    public const string Prefix = "S_ODDS.";
    public const string Button = Prefix + "BUTTON";
    public const string Close = Prefix + "CLOSE";
    public const string MysteryTitle = Prefix + "MYSTERY_EGG_TITLE";
    public const string MysteryIntro = Prefix + "MYSTERY_EGG_INTRO";
    public const string HatchIntro = Prefix + "HATCH_INTRO";
    public const string EachDragon = Prefix + "EACH_DRAGON";
    public const string ChanceIn = Prefix + "CHANCE_IN";

    /// <summary>"<paramref name="count"/> in <paramref name="total"/>", in the current language.</summary>
    public static string Chance(ILocalization texts, long count, long total)
    {
        texts.Parameters.Set(LocalizationParameters.PrimaryValue, count.ToString(CultureInfo.InvariantCulture));
        texts.Parameters.Set(LocalizationParameters.SecondaryValue, total.ToString(CultureInfo.InvariantCulture));
        return texts.Translate(ChanceIn);
    }

    /// <summary>The share in percent to two decimals, never shown as 0 or 100 when it is not exactly that.</summary>
    public static string Percent(long count, long total)
    {
        if (total <= 0 || count <= 0)
        {
            return "0 %";
        }

        if (count >= total)
        {
            return "100 %";
        }

        double share = Math.Clamp(Math.Round(count * 100.0 / total, 2, MidpointRounding.ToEven), 0.01, 99.99);
        return share.ToString("0.##", CultureInfo.InvariantCulture) + " %";
    }
}
