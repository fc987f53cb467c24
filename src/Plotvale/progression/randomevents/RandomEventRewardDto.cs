using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>The currency a caught random event, or its doubling, paid.</summary>
public class RandomEventRewardDto
{
    [JsonPropertyName("softCurrencyReward")]
    public int SoftCurrencyReward { get; set; }

    [JsonPropertyName("hardCurrencyReward")]
    public int HardCurrencyReward { get; set; }
}
