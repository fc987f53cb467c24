/*
 * Serves the HTTP calls that list, read, send and answer one-day offers for a property. Listing,
 * sending and answering run inside calls.MarketChangeAsync, which hands over the connection, the
 * transaction and the caller's player record; that record is written back afterwards, so code here
 * changes the caller's balance in memory and leaves other players' refunds to
 * MarketSettlement.Close. Sending charges the offerer, stores the offer and reserves branch
 * capacity. An answer closes the offer, and acceptance also moves the property and rejects the
 * competing offers. Offers go out through Answer, which shapes them by the request's populate
 * values.
 */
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
using Plotvale.LocalBackend.World;
using static Plotvale.LocalBackend.Endpoints.HoldingsCalls;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// Direct offers for a property: the offerer's money and branch capacity are held while the offer is pending;
/// the holder accepts (the property and the money change hands) or rejects (all is given back).
/// Only the two parties see an offer, and only the acting player from the token can act on it.
/// </summary>
internal sealed class OfferEndpoints(HoldingsCalls calls)
{
    /// <summary>
    /// Added to the sending time to give each offer its stored Expiration, so a change here affects
    /// only offers sent afterwards.
    /// </summary>
    public static readonly TimeSpan Duration = TimeSpan.FromDays(1);

    public void Map(IEndpointRouteBuilder game)
    {
        // The Delegate cast matters for handlers that take just an HttpContext: without it they
        // bind to the RequestDelegate overload, which ignores the returned IResult and sends an
        // empty answer. GetOne has a second parameter and cannot be mistaken that way.
        game.MapGet("/offers", (Delegate)ListAsync);
        game.MapGet("/offers/{id}", GetOne);
        game.MapPost("/offers", (Delegate)SendAsync);
        game.MapPost("/offers/{id}/{action}", (Delegate)AnswerAsync);
    }

    private async Task<IResult> ListAsync(HttpContext context)
    {
        JsonElement? conditions;
        try
        {
            conditions = Conditions.Read(context);
        }
        catch (JsonException)
        {
            return Bad("conditions must be a JSON object");
        }
        // Null conditions and a state other than pending are both refused here, so the code below
        // can rely on c being present.
        if (conditions is not { } c || Conditions.String(c, "state") != OfferRecord.Pending)
            return Bad("Ask for the pending offers of a player or a property");
        // Sorting the member names makes their order in the request irrelevant, and comparing the
        // whole list below refuses unknown or repeated members. In ordinal order "$or" comes
        // before "state", because '$' sorts ahead of letters.
        var names = c.EnumerateObject().Select(m => m.Name).Order(StringComparer.Ordinal).ToArray();
        return await calls.MarketChangeAsync(context, (connection, transaction, player) =>
        {
            // One of three shapes is served: all offers of the caller, the offers on a property
            // that involve the caller, or the caller's own offers on a property.
            List<OfferRecord> found;
            if (names.SequenceEqual(["$or", "state"]))
            {
                // EitherParty gives null for a malformed "$or", which never equals a player id, so
                // that case is answered as forbidden too.
                if (EitherParty(c) != player.Id)
                    return Forbidden("A player can list only their own offers");
                // Runs before the query and in the same transaction, so that anything it stores
                // can appear in this very list. This is also why a listing needs a write.
                MarketSeed.OfferOnce(connection, transaction, player, calls.Now);
                found = OfferStore.PendingOf(connection, transaction, player.Id);
            }
            else if (names.SequenceEqual(["property", "state"]) && Conditions.String(c, "property") is { } propertyId)
            {
                // Offers between other players are dropped silently: the caller gets a shorter or
                // empty list, not a refusal.
                found = OfferStore.PendingOn(connection, transaction, propertyId).Where(o => IsParty(o, player.Id)).ToList();
            }
            else if (names.SequenceEqual(["offerer", "property", "state"]) && Conditions.String(c, "property") is { } ownPropertyId)
            {
                if (Conditions.String(c, "offerer") != player.Id)
                    return Forbidden("A player can list only their own offers");
                found = OfferStore.PendingOn(connection, transaction, ownPropertyId).Where(o => o.OffererId == player.Id).ToList();
            }
            else
            {
                return Bad("Unsupported offer conditions");
            }
            // ToList builds the answers now, while the connection and transaction are open; a lazy
            // sequence would query them during serialization, after the write has ended.
            return Json(found.Select(o => Answer(connection, transaction, o, context)).ToList());
        });
    }

    private IResult GetOne(HttpContext context, string id) =>
        calls.Read(connection =>
        {
            var player = calls.Caller(connection, null, context);
            if (player is null)
                return NoPlayer();
            var offer = OfferStore.Offers.FindOne(connection, null, "id = $id", ("$id", id));
            if (offer is null)
                return NotFound("Offer");
            return IsParty(offer, player.Id) ? Json(Answer(connection, null, offer, context)) : Forbidden("The offer is not yours");
        });

