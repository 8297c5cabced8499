using System.Globalization;
using System.Text;

namespace Aerowyn.Game.Nests;

/// <summary>
/// The arithmetic of the nests: prices, the speed a level gives, the time shown, the crack of a nearly
/// hatched egg and the order of the carousel's positions (0..N−1 the nests, N the lab). All in 64 bits
/// where a product can grow, then clamped.
/// </summary>
public static class NestRules
{
    public const int MaxLevel = 10;
    public const int UnlockPricePerNest = 300;
    public const int FirstNestLevelPrice = 150;
    public const int SecondsPerHour = 3600;
    public const float MaxBreakingLevel = 0.35f;

    /// <summary>The egg counter's mark; only a display mark, the game limits nothing.</summary>
    public const int EggMark = 200;

    /// <summary>Nest n costs 300 × n to open (nest 0 is open from the start).</summary>
    public static int UnlockPrice(int nestID) => Clamp(UnlockPricePerNest * (long)Math.Max(0, nestID));

    /// <summary>From level L to L + 1: nest 0 costs 150 × (L + 1), nest n ≥ 1 costs 300 × n × (L + 1).</summary>
    public static int LevelUpPrice(int nestID, int level) =>
        Clamp(nestID <= 0 ? FirstNestLevelPrice * (level + 1L) : (long)UnlockPricePerNest * nestID * (level + 1L));

    /// <summary>One crown per whole incubation minute left (not divided by the nest's level), at least one.</summary>
    public static int AcceleratePrice(int remainingTime) => Math.Max(1, remainingTime / 60);

    /// <summary>An advert takes one real hour at the nest's speed off the egg, not below 0.</summary>
    public static int AfterAdvert(int remainingTime, int level) => (int)Math.Max(0, remainingTime - ((long)level * SecondsPerHour));

    /// <summary>The real seconds left: incubation seconds ÷ the nest's level (whole-number division).</summary>
    public static int DisplayedSeconds(int remainingTime, int level) => remainingTime / Math.Max(1, level);

    /// <summary>How far the shell has cracked: 0 for a fresh egg up to 0.35 for a ready one.</summary>
    public static float BreakingLevel(int totalSeconds, int currentSeconds)
    {
        if (totalSeconds <= 0)
        {
            return currentSeconds <= 0 ? MaxBreakingLevel : 0f;
        }

        float done = 1f - ((float)currentSeconds / totalSeconds);
        return MaxBreakingLevel * Math.Clamp(done, 0f, 1f);
    }

    /// <summary>"1<alpha=#88>H …": hours, minutes and seconds with dimmed unit letters; leading zero parts left out.</summary>
    public static string SecondsToHMS(float currentSeconds)
    {
        long s = (long)Math.Max(0, currentSeconds);
        long hours = s / 3600, minutes = s % 3600 / 60, seconds = s % 60;
        var text = new StringBuilder(64);
        if (hours > 0)
        {
            Part(text, hours, "H");
        }

        if (hours > 0 || minutes > 0)
        {
            Part(text, minutes, "M");
        }

        Part(text, seconds, "S");
        return text.ToString();
    }

    /// <summary>The drag image's label: whole incubation hours and "h", or "&lt;1h" below an hour.</summary>
    public static string HoursLabel(int remainingTime) =>
        remainingTime >= SecondsPerHour ? (remainingTime / SecondsPerHour).ToString(CultureInfo.InvariantCulture) + "h" : "<1h";

    /// <summary>The egg counter: the count (red above 200) over a dimmed "/200"; 200 is only a mark.</summary>
    public static string EggCounter(int eggs) =>
        (eggs > EggMark ? "<color=#FF7375>" : "<color=#FFF3E3>") + eggs.ToString(CultureInfo.InvariantCulture) + "</color><alpha=#88>/200<alpha=#FF>";

    /// <summary>The positions shown left, middle and right when <paramref name="index"/> is in the middle (N is the lab).</summary>
    public static (int Left, int Middle, int Right) Neighbours(int index, int nestCount) => (Previous(index, nestCount), index, Next(index, nestCount));

    /// <summary>The position after <paramref name="index"/>: after the lab comes nest 0.</summary>
    public static int Next(int index, int nestCount) => index >= nestCount ? 0 : index + 1;

    /// <summary>The position before <paramref name="index"/>: before nest 0 comes the lab.</summary>
    public static int Previous(int index, int nestCount) => index <= 0 ? nestCount : index - 1;

    static void Part(StringBuilder text, long value, string unit) =>
        text.Append(value.ToString(CultureInfo.InvariantCulture)).Append("<alpha=#88>").Append(unit).Append(" <alpha=#FF>");

    static int Clamp(long value) => (int)Math.Clamp(value, 0, int.MaxValue);
}
