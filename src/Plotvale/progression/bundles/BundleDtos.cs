/*
 * Defines the JSON of a bundle purchase: BundleDataDto is written by ToJson as the request body,
 * and BundlePurchaseDto is read from the answer. The attributes fix the key names, so they, not
 * the C# names, must match the server.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Dto.Bundles;

/// <summary>A bought bundle for the server to validate; every key is always written.</summary>
public sealed class BundleDataDto
{
    [JsonPropertyName("game")] public string Game { get; set; } = Params.GameCode;

    [JsonPropertyName("store")] public string Store { get; set; } = "GooglePlay";

    [JsonPropertyName("bundleName")] public string BundleName { get; set; } = "";

    /// <summary>
    /// A decimal holds a price such as 4.99 exactly, which a double can't.
    /// </summary>
    [JsonPropertyName("localizedPrice")] public decimal LocalizedPrice { get; set; }

    [JsonPropertyName("isoCurrencyCode")] public string IsoCurrencyCode { get; set; } = "";

    [JsonPropertyName("receipt")] public string Receipt { get; set; } = "";

    public string ToJson() => JsonSerializer.Serialize(this);
}

/// <summary>What a bundle granted; a key the answer lacks reads as -1.</summary>
public sealed class BundlePurchaseDto
{
    /// <summary>
    /// The initial value survives only when the key is absent, so a 0 sent by the server stays
    /// distinct from a missing grant.
    /// </summary>
    [JsonPropertyName("softCurrency")] public double SoftCurrency { get; set; } = -1;

    [JsonPropertyName("hardCurrency")] public double HardCurrency { get; set; } = -1;

    [JsonPropertyName("vaultLevel")] public int VaultLevel { get; set; } = -1;

    [JsonPropertyName("vaultPercentage")] public int TruckUpgrade { get; set; } = -1;

    [JsonPropertyName("profilePhotoIndex")] public int CoinbertId { get; set; } = -1;

    [JsonPropertyName("backgroundPhotoIndex")] public int BackgroundId { get; set; } = -1;
}
