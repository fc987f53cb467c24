/*
 * JSON row of the older whole-list rankings; the property GameUser is read from "user" and may be
 * null.
 */
using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto.GameUser;

namespace Plotvale.Scripts.Backend.Dto.Ranking;

public sealed class RankedUserDto
{
    [JsonPropertyName("user")] public GameUserDto? GameUser { get; set; }
    [JsonPropertyName("position")] public int Position { get; set; }
    [JsonPropertyName("totalValue")] public double TotalValue { get; set; }
}
