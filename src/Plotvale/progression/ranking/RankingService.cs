/*
 * Asks the backend for rankings and turns the paged answers into what the screens show.
 * RankingRepository builds the paged requests from RankingRequests and sends them itself, and
 * leaves the unpaged ones to requests shared on the client. RankingService calls a repository,
 * awaits the answer and has Mapper convert it, carrying success, status and error text over.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Ranking;
using Plotvale.Scripts.Backend.Mapping;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;

/// <summary>The ranking resources, one request per question.</summary>
public sealed class RankingRepository : IRankingRepository
{
    private readonly IHttpClientAsync _client;

    public RankingRepository() : this(new HttpClientAsync())
    {
    }

    public RankingRepository(IHttpClientAsync client) => _client = client;

    /// <summary>
    /// GetAsync takes a CancellationToken, while the shared client requests take the source itself.
    /// Without a source the default token is used, which can never be cancelled.
    /// </summary>
    private static CancellationToken Token(CancellationTokenSource? token) => token?.Token ?? default;

    public Task<Response<RankedUserDto[]>> GetGlobalRankingAsync(CancellationTokenSource? token = null) => _client.GlobalRankingAsync(token);

    /// <summary>A negative skip starts at the top; a limit below one asks for one row.</summary>
    public Task<Response<RankingDto>> GetRankingAsync(int skip, int limit, bool local, CancellationTokenSource? token = null)
    {
        // Both limits are applied before the address is built: skip -5 with limit 0 asks for
        // skip=0 and limit=1.
        if (skip < 0)
            skip = 0;
        if (limit <= 0)
            limit = 1;
        return _client.GetAsync<RankingDto>(RankingRequests.Page(skip, limit, local), Token(token));
    }

    public Task<Response<RankingDto>> GetMyRanking(bool local, CancellationTokenSource? token = null) =>
        _client.GetAsync<RankingDto>(RankingRequests.MinePage(local), Token(token));

    public Task<Response<RankingDto>> GetUserRanking(string id, bool local, CancellationTokenSource? token = null) =>
        _client.GetAsync<RankingDto>(RankingRequests.UserPage(id, local), Token(token));

    /// <summary>The ranking among the player's social friends; needs the social SDK's current token.</summary>
    public Task<Response<RankedUserDto[]>> GetFriendsRankingAsync(CancellationTokenSource? token = null) => _client.FriendsRankingAsync(token);

    public Task<Response<MyRankingDto>> GetMyGlobalRankingAsync(CancellationTokenSource? token = null) => _client.MyGlobalRankingAsync(token);

    /// <summary>The player's place among its social friends; needs the social SDK's current token.</summary>
    public Task<Response<MyRankingDto>> GetMyRankingAgainstFriendsAsync(CancellationTokenSource? token = null) => _client.MyRankingAgainstFriendsAsync(token);

    public Task<Response<MyRankingDto>> GetUserGlobalRankAsync(string userID, CancellationTokenSource? token = null) => _client.UserGlobalRankAsync(userID, token);
}

/// <summary>Maps the ranking pages for the screens; keeps nothing between calls.</summary>
public sealed class RankingService(IRankingRepository repository, IUserService? userService) : IRankingService
{
    private readonly IRankingRepository _repository = repository;
    private readonly IUserService? _userService = userService;

    [Obsolete("This method is deprecated, please use GetRankingAsync")]
    public async Task<Plotvale.Scripts.Models.Ranking?> GetGlobalRankingAsync()
    {
        var response = await _repository.GetGlobalRankingAsync();
        // A failed request gives null, not an empty ranking, so callers must tell the two apart.
        return response.IsOK ? new Plotvale.Scripts.Models.Ranking { global = true, users = Mapper.GetRankedUsersFrom(response.Data) } : null;
    }

    public async Task<Response<NewRanking>> GetUserRankingAsync(string id, bool local, CancellationTokenSource? token = null) =>
        Map(await _repository.GetUserRanking(id, local, token));

    public async Task<Response<NewRanking>> GetMyRankingAsync(bool local, CancellationTokenSource? token = null) =>
        Map(await _repository.GetMyRanking(local, token));

    public async Task<Response<NewRanking>> GetRankingAsync(int skip, int limit, bool local, CancellationTokenSource? token = null) =>
        Map(await _repository.GetRankingAsync(skip, limit, local, token));

    /// <summary>
    /// Searches only the rows of the page passed in: a player at position 300 is not found in a
    /// page of the first 50 and gets -1, as does a null ranking. The first match wins, and "absent"
    /// is -1 here but 0 in the older Ranking.GetUserRank.
    /// </summary>
    public int GetUserRanking(string userId, NewRanking? ranking) =>
        ranking?.Users?.FirstOrDefault(u => u.Userid == userId)?.RankingPosition ?? -1;

    /// <summary>
    /// Mapping runs for failed answers too, and the failure is told only by the copied IsOK, status
    /// and message. Callers should therefore check IsOK before they rely on the data.
    /// </summary>
    private static Response<NewRanking> Map(Response<RankingDto> response) =>
        new(Mapper.GetNewRankingFrom(response.Data), response.IsOK, response.StatusCode, response.ErrorMessage);
}
