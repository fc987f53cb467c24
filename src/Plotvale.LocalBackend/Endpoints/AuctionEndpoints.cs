using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Auctions;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>Auctions as far as the client reads them yet: one auction by id.</summary>
internal sealed class AuctionEndpoints(Database database)
{
    public void Map(IEndpointRouteBuilder game) => game.MapGet("/auctions/{id}", GetAuction);

    private IResult GetAuction(string id)
    {
        var auction = database.Read(connection => AuctionStore.Find(connection, id));
        return auction is null
            ? JsonBody.Fail(StatusCodes.Status404NotFound, "No such auction")
            : Results.Json(AuctionDto.Of(auction), JsonDefaults.Options);
    }

    internal sealed record BidDto([property: JsonPropertyName("user")] string User, [property: JsonPropertyName("value")] double Value);

    // The property as far as this backend knows it from an auction: its id.
    internal sealed record PropertyRef([property: JsonPropertyName("_id")] string Id);

    internal sealed record AuctionDto
    {
        [JsonPropertyName("_id")] public required string Id { get; init; }
        [JsonPropertyName("user")] public required string User { get; init; }
        [JsonPropertyName("initialValue")] public double InitialValue { get; init; }
        [JsonPropertyName("expirationDate")] public required string ExpirationDate { get; init; }
        [JsonPropertyName("state")] public required string State { get; init; }
        [JsonPropertyName("category")] public required string Category { get; init; }
        [JsonPropertyName("bidsCount")] public int BidsCount { get; init; }
        [JsonPropertyName("bestBid")] public BidDto? BestBid { get; init; }
        [JsonPropertyName("hot")] public bool Hot { get; init; }
        [JsonPropertyName("property")] public required PropertyRef Property { get; init; }

        public static AuctionDto Of(AuctionRecord a) => new()
        {
            Id = a.Id,
            User = a.OwnerId,
            InitialValue = a.InitialValue,
            ExpirationDate = a.Expiration.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture),
            State = a.State,
            Category = a.Category,
            BidsCount = a.BidsCount,
            BestBid = a.BestBidderId is null ? null : new BidDto(a.BestBidderId, a.BestBid ?? a.InitialValue),
            Property = new PropertyRef(a.PropertyId),
        };
    }
}
