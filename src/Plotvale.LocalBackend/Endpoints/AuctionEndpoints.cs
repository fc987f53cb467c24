/*
 * Runs the auction market, doing its storage work inside write callbacks of HoldingsCalls. The two
 * GET routes write as well, because they let MarketSettlement settle due auctions before reading.
 * Creating and bidding go through MarketChangeAsync, which supplies the calling player, and they
 * return a refusal as soon as one check fails. A bid charges the new bidder, refunds the beaten
 * one, reserves branch capacity and then updates the auction. ReadQuery turns the URL into an
 * AuctionQuery, and Answers turns records into the JSON shape.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Dto.Holdings;
using Plotvale.LocalBackend.Economy;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage.Auctions;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;
using static Plotvale.LocalBackend.Endpoints.HoldingsCalls;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// The auction market: lists and counts of running auctions, one auction, putting a property up and bidding.
/// A bid holds the bidder's money and branch capacity until it is beaten (refunded) or the auction ends.
/// </summary>
internal sealed class AuctionEndpoints(HoldingsCalls calls)
{
    /// <summary>
    /// Added to the current time when an auction is created; bids do not extend it.
    /// </summary>
    public static readonly TimeSpan Duration = TimeSpan.FromDays(1);
    /// <summary>
    /// A larger limit is refused with the whole query, not cut down: 100 passes, 101 does not.
    /// </summary>
    public const int MaxLimit = 100;

    public void Map(IEndpointRouteBuilder game)
    {
        game.MapGet("/auctions", (Delegate)ListAsync);
        game.MapGet("/auctions/{id}", (Delegate)GetAuctionAsync);
        game.MapPost("/auctions", (Delegate)CreateAsync);
        game.MapPost("/auctions/{id}/bid", (Delegate)BidAsync);
    }

    private async Task<IResult> ListAsync(HttpContext context)
    {
        if (ReadQuery(context) is not { } query)
            return Bad("Unsupported auction query");
        // Only the exact text "true" asks for a count; "True" or "1" still gets the list.
        var counting = context.Request.Query["count"].ToString() == "true";
        return await calls.WriteAsync((connection, transaction) =>
        {
            // Comes before the count and the list, so that both reflect the auctions as settlement
            // leaves them.
            MarketSettlement.SettleDue(connection, transaction, calls.Now);
            // Only categories and tiers narrow the count; point, sort, limit and skip have no
            // effect on it. They still have to be well formed, as ReadQuery has already refused
            // the call otherwise.
            if (counting)
                return Json(AuctionStore.Count(connection, transaction, query.Categories, query.Tiers));
            var found = AuctionStore.List(connection, transaction, query);
            return Json(Answers(connection, transaction, found, Populated(context)));
        });
    }

    private async Task<IResult> GetAuctionAsync(HttpContext context, string id) =>
        await calls.WriteAsync((connection, transaction) =>
        {
            MarketSettlement.SettleDue(connection, transaction, calls.Now);
            var auction = AuctionStore.Find(connection, transaction, id);
            // Answers gives one entry per record, so index 0 exists for this one-element list.
            return auction is null ? NotFound("Auction") : Json(Answers(connection, transaction, [auction], Populated(context))[0]);
        });

    private async Task<IResult> CreateAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // The pattern refuses a missing number, zero, negatives and 1e12 itself, so the code below
        // has a plain positive value.
        if (body.String("property") is not { Length: > 0 } propertyId || body.Number("initialValue") is not ({ } value and > 0 and < 1e12))
            return Bad("Name the property and a positive initialValue");
        return await calls.MarketChangeAsync(context, (connection, transaction, player) =>
        {
            var property = HoldingsRepository.Property(connection, transaction, propertyId);
            if (property is null)
                return NotFound("Property");
            // The right to auction lies with the Renter, not the Owner: an owner whose property is
            // held by another is refused.
            if (property.Renter != player.Id)
                return Forbidden("Only the holder can put a property up for auction");
            // UnderCredit yields a ready refusal, or null when the property is free to be sold.
            if (UnderCredit(property) is { } financed)
                return financed;
            // Keeps to one running auction per property. The check shares the transaction with the
            // insert below, so a parallel request cannot slip in between.
            if (AuctionStore.RunningOn(connection, transaction, property.Id) is not null)
                return Conflict("The property is already on auction");
            var auction = new AuctionRecord
            {
                Id = Storage.Ids.NewId(),
                OwnerId = player.Id,
                PropertyId = property.Id,
                Category = property.CategoryId,
                InitialValue = value,
                State = AuctionRecord.Running,
                Expiration = calls.Now + Duration,
            };
            AuctionStore.Insert(connection, transaction, auction);
            // With no bids yet, bestBid shows the seller at the opening price, as AuctionDto.Of
            // does. The property is sent here as a bare id, not as an object.
            return Json(new CreatedAuction(auction.Id, auction.OwnerId, auction.InitialValue, DateText(auction.Expiration), auction.State,
                auction.Category, auction.BidsCount, new BidDto(auction.OwnerId, auction.InitialValue), auction.PropertyId));
        });
    }

    /// <summary>
    /// All refusals come before the first lasting change. Once the charge succeeds, the remaining
    /// steps depend on their order: refund the old bid, reserve for the new one, then overwrite the
    /// auction's best bid.
    /// </summary>
    private async Task<IResult> BidAsync(HttpContext context, string id)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (body.Number("value") is not ({ } value and > 0 and < 1e12))
            return Bad("A bid needs a positive value");
        return await calls.MarketChangeAsync(context, (connection, transaction, player) =>
        {
            // Read once, so the expiry check and the branch choice use the same instant.
            var now = calls.Now;
            var auction = AuctionStore.Find(connection, transaction, id);
            if (auction is null)
                return NotFound("Auction");
            // The time is checked beside the state because an auction can be past its end and not
            // yet settled. One expiring exactly now counts as ended.
            if (auction.State != AuctionRecord.Running || auction.Expiration <= now)
                return Conflict("The auction has ended");
            if (auction.OwnerId == player.Id)
                return Forbidden("A seller cannot bid on their own auction");
            if (auction.BidsCount > 0 && auction.BestBidderId == player.Id)
                return Conflict("The best bid is already yours");
            var mustBeat = auction.PriceToBeat;
            // A first bid may equal the price to beat, later ones must exceed it: at 500, a first
            // bid of 500 is accepted, but against a standing bid 500 is refused and 501 passes.
            if (auction.BidsCount > 0 ? value <= mustBeat : value < mustBeat)
                return Bad("The bid must beat " + mustBeat.ToString("0.##", CultureInfo.InvariantCulture));
            var property = HoldingsRepository.Property(connection, transaction, auction.PropertyId);
            if (property is null)
                return NotFound("Property");
            // Looks for a branch of the bidder with room for the property's requested capacity;
            // this is the branch the reservation below will name.
            var branch = BranchTotals.PickFor(connection, transaction, player.Id, property.RequestedAdminCap, now);
            if (branch is null)
                return Conflict("No branch has enough administrative capacity left");
            // The last check, because success takes the money: put earlier, a later refusal would
            // come after the bidder had been charged.
            if (Charge(player, value) is { } poor)
                return poor;

            // Must run before the fields below are overwritten, since it reads the beaten bidder
            // and amount from the auction. It must also precede Reserve, because the reservation
            // is found and released by auction id alone.
            RefundBestBid(connection, transaction, auction, player);
            AuctionStore.Reserve(connection, transaction, auction.Id, branch.Id, property.RequestedAdminCap);
            // Uses the same branch and amount as the reservation, so that a later refund can undo
            // it exactly: 30 added here is taken off as -30 once the bid is beaten.
            MarketSettlement.AddAuctionCapacity(connection, transaction, branch.Id, property.RequestedAdminCap);
            auction.BestBidderId = player.Id;
            auction.BestBid = value;
            auction.BidsCount++;
            AuctionStore.Update(connection, transaction, auction);
            return Json(Answers(connection, transaction, [auction], populated: false)[0]);
        });
    }

    // The beaten bidder gets the money and the branch capacity back.
    private static void RefundBestBid(SqliteConnection connection, SqliteTransaction transaction, AuctionRecord auction, PlayerRecord caller)
    {
        // Capacity is returned from the stored reservation, not from the property, so the branch
        // gets back what was taken even if the property's figure has changed since.
        if (AuctionStore.Reservation(connection, transaction, auction.Id) is { } held)
        {
            MarketSettlement.AddAuctionCapacity(connection, transaction, held.BranchId, -held.AdminCap);
            AuctionStore.Release(connection, transaction, auction.Id);
        }
        // Before the first bid there is no money to return, so the method stops here.
        if (auction.BidsCount == 0 || auction.BestBidderId is not { } beaten || auction.BestBid is not { } amount)
            return;
        // The caller's refund goes onto the record already in use. Loading and saving a second
        // copy would leave two versions of the same player with different balances.
        if (beaten == caller.Id)
        {
            caller.SoftCurrency += amount;
            return;
        }
        // The beaten player is not the one handed in by MarketChangeAsync, so the record is loaded
        // and saved here. If none is found, the bid goes on without a refund.
        if (PlayerRepository.FindById(connection, transaction, beaten) is { } loser)
        {
            loser.SoftCurrency += amount;
            PlayerRepository.Update(connection, transaction, loser);
        }
    }

    /// <summary>
    /// The query shapes the client sends, nothing more: "conditions" may hold "category" (texts), "tier"
    /// (whole numbers) and "point" (longitude, latitude); "sort" one of the known keys. Anything else is refused.
    /// </summary>
    internal static AuctionQuery? ReadQuery(HttpContext context)
    {
        var q = context.Request.Query;
        var sort = q["sort"].ToString();
        // An empty or absent sort is allowed and becomes null in the query; an unknown key refuses
        // the request.
        if (sort.Length > 0 && !AuctionStore.Sorts.ContainsKey(sort))
            return null;
        // Absent values fall back to 50 and 0. A limit of 0 or 101 is refused, as is text that is
        // not a plain whole number.
        if (!Whole(q["limit"].ToString(), 50, out var limit) || limit < 1 || limit > MaxLimit || !Whole(q["skip"].ToString(), 0, out var skip) || skip < 0)
            return null;
        var categories = new List<string>();
        var tiers = new List<int>();
        (double, double)? point = null;
        JsonElement? conditions;
        try
        {
            conditions = Conditions.Read(context);
        }
        catch (JsonException)
        {
            return null;
        }
        if (conditions is { } c)
        {
            foreach (var member in c.EnumerateObject())
            {
                // A known name with the wrong shape misses its guard and lands in default, which
                // refuses the whole query: a "point" with one number fails just like an unknown
                // name. An empty "category" or "tier" array passes and adds nothing.
                switch (member.Name)
                {
                    case "category" when member.Value.ValueKind == JsonValueKind.Array && member.Value.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String):
                        categories.AddRange(member.Value.EnumerateArray().Select(e => e.GetString()!));
                        break;
                    case "tier" when member.Value.ValueKind == JsonValueKind.Array && member.Value.EnumerateArray().All(e => e.TryGetInt32(out _)):
                        tiers.AddRange(member.Value.EnumerateArray().Select(e => e.GetInt32()));
                        break;
                    case "point" when member.Value.ValueKind == JsonValueKind.Array && member.Value.GetArrayLength() == 2
                                      && member.Value.EnumerateArray().All(e => e.ValueKind == JsonValueKind.Number):
                        point = (member.Value[0].GetDouble(), member.Value[1].GetDouble());
                        break;
                    default:
                        return null;
                }
            }
        }
        // Checked after the loop so that repeated members count together: two "category" arrays of
        // 40 make 80 and are refused.
        if (categories.Count > 64 || tiers.Count > 8)
            return null;
        return new AuctionQuery(categories, tiers, point, sort.Length > 0 ? sort : null, limit, skip);
    }

    /// <summary>
    /// Only an empty text takes the fallback. NumberStyles.None admits digits alone, so "-5", "+5",
    /// " 5" and numbers too large for an int return false.
    /// </summary>
    private static bool Whole(string text, int fallback, out int value)
    {
        if (text.Length == 0)
        {
            value = fallback;
            return true;
        }
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// Presence alone decides: "populate=false" also asks for the cards.
    /// </summary>
    private static bool Populated(HttpContext context) => context.Request.Query["populate"].Count > 0;

    /// <summary>
    /// Joins each auction with its property and, when populated, with cards of the owners and
    /// renters. The answers keep the order and number of the auctions given.
    /// </summary>
    private List<AuctionDto> Answers(SqliteConnection connection, SqliteTransaction? transaction, List<AuctionRecord> auctions, bool populated)
    {
        var now = calls.Now;
        // Missing properties stay in the list as nulls, because the result is matched to the
        // auctions by index below.
        var properties = auctions.Select(a => HoldingsRepository.Property(connection, transaction, a.PropertyId)).ToList();
        Dictionary<string, MiniUserCardDto>? cards = null;
        if (populated)
        {
            // Distinct is required: an owner who is also the renter, or who holds several
            // properties, would otherwise give ToDictionary a duplicate key and make it throw.
            cards = properties.OfType<PropertyRecord>().SelectMany(p => new[] { p.Owner, p.Renter }).OfType<string>().Distinct()
                .Select(pid => PlayerRepository.FindById(connection, transaction, pid)).OfType<PlayerRecord>()
                .ToDictionary(p => p.Id, MiniUserCardDto.From);
        }
        return auctions.Select((a, i) => AuctionDto.Of(a, properties[i] is { } p
            ? PropertyAnswer.From(p, now, cards).WithToken(PropertyTokens.Find(connection, transaction, p.Id)) : null)).ToList();
    }

    /// <summary>
    /// Converts to UTC before writing the fixed "Z": 14:30 at offset +02:00 becomes
    /// "T12:30:00.000Z" after the date. The invariant culture keeps the separators and calendar
    /// independent of the machine.
    /// </summary>
    internal static string DateText(DateTimeOffset when) =>
        when.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    internal sealed record BidDto([property: JsonPropertyName("user")] string User, [property: JsonPropertyName("value")] double Value);

    internal sealed record CreatedAuction(
        [property: JsonPropertyName("_id")] string Id,
        [property: JsonPropertyName("user")] string User,
        [property: JsonPropertyName("initialValue")] double InitialValue,
        [property: JsonPropertyName("expirationDate")] string ExpirationDate,
        [property: JsonPropertyName("state")] string State,
        [property: JsonPropertyName("category")] string Category,
        [property: JsonPropertyName("bidsCount")] int BidsCount,
        [property: JsonPropertyName("bestBid")] BidDto BestBid,
        [property: JsonPropertyName("property")] string Property);

    internal sealed record AuctionDto
    {
        [JsonPropertyName("_id")] public required string Id { get; init; }
        [JsonPropertyName("user")] public required string User { get; init; }
        [JsonPropertyName("initialValue")] public double InitialValue { get; init; }
        [JsonPropertyName("expirationDate")] public required string ExpirationDate { get; init; }
        [JsonPropertyName("state")] public required string State { get; init; }
        [JsonPropertyName("category")] public required string Category { get; init; }
        [JsonPropertyName("point")] public double[] Point { get; init; } = [];
        [JsonPropertyName("bidsCount")] public int BidsCount { get; init; }
        // Every auction carries one: before the first bid it is the seller's opening price.
        [JsonPropertyName("bestBid")] public required BidDto BestBid { get; init; }
        [JsonPropertyName("hot")] public bool Hot { get; init; }
        /// <summary>
        /// Declared as object because it holds either a full PropertyAnswer or, when the property
        /// was not found, an object with just its _id; the serializer then writes the members of
        /// the actual type.
        /// </summary>
        [JsonPropertyName("property")] public object? Property { get; init; }

        /// <summary>
        /// A null property still gives a complete answer, with an empty point. The bidder appears
        /// in bestBid only when there is both a bid count and a bidder id; otherwise the seller
        /// stands there with the initial value.
        /// </summary>
        public static AuctionDto Of(AuctionRecord a, PropertyAnswer? property) => new()
        {
            Id = a.Id,
            User = a.OwnerId,
            InitialValue = a.InitialValue,
            ExpirationDate = DateText(a.Expiration),
            State = a.State,
            Category = a.Category,
            Point = property?.Point ?? [],
            BidsCount = a.BidsCount,
            BestBid = a.BidsCount > 0 && a.BestBidderId is { } bidder ? new BidDto(bidder, a.BestBid ?? a.InitialValue) : new BidDto(a.OwnerId, a.InitialValue),
            Property = (object?)property ?? new { _id = a.PropertyId },
        };
    }
}
