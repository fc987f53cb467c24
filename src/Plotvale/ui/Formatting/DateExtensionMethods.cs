using System.Globalization;
using Plotvale.Engine;

namespace Plotvale.Scripts.UI.PriceTagTools;

public static class DateExtensionMethods
{
    /// <summary>
    /// Seconds from now until the date, 0 once it has passed. A text with a zone keeps its instant;
    /// one without is device-local time. An unreadable text throws.
    /// </summary>
    public static float FromStringDateToFloatSeconds(this string date)
    {
        var when = DateTime.Parse(date, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AdjustToUniversal);
        var left = when - Clock.UtcNow;
        return left <= TimeSpan.Zero ? 0f : (float)left.TotalSeconds;
    }

    /// <summary>"2d 5h", "2d", "3h 10m", "3h" or "40m"; seconds are dropped.</summary>
    public static string ToRoundedTimeLeft(this TimeSpan timeLeft)
    {
        var (d, h, m) = (timeLeft.Days, timeLeft.Hours, timeLeft.Minutes);
        if (d > 0)
            return h > 0 ? $"{d}d {h}h" : $"{d}d";
        if (h > 0)
            return m > 0 ? $"{h}h {m}m" : $"{h}h";
        return $"{m}m";
    }
}
