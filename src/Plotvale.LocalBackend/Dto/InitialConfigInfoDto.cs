/*
 * Declares the start-up configuration as JSON: a maintenance notice, base addresses, an update
 * flag and two dates kept as text.
 */
using System.Text.Json.Serialization;

namespace Plotvale.LocalBackend.Dto;

internal sealed record MaintenanceInfoDto(
    [property: JsonPropertyName("status")] bool Status,
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("text")] string Text);

/// <summary>
/// Maintenance is a nested object and is not nullable, so a notice has to be supplied even when its
/// status is false.
/// </summary>
internal sealed record InitialConfigInfoDto(
    [property: JsonPropertyName("maintenance")] MaintenanceInfoDto Maintenance,
    [property: JsonPropertyName("baseApiUrl")] string BaseApiUrl,
    [property: JsonPropertyName("baseZrkApiUrl")] string BaseZrkApiUrl,
    [property: JsonPropertyName("forceUpdate")] bool ForceUpdate,
    [property: JsonPropertyName("baseKeysUrl")] string BaseKeysUrl,
    [property: JsonPropertyName("keysLastVersionDate")] string KeysLastVersionDate,
    [property: JsonPropertyName("limitedBannerEndDate")] string LimitedBannerEndDate);
