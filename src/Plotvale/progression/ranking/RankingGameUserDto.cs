/*
 * Carries the player part of a ranking row from JSON, with an empty country when the code is
 * missing.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;

public sealed class RankingGameUserDto
{
    [JsonPropertyName("id")] public string? Id { get; set; }
    [JsonPropertyName("tkUserID")] public string[]? TkUserId { get; set; }
    /// <summary>
    /// System.Text.Json skips fields by default, so JsonInclude is needed here and on the next one.
    /// </summary>
    [JsonPropertyName("profilePhotoIndex"), JsonInclude] public int ProfilePhotoIndex;
    [JsonPropertyName("backgroundPhotoIndex"), JsonInclude] public int BackgroundPhotoIndex;
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("nickName")] public string? NickName { get; set; }
    [JsonPropertyName("countryCode")] public string Country { get; set; } = "";
}
