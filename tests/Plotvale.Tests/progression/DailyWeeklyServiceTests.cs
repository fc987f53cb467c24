/*
 * Checks when the weekly service fetches, what it keeps, and which events it raises. Setup moves
 * the server and client clocks to the same Monday, so the first daily mission is the open one.
 * Tests then call the service through Run and count the requests the backend recorded to tell a
 * held answer from a fetched one. Claims and pushes are both merged into the held progress.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Models;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;
using State = Plotvale.Scripts.Models.DailyMissionProgress.MissionState;

namespace Plotvale.Tests.Progression;

/// <summary>The weekly programme through the installed service, against the local backend's seeded week.</summary>
public sealed class DailyWeeklyServiceTests : HoldingsFixture
{
    private ServiceLocator _services = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _services = InstallServices();
        // Both clocks stand on a Monday morning: the week's first daily mission (one rental) is open.
        var now = ServerTime.GetUtcNow();
        // Finds the next Monday at 01:00 UTC. (DayOfWeek + 6) % 7 gives 0 for Monday and 6 for
        // Sunday, so Wednesday gives 2 and moves 5 days, while a Monday moves a full 7. The result
        // is later than now on any day, so the clock only moves forward.
        var monday = now.UtcDateTime.Date.AddDays(7 - ((int)now.UtcDateTime.DayOfWeek + 6) % 7).AddHours(1);
        ServerTime.Advance(new DateTimeOffset(monday, TimeSpan.Zero) - now);
        Host.Clock.UtcNow = monday;
    }

    private IDailyWeeklyService Weekly => _services.GetService<IDailyWeeklyService>()!;

    /// <summary>
    /// The leading "/game" keeps the two paths apart: a request ending in
    /// "/game/userweeklymissions" does not count as "/weeklymissions".
    /// </summary>
    private int WeekRequests(string path) => Backend.Server.Requests.Snapshot().Count(r => r.EndsWith("/game" + path, StringComparison.Ordinal));

    [Fact]
    public async Task The_programme_is_held_until_its_end_date_and_then_fetched_again()
    {
        Backend.Server.Requests.Clear();
        var first = await Run(() => Weekly.GetWeeklyMissionsInformation());
        var second = await Run(() => Weekly.GetWeeklyMissionsInformation());

        Assert.True(first.IsOK);
        // An answer from the held copy looks like a successful request, with status 200 and an
        // empty message.
        Assert.Equal((200, ""), (second.StatusCode, second.ErrorMessage));
        Assert.Equal(1, WeekRequests("/weeklymissions"));
        Assert.Equal(7, first.Data!.DailyMissions!.Length);
        Assert.True(first.Data.EndDate > Host.Clock.UtcNow);

        // One second past the end date makes the held programme stale. The date is converted
        // because the host clock runs in UTC.
        Host.Clock.UtcNow = first.Data.EndDate.ToUniversalTime().AddSeconds(1);
        await Run(() => Weekly.GetWeeklyMissionsInformation());
        Assert.Equal(2, WeekRequests("/weeklymissions"));
    }

    [Fact]
    public async Task A_claim_is_merged_and_announced_with_the_new_progress_only_when_it_succeeds()
    {
        var week = (await Run(() => Weekly.GetWeeklyMissionsInformation())).Data!;
        var today = week.DailyMissions![0]!.ID!;
        var claims = new List<DailyProgressArgs>();
        Weekly.OnClaimedMission += (_, args) => claims.Add(args);

        // Nothing is rented yet, so the claim is refused and must raise no event.
        var early = await Run(() => Weekly.ClaimMission(today));
        Assert.False(early.IsOK);
        Assert.Empty(claims);

        var properties = _services.GetService<IPropertyService>()!;
        var found = (await Run(() => properties.FindPropertiesAsync(Longitude, Latitude))).Data!;
        // Rents the cheapest free property, which meets the one-rental objective on the server.
        Assert.True((await Run(() => properties.RentPropertyAsync(found.Where(p => p.RenterId is null).MinBy(p => p.Value)!.Id!))).IsOK);
        // The rental was pushed, not read: the held progress still says in progress until it is fetched.
        Weekly.Update(new DailyMissionProgress { MissionID = today, State = State.CLAIMABLE, ObjectivesCompleted = 1 });

        var claimed = await Run(() => Weekly.ClaimMission(today));

        Assert.True(claimed.IsOK, claimed.ErrorMessage);
        var args = Assert.Single(claims);
        // The event arguments already carry the merged progress, so a listener need not fetch it
        // again.
        Assert.Equal(State.CLAIMED, args.Progress!.GetMission(today)!.State);
        Assert.Equal(State.CLAIMED, args.ClaimedMission!.DailyMissionProgress!.State);
        Assert.Equal(State.CLAIMED, (await Run(() => Weekly.GetWeeklyMissionsProgress())).Data!.GetMission(today)!.State);
    }

    [Fact]
    public async Task A_push_is_merged_into_the_held_progress_and_log_out_drops_only_the_progress()
    {
        var week = (await Run(() => Weekly.GetWeeklyMissionsInformation())).Data!;
        // Loads the progress first, so that the push has a held copy to merge into.
        await Run(() => Weekly.GetWeeklyMissionsProgress());
        var first = week.DailyMissions![0]!.ID!;
        var heard = new List<DailyMissionProgress>();
        Weekly.OnClaimableMission += (_, p) => heard.Add(p);

        Weekly.Update(new DailyMissionProgress { MissionID = first, State = State.CLAIMABLE, ObjectivesCompleted = 9 });
        // A push for an id outside the week still raises the event, hence two calls heard below.
        Weekly.Update(new DailyMissionProgress { MissionID = "elsewhere", State = State.CLAIMABLE });

        var held = (await Run(() => Weekly.GetWeeklyMissionsProgress())).Data!.GetMission(first)!;
        // The player has rented nothing, so a count of 9 can only come from the push and not from
        // the server.
        Assert.Equal((State.CLAIMABLE, 9), (held.State, held.ObjectivesCompleted));
        Assert.Equal(2, heard.Count);

        // Cleared so that only requests made after log out are counted.
        Backend.Server.Requests.Clear();
        LogOutForTests.Run();
        await Run(() => Weekly.GetWeeklyMissionsInformation());
        await Run(() => Weekly.GetWeeklyMissionsProgress());
        // The programme is still held and needs no request, while the dropped progress costs one.
        Assert.Equal((0, 1), (WeekRequests("/weeklymissions"), WeekRequests("/userweeklymissions")));
    }
}
