using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Missions;

/// <summary>
/// What the backend counts toward the missions, one figure per kind of deed. No request of the game carries
/// it today; it keeps the keys in one place for the day one does.
/// </summary>
public class MissionsStatDto
{
    [JsonInclude, JsonPropertyName("propertiesBought")] public int PropertiesBought;
    [JsonInclude, JsonPropertyName("upgradesDone")] public int UpgradesDone;
    [JsonInclude, JsonPropertyName("droneUsages")] public int DroneUsages;
    [JsonInclude, JsonPropertyName("satelliteUsages")] public int SatelliteUsages;
    [JsonInclude, JsonPropertyName("vaultLevel")] public int VaultLevel;
    [JsonInclude, JsonPropertyName("creditsTaken")] public int CreditsTaken;
    [JsonInclude, JsonPropertyName("bidsDone")] public int BidsDone;
    [JsonInclude, JsonPropertyName("maxUpgradesToProperty")] public int MaxUpgradesToProperty;
    [JsonInclude, JsonPropertyName("sellsByAuction")] public int SellsByAuction;
    [JsonInclude, JsonPropertyName("sellsByOffer")] public int SellsByOffer;
    [JsonInclude, JsonPropertyName("profilesViewed")] public int ProfilesViewed;
    [JsonInclude, JsonPropertyName("offersMade")] public int OffersMade;
    [JsonInclude, JsonPropertyName("branchesUpgrades")] public int BranchesUpgrades;
    [JsonInclude, JsonPropertyName("repairsDone")] public int RepairsDone;

    /// <summary>Kept as the backend wrote it: its shape varies with the kinds of event caught.</summary>
    [JsonInclude, JsonPropertyName("randomEventsCatchedStat")] public JsonElement? RandomEventsCatchedStat;
}
