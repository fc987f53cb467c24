/*
 * Describes one mission as read from JSON; absent keys leave the texts null and the number at 0.
 */
using System.Text.Json.Serialization;

public class DailyMissionDto
{
    [JsonPropertyName("date")] public string? Date { get; set; }
    [JsonPropertyName("description")] public string[]? Description { get; set; }
    [JsonPropertyName("category")] public string? Category { get; set; }
    [JsonPropertyName("conditionCompleted")] public int ObjectivesToComplete { get; set; }
    [JsonPropertyName("_id")] public string? ID { get; set; }
}