    private async Task<IResult> SendAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // Both bounds are exclusive: 0 and 1e12 are refused, 0.5 passes. The names declared in
        // these patterns are assigned only when every test succeeds, which is why the code after
        // the return can use them.
        if (body.String("offerer") is not { } offererId || body.String("offered") is not { } offeredId || body.String("property") is not { } propertyId
            || body.Number("amount") is not ({ } amount and > 0 and < 1e12))
            return Bad("An offer names offerer, offered, property and a positive amount");
        return await calls.MarketChangeAsync(context, (connection, transaction, player) =>
        {
            var now = calls.Now;
            if (offererId != player.Id)
                return Forbidden("A player can make offers only for themselves");
            var property = HoldingsRepository.Property(connection, transaction, propertyId);
            if (property is null)
                return NotFound("Property");
            // The client names the holder it believes in, and a mismatch stops the offer from
            // reaching someone who has since lost the property. A property without a renter can
            // receive no offer.
            if (property.Renter is null || property.Renter != offeredId)
                return Conflict("The offer must go to the holder of the property");
            if (property.Renter == player.Id)
                return Conflict("The property is already yours");
            if (UnderCredit(property) is { } financed)
                return financed;
            // The branch is picked at sending time and stored in the offer; Accept later puts the
            // property into that same branch.
            var branch = BranchTotals.PickFor(connection, transaction, player.Id, property.RequestedAdminCap, now);
            if (branch is null)
                return Conflict("No branch has enough administrative capacity left");
            // Charge is the last check, so no refusal after it would have to give money back.
            if (Charge(player, amount) is { } poor)
                return poor;
            // The offer keeps its own copy of the amount, branch and capacity, so what was held
            // can be told from the offer alone, whatever happens to the property later.
            var offer = new OfferRecord
            {
                Id = Storage.Ids.NewId(), OffererId = player.Id, OfferedId = offeredId, PropertyId = property.Id, Amount = amount,
                StartDate = now.ToUniversalTime(), Expiration = (now + Duration).ToUniversalTime(), BranchId = branch.Id, AdminCap = property.RequestedAdminCap,
            };
            OfferStore.Offers.InsertIfNew(connection, transaction, offer);
            // Reserves the same number that was stored as AdminCap; the two must stay equal for a
            // later release to match the reservation.
            MarketSettlement.AddOfferCapacity(connection, transaction, branch.Id, property.RequestedAdminCap);
            return Json(Answer(connection, transaction, offer, context));
        });
    }

    private async Task<IResult> AnswerAsync(HttpContext context, string id, string action) =>
        await calls.MarketChangeAsync(context, (connection, transaction, player) =>
        {
            var offer = OfferStore.Offers.FindOne(connection, transaction, "id = $id", ("$id", id));
            if (offer is null)
                return NotFound("Offer");
            // Stops an offer from being settled twice. Only State is tested, not Expiration, so
            // this relies on due offers having been settled before the answer is handled.
            if (offer.State != OfferRecord.Pending)
                return Conflict("The offer is no longer pending");
            // Action names are case-sensitive: "Accept" works, while "accept" falls through to the
            // default. Each case checks its own party, because the holder accepts or rejects and
            // the offerer cancels.
            switch (action)
            {
                case "Accept":
                    if (offer.OfferedId != player.Id)
                        return Forbidden("Only the holder can accept an offer");
                    return Accept(connection, transaction, offer, player);
                case "Reject":
                    if (offer.OfferedId != player.Id)
                        return Forbidden("Only the holder can reject an offer");
                    // The caller is the holder, so the offerer's balance is not in the record at
                    // hand and Close has to refund it.
                    MarketSettlement.Close(connection, transaction, offer, OfferRecord.Rejected, refund: true);
                    return Json(new Message("Offer rejected"));
                case "Cancel":
                    if (offer.OffererId != player.Id)
                        return Forbidden("Only the offerer can withdraw an offer");
                    // Here the caller is the offerer. Close is told not to refund, because the
                    // record in memory is written back later and would overwrite a refund made in
                    // storage; the amount is added to that record instead.
                    MarketSettlement.Close(connection, transaction, offer, OfferRecord.Cancelled, refund: false);
                    player.SoftCurrency += offer.Amount; // the caller's record is written back by ChangeAsync
                    return Json(new Message("Offer cancelled"));
                default:
                    return Bad("Unknown answer to an offer");
            }
        });

    private static IResult Accept(SqliteConnection connection, SqliteTransaction transaction, OfferRecord offer, PlayerRecord holder)
    {
        // The property is read again because it may have changed hands, gone to auction or come
        // under credit since the offer was sent. All refusals come before the first write.
        var property = HoldingsRepository.Property(connection, transaction, offer.PropertyId);
        if (property is null || property.Renter != holder.Id)
            return Conflict("The property is no longer yours");
        if (AuctionStore.RunningOn(connection, transaction, property.Id) is not null)
            return Conflict("The property is on auction");
        // Also an offer made before such offers were refused.
        if (UnderCredit(property) is { } financed)
            return financed;
        // Closed before the loop below, so that PendingOn no longer returns this offer and it is
        // not rejected and refunded as well. There is no refund, since the held money goes to the
        // holder.
        MarketSettlement.Close(connection, transaction, offer, OfferRecord.Accepted, refund: false);
        property.Owner = offer.OffererId;
        property.Renter = offer.OffererId;
        property.BranchOwner = offer.BranchId;
        property.BranchRenter = offer.BranchId;
        HoldingsRepository.Properties.Update(connection, transaction, property);
        // Changes only the caller's record in memory, which is stored with the rest of the change.
        holder.SoftCurrency += offer.Amount;
        // The remaining offers were addressed to the former holder and can no longer be accepted.
        // With pending offers of 100, 200 and 300, accepting the 200 pays the holder 200 and
        // refunds the other two.
        foreach (var other in OfferStore.PendingOn(connection, transaction, property.Id))
            MarketSettlement.Close(connection, transaction, other, OfferRecord.Rejected, refund: true);
        return Json(new Message("Offer accepted"));
    }

    private static bool IsParty(OfferRecord offer, string playerId) => offer.OffererId == playerId || offer.OfferedId == playerId;

    // {"$or": [{"offerer": X}, {"offered": X}]} with the same X on both sides.
    private static string? EitherParty(JsonElement conditions)
    {
        // The kind is tested before the length because GetArrayLength throws on anything but an
        // array.
        if (!conditions.TryGetProperty("$or", out var either) || either.ValueKind != JsonValueKind.Array || either.GetArrayLength() != 2)
            return null;
        var offerer = either[0].ValueKind == JsonValueKind.Object ? Conditions.String(either[0], "offerer") : null;
        var offered = either[1].ValueKind == JsonValueKind.Object ? Conditions.String(either[1], "offered") : null;
        // Each side must have exactly one member, so an extra condition such as {"offerer": "p1",
        // "amount": 5} gives null and is not quietly ignored.
        return offerer is not null && offerer == offered && either[0].EnumerateObject().Count() == 1 && either[1].EnumerateObject().Count() == 1 ? offerer : null;
    }

    private OfferAnswer Answer(SqliteConnection connection, SqliteTransaction? transaction, OfferRecord offer, HttpContext context)
    {
        // Values come from repeated populate parameters and are matched exactly; "offerer,offered"
        // in a single parameter counts as one unknown name.
        var populate = context.Request.Query["populate"].Select(v => v ?? "").ToHashSet(StringComparer.Ordinal);
        var property = HoldingsRepository.Property(connection, transaction, offer.PropertyId);
        Dictionary<string, MiniUserCardDto>? propertyCards = null;
        if (property is not null && (populate.Contains("owner") || populate.Contains("renter")))
            propertyCards = Cards(connection, transaction, property.Owner, property.Renter);
        var parties = Cards(connection, transaction, offer.OffererId, offer.OfferedId);
        // A populated party whose player is not found becomes null, while an unpopulated one stays
        // a plain id. A property that no longer exists is reduced to an object holding its id.
        return new OfferAnswer
        {
            Id = offer.Id,
            Offerer = populate.Contains("offerer") ? parties.GetValueOrDefault(offer.OffererId) : offer.OffererId,
            Offered = populate.Contains("offered") ? parties.GetValueOrDefault(offer.OfferedId) : offer.OfferedId,
            Property = property is null ? new { _id = offer.PropertyId } : PropertyAnswer.From(property, calls.Now, propertyCards),
            Amount = offer.Amount,
            State = offer.State,
            StartDate = AuctionEndpoints.DateText(offer.StartDate),
            ExpirationDate = AuctionEndpoints.DateText(offer.Expiration),
        };
    }

    /// <summary>
    /// Nulls and unknown players are left out, so callers must expect missing keys. Distinct is
    /// needed because ToDictionary throws on a repeated key, as when the owner is also the renter.
    /// </summary>
    private static Dictionary<string, MiniUserCardDto> Cards(SqliteConnection connection, SqliteTransaction? transaction, params string?[] ids) =>
        ids.OfType<string>().Distinct().Select(id => PlayerRepository.FindById(connection, transaction, id)).OfType<PlayerRecord>()
            .ToDictionary(p => p.Id, MiniUserCardDto.From);

    internal sealed record Message([property: JsonPropertyName("message")] string Text);

    internal sealed class OfferAnswer
    {
        [JsonPropertyName("_id")] public required string Id { get; init; }
        /// <summary>
        /// Typed as object because it holds either an id string or a player card; the serializer
        /// writes whichever type is there at run time.
        /// </summary>
        [JsonPropertyName("offerer")] public object? Offerer { get; init; }
        [JsonPropertyName("offered")] public object? Offered { get; init; }
        [JsonPropertyName("property")] public object? Property { get; init; }
        [JsonPropertyName("amount")] public double Amount { get; init; }
        /// <summary>
        /// Answer does not set this, so it keeps its default of false.
        /// </summary>
        [JsonPropertyName("penalizes")] public bool Penalizes { get; init; }
        [JsonPropertyName("state")] public required string State { get; init; }
        [JsonPropertyName("expirationDate")] public required string ExpirationDate { get; init; }
        [JsonPropertyName("startDate")] public required string StartDate { get; init; }
    }
}
