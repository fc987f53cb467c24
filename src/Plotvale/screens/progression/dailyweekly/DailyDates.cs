using System.Globalization;

/// <summary>Reads the week's dates as the slot does: invariant culture, to UTC; unreadable gives the earliest date.</summary>
public static class DailyDates
{
    public const string FakeMissionID = "fakeMission";

    public static DateTime Read(string? date) =>
        DateTime.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var value)
            ? DateTime.SpecifyKind(value, DateTimeKind.Utc)
            : DateTime.MinValue;

    public static string Write(DateTime date) => date.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    /// <summary>Days, hours, minutes and seconds, two digits each.</summary>
    public static string WeekCountdown(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Floor(seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}d:{1:d2}h:{2:d2}m:{3:d2}s", t.Days, t.Hours, t.Minutes, t.Seconds);
    }

    /// <summary>Hours (not capped at a day), minutes and seconds.</summary>
    public static string UnlockCountdown(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Floor(seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}h:{1:d2}m:{2:d2}s", (int)t.TotalHours, t.Minutes, t.Seconds);
    }
}
