using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>The answer of one exchange: the hard currency taken and the soft currency given.</summary>
public class ExchangeDto
{
    [JsonPropertyName("hardCurrency")]
    public double HardCurrency { get; set; }

    [JsonPropertyName("softCurrency")]
    public double SoftCurrency { get; set; }
}
