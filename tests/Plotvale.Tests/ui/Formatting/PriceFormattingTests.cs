/*
 * Fixes the texts made from prices, cut strings and countdowns. The conversions are extension
 * methods called on plain values, so no host is started here. The tables of cases sit on the
 * boundaries, above all where the unit changes and where surplus digits are cut.
 */
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Testing;

namespace Plotvale.Tests.UI.Formatting;

[Collection(PureTests.Name)]
public sealed class PriceFormattingTests
{
    /// <summary>
    /// The amount is divided by its unit and cut: 999999 is 999.999K and stays "999.99K" instead of
    /// rounding up to the next unit. A fraction whose kept digits are zero can vanish, as 1.0004M
    /// gives "1M", while 1.501K keeps its zero as "1.50K". 2.5e18 is 2500 times 1e15, so the number
    /// before the last unit may pass 999.
    /// </summary>
    [Theory]
    [InlineData(950, 2, "950")]
    [InlineData(1000, 2, "1K")]
    [InlineData(1234, 2, "1.23K")]
    [InlineData(1100, 2, "1.1K")]
    [InlineData(1501, 2, "1.50K")]
    [InlineData(999999, 2, "999.99K")]
    [InlineData(12.345, 2, "12.34")]
    [InlineData(999.999, 2, "999.99")]
    [InlineData(2500000, 2, "2.5M")]
    [InlineData(1000400, 2, "1M")]
    [InlineData(1000001, 2, "1M")]
    [InlineData(1234, 0, "1K")]
    [InlineData(1230, 0, "1K")]
    [InlineData(1005000, 3, "1.005M")]
    [InlineData(1000400, 3, "1M")]
    [InlineData(123456789012, 2, "123.45B")]
    [InlineData(7.5e12, 2, "7.5T")]
    [InlineData(2.5e18, 2, "2500aa")]
    [InlineData(0, 2, "0")]
    [InlineData(0.5, 2, "0.5")]
    [InlineData(1000000.5, 2, "1M")]
    public void Prices_take_the_largest_unit_and_cut_their_digits(double amount, int decimals, string expected) =>
        Assert.Equal(expected, amount.ToStringPrice(decimals));

    [Fact]
    public void Int_amounts_and_the_default_format_match_the_double_form()
    {
        Assert.Equal("1K", 1234.ToStringPrice());
        Assert.Equal("1.23K", 1234.ToStringPrice(2));
    }

    [Theory]
    [InlineData(1000500, "1M")]
    [InlineData(1250, "1.25K")]
    [InlineData(999, "999")]
    [InlineData(1999.999, "1.99K")]
    public void Hard_currency_shows_two_cut_digits(double amount, string expected)
    {
        Assert.Equal(expected, amount.ToStringHardCurrency());
        // The cast would drop a fraction, so the int form is compared for whole amounts only.
        if (amount == Math.Floor(amount))
            Assert.Equal(expected, ((int)amount).ToStringHardCurrency());
    }

    /// <summary>
    /// A start at the end of the text gives the whole text back. A maximum beyond the end is
    /// clipped: start 4 with 10 characters leaves "ef".
    /// </summary>
    [Theory]
    [InlineData(null, 0, 3, null)]
    [InlineData("", 0, 3, "")]
    [InlineData("abcdef", 6, 3, "abcdef")]
    [InlineData("abcdef", 1, 3, "bcd")]
    [InlineData("abcdef", 4, 10, "ef")]
    public void Truncate_cuts_a_part_or_returns_the_text(string? value, int start, int max, string? expected) =>
        Assert.Equal(expected, value.Truncate(start, max));

    /// <summary>
    /// Hours run on past a day, as 90000 / 3600 = 25, and a begun second is cut, so 59.9 shows 59.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01h:02m:05s")]
    [InlineData(90000f, "25h:00m:00s")]
    [InlineData(59.9f, "00h:00m:59s")]
    [InlineData(0f, "00h:00m:00s")]
    [InlineData(360000f, "100h:00m:00s")]
    public void Countdowns_show_two_digit_fields(float seconds, string expected) =>
        Assert.Equal(expected, seconds.ToFormattedTime());

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1. Without the flag three fields remain: the seconds go from
    /// 86400 on, the days go below it.
    /// </summary>
    [Theory]
    [InlineData(90061f, false, "01d:01h:01m")]
    [InlineData(90061f, true, "01d:01h:01m:01s")]
    [InlineData(3661f, false, "01h:01m:01s")]
    [InlineData(3661f, true, "00d:01h:01m:01s")]
    [InlineData(86399f, false, "23h:59m:59s")]
    [InlineData(86400f, false, "01d:00h:00m")]
    public void Countdowns_with_days(float seconds, bool includeSeconds, string expected) =>
        Assert.Equal(expected, seconds.ToFormattedDate(includeSeconds));

    [Fact]
    public void Countdowns_with_days_include_seconds_by_default() =>
        Assert.Equal("00d:00h:01m:05s", 65f.ToFormattedDate());
}
