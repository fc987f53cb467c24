/*
 * Turns amounts and second counts into short display text. ToStringPrice and ToStringHardCurrency
 * share Suffixed, which picks the largest unit in PRICE_CODES that the amount reaches, and
 * FormatNumber, which writes the whole part and cuts the fraction as text. ToFormattedTime and
 * ToFormattedDate split seconds into padded fields and use none of the price path.
 */
using System.Globalization;

namespace Plotvale.Scripts.UI.PriceTagTools;

/// <summary>The short forms of amounts and countdowns that every screen shows.</summary>
public static class ExtensionMethods
{
    /// <summary>
    /// Must stay in ascending order: Suffixed searches from the end and takes the first unit that
    /// fits, so a smaller unit placed after a larger one would win over it.
    /// </summary>
    public static readonly IReadOnlyList<PriceCode> PRICE_CODES =
    [
        new(1000d, "K"),
        new(1000000d, "M"),
        new(1000000000d, "B"),
        new(1000000000000d, "T"),
        new(1000000000000000d, "aa"),
    ];

    /// <summary>The amount in the largest unit it reaches, with at most <paramref name="decimals"/> digits cut, never rounded.</summary>
    public static string ToStringPrice(this double amount, int decimals = 0) => Suffixed(amount, decimals, positiveFractionOnly: false);

    public static string ToStringPrice(this int amount, int decimals = 0) => ToStringPrice((double)amount, decimals);

    /// <summary>
    /// Keeps up to two cut digits: 1559 gives "1.55K".
    /// </summary>
    public static string ToStringHardCurrency(this double amount) => Suffixed(amount, 2, positiveFractionOnly: true);

    public static string ToStringHardCurrency(this int amount) => ToStringHardCurrency((double)amount);

    /// <summary>
    /// Null, empty text or a start at or past the end comes back unchanged; otherwise the length is
    /// capped at what remains, so "abcdef" from 4 with length 10 gives "ef".
    /// </summary>
    public static string? Truncate(this string? value, int startIndex, int maxLength)
    {
        if (string.IsNullOrEmpty(value) || startIndex >= value.Length)
            return value;
        return value.Substring(startIndex, Math.Min(maxLength, value.Length - startIndex));
    }

    /// <summary>"01h:02m:05s"; hours are not capped at a day.</summary>
    public static string ToFormattedTime(this float totalSeconds)
    {
        // 3725 seconds give 1 hour, then 125 / 60 = 2 minutes, then 5 seconds; each cast drops the
        // fraction.
        var hours = (int)(totalSeconds / 3600f);
        var minutes = (int)(totalSeconds % 3600f / 60f);
        var seconds = (int)(totalSeconds % 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}h:{1:d2}m:{2:d2}s", hours, minutes, seconds);
    }

    /// <summary>"01d:01h:01m:01s", or without seconds "01d:01h:01m" (and "01h:01m:01s" under a day).</summary>
    public static string ToFormattedDate(this float totalSeconds, bool includeSeconds = true)
    {
        var days = (int)(totalSeconds / 86400f);
        // The day is taken off first: 90061 seconds leave 3661, hence 1 hour.
        var hours = (int)(totalSeconds % 86400f) / 3600;
        var minutes = (int)(totalSeconds % 3600f / 60f);
        var seconds = (int)(totalSeconds % 60f);
        if (includeSeconds)
            return string.Format(CultureInfo.InvariantCulture, "{0:d2}d:{1:d2}h:{2:d2}m:{3:d2}s", days, hours, minutes, seconds);
        if (days > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0:d2}d:{1:d2}h:{2:d2}m", days, hours, minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0:d2}h:{1:d2}m:{2:d2}s", hours, minutes, seconds);
    }

    private static string Suffixed(double amount, int decimals, bool positiveFractionOnly)
    {
        for (var i = PRICE_CODES.Count - 1; i >= 0; i--)
        {
            var code = PRICE_CODES[i];
            if (code.Amount <= amount)
                return FormatNumber(amount, code.Amount, decimals, positiveFractionOnly) + code.Code;
        }
        // An amount below 1000 reaches no unit and is written with a unit of 1 and no suffix.
        return FormatNumber(amount, 1d, decimals, positiveFractionOnly);
    }

    private static string FormatNumber(double amount, double unit, int decimals, bool positiveFractionOnly)
    {
        var whole = ((int)(amount / unit)).ToString(CultureInfo.InvariantCulture);
        // The remainder as a share of the unit: 1250 % 1000 / 1000 = 0.25.
        var fraction = amount % unit / unit;
        var writeFraction = positiveFractionOnly ? fraction > 0 : fraction != 0;
        if (!writeFraction || decimals <= 0)
            return whole;

        var text = PlainDecimal(fraction);
        var point = text.IndexOf('.');
        // Fifteen digits can round a fraction just under 1 to "1", which has no point; the whole
        // part then stands alone.
        if (point < 0)
            return whole;
        var digits = text.AsSpan(point + 1);
        // Cutting text avoids rounding up: 0.999 with two decimals gives "99".
        if (digits.Length > decimals)
            digits = digits[..decimals];
        // Digits that are all zero after the cut are dropped: 1004 with two decimals gives "1K",
        // not "1.00K".
        if (!digits.ContainsAnyExcept('0'))
            return whole;
        return string.Concat(whole, ".", digits);
    }

    /// <summary>At most 15 significant digits, never in exponent form, no trailing zeros ("0.0005").</summary>
    private static string PlainDecimal(double value)
    {
        // Fifteen digits hide binary noise: 0.30000000000000004 becomes "0.3".
        var text = value.ToString("G15", CultureInfo.InvariantCulture);
        if (!text.Contains('E'))
            return text;
        // Tiny fractions come out as "5E-05"; decimal writes them out in full.
        return decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
    }
}
