using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Api.ApiAsync;

/// <summary>The body of a loot request; both families name their object under "firstObjectType".</summary>
public sealed class RandomEventDataDto(string type, string objectType)
{
    [JsonPropertyName("type")]
    public string Type { get; } = type;

    [JsonPropertyName("firstObjectType")]
    public string ObjectType { get; } = objectType;
}
