/*
 * Turns a number of seconds into countdown text by cutting it into hours, minutes and seconds and
 * leaving out leading parts that are zero.
 */
using System.Globalization;

namespace Aerowyn.Game.Store;

/// <summary>How the store writes the time left until the daily refresh: "23:59:59", then "59:59", then "9".</summary>
public static class StoreClock
{
    public static string SecondsToHMS(float seconds)
    {
        // The cast drops the fraction and Max lifts negatives to zero, so 59.9 gives "59" and -3
        // gives "0".
        long s = Math.Max(0, (long)seconds);
        string hours = TwoDigits(s / 3600);
        string minutes = TwoDigits(s % 3600 / 60);
        long secs = s % 3600 % 60;
        if (hours == "00" && minutes == "00")
        {
            return secs.ToString(CultureInfo.InvariantCulture);
        }

        return hours == "00" ? minutes + ":" + TwoDigits(secs) : hours + ":" + minutes + ":" + TwoDigits(secs);
    }

    static string TwoDigits(long value) => value.ToString("00", CultureInfo.InvariantCulture);
}
