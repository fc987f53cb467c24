/*
 * Carries the result of cancelling credits as JSON; the list is null if its key is missing.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.GameUser;

public class CreditCancelDto
{
    [JsonPropertyName("paid")]
    public double Paid { get; set; }

    [JsonPropertyName("completedCredits")]
    public CreditDto[]? CompletedCredits { get; set; }
}
