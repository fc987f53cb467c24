/*
 * Builds the paths, query strings and JSON bodies of the auction calls for both the task-based and
 * the frame-stepped client. List and Count share Conditions, which writes the filters as one JSON
 * object, or returns null so that the parameter is left out. The methods only compute strings and
 * send nothing themselves; a client passes the result on.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions.Repository;
using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>
/// The auction resources. Ids travel as escaped path segments, the conditions as one JSON object written by
/// the JSON writer and escaped whole, bodies as typed records: no id or filter can change the request's shape.
/// </summary>
public static class AuctionRequests
{
    /// <summary>
    /// The list and count bases must already hold a "?" part, because List and Count append further
    /// parameters with "&amp;".
    /// </summary>
    public const string ListBase = "/auctions?populate=owner&populate=renter";
    public const string PropertyPopulatedBase = "/auctions?populate=property";
    public const string CountBase = "/auctions?count=true";

    /// <summary>
    /// One shared instance, because the serializer caches type metadata per options object and a
    /// new one per call would rebuild it.
    /// </summary>
    private static readonly JsonSerializerOptions Writer = new();

    public static string Auction(string auctionId) => "/auctions/" + Uri.EscapeDataString(auctionId) + "?populate=owner&populate=renter";

    public static string AuctionWithProperty(string auctionId) => "/auctions/" + Uri.EscapeDataString(auctionId) + "?populate=property";

    public const string Create = "/auctions";

    public static string Bid(string auctionId) => "/auctions/" + Uri.EscapeDataString(auctionId) + "/bid";

    public static string User(string userId) => "/users/" + Uri.EscapeDataString(userId);

    /// <summary>One page: sort, then conditions, then limit and skip. An unsupported sort fails before anything is sent.</summary>
    public static string List(string start, string[] categoryIds, int[]? tierIds, SortType sortType, SortOrder sortOrder, (float X, float Y) pos, int limit, int skip)
    {
        // Resolved first, since this is the step that throws for an unsupported sort.
        var sortKey = SortKey(sortType);
        var path = new StringBuilder(start);
        // CLOSENESS has no key, so no sort is written and sortOrder is ignored. For example,
        // AUCTION_LAST_BID with DESC gives "&sort=-bestBid.value".
        if (sortKey is not null)
            path.Append("&sort=").Append(sortOrder == SortOrder.DESC ? "-" : "").Append(sortKey);
        // The position counts as a condition only for CLOSENESS. The JSON is escaped as a whole
        // because its quotes and braces, or an "&" inside an id, would otherwise break the query.
        if (Conditions(categoryIds, tierIds, sortType == SortType.CLOSENESS ? pos : null) is { } conditions)
            path.Append("&conditions=").Append(Uri.EscapeDataString(conditions));
        // The invariant culture keeps the number's form independent of the device's language. The
        // range is not checked, so a negative value is sent as it is.
        path.Append("&limit=").Append(limit.ToString(CultureInfo.InvariantCulture));
        path.Append("&skip=").Append(skip.ToString(CultureInfo.InvariantCulture));
        return path.ToString();
    }

    /// <summary>The count names categories and, when the list filters by tier, the same tiers; never the position or sort.</summary>
    public static string Count(string[] categoryIds, int[]? tierIds = null) =>
        Conditions(categoryIds, tierIds, null) is { } conditions ? CountBase + "&conditions=" + Uri.EscapeDataString(conditions) : CountBase;

    /// <summary>
    /// The serializer writes a decimal point in any culture, but it throws for NaN and infinity,
    /// which JSON numbers can't express.
    /// </summary>
    public static string CreateBody(string propertyId, double value) => JsonSerializer.Serialize(new CreateAuctionBody(propertyId, value), Writer);

    public static string BidBody(BidData bid) => JsonSerializer.Serialize(bid, Writer);

    /// <summary>
    /// Writes the amount alone, as {"value":5}, while the BidData overload also writes
    /// "isQuickBid".
    /// </summary>
    public static string BidBody(double value) => JsonSerializer.Serialize(new ValueOnlyBid(value), Writer);

    public const string FinishedSeenBody = """{"lastAuctionFinishedSeen":true}""";
    public const string WonSeenBody = """{"lastAuctionWonSeen":true}""";

    /// <summary>
    /// NONE still sorts, by expiration date, so a list without a chosen sort has a defined order.
    /// </summary>
    private static string? SortKey(SortType sortType) => sortType switch
    {
        SortType.NONE or SortType.AUCTION_REMAINING_TIME => "expirationDate",
        SortType.CLOSENESS => null,
        SortType.AUCTION_LAST_BID => "bestBid.value",
        SortType.AUCTION_BID_COUNT => "bidsCount",
        _ => throw new ArgumentOutOfRangeException(nameof(sortType), "Unsupported SortType " + sortType),
    };

    /// <summary>
    /// Categories ["a"] with tiers [2] and no point give {"category":["a"],"tier":[2]}. An empty
    /// filter is left out rather than written as an empty array.
    /// </summary>
    private static string? Conditions(string[] categoryIds, int[]? tierIds, (float X, float Y)? point)
    {
        // categoryIds must not be null, as its length is read directly; tierIds may be null or
        // empty, and both mean no tier filter.
        if (categoryIds.Length == 0 && (tierIds is null || tierIds.Length == 0) && point is null)
            return null;
        using var stream = new MemoryStream();
        // The writer buffers its output, so it is disposed in an inner block to flush into the
        // stream before the bytes are read below.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            if (categoryIds.Length > 0)
            {
                json.WriteStartArray("category");
                foreach (var id in categoryIds)
                    json.WriteStringValue(id);
                json.WriteEndArray();
            }
            if (tierIds is { Length: > 0 })
            {
                json.WriteStartArray("tier");
                foreach (var tier in tierIds)
                    json.WriteNumberValue(tier);
                json.WriteEndArray();
            }
            // The test is for null, not zero, so a point at (0, 0) is still written. The array
            // holds X first, then Y.
            if (point is { } p)
            {
                json.WriteStartArray("point");
                json.WriteNumberValue(p.X);
                json.WriteNumberValue(p.Y);
                json.WriteEndArray();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private sealed record CreateAuctionBody(
        [property: System.Text.Json.Serialization.JsonPropertyName("property")] string Property,
        [property: System.Text.Json.Serialization.JsonPropertyName("initialValue")] double InitialValue);

    private sealed record ValueOnlyBid([property: System.Text.Json.Serialization.JsonPropertyName("value")] double Value);
}
