namespace Plotvale.LocalBackend.Storage.Auctions;

internal sealed class AuctionRecord
{
    public const string Finished = "Finished";

    public required string Id { get; init; }
    public required string OwnerId { get; init; }
    public required string PropertyId { get; init; }
    public required string Category { get; init; }
    public double InitialValue { get; init; }
    public string? BestBidderId { get; init; }
    public double? BestBid { get; init; }
    public int BidsCount { get; init; }
    public required string State { get; init; }
    public DateTimeOffset Expiration { get; init; }
}
