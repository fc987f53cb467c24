/*
 * Carries one page of ranking rows from JSON; the array and its entries may be null.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;

/// <summary>One page of a ranking.</summary>
public sealed class RankingDto
{
    [JsonPropertyName("users")] public NewRankedUserDto?[]? Users { get; set; }
    [JsonPropertyName("totalUsers")] public int TotalUsers { get; set; }
}
