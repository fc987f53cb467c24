using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Models;

/// <summary>How many properties of one category a chain holds.</summary>
public class CategoryChain
{
    [JsonInclude]
    [JsonPropertyName("_id")]
    public string? _id;

    [JsonInclude]
    [JsonPropertyName("count")]
    public int count;
}
