using System.Globalization;

namespace Plotvale.Scripts.Backend.Entities;

/// <summary>Date texts of the backend and of the client's own writes, read as UTC.</summary>
internal static class BackendDates
{
    private const DateTimeStyles Styles = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    /// <summary>
    /// A text without a zone is taken as UTC: the backend sends UTC, and the client writes UTC,
    /// so a zone-less text must not shift with the device's zone. Throws on unreadable text.
    /// </summary>
    public static DateTime ParseUtc(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture, Styles);

    public static bool TryParseUtc(string? text, out DateTime utc) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, Styles, out utc);

    /// <summary>ISO 8601 UTC ("2024-05-01T13:45:10Z"), the form the client writes.</summary>
    public static string FormatUtc(DateTime utc) =>
        utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    /// <summary>Seconds from now until the date; 0 when it has passed or cannot be read.</summary>
    public static float SecondsUntil(string? text, DateTime nowUtc) =>
        TryParseUtc(text, out var end) ? (float)Math.Max(0, (end - nowUtc).TotalSeconds) : 0f;
}
