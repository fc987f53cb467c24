/*
 * Pins the JSON text and paths that UserRequests builds, along with the sums and time arithmetic
 * of Credit. The request tests compare whole strings, so a changed blank, member order or null
 * rule fails them. Only the remaining-time test starts a host, because Credit reads the host's
 * clock there. That test also changes the time zone of the whole process and has to put it back.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Accounts.Users;

public sealed class UserRequestsTests
{
    /// <summary>
    /// A count of zero is left out, except that two zeros still produce a percentage of 0, so the
    /// record is not empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0, """{"percentage":0}""")]
    [InlineData(3, 0, """{"levels":3}""")]
    [InlineData(0, 2, """{"percentage":2}""")]
    [InlineData(2, 5, """{"levels":2,"percentage":5}""")]
    public void The_vault_raise_sends_the_record_its_counts_choose(int levels, int vip, string body) =>
        Assert.Equal(body, UserRequests.VaultRaiseBody(levels, vip));

    [Fact]
    public void Hand_built_bodies_keep_their_blanks_and_encode_their_values()
    {
        // Text is compared, not parsed JSON, so the blank after the colon counts: the step and
        // merge bodies have one, the session body has none.
        Assert.Equal("""{"version":"37","platform":"android"}""", UserRequests.SessionBody());
        Assert.Equal("""{"step": 4}""", UserRequests.TutorialStepBody(4));
        Assert.Equal("""{"token": "new.tok", "fbId": "10"}""", UserRequests.MergeBody("new.tok", "10"));
        // A value cannot end its string early and add members of its own.
        Assert.Equal("""{"token": "a\", \"admin\": \"1", "firebaseId": ""}""", UserRequests.FirebaseMergeBody("a\", \"admin\": \"1", null));
        Assert.Equal("""{"profilePhotoIndex":2,"backgroundPhotoIndex":5}""", UserRequests.SelectionBody(2, 5));
        Assert.Equal("""{"referralUser":"p-1"}""", UserRequests.ReferralBody("p-1"));
    }

    /// <summary>
    /// Null and empty ids both drop the query. Otherwise the blank, &amp; and = are escaped, so "p
    /// 1&amp;x=2" stays one id value and cannot add a parameter x.
    /// </summary>
    [Theory]
    [InlineData(null, "/users/me")]
    [InlineData("", "/users/me")]
    [InlineData("p 1&x=2", "/users/me?id=p%201%26x%3D2")]
    public void Business_card_paths_escape_the_id(string? id, string path) => Assert.Equal(path, UserRequests.BusinessCard(id));

    [Fact]
    public void Creation_records_write_every_member_and_null_coordinates()
    {
        var data = new UserCreationDataDto
        {
            DeviceUniqueIdentifier = "dev",
            Game = "zqv",
            Location = UserRequests.GetListFromPropertyPositions([new PlayerPosition(null, 12.5), new PlayerPosition(41.9, 12.6)]),
        };
        // Each position is written with its second argument first, so (41.9, 12.6) becomes
        // [12.6,41.9]. Unset members and coordinates appear as null instead of being dropped.
        Assert.Equal("""{"userID":"dev","firebaseToken":null,"game":"zqv","lang":null,"fbId":null,"firebaseId":null,"points":[[12.5,null],[12.6,41.9]]}""",
            UserRequests.Write(data));
    }

    /// <summary>
    /// Twelve dues make up a credit: 5 paid leaves (12 - 5) * 1000 = 7000, and 14 paid gives -2000,
    /// as nothing is clamped at zero. The cancel price in these rows is 0.9101 times the remainder,
    /// compared to one decimal.
    /// </summary>
    [Theory]
    [InlineData(1000, 5, 7000, 6370.7)]
    [InlineData(1000, 12, 0, 0)]
    [InlineData(1000, 14, -2000, -1820.2)]
    public void Credit_amounts_follow_the_dues_left(double due, int paid, double remaining, double cancel)
    {
        var credit = new Credit { periodDueValue = due, paidDues = paid };
        Assert.Equal(remaining, credit.GetRemainingAmount());
        Assert.Equal(cancel, credit.GetCancelationPrice(), 1);
    }

    // The game's clock stands at 2026-01-01 12:00 UTC; the device's zone is nine hours ahead.
    [Theory]
    [InlineData("2025-12-30T12:00:00.0000000Z", 10.0)]
    [InlineData("2025-12-30T12:00:00", 10.0)]
    [InlineData("2025-12-30T21:00:00+09:00", 10.0)]
    [InlineData("2025-12-31T00:00:00.000Z", 10.5)]
    [InlineData("2025-12-20T12:00:00Z", 0.0)]
    [InlineData("2025-12-01T00:00:00Z", 0.0)]
    [InlineData("soon", 0.0)]
    [InlineData("", 0.0)]
    public void Credit_time_runs_out_twelve_days_after_the_start_on_the_game_clock(string start, double daysLeft)
    {
        var zone = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", "Asia/Tokyo");
        // TimeZoneInfo caches the local zone, so the changed variable takes effect only once the
        // cache is cleared; the same holds when it is restored.
        TimeZoneInfo.ClearCachedData();
        try
        {
            using var host = new HeadlessHost(new HeadlessHostOptions { Render = false });
            Assert.Equal(TimeSpan.FromDays(daysLeft), new Credit { startDate = start }.GetRemainingTime());
            host.Clock.Advance(TimeSpan.FromDays(1));
            // One day later 10.5 days become 9.5, while a credit that has run out stays at zero
            // instead of going negative.
            Assert.Equal(TimeSpan.FromDays(Math.Max(0, daysLeft - 1)), new Credit { startDate = start }.GetRemainingTime());
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }

    [Fact]
    public void A_credit_of_no_listed_property_has_no_slot() => Assert.Equal(-1, new Credit { property = "p" }.GetSlot());
}
