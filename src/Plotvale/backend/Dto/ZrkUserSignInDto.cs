/*
 * Holds the sign-in answer as read from JSON: the user, a token, a subscription flag and a code.
 * User and Token may each be null.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto;

/// <summary>The account service's sign-in answer.</summary>
public class ZrkUserSignInDto
{
    [JsonPropertyName("user")]
    public ZrkUserDto? User { get; set; }

    [JsonPropertyName("token")]
    public string? Token { get; set; }

    [JsonPropertyName("hasActiveSubscription")]
    public bool HasActiveSubscription { get; set; }

    [JsonPropertyName("code")]
    public string? Code { get; set; }
}
