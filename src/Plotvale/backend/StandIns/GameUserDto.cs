using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.GameUser;

/// <summary>Stand-in until the transfer objects land: the backend's player record, the keys read so far.</summary>
public class GameUserDto
{
    [JsonPropertyName("_id")] public string? Id { get; set; }
    [JsonPropertyName("userID")] public string? UserID { get; set; }
    [JsonPropertyName("nickName")] public string? NickName { get; set; }
    [JsonPropertyName("softCurrency")] public double SoftCurrency { get; set; }
    [JsonPropertyName("hardCurrency")] public double HardCurrency { get; set; }
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("experience")] public double Experience { get; set; }
}
