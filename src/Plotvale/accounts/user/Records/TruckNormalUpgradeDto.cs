using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Trucks;

/// <summary>Raises the normal trucks only.</summary>
public record TruckNormalUpgradeDto([property: JsonPropertyName("levels")] int Amount);
