/*
 * Carries the start-up configuration as JSON; missing texts and the maintenance object are null,
 * and a missing update flag reads as false.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Configs;

/// <summary>The balancer's answer: maintenance, the base addresses and the update flags.</summary>
public class InitialConfigInfoDto
{
    [JsonPropertyName("maintenance")]
    public MaintenanceInfoDto? Maintenance { get; set; }

    [JsonPropertyName("baseApiUrl")]
    public string? BaseApiUrl { get; set; }

    [JsonPropertyName("baseZrkApiUrl")]
    public string? BaseZrkApiUrl { get; set; }

    [JsonPropertyName("forceUpdate")]
    public bool ForceUpdate { get; set; }

    [JsonPropertyName("baseKeysUrl")]
    public string? BaseKeysUrl { get; set; }

    /// <summary>
    /// The key and the property name differ here, so search for both when tracing the value.
    /// </summary>
    [JsonPropertyName("keysLastVersionDate")]
    public string? LanguageLastUpdate { get; set; }

    [JsonPropertyName("limitedBannerEndDate")]
    public string? BundleEndDate { get; set; }
}
