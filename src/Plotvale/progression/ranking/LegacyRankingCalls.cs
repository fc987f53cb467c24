/*
 * Adds the older ranking requests to the HTTP client as extension methods. Global and per-user
 * rankings are plain GETs, while the friends rankings POST a body built from the social token.
 * Callers pass an optional CancellationTokenSource, which Token turns into the token the client
 * expects.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Ranking;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;

/// <summary>The whole-list and single-position requests of the older screens, over the task-style client.</summary>
internal static class LegacyRankingCalls
{
    /// <summary>
    /// A null source gives the default token, which can never be cancelled.
    /// </summary>
    private static CancellationToken Token(CancellationTokenSource? token) => token?.Token ?? default;

    public static Task<Response<RankedUserDto[]>> GlobalRankingAsync(this IHttpClientAsync client, CancellationTokenSource? token) =>
        client.GetAsync<RankedUserDto[]>(RankingRequests.Global, Token(token));

    /// <summary>
    /// The async and await matter: SocialBody may throw, and inside an async method that exception
    /// ends up in the returned task instead of hitting the caller at the call itself.
    /// </summary>
    public static async Task<Response<RankedUserDto[]>> FriendsRankingAsync(this IHttpClientAsync client, CancellationTokenSource? token) =>
        await client.PostAsync<RankedUserDto[]>(RankingRequests.Friends, SocialBody(), Token(token));

    public static Task<Response<MyRankingDto>> MyGlobalRankingAsync(this IHttpClientAsync client, CancellationTokenSource? token) =>
        client.GetAsync<MyRankingDto>(RankingRequests.Mine, Token(token));

    /// <summary>
    /// Async for the same reason as FriendsRankingAsync.
    /// </summary>
    public static async Task<Response<MyRankingDto>> MyRankingAgainstFriendsAsync(this IHttpClientAsync client, CancellationTokenSource? token) =>
        await client.PostAsync<MyRankingDto>(RankingRequests.MineAgainstFriends, SocialBody(), Token(token));

    public static Task<Response<MyRankingDto>> UserGlobalRankAsync(this IHttpClientAsync client, string userID, CancellationTokenSource? token) =>
        client.GetAsync<MyRankingDto>(RankingRequests.User(userID), Token(token));

    // Without a signed-in social account there is no one to rank against: the task fails before anything is sent.
    private static string SocialBody() =>
        RankingRequests.HasSocialToken() ? RankingRequests.FriendsBody() : throw new InvalidOperationException("No social access token to rank friends with");
}
