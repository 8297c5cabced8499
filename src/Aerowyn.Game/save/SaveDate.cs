using System.Globalization;

namespace Aerowyn.Game.Save;

/// <summary>The stored text of a local date and time: the invariant culture's default pattern, to the second.</summary>
public static class SaveDate
{
    public const string Pattern = "MM/dd/yyyy HH:mm:ss";

    public static string Format(DateTime localTime) => localTime.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored date; false for empty or damaged text (no time is then applied).</summary>
    public static bool TryParse(string? text, out DateTime localTime)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            localTime = default;
            return false;
        }

        return DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out localTime)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out localTime);
    }

    /// <summary>The instant with its fraction of a second dropped, as the stored text keeps it.</summary>
    public static DateTime ToWholeSecond(DateTime time) => new(time.Ticks - (time.Ticks % TimeSpan.TicksPerSecond), time.Kind);
}
