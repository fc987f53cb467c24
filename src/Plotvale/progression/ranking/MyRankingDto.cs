/*
 * JSON form of a single player's ranking answer, with the position and its difference.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Ranking;

public sealed class MyRankingDto
{
    [JsonPropertyName("position")] public int Position { get; set; }
    [JsonPropertyName("positionsDiff")] public int PositionsDiff { get; set; }
}
