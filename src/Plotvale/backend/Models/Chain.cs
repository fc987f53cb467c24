using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Models;

/// <summary>A chain of a player's properties; read directly from JSON and shared by the transfer object and the entity.</summary>
public class Chain
{
    [JsonInclude]
    [JsonPropertyName("name")]
    public string? name;

    [JsonInclude]
    [JsonPropertyName("categories")]
    public List<CategoryChain>? categories;
}
