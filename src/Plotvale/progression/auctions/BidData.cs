using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Auctions.Repository;

/// <summary>The body of a bid: the amount, then whether a quick-bid button sent it.</summary>
public sealed class BidData
{
    [JsonPropertyName("value")] public double Amount { get; set; }
    [JsonPropertyName("isQuickBid")] public bool IsQuickBid { get; set; }
}
