/*
 * Maps one auction from the backend's JSON onto properties, with the attributes fixing the key
 * each is read from. Keys absent from the answer leave defaults: null for text, point and best
 * bid, zero or false for the rest.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.Auctions;

/// <summary>An auction as the backend sends it; the populated property is read by the auction screens when they land.</summary>
public sealed class AuctionPopulatedDto
{
    [JsonPropertyName("_id")] public string? Id { get; set; }
    [JsonPropertyName("user")] public string? User { get; set; }
    [JsonPropertyName("initialValue")] public double InitialValue { get; set; }
    [JsonPropertyName("expirationDate")] public string? ExpirationDate { get; set; }
    [JsonPropertyName("state")] public string? State { get; set; }
    [JsonPropertyName("category")] public string? Category { get; set; }
    /// <summary>
    /// May be null, whereas Auction.point starts as an empty array.
    /// </summary>
    [JsonPropertyName("point")] public float[]? Point { get; set; }
    [JsonPropertyName("bidsCount")] public int BidsCount { get; set; }
    /// <summary>
    /// May be null; Auction.PriceToBeat uses the initial value in that case.
    /// </summary>
    [JsonPropertyName("bestBid")] public BidDto? BestBid { get; set; }
    [JsonPropertyName("hot")] public bool Hot { get; set; }
}

public sealed class BidDto
{
    [JsonPropertyName("user")] public string? User { get; set; }
    [JsonPropertyName("value")] public double Value { get; set; }
}
