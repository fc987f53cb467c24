/*
 * Declares the JSON shapes for vehicles, landmarks, claims, currency exchange, purchases and
 * upgrades. They hold data only: values are neither checked nor converted here, and the attributes
 * fix the key names, so a C# property can be renamed without changing the wire format.
 */
using System.Text.Json.Serialization;

namespace Plotvale.LocalBackend.Dto;

/// <summary>
/// The last deployment is plain text, so whoever fills it must choose a date format the client can
/// parse.
/// </summary>
internal sealed record VehicleDto(
    [property: JsonPropertyName("type")] string Type,
    [property: JsonPropertyName("duration")] float Duration,
    [property: JsonPropertyName("cooldown")] float Cooldown,
    [property: JsonPropertyName("lastDeployed")] string LastDeployed,
    [property: JsonPropertyName("redeployCost")] int RedeployCost);

/// <summary>
/// The point is a bare array: its length and coordinate order are up to the caller, not enforced by
/// the type.
/// </summary>
internal sealed record GlobalLandmarkDto(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("point")] double[] Point,
    [property: JsonPropertyName("countryCode")] string CountryCode);

internal sealed record ClaimDto(
    [property: JsonPropertyName("user")] string User,
    [property: JsonPropertyName("maxCap")] double MaxCap,
    [property: JsonPropertyName("amount")] double Amount);

/// <summary>
/// Differs from ExchangeDto in carrying an id and a name beside the two currency amounts.
/// </summary>
internal sealed record ExchangePackageDto(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("hardCurrency")] double HardCurrency,
    [property: JsonPropertyName("softCurrency")] double SoftCurrency);

internal sealed record ExchangeDto(
    [property: JsonPropertyName("hardCurrency")] double HardCurrency,
    [property: JsonPropertyName("softCurrency")] double SoftCurrency);

internal sealed record PurchaseDto([property: JsonPropertyName("hardCurrency")] double HardCurrency);

/// <summary>
/// Same layout as the branch version except for the key "propertyItem". The two are separate
/// records because the key is fixed at compile time.
/// </summary>
internal sealed record PropertyUpgradeDto(
    [property: JsonPropertyName("state")] string State,
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("propertyItem")] string PropertyItem,
    [property: JsonPropertyName("user")] string User,
    [property: JsonPropertyName("appliedDate")] string AppliedDate);

internal sealed record BranchUpgradeDto(
    [property: JsonPropertyName("state")] string State,
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("branchItem")] string BranchItem,
    [property: JsonPropertyName("user")] string User,
    [property: JsonPropertyName("appliedDate")] string AppliedDate);

/// <summary>
/// Carries no item reference, so a reader cannot tell from it alone which catalogue item was
/// applied.
/// </summary>
internal sealed record UpgradeDto(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("user")] string User,
    [property: JsonPropertyName("appliedDate")] string AppliedDate,
    [property: JsonPropertyName("state")] string State);
