using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Accounts.Users;

public sealed class UserRequestsTests
{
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
        Assert.Equal("""{"version":"37","platform":"android"}""", UserRequests.SessionBody());
        Assert.Equal("""{"step": 4}""", UserRequests.TutorialStepBody(4));
        Assert.Equal("""{"token": "new.tok", "fbId": "10"}""", UserRequests.MergeBody("new.tok", "10"));
        // A value cannot end its string early and add members of its own.
        Assert.Equal("""{"token": "a\", \"admin\": \"1", "firebaseId": ""}""", UserRequests.FirebaseMergeBody("a\", \"admin\": \"1", null));
        Assert.Equal("""{"profilePhotoIndex":2,"backgroundPhotoIndex":5}""", UserRequests.SelectionBody(2, 5));
        Assert.Equal("""{"referralUser":"p-1"}""", UserRequests.ReferralBody("p-1"));
    }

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
        Assert.Equal("""{"userID":"dev","firebaseToken":null,"game":"zqv","lang":null,"fbId":null,"firebaseId":null,"points":[[12.5,null],[12.6,41.9]]}""",
            UserRequests.Write(data));
    }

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

    [Fact]
    public void Credit_time_runs_out_twelve_days_after_the_start()
    {
        Assert.Equal(TimeSpan.Zero, new Credit { startDate = DateTime.UtcNow.AddDays(-13).ToString("O") }.GetRemainingTime());
        var left = new Credit { startDate = DateTime.UtcNow.AddDays(-2).ToString("O") }.GetRemainingTime();
        Assert.InRange(left, TimeSpan.FromDays(9.9), TimeSpan.FromDays(10));
        Assert.Equal(-1, new Credit { property = "p" }.GetSlot());
    }
}
