using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto.GameUser;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>Answer of paying the due credits.</summary>
public class CreditsPaidDto
{
    [JsonPropertyName("paid")]
    public double Paid { get; set; }

    [JsonPropertyName("completedCredits")]
    public CreditDto[]? CreditsFinished { get; set; }
}
