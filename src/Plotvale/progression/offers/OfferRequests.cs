/*
 * Builds the addresses and the send body for the offer requests as plain strings, without sending
 * anything. The private records fix the JSON keys of conditions and body, and the public methods
 * fill them and escape the result for the query. List and property queries ask for pending offers
 * only.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>
/// The offer resources. Ids travel as escaped path segments; conditions are JSON written by the writer and
/// escaped whole; the send body is a typed record, so no id can change what is asked.
/// </summary>
public static class OfferRequests
{
    public const string ListBase = "/offers?populate=offerer&populate=offered&populate=owner&populate=renter";
    public const string PropertyBase = "/offers?populate=offerer&populate=offered";
    public const string Send = "/offers?&populate=property&populate=offerer&populate=offered";

    private static readonly JsonSerializerOptions Writer = new();

    /// <summary>
    /// For "u1" the conditions before escaping read
    /// {"$or":[{"offerer":"u1"},{"offered":"u1"}],"state":"Pending"}, so offers made and offers
    /// received both match.
    /// </summary>
    public static string List(string userId) =>
        ListBase + "&conditions=" + Uri.EscapeDataString(JsonSerializer.Serialize(new EitherParty([new OffererIs(userId), new OfferedIs(userId)], "Pending"), Writer));

    public static string OfProperty(string propertyId) =>
        PropertyBase + "&conditions=" + Uri.EscapeDataString(JsonSerializer.Serialize(new OnProperty(propertyId, "Pending"), Writer));

    /// <summary>The player's own pending offers on one property.</summary>
    public static string OwnOnProperty(string offererId, string propertyId) =>
        "/offers?conditions=" + Uri.EscapeDataString(JsonSerializer.Serialize(new OwnOnPropertyCondition(offererId, propertyId, "Pending"), Writer));

    /// <summary>
    /// Escaping keeps the id within one path segment: "a/b" becomes "a%2Fb" and cannot address
    /// another resource.
    /// </summary>
    public static string Offer(string offerId) =>
        "/offers/" + Uri.EscapeDataString(offerId) + "?&populate=offerer&populate=offered&populate=owner&populate=renter";

    /// <summary>"Accept", "Reject" or "Cancel"; anything else is refused here.</summary>
    public static string Answer(string offerId, string action) =>
        action is "Accept" or "Reject" or "Cancel"
            ? "/offers/" + Uri.EscapeDataString(offerId) + "/" + action
            : throw new ArgumentOutOfRangeException(nameof(action), "Unknown answer " + action);

    /// <summary>
    /// The three ids are all strings, so a swapped pair would still compile; ownerId is written
    /// under "offered". The default options refuse NaN and infinity with an exception, so such an
    /// amount is never written.
    /// </summary>
    public static string SendBody(string offererId, string ownerId, string propertyId, double amount) =>
        JsonSerializer.Serialize(new SendOfferBody(offererId, ownerId, propertyId, amount), Writer);

    private sealed record OffererIs([property: JsonPropertyName("offerer")] string Offerer);
    private sealed record OfferedIs([property: JsonPropertyName("offered")] string Offered);
    /// <summary>
    /// The array is of object because its two elements are different records; the serializer writes
    /// object elements by their run-time type, which keeps their own keys.
    /// </summary>
    private sealed record EitherParty([property: JsonPropertyName("$or")] object[] Or, [property: JsonPropertyName("state")] string State);
    private sealed record OnProperty([property: JsonPropertyName("property")] string Property, [property: JsonPropertyName("state")] string State);

    private sealed record OwnOnPropertyCondition(
        [property: JsonPropertyName("offerer")] string Offerer,
        [property: JsonPropertyName("property")] string Property,
        [property: JsonPropertyName("state")] string State);

    private sealed record SendOfferBody(
        [property: JsonPropertyName("offerer")] string Offerer,
        [property: JsonPropertyName("offered")] string Offered,
        [property: JsonPropertyName("property")] string Property,
        [property: JsonPropertyName("amount")] double Amount);
}
