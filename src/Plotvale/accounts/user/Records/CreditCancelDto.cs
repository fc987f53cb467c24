using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.GameUser;

/// <summary>Answer of cancelling a credit.</summary>
public class CreditCancelDto
{
    [JsonPropertyName("paid")]
    public double Paid { get; set; }

    [JsonPropertyName("completedCredits")]
    public CreditDto[]? CompletedCredits { get; set; }
}
