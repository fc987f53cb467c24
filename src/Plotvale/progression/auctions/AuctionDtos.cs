using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto.Property;

namespace Plotvale.Scripts.Backend.Dto.Auctions;

/// <summary>What every auction answer carries; the three kinds differ in how the property comes.</summary>
public abstract class BaseAuction
{
    [JsonPropertyName("_id")] public string? ID { get; set; }
    [JsonPropertyName("user")] public string? UserID { get; set; }
    [JsonPropertyName("initialValue")] public double InitialValue { get; set; }
    [JsonPropertyName("expirationDate")] public string? ExpirationDate { get; set; }
    [JsonPropertyName("state")] public string? State { get; set; }
    [JsonPropertyName("category")] public string? CategoryID { get; set; }
    [JsonPropertyName("point")] public float[]? Location { get; set; }
    [JsonPropertyName("bidsCount")] public int BidsCount { get; set; }
    [JsonPropertyName("bestBid")] public BidDto? BestBid { get; set; }
    [JsonPropertyName("hot")] public bool Hot { get; set; }
}

/// <summary>An auction whose property comes whole, its holder and renter as cards.</summary>
public sealed class AuctionPopulatedDto : BaseAuction
{
    [JsonPropertyName("property")] public PopulatedPropertyDto? Property { get; set; }
}

/// <summary>An auction whose property names its holder and renter by id (the bid answer).</summary>
public sealed class AuctionDto : BaseAuction
{
    [JsonPropertyName("property")] public PropertyDto? Property { get; set; }
}

/// <summary>A just-created auction: the property only by id.</summary>
public sealed class AuctionDtoSimple : BaseAuction
{
    [JsonPropertyName("property")] public string? PropertyID { get; set; }
}

public sealed class BidDto
{
    [JsonPropertyName("user")] public string? User { get; set; }
    [JsonPropertyName("value")] public double Value { get; set; }
}
