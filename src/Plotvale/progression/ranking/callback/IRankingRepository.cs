/*
 * Asks for rankings by callback: the flag tells success, and a single rank may be null, a list is
 * declared non-null.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IRankingRepository
{
    void GetFriendsRanking(Action<bool, Ranking>? callback);
    void GetGlobalRanking(Action<bool, Ranking>? callback);
    void GetMyFriendsRank(Action<bool, MyRanking?>? callback);
    void GetMyGlobalRank(Action<bool, MyRanking?>? callback);
    void GetUserGlobalRank(string userId, Action<bool, MyRanking?>? callback);
}
