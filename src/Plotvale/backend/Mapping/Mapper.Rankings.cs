/*
 * Turns ranking records into the client's models for two list shapes. GetNewRankingFrom drops null
 * entries, while GetRankedUsersFrom keeps them as empty slots, so only the second preserves
 * indexes.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Dto.Ranking;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.Windows.NewRanking;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    /// <summary>A page in page order; null entries are dropped and a missing list reads as empty.</summary>
    public static NewRanking? GetNewRankingFrom(RankingDto? dto) =>
        dto is null ? null : new NewRanking(dto.TotalUsers, (dto.Users ?? []).OfType<NewRankedUserDto>().Select(GetNewRankingUserInfoFrom).ToList());

    public static NewRankingUserInfo GetNewRankingUserInfoFrom(NewRankedUserDto dto)
    {
        // An entry without a user still gets a row: a blank user record stands in, and the
        // position and total value come from the entry itself.
        var user = dto.User ?? new RankingGameUserDto();
        return new NewRankingUserInfo(user.Id ?? "", user.NickName ?? "", user.ProfilePhotoIndex, user.BackgroundPhotoIndex, user.Level,
            dto.Position, user.Country.ToCountryFlag(), dto.TotalValue);
    }

    /// <summary>Keeps the indexes: a null entry leaves its slot empty.</summary>
    public static RankedUser?[] GetRankedUsersFrom(RankedUserDto?[]? dtos) => dtos is null ? [] : dtos.Select(GetRankedUserFrom).ToArray();

    /// <summary>
    /// The nested user goes through GetGameUserFrom, so User is null when the record has no game
    /// user.
    /// </summary>
    public static RankedUser? GetRankedUserFrom(RankedUserDto? dto) =>
        dto is null ? null : new RankedUser { User = GetGameUserFrom(dto.GameUser), Position = dto.Position, TotalValue = dto.TotalValue };

    public static MyRanking? GetMyRankingFrom(MyRankingDto? dto) =>
        dto is null ? null : new MyRanking { Position = dto.Position, PositionsDiff = dto.PositionsDiff };
}
