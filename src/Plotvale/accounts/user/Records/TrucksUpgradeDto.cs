using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Trucks;

/// <summary>Raises both kinds at once.</summary>
public record TrucksUpgradeDto([property: JsonPropertyName("levels")] int NormalAmount, [property: JsonPropertyName("percentage")] int VipAmount);
