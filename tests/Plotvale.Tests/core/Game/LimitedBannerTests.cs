/*
 * Pins how the banner's end date text becomes a UTC time and how that time, set against a frozen
 * host clock, decides whether the avatar is on offer.
 */
using System.Globalization;
namespace Plotvale.Tests.Core.Game;

public sealed class LimitedBannerTests : GameDataFixture
{
    private static readonly DateTime Now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("2026-01-01T12:01:00Z", "2026-01-01T12:01:00Z", true)]
    [InlineData("2026-01-01T14:01:00+02:00", "2026-01-01T12:01:00Z", true)]
    [InlineData("2026-01-01T12:00:00Z", "2026-01-01T12:00:00Z", false)]
    [InlineData("2025-12-31T23:00:00Z", "2025-12-31T23:00:00Z", false)]
    [InlineData("", "2026-01-01T12:00:00Z", false)]
    [InlineData("soon", "0001-01-01T00:00:00Z", false)]
    public void The_offer_runs_only_while_its_end_lies_ahead(string end, string expectedUtc, bool available)
    {
        // With the clock at 12:00 UTC, 14:01+02:00 is 12:01 UTC and still ahead, while an end of
        // exactly 12:00 counts as over.
        Host.Clock.UtcNow = Now;
        Data.LIMITED_BANNER_END_DATE = end;

        Assert.Equal(DateTimeOffset.Parse(expectedUtc, CultureInfo.InvariantCulture).UtcDateTime, Data.LimitedBannerEndDate);
        Assert.Equal(available, Data.IsAvatarAvailable(3));
    }
}
