/*
 * Carries a ticket threshold and the rewards it earns from the backend's JSON.
 */
using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto.Missions;

public class TicketRewardDto
{
    [JsonPropertyName("ticketsRequired")] public int TicketsRequired { get; set; }
    [JsonPropertyName("rewards")] public RewardDto[]? Rewards { get; set; }
}
