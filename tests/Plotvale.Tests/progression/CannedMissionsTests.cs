/*
 * Feeds MissionsRepository fixed replies, keyed by request path, and checks the records it then
 * holds. Both tests load one mission in one section first; a claim then works on the held section,
 * while a bad state stops the load partway.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions.Repository;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Progression;

/// <summary>Rules of the missions repository that need answers the local backend does not give on its own.</summary>
public sealed class CannedMissionsTests
{
    private const string Load = """
        {"missions":[{"_id":"m1","section":"s1"}],"sections":[{"_id":"s1"}],
         "userMissions":[{"mission":"m1","state":"Claimable"}],"userSections":[{"section":"s1","state":"Claimable","missionsCompleted":1}]}
        """;

    [Fact]
    public async Task A_section_claim_updates_the_held_record_in_place_and_raises_nothing()
    {
        var client = new CannedAsyncClient();
        client.Answers["/users/missions"] = (200, Load);
        client.Answers["/users/sections/s1/claim"] = (200, """{"userSection":{"section":"s1","state":"Claimed","missionsCompleted":1}}""");
        var repository = new MissionsRepository(client);
        // The claim changes a held record, so the load has to come first.
        await repository.GetAllMissionsAsync();
        var held = repository.GetUserSection("s1")!;
        var events = 0;
        // Subscribed after the load, so events the load raises are not counted.
        repository.UserSectionsUpdated += (_, _) => events++;
        repository.UserMissionsUpdated += (_, _) => events++;

        var answer = await repository.ClaimSectionAsync("s1", default);

        Assert.True(answer.IsOK);
        Assert.Same(held, repository.GetUserSection("s1"));
        Assert.Equal(MissionState.Claimed, held.Status);
        Assert.Equal(0, events);
    }

    [Fact]
    public async Task A_load_with_a_wrong_state_fails_yet_ends_the_first_load_and_keeps_what_came_before()
    {
        var client = new CannedAsyncClient();
        // The replaced text includes the following missionsCompleted key, so only the user
        // section's state becomes lower case and the user mission stays valid.
        client.Answers["/users/missions"] = (200, Load.Replace("\"state\":\"Claimable\",\"missionsCompleted\"", "\"state\":\"claimable\",\"missionsCompleted\"", StringComparison.Ordinal));
        var repository = new MissionsRepository(client);

        await Assert.ThrowsAsync<FormatException>(repository.GetAllMissionsAsync);
        // The flag is set even though the load threw, so IsInitialized means that a first load has
        // ended, not that it succeeded.
        Assert.True(repository.IsInitialized);
        Assert.NotNull(repository.GetMission("m1"));
        Assert.Equal(MissionState.Claimable, repository.GetUserMission("m1")!.Status);
        // Records are stored step by step: the catalogue and user missions are in place before the
        // user section fails to map.
        Assert.Null(repository.GetUserSection("s1"));
    }
}
