using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>The answer of a registered store purchase: the hard currency credited.</summary>
public class PurchaseDto
{
    [JsonPropertyName("hardCurrency")]
    public double HardCurrency { get; set; }
}
