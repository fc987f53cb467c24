/*
 * Holds what PropertyDto and PopulatedPropertyDto share; they differ only in whether owner and
 * renter come as ids or as cards. A Property entity keeps the instance it was bound to and reads
 * most values straight from it. The object is therefore live state, not just a transfer form:
 * Property.Repair and Property.SetAuctionId write into it.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Property;

/// <summary>The members common to both forms of a property record.</summary>
public class BasePropertyDto
{
    /// <summary>
    /// Property.BaseBind compares this with the entity's id, letter case included, and refuses the
    /// record when they differ.
    /// </summary>
    [JsonPropertyName("_id")]
    public string? Id { get; set; }

    [JsonPropertyName("category")]
    public string? CategoryId { get; set; }

    [JsonPropertyName("viewer")]
    public string? Viewer { get; set; }

    [JsonPropertyName("type")]
    public string? Type { get; set; }

    [JsonPropertyName("level")]
    public int Level { get; set; }

    /// <summary>Longitude, then latitude.</summary>
    [JsonPropertyName("point")]
    public double[]? Location { get; set; }

    [JsonPropertyName("name")]
    public string? Name { get; set; }

    /// <summary>
    /// The base of Property.GetRepairCost, which scales it by the wear since LastRepair.
    /// </summary>
    [JsonPropertyName("rentValue")]
    public int Value { get; set; }

    [JsonPropertyName("hourlyIncome")]
    public double HourlyIncome { get; set; }

    [JsonPropertyName("auction")]
    public string? AuctionId { get; set; }

    /// <summary>
    /// Sent apart from the Upgrades array; nothing here keeps the two in step.
    /// </summary>
    [JsonPropertyName("upgradesInProgress")]
    public int UpgradesInProgress { get; set; }

    [JsonPropertyName("upgrades")]
    public PropertyUpgradeDto[]? Upgrades { get; set; }

    /// <summary>
    /// A date text, read as UTC when it names no zone. Property.GetPropertyStatus needs it present
    /// and readable.
    /// </summary>
    [JsonPropertyName("lastRepair")]
    public string? LastRepair { get; set; }

    [JsonPropertyName("hasActiveCredit")]
    public bool HasActiveCredit { get; set; }

    [JsonPropertyName("requestedAdminCap")]
    public int RequestedAdminCap { get; set; }

    [JsonPropertyName("branchOwner")]
    public string? BranchOwnerId { get; set; }

    [JsonPropertyName("branchRenter")]
    public string? BranchRenterId { get; set; }

    [JsonPropertyName("showStar")]
    public bool ShowStar { get; set; }

    [JsonPropertyName("tier")]
    public int Tier { get; set; }

    [JsonPropertyName("foursquareId")]
    public string? FoursquareId { get; set; }

    [JsonPropertyName("countryCode")]
    public string? CountryCode { get; set; }

    /// <summary>
    /// Three states: true, false, and null when the server did not say.
    /// </summary>
    [JsonPropertyName("available")]
    public bool? Available { get; set; }

    [JsonPropertyName("availabilityDate")]
    public string? AvailabilityDate { get; set; }

    /// <summary>
    /// The key "location" holds the postal address; the coordinates come under "point". Swapping
    /// the two keys would make the read fail, since one is an object and the other an array.
    /// </summary>
    [JsonPropertyName("location")]
    public FullAddressDto? FullAddress { get; set; }

    [JsonPropertyName("asset_url")]
    public string? AssetUrl { get; set; }

    [JsonPropertyName("image_url")]
    public string? ImageUrl { get; set; }

    /// <summary>Present exactly when the property is token-backed; absent is not 0.</summary>
    [JsonPropertyName("price")]
    public double? NftValesValue { get; set; }

    [JsonPropertyName("ownValue")]
    public double NftSoftCurrencyValue { get; set; }

    [JsonPropertyName("wallet")]
    public string? Wallet { get; set; }

    [JsonPropertyName("group")]
    public string? CollectionId { get; set; }

    /// <summary>
    /// Property.Repair sets this to 1.
    /// </summary>
    [JsonPropertyName("maintenance")]
    public float? Maintenance { get; set; }

    [JsonPropertyName("repairCost")]
    public double? RepairCost { get; set; }

    [JsonPropertyName("royaltyRenter")]
    public double RoyaltyRenter { get; set; }

    [JsonPropertyName("royaltyOwner")]
    public double RoyaltyOwner { get; set; }

    [JsonPropertyName("futureRoyaltyOwner")]
    public double FutureRoyaltyOwner { get; set; }

    [JsonPropertyName("futureRoyaltyRenter")]
    public double FutureRoyaltyRenter { get; set; }

    [JsonPropertyName("isAvailableToRent")]
    public bool IsAvailableToRent { get; set; }

    [JsonPropertyName("isImpound")]
    public bool IsImpound { get; set; }
}
