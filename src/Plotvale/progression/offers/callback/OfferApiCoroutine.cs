/*
 * Builds the coroutines for listing, sending and answering offers. Paths and bodies come from
 * OfferRequests, the HTTP client creates the request, and Run wraps it for the engine to step. The
 * outcome arrives through the response callback, not through the enumerator.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Offers;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>The offer requests of the frame-stepped client, with the stored player as the offerer where one is named.</summary>
public sealed class OfferApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public OfferApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public OfferApiCoroutine(IHttpClientCoroutine client) => _client = client ?? throw new ArgumentNullException(nameof(client));

    /// <summary>
    /// Called anew for each request that names the player, so a changed stored id is picked up
    /// without rebuilding this object.
    /// </summary>
    public Func<string> LocalUserId { get; set; } = () => Preferences.GetString("userAzureID");

    public IEnumerator GetOffers(HandleResponse<PopulatedOfferDto[]>? callback) => Run(_client.Get(OfferRequests.List(LocalUserId()), callback));

    public IEnumerator GetPropertyOffers(string propertyID, HandleResponse<OfferDto[]>? callback) =>
        Run(_client.Get(OfferRequests.OwnOnProperty(LocalUserId(), propertyID), callback));

    public IEnumerator SendOffer(string propertyID, string ownerID, double amount, HandleResponse<OfferDto>? callback) =>
        Run(_client.Post("/offers", OfferRequests.SendBody(LocalUserId(), ownerID, propertyID, amount), callback));

    /// <summary>
    /// The action travels in the path together with the offer id, so the body stays empty.
    /// </summary>
    public IEnumerator AnswerOffer(string action, string offerID, HandleResponse<OfferMessageDto>? callback) =>
        Run(_client.Post(OfferRequests.Answer(offerID, action), "", callback));

    /// <summary>
    /// Yields the request as a nested enumerator, so the runner must step into it before this
    /// coroutine ends.
    /// </summary>
    private static IEnumerator Run(IEnumerator request)
    {
        yield return request;
    }
}
