/*
 * Answers the older screens' ranking questions through callbacks. Each request is started as a
 * coroutine from RankingApiCoroutine, and its response is mapped to the models before the callback
 * hears of it. The two friends questions first check for a social token and answer at once without
 * one. Callbacks may be null.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Ranking;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Models;
using IRankingRepository = Plotvale.Scripts.Backend.Repositories.Contracts.IRankingRepository;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>The older client's rankings; keeps nothing between calls. A failed list still answers an empty ranking.</summary>
public sealed class RankingRepository : APIBase, IRankingRepository
{
    private RankingApiCoroutine _rankingApi = new();

    /// <summary>Tests hand in a client of their own.</summary>
    internal RankingApiCoroutine Api
    {
        // Affects only requests made afterwards; routines already created keep the client they
        // were made with.
        set => _rankingApi = value;
    }

    public void GetGlobalRanking(Action<bool, Ranking>? callback) =>
        StartCoroutine(_rankingApi.GetGlobalRanking(response => callback?.Invoke(response.IsOK, List(response, true))));

    // Without a social token there is nothing to send; the answer is an empty friends list.
    public void GetFriendsRanking(Action<bool, Ranking>? callback)
    {
        if (!RankingRequests.HasSocialToken())
        {
            // Runs the callback before this method returns, unlike an answer from the backend, so
            // callers must have their state ready before they ask.
            callback?.Invoke(false, new Ranking { global = false });
            return;
        }
        StartCoroutine(_rankingApi.GetFriendsRanking(response => callback?.Invoke(response.IsOK, List(response, false))));
    }

    public void GetMyFriendsRank(Action<bool, MyRanking?>? callback)
    {
        if (!RankingRequests.HasSocialToken())
        {
            callback?.Invoke(false, null);
            return;
        }
        StartCoroutine(_rankingApi.GetMyRankingAgainstFriends(response => callback?.Invoke(response.IsOK, Mapper.GetMyRankingFrom(response.Data))));
    }

    /// <summary>
    /// The data is mapped whatever IsOK says, so the flag, not the rank object, tells whether the
    /// request succeeded.
    /// </summary>
    public void GetMyGlobalRank(Action<bool, MyRanking?>? callback) =>
        StartCoroutine(_rankingApi.GetMyGlobalRanking(response => callback?.Invoke(response.IsOK, Mapper.GetMyRankingFrom(response.Data))));

    public void GetUserGlobalRank(string userId, Action<bool, MyRanking?>? callback) =>
        StartCoroutine(_rankingApi.GetUserGlobalRank(userId, response => callback?.Invoke(response.IsOK, Mapper.GetMyRankingFrom(response.Data))));

    /// <summary>
    /// Data that comes with a failed answer is ignored: the mapper gets null instead, and the flag
    /// passed in marks the list as global or friends.
    /// </summary>
    private static Ranking List(Response<RankedUserDto[]> response, bool global) =>
        new() { global = global, users = Mapper.GetRankedUsersFrom(response.IsOK ? response.Data : null) };
}
