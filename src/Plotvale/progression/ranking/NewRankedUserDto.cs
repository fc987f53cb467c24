/*
 * JSON row of a ranking page: the user, which may be missing, with total value and position.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;

public sealed class NewRankedUserDto
{
    [JsonPropertyName("user")] public RankingGameUserDto? User { get; set; }
    [JsonPropertyName("totalValue")] public double TotalValue { get; set; }
    [JsonPropertyName("position")] public int Position { get; set; }
}
