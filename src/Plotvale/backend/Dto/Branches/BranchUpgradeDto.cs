/*
 * Carries one entry of a branch's upgrades array as JSON; each member is text and stays null when
 * its key is missing, so readers must allow for that.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Branches;

/// <summary>One upgrade of a branch.</summary>
public class BranchUpgradeDto
{
    [JsonPropertyName("state")]
    public string? State { get; set; }

    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    [JsonPropertyName("branchItem")]
    public string? BranchItem { get; set; }

    [JsonPropertyName("user")]
    public string? User { get; set; }

    [JsonPropertyName("appliedDate")]
    public string? AppliedDate { get; set; }
}
