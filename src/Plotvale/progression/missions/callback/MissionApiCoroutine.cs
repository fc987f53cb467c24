/*
 * Builds the mission requests as iterators for a coroutine runner: calling a method sends nothing
 * until the returned routine is stepped. Each routine yields the client's own request and passes
 * the callback on to it. Claims check the shape of the id first and answer a malformed one
 * themselves.
 */
using System.Collections;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Missions;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>The mission requests of the frame-stepped client, one routine each.</summary>
public sealed class MissionApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public MissionApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public MissionApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public IEnumerator GetMissionsInfo(HandleResponse<MissionsInfoDto>? callback) { yield return _client.Get(MissionRequests.All, callback); }

    public IEnumerator GetSprite(string spritePath, HandleResponse<Texture2D>? callback) { yield return _client.GetTexture2D(spritePath, callback); }

    public IEnumerator ClaimMission(string missionID, HandleResponse<UpdateClaimMissionDto>? callback)
    {
        if (!MissionRequests.IsIdShaped(missionID))
        {
            // The refusal has the shape of a failed server answer, status 400 without data, so
            // callers handle it on their ordinary failure path. No request is made.
            callback?.Invoke(new Response<UpdateClaimMissionDto>(null, false, 400, "Malformed id"));
            yield break;
        }
        yield return _client.Post(MissionRequests.ClaimMission(missionID), callback);
    }

    public IEnumerator ClaimSection(string sectionID, HandleResponse<UserSectionWrapper>? callback)
    {
        if (!MissionRequests.IsIdShaped(sectionID))
        {
            // Same local refusal as in ClaimMission; the callback runs before the routine ends.
            callback?.Invoke(new Response<UserSectionWrapper>(null, false, 400, "Malformed id"));
            yield break;
        }
        yield return _client.Post(MissionRequests.ClaimSection(sectionID), callback);
    }
}
