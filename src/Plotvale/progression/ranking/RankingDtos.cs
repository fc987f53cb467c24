/*
 * Holds ranking data in the shapes it takes on its way to the screens. The types with JSON names
 * are filled from the backend's answers, except FacebookTokenDto, which is written as a request
 * body. RankingService has a RankingDto page mapped to NewRanking and its NewRankingUserInfo rows,
 * while RankedUserDto arrays become the older Ranking model. Apart from the rank lookup in
 * Ranking, the types only carry values.
 */
using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto.GameUser;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Ranking
{
    /// <summary>One page of a ranking.</summary>
    public sealed class RankingDto
    {
        [JsonPropertyName("users")] public NewRankedUserDto?[]? Users { get; set; }
        [JsonPropertyName("totalUsers")] public int TotalUsers { get; set; }
    }

    public sealed class NewRankedUserDto
    {
        [JsonPropertyName("user")] public RankingGameUserDto? User { get; set; }
        [JsonPropertyName("totalValue")] public double TotalValue { get; set; }
        [JsonPropertyName("position")] public int Position { get; set; }
    }

    public sealed class RankingGameUserDto
    {
        [JsonPropertyName("id")] public string? Id { get; set; }
        [JsonPropertyName("tkUserID")] public string[]? TkUserId { get; set; }
        /// <summary>
        /// This and the next member are fields, which System.Text.Json skips by default; without
        /// JsonInclude both would stay 0.
        /// </summary>
        [JsonPropertyName("profilePhotoIndex"), JsonInclude] public int ProfilePhotoIndex;
        [JsonPropertyName("backgroundPhotoIndex"), JsonInclude] public int BackgroundPhotoIndex;
        [JsonPropertyName("level")] public int Level { get; set; }
        [JsonPropertyName("nickName")] public string? NickName { get; set; }
        /// <summary>
        /// Keeps the empty string when the JSON has no countryCode.
        /// </summary>
        [JsonPropertyName("countryCode")] public string Country { get; set; } = "";
    }

    /// <summary>A mapped page: the whole ranking's size and this page's rows.</summary>
    public sealed class NewRanking(int totalUsers, List<Plotvale.Scripts.Windows.NewRanking.NewRankingUserInfo> users)
    {
        /// <summary>
        /// Not the length of Users: a page of 20 rows can report 5000 here.
        /// </summary>
        public int TotalUsers { get; } = totalUsers;
        public List<Plotvale.Scripts.Windows.NewRanking.NewRankingUserInfo> Users { get; } = users;
    }
}

namespace Plotvale.Scripts.Backend.Dto.Ranking
{
    /// <summary>
    /// A row of the unpaged global and friends rankings. Its user is a GameUserDto, while the paged
    /// rankings' rows hold a RankingGameUserDto.
    /// </summary>
    public sealed class RankedUserDto
    {
        [JsonPropertyName("user")] public GameUserDto? GameUser { get; set; }
        [JsonPropertyName("position")] public int Position { get; set; }
        [JsonPropertyName("totalValue")] public double TotalValue { get; set; }
    }

    public sealed class MyRankingDto
    {
        [JsonPropertyName("position")] public int Position { get; set; }
        [JsonPropertyName("positionsDiff")] public int PositionsDiff { get; set; }
    }

    /// <summary>Body of the friends rankings.</summary>
    public sealed class FacebookTokenDto(string token)
    {
        /// <summary>
        /// Filled through the constructor only, and written under this JSON name; a missing token
        /// goes out as an empty string.
        /// </summary>
        [JsonPropertyName("fbAccessToken")] public string Token { get; } = token;
    }
}

namespace Plotvale.Scripts.Models
{
    public sealed class RankedUser
    {
        public GameUser? User { get; set; }
        public int Position { get; set; }
        public double TotalValue { get; set; }
    }

    public sealed class MyRanking
    {
        public int Position { get; set; }
        public int PositionsDiff { get; set; }
    }

    /// <summary>A whole ranking of the older screens; <see cref="global"/> is false for the friends ranking.</summary>
    public sealed class Ranking
    {
        public bool global;
        /// <summary>
        /// Entries may be null and GetUserRank steps over them. The empty default lets its loop run
        /// before any list is assigned.
        /// </summary>
        public RankedUser?[] users = [];

        /// <summary>The position of that player, 0 when absent; a later entry wins over an earlier one.</summary>
        public int GetUserRank(string id)
        {
            var position = 0;
            // Runs to the end without an early exit: if an id stands at position 3 and further on
            // at position 7, the result is 7.
            foreach (var entry in users)
            {
                if (entry?.User?._id == id)
                    position = entry.Position;
            }
            return position;
        }
    }
}

namespace Plotvale.Scripts.Windows.NewRanking
{
    using Plotvale.Engine.Rendering;

    /// <summary>One row of the ranking window; the flag is resolved when the row is built.</summary>
    public sealed class NewRankingUserInfo(string userid, string username, int userIcon, int userBackground, int userLevel, int rankingPosition, Sprite? country, double netWorth)
    {
        /// <summary>
        /// Get-only like the rest of the row, so a changed player needs a new row object.
        /// </summary>
        public string Userid { get; } = userid;
        public string Username { get; } = username;
        public int UserIcon { get; } = userIcon;
        public int UserBackground { get; } = userBackground;
        public int UserLevel { get; } = userLevel;
        public int RankingPosition { get; } = rankingPosition;
        public Sprite? Country { get; } = country;
        public double NetWorth { get; } = netWorth;
    }
}
