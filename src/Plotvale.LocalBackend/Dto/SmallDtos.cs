/*
 * Declares small JSON shapes for tokens, sessions, levels, errors and the player's location. They
 * carry values as given, without checks or conversion.
 */
using System.Text.Json.Serialization;

namespace Plotvale.LocalBackend.Dto;

internal sealed record TokenDto([property: JsonPropertyName("token")] string Token);

internal sealed record SessionDto([property: JsonPropertyName("sessionId")] string SessionId);

/// <summary>
/// Experience bounds are doubles while the level is an integer. The type does not say whether
/// maxExp belongs to this level or the next.
/// </summary>
internal sealed record UserLevelDto(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("minExp")] double MinExp,
    [property: JsonPropertyName("maxExp")] double MaxExp);

internal sealed record ErrorDto([property: JsonPropertyName("message")] string Message);

/// <summary>
/// Every member is non-nullable text, including postal and loc, so an unknown value needs a string
/// of its own rather than null.
/// </summary>
internal sealed record PlayerLocationDto(
    [property: JsonPropertyName("ip")] string Ip,
    [property: JsonPropertyName("hostname")] string Hostname,
    [property: JsonPropertyName("city")] string City,
    [property: JsonPropertyName("region")] string Region,
    [property: JsonPropertyName("country")] string Country,
    [property: JsonPropertyName("loc")] string Loc,
    [property: JsonPropertyName("org")] string Org,
    [property: JsonPropertyName("postal")] string Postal,
    [property: JsonPropertyName("timezone")] string Timezone,
    [property: JsonPropertyName("readme")] string Readme);
