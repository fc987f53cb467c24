/*
 * Checks how claims and loads change the mission records a repository component holds. The online
 * tests put a MissionRepository over one canned answer, fill its lists by hand where needed, start
 * a call and step three frames before asserting, since the answer arrives through a routine. The
 * offline test uses FakeMissionRepository and asserts straight after its claims, with no frame
 * stepped.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Dto.Missions;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Repositories.Missions.Implementations;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Progression;

/// <summary>The older client's mission repository over a canned frame-stepped client, and the offline one.</summary>
public sealed class CallbackMissionRepositoryTests : IDisposable
{
    /// <summary>
    /// Created before the test body runs, so the host exists when game objects are made and frames
    /// are stepped.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a component whose Api gives the chosen answer, success flag and status. Api is set
    /// before the component is returned, so no test calls it without the canned client.
    /// </summary>
    private MissionRepository Repository(object? answer, bool ok = true, int status = 200)
    {
        var repository = new GameObject("missions").AddComponent<MissionRepository>();
        repository.Api = new MissionApiCoroutine(new CannedRoutineClient(answer, ok, status));
        return repository;
    }

    /// <summary>
    /// Starts as Claimable, so a change to Claimed, or the lack of one, shows in the asserts.
    /// </summary>
    private static UserMission Progress(string id) => new() { MissionID = id, Status = MissionState.Claimable };

    [Fact]
    public void A_claim_changing_two_missions_and_a_section_raises_four_updates_before_its_callback()
    {
        var repository = Repository(new UpdateClaimMissionDto
        {
            UserMissions = [new() { MissionID = "m1", State = "Claimed", ObjectivesCompleted = 3 }, new() { MissionID = "m2", State = "InProgress" }],
            UserSections = [new() { SectionID = "s1", State = "Claimable", MissionsCompleted = 1 }],
        });
        repository.Missions = [new Mission { ID = "m1", SectionID = "s1" }, new Mission { ID = "m2", SectionID = "s1" }];
        repository.UserMissions = [Progress("m1"), Progress("m2")];
        repository.UserSections = [new UserSection { SectionID = "s1", Status = MissionState.InProgress }];
        var heldMission = repository.UserMissions[0];
        var updates = 0;
        // No count can be -1, so this value surviving would mean that the callback did not run.
        var atCallback = -1;
        (UserMission?, UserSection?) answer = default;
        repository.UpdatedData += () => updates++;

        // The lambda copies the counter at the moment of the callback. Updates raised later would
        // leave atCallback below 4.
        repository.ClaimMission("m1", (mission, section) => (atCallback, answer) = (updates, (mission, section)));
        _host.StepFrames(3);

        // Two missions and one section make three changed records, yet four updates are expected,
        // so listeners cannot take one update as one record.
        Assert.Equal(4, atCallback);
        // The callback receives the object that was already in the list, changed in place, so
        // references taken before the claim stay current.
        Assert.Same(heldMission, answer.Item1);
        Assert.Equal((MissionState.Claimed, 3), (heldMission.Status, heldMission.ObjectivesCompleted));
        Assert.Same(repository.UserSections[0], answer.Item2);
        Assert.Equal(MissionState.Claimable, answer.Item2!.Status);
    }

    [Fact]
    public void A_failed_claim_logs_its_status_and_calls_back_with_nothing()
    {
        var repository = Repository(null, ok: false, status: 409);
        repository.UserMissions = [Progress("m1")];
        var logged = new List<string>();
        void Keep(LogEntry e) => logged.Add(e.Message);
        // The event is static and outlives the test, so the handler is removed again before the
        // asserts, which may throw.
        Log.MessageLogged += Keep;
        var called = false;
        (UserMission?, UserSection?) answer = (new UserMission(), new UserSection());

        repository.ClaimMission("m1", (m, s) => (called, answer) = (true, (m, s)));
        _host.StepFrames(3);
        Log.MessageLogged -= Keep;

        Assert.True(called);
        Assert.Equal((null, null), answer);
        // Compares whole messages, so the id, the status 409 and the wording must all match.
        Assert.Contains("Failed to claim section:m1 state:409, Message: Failed", logged);
        Assert.Equal(MissionState.Claimable, repository.UserMissions[0].Status);
    }

    [Fact]
    public void A_load_without_user_missions_fills_the_rest_and_nothing_loaded_answers_empty()
    {
        var repository = Repository(new MissionsInfoDto
        {
            Missions = [new() { ID = "m1", SectionID = "s1" }],
            Sections = [new() { ID = "s1" }],
            UserSections = [new() { SectionID = "s1", State = "InProgress" }],
        });
        // Before a load the answer is an empty collection and not null, so callers can loop over
        // it at once.
        Assert.Empty(repository.GetUserSections());
        // Three states: null means no callback yet, which Assert.True rejects just as it rejects
        // false.
        var loaded = (bool?)null;

        repository.GetAllMissionsInformationDTOs(ok => loaded = ok);
        _host.StepFrames(3);

        Assert.True(loaded);
        // The answer has no user missions, and the load turns that into an empty list while still
        // reporting success.
        Assert.Empty(repository.UserMissions!);
        Assert.Single(repository.Missions!);
        Assert.Equal("s1", Assert.Single(repository.GetUserSections()).SectionID);
    }

    [Fact]
    public void Offline_claims_unlock_the_next_section_at_seven_and_complete_at_ten()
    {
        var repository = new GameObject("offline").AddComponent<FakeMissionRepository>();
        // A fixed seed keeps the repository's random choices the same from run to run.
        repository.Random = new Random(4);

        Assert.Equal(30, repository.Missions!.Count);
        // Ids are the section name plus an index from 0 to 9, so three sections of ten give the 30
        // missions, in section order.
        Assert.Equal(("Zero0", "Two9"), (repository.Missions[0].ID, repository.Missions[^1].ID));
        Assert.Equal(Enumerable.Range(1, 10), repository.Missions.Where(m => m.SectionID == "One").Select(m => m.ConditionCompleted));
        var one = repository.UserSections!.Single(s => s.SectionID == "One");

        // Claims Zero0 to Zero5, six in all, one short of the number that opens section One.
        for (var i = 0; i < 6; i++)
            repository.ClaimMission("Zero" + i, null);
        Assert.Equal(MissionState.Locked, one.Status);
        repository.ClaimMission("Zero6", null);
        Assert.Equal(MissionState.InProgress, one.Status);
        // Claims 7, 8 and 9 bring the count to ten, which makes section Zero itself claimable.
        for (var i = 7; i < 10; i++)
            repository.ClaimMission("Zero" + i, null);
        Assert.Equal(MissionState.Claimable, repository.UserSections!.Single(s => s.SectionID == "Zero").Status);
        Assert.Equal(MissionState.Claimed, repository.UserMissions!.Single(m => m.MissionID == "Zero9").Status);

        // Claims all of the last section, passing seven and ten where no later section is left to
        // unlock.
        for (var i = 0; i < 10; i++)
            repository.ClaimMission("Two" + i, null);
        Assert.All(repository.UserSections!.Take(2), s => Assert.NotEqual(MissionState.Locked, s.Status));

        // Emptying the list does not empty the answer: GetUserSections still returns three
        // sections.
        repository.UserSections = [];
        Assert.Equal(3, repository.GetUserSections().Length);
    }
}
