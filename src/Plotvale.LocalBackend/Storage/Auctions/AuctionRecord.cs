/*
 * Holds one auction or one offer in memory between a read from SQLite and the write that follows.
 * AuctionStore builds an AuctionRecord in a single initializer, while OfferRecord is filled column
 * by column through the setters listed in OfferStore, which is why its properties are settable and
 * have defaults. States are stored as the text of these constants, so changing one would leave
 * existing rows unmatched by the queries.
 */
namespace Plotvale.LocalBackend.Storage.Auctions;

internal sealed class AuctionRecord
{
    public const string Running = "Running";
    public const string Finished = "Finished";

    public required string Id { get; init; }
    public required string OwnerId { get; init; }
    public required string PropertyId { get; init; }
    public required string Category { get; init; }
    public double InitialValue { get; init; }
    /// <summary>
    /// The settable properties are the ones AuctionStore.Update writes back; the init ones are
    /// fixed at insert.
    /// </summary>
    public string? BestBidderId { get; set; }
    public double? BestBid { get; set; }
    public int BidsCount { get; set; }
    public required string State { get; set; }
    public DateTimeOffset Expiration { get; init; }

    /// <summary>What a new bid must beat: the best bid, or the opening price before any.</summary>
    public double PriceToBeat => BidsCount > 0 && BestBid is { } best ? best : InitialValue;
}

internal sealed class OfferRecord
{
    public const string Pending = "Pending";
    public const string Accepted = "Accepted";
    public const string Rejected = "Rejected";
    public const string Cancelled = "Cancelled";
    public const string Expired = "Expired";

    public string Id { get; set; } = "";
    public string OffererId { get; set; } = "";
    public string OfferedId { get; set; } = "";
    public string PropertyId { get; set; } = "";
    public double Amount { get; set; }
    public string State { get; set; } = Pending;
    public DateTimeOffset StartDate { get; set; }
    public DateTimeOffset Expiration { get; set; }
    public string? BranchId { get; set; }
    public int AdminCap { get; set; }
}
