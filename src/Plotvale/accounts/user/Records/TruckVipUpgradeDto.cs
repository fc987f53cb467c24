using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Trucks;

/// <summary>Raises the VIP trucks only; the count travels under "percentage".</summary>
public record TruckVipUpgradeDto([property: JsonPropertyName("percentage")] int Amount);
