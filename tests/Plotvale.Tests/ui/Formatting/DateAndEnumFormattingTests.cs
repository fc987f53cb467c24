/*
 * Checks how date texts, time spans, enum values and JSON nodes turn into the numbers and texts
 * the interface shows. Dates are measured against the clock of a headless host, built for the test
 * and disposed after it, so the expected seconds are exact. The other tests call extension methods
 * on plain values and take nothing from that clock.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.UI.EnumExtentions;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Tests.UI.Formatting;

public sealed class DateAndEnumFormattingTests : IDisposable
{
    // The host's clock starts at 2026-01-01 12:00:00 UTC.
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The negative value and the gap between 3 and 7 make a step by adding one fail. Alias equals
    /// Mid, so a step from Mid has to pass both names to reach High.
    /// </summary>
    public enum Sort
    {
        Low = -1,
        Mid = 3,
        Alias = 3,
        High = 7,
    }

    [Theory]
    [InlineData("2026-01-01T12:01:30.500Z", 90.5f)]
    [InlineData("2026-01-01T14:00:00+02:00", 0f)] // same instant in another zone
    [InlineData("2026-01-01T11:00:00Z", 0f)] // passed: never negative
    [InlineData("2026-01-02T12:00:00.000Z", 86400f)]
    public void Seconds_until_a_dated_text(string date, float expected) =>
        Assert.Equal(expected, date.FromStringDateToFloatSeconds(), 3);

    [Fact]
    public void A_date_without_zone_is_device_local_and_a_bad_text_throws()
    {
        // The text carries no offset, so ten minutes ahead comes back as 600 seconds only when it
        // is read in the machine's own zone.
        var local = _host.Clock.UtcNow.AddMinutes(10).ToLocalTime().ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        Assert.Equal(600f, local.FromStringDateToFloatSeconds(), 3);
        Assert.Throws<FormatException>(() => "not a date".FromStringDateToFloatSeconds());
    }

    /// <summary>
    /// Smaller units are cut, not rounded: 2d 5h 30m gives "2d 5h". A zero second unit is left out,
    /// but 40 seconds alone still give "0m".
    /// </summary>
    [Theory]
    [InlineData(2, 5, 30, 10, "2d 5h")]
    [InlineData(1, 0, 30, 0, "1d")]
    [InlineData(0, 3, 10, 0, "3h 10m")]
    [InlineData(0, 3, 0, 59, "3h")]
    [InlineData(0, 0, 12, 0, "12m")]
    [InlineData(0, 0, 0, 40, "0m")]
    public void Rounded_time_left(int d, int h, int m, int s, string expected) =>
        Assert.Equal(expected, new TimeSpan(d, h, m, s).ToRoundedTimeLeft());

    [Theory]
    [InlineData(Sort.Low, Sort.Mid, Sort.High)]
    [InlineData(Sort.Mid, Sort.High, Sort.Low)]
    [InlineData(Sort.High, Sort.Low, Sort.Mid)]
    public void Enum_steps_follow_the_numbers_and_wrap(Sort value, Sort next, Sort previous)
    {
        Assert.Equal(next, value.Next());
        Assert.Equal(previous, value.Previous());
    }

    [Fact]
    public void Node_text_is_missing_when_empty()
    {
        var node = JsonNode.Parse("""{"a":"x","b":"","n":12}""")!;
        Assert.Equal("x", node["a"].ToStr());
        Assert.Null(node["b"].ToStr());
        Assert.Null(node["missing"].ToStr());
        Assert.Equal("12", node["n"].ToStr());
    }
}
