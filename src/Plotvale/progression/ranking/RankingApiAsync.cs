/*
 * Forwards five ranking questions to the HTTP client it holds and hands back the client's own
 * task, without awaiting, mapping or catching anything. The answers therefore arrive as transport
 * DTOs inside a Response, and a failure reaches the caller just as the client reports it. The
 * optional token source travels along unchanged.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Ranking;

namespace Plotvale.Scripts.Backend.Api.ApiAsync;

/// <summary>The older screens' ranking requests as tasks: the same endpoints and answers as the ranking repository's.</summary>
public sealed class RankingApiAsync
{
    private readonly IHttpClientAsync _client;

    public RankingApiAsync() : this(new HttpClientAsync())
    {
    }

    /// <summary>
    /// A null client is refused here, so the forwarding methods can use the field without a check.
    /// </summary>
    public RankingApiAsync(IHttpClientAsync client) => _client = client ?? throw new ArgumentNullException(nameof(client));

    public Task<Response<RankedUserDto[]>> GetGlobalRankingAsync(CancellationTokenSource? token = null) => _client.GlobalRankingAsync(token);

    public Task<Response<RankedUserDto[]>> GetFriendsRankingAsync(CancellationTokenSource? token = null) => _client.FriendsRankingAsync(token);

    public Task<Response<MyRankingDto>> GetMyGlobalRankingAsync(CancellationTokenSource? token = null) => _client.MyGlobalRankingAsync(token);

    public Task<Response<MyRankingDto>> GetMyRankingAgainstFriendsAsync(CancellationTokenSource? token = null) => _client.MyRankingAgainstFriendsAsync(token);

    public Task<Response<MyRankingDto>> GetUserGlobalRankAsync(string userID, CancellationTokenSource? token = null) => _client.UserGlobalRankAsync(userID, token);
}
