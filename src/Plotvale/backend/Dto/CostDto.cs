using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>A soft-currency price the backend quotes.</summary>
public class CostDto
{
    [JsonPropertyName("cost")]
    public double Cost { get; set; }
}
