using System.Text.Json.Serialization;

namespace Plotvale.LocalBackend.Dto.Holdings;

/// <summary>One category's chain in the player's record: what its places earn an hour, bonus included.</summary>
internal sealed record ChainByCategoryAnswer(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("chainHourlyIncome")] double ChainHourlyIncome,
    [property: JsonPropertyName("propertiesCount")] int PropertiesCount);

/// <summary>The categories at one chain level.</summary>
internal sealed record ChainAnswer(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("categories")] CategoryChainAnswer[] Categories);

internal sealed record CategoryChainAnswer(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("count")] int Count);
