using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto
{
    /// <summary>The currency a caught random event, or its doubling, paid.</summary>
    public class RandomEventRewardDto
    {
        [JsonPropertyName("softCurrencyReward")]
        public int SoftCurrencyReward { get; set; }

        [JsonPropertyName("hardCurrencyReward")]
        public int HardCurrencyReward { get; set; }
    }

    /// <summary>A short event the server sent the player: its object, and until when it can be caught; no object when none is due.</summary>
    public class ShortRandomEventDto
    {
        [JsonPropertyName("firstObjectType")]
        public string? ObjectType { get; set; }

        [JsonPropertyName("expirationDate")]
        public string? ExpirationDate { get; set; }
    }
}

namespace Plotvale.Scripts.Models
{
    [Serializable]
    public class RandomEventReward
    {
        public int softCurrencyReward;
        public int hardCurrencyReward;
    }
}

namespace Plotvale.Scripts.Backend.Api.ApiAsync
{
    /// <summary>The body of a loot request; both families name their object under "firstObjectType".</summary>
    public sealed class RandomEventDataDto(string type, string objectType)
    {
        [JsonPropertyName("type")]
        public string Type { get; } = type;

        [JsonPropertyName("firstObjectType")]
        public string ObjectType { get; } = objectType;
    }
}
