/*
 * Carries one exchange package from the server's JSON, to be mapped to an ExchangePackage; absent
 * texts stay null and absent amounts 0.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

public class ExchangePackageDto
{
    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    [JsonPropertyName("hardCurrency")]
    public double HardCurrency { get; set; }

    [JsonPropertyName("softCurrency")]
    public double SoftCurrency { get; set; }
}
