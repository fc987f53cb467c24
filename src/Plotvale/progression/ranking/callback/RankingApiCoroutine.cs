/*
 * Makes ranking requests as enumerators that a coroutine runner steps. Calling a method sends
 * nothing: it wraps the client call in a delegate, and Run invokes that on the first step. The
 * client is given the caller's callback and reports the answer through it.
 */
using System.Collections;
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Ranking;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>The ranking requests of the frame-stepped client.</summary>
public sealed class RankingApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public RankingApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public RankingApiCoroutine(IHttpClientCoroutine client) => _client = client ?? throw new ArgumentNullException(nameof(client));

    public IEnumerator GetGlobalRanking(HandleResponse<RankedUserDto[]>? callback) => Run(() => _client.Get(RankingRequests.Global, callback));

    // The token is read when the routine first runs: a login finished after the routine was made still counts.
    public IEnumerator GetFriendsRanking(HandleResponse<RankedUserDto[]>? callback) =>
        Run(() => _client.Post(RankingRequests.Friends, RankingRequests.FriendsBody(), callback));

    public IEnumerator GetMyGlobalRanking(HandleResponse<MyRankingDto>? callback) => Run(() => _client.Get(RankingRequests.Mine, callback));

    public IEnumerator GetMyRankingAgainstFriends(HandleResponse<MyRankingDto>? callback) =>
        Run(() => _client.Post(RankingRequests.MineAgainstFriends, RankingRequests.FriendsBody(), callback));

    public IEnumerator GetUserGlobalRank(string userID, HandleResponse<MyRankingDto>? callback) =>
        Run(() => _client.Get(RankingRequests.User(userID), callback));

    /// <summary>
    /// Takes a delegate because an iterator's body waits for the first MoveNext. Were the client's
    /// enumerator passed in directly, the address and the friends body would be built when the
    /// method is called. It yields the inner enumerator once, so the runner must step nested
    /// enumerators.
    /// </summary>
    private static IEnumerator Run(Func<IEnumerator> request)
    {
        yield return request();
    }
}
