/*
 * Drives the installed missions service through renting, claiming, pushes and log out. Setup waits
 * for the service's first load, loads once more and only then subscribes, so _events holds what
 * the tests themselves cause. Both handlers write to that one list, which lets a test check the
 * order of mission and section events. Tests clear the list or the recorded requests just before
 * the step they measure.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Progression;

/// <summary>The missions service the installer builds, against the local backend counting the player's rentals.</summary>
public sealed class MissionsServiceTests : HoldingsFixture
{
    private ServiceLocator _services = null!;
    private readonly List<string> _events = [];

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _services = InstallServices();
        // The service begins its first load by itself, so frames are stepped until that load ends
        // before another is asked for.
        StepUntil(() => Missions.IsInitialized);
        Assert.True(await Run(() => Missions.GetAllMissionsAsync()));
        // Writes each event as one line of id=state pairs, so an assert sees both which records it
        // carried and their state when it was raised.
        Missions.UserMissionsUpdated += (_, m) => _events.Add("missions:" + string.Join(",", m.Select(x => x.MissionID + "=" + x.Status)));
        Missions.UserSectionsUpdated += (_, s) => _events.Add("sections:" + string.Join(",", s.Select(x => x.SectionID + "=" + x.Status)));
    }

    private IMissionsService Missions => _services.GetService<IMissionsService>()!;

    /// <summary>
    /// Takes the cheapest property without a renter near the fixture's position. The assert stops
    /// the test here if the rental fails, before a mission check could mislead.
    /// </summary>
    private async Task RentCheapestAsync()
    {
        var properties = _services.GetService<IPropertyService>()!;
        var found = await Run(() => properties.FindPropertiesAsync(Longitude, Latitude));
        var place = found.Data!.Where(p => p.RenterId is null).MinBy(p => p.Value)!;
        Assert.True((await Run(() => properties.RentPropertyAsync(place.Id!))).IsOK);
    }

    [Fact]
    public async Task Renting_makes_the_first_mission_claimable_and_its_claim_pays_once_raising_missions_then_sections()
    {
        Assert.Equal(MissionState.InProgress, Missions.GetUserMission("rent1")!.Status);
        Assert.Equal(MissionState.Locked, Missions.GetUserSection("entrepreneur")!.Status);
        Assert.Empty(Missions.GetClaimableUserMissions());

        await RentCheapestAsync();
        // Reloads because the server counts the rental, and the held mission has to pick up the
        // new state.
        await Run(() => Missions.GetAllMissionsAsync());
        Assert.Equal(["rent1"], Missions.GetClaimableUserMissions().Select(m => m.MissionID));
        // Read after the rental, so its cost is already taken off and the 1000 gained below comes
        // from the claim alone.
        var soft = (await RefreshLocalUserAsync()).softCurrency;
        _events.Clear();

        var claim = await Run(() => Missions.ClaimMissionAsync("rent1", default));

        Assert.True(claim.IsOK, claim.ErrorMessage);
        // One claim raises two events, missions first, and each carries only the records that
        // changed.
        Assert.Equal(["missions:rent1=Claimed", "sections:startup=InProgress"], _events);
        Assert.Equal(MissionState.Claimed, Missions.GetUserMission("rent1")!.Status);
        Assert.Equal(soft + 1000, (await RefreshLocalUserAsync()).softCurrency);

        _events.Clear();
        // A repeated claim gets 409, raises nothing and leaves the balance at the same 1000 above
        // the start.
        var again = await Run(() => Missions.ClaimMissionAsync("rent1", default));
        Assert.Equal(409, again.StatusCode);
        Assert.Empty(_events);
        Assert.Equal(soft + 1000, (await RefreshLocalUserAsync()).softCurrency);
    }

    /// <summary>
    /// Placed raw in a request path, these ids would change it: one climbs to another path, one
    /// adds a query and one leaves a segment empty.
    /// </summary>
    [Theory]
    [InlineData("../sections/startup")]
    [InlineData("rent1?x=1")]
    [InlineData("")]
    public async Task A_malformed_id_is_refused_without_a_request(string id)
    {
        Backend.Server.Requests.Clear();

        var claim = await Run(() => Missions.ClaimMissionAsync(id, default));
        var section = await Run(() => Missions.ClaimSectionAsync(id, default));

        // No claim request reached the backend, so both 400 answers were made on the client side.
        Assert.Equal((400, 400), (claim.StatusCode, section.StatusCode));
        Assert.DoesNotContain(Backend.Server.Requests.Snapshot(), r => r.Contains("/claim", StringComparison.Ordinal));
    }

    [Fact]
    public void Pushes_replace_missions_but_change_sections_in_place()
    {
        // Keeps the objects held before the pushes, to tell replacing from changing in place.
        var heldMission = Missions.GetUserMission("rent1")!;
        var heldSection = Missions.GetUserSection("startup")!;
        _events.Clear();

        Missions.Update([new UserMission { MissionID = "rent1", Status = MissionState.Claimable, ObjectivesCompleted = 1 }]);
        // An id not held before is added and announced like a known one.
        Missions.Update([new UserMission { MissionID = "newcomer", Status = MissionState.InProgress }]);
        Missions.Update([new UserSection { SectionID = "startup", Status = MissionState.Claimable, MissionsCompleted = 3 }]);

        Assert.Equal(["missions:rent1=Claimable", "missions:newcomer=InProgress", "sections:startup=Claimable"], _events);
        Assert.NotSame(heldMission, Missions.GetUserMission("rent1"));
        // The old mission object keeps its former state, so code that stored it must look the
        // mission up again after a push.
        Assert.Equal(MissionState.InProgress, heldMission.Status);
        // A stored section object stays current, because the push writes into it.
        Assert.Same(heldSection, Missions.GetUserSection("startup"));
        Assert.Equal((MissionState.Claimable, 3), (heldSection.Status, heldSection.MissionsCompleted));
    }

    [Fact]
    public void Log_out_empties_the_players_records_and_keeps_the_catalogue()
    {
        // Shows that there were records to lose, so the empty lists after log out mean something.
        Assert.NotEmpty(Missions.GetUserMissions());

        LogOutForTests.Run();

        Assert.Empty(Missions.GetUserMissions());
        Assert.Empty(Missions.GetUserSections());
        Assert.NotNull(Missions.GetMission("rent1"));
        // Unknown ids are left out of the result without an error, and the others keep the order
        // asked for.
        Assert.Equal(["rent1", "rent3"], Missions.GetMissions(["rent1", "missing", "rent3"]).Select(m => m.ID));
    }
}
