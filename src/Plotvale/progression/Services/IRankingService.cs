/*
 * Two layers of contract for the player ranking. The repository answers with transfer objects, and
 * the service offers the same page, own and by-user reads as NewRanking, plus a lookup inside a
 * page already fetched.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Ranking;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;

public interface IRankingService
{
    [Obsolete("Do not use this. use GetRankingAsync")]
    Task<Plotvale.Scripts.Models.Ranking?> GetGlobalRankingAsync();

    Task<Response<NewRanking>> GetUserRankingAsync(string id, bool local, CancellationTokenSource? token = null);

    Task<Response<NewRanking>> GetMyRankingAsync(bool local, CancellationTokenSource? token = null);

    /// <summary>
    /// Both paging numbers are ints with skip first, so a swapped pair compiles and asks for
    /// another page.
    /// </summary>
    Task<Response<NewRanking>> GetRankingAsync(int skip, int limit, bool local, CancellationTokenSource? token = null);

    /// <summary>The player's position in the page, -1 when absent.</summary>
    int GetUserRanking(string userId, NewRanking? ranking);
}

public interface IRankingRepository
{
    Task<Response<RankedUserDto[]>> GetGlobalRankingAsync(CancellationTokenSource? token = null);

    Task<Response<RankingDto>> GetRankingAsync(int skip, int limit, bool local, CancellationTokenSource? token = null);

    Task<Response<RankingDto>> GetMyRanking(bool local, CancellationTokenSource? token = null);

    /// <summary>
    /// This one is a request, unlike the service's method of the same name, which searches a
    /// ranking it is given.
    /// </summary>
    Task<Response<RankingDto>> GetUserRanking(string id, bool local, CancellationTokenSource? token = null);
}
