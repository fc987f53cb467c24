/*
 * Fetches, sends and answers offers, passing what the backend returns through one cache so that
 * callers receive the cached Offer objects. Sending and answering are done in two steps: the post
 * itself, then a fetch of the offer to bring the cache up to date. When a request fails, most
 * methods fall back on what the cache knows instead of throwing. Logging out swaps the cache for
 * an empty one.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Offers;
using Plotvale.Scripts.Models;
using VorrelModule;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Offers;

/// <summary>
/// The list methods answer an empty sequence when there is nothing to show; the single-offer
/// methods answer null for an offer they do not have.
/// </summary>
public interface IOfferRepository
{
    Task<IEnumerable<Offer>> GetOffersAsync(string userId, CancellationTokenSource? token = null);
    Task<Offer?> AcceptAsync(string offerId, CancellationTokenSource? token = null);
    Task<Offer?> RejectAsync(string offer, CancellationTokenSource? token = null);
    Task<Offer?> SendOfferAsync(string propertyID, string offererID, string ownerID, double amount, CancellationTokenSource? token = null);
    Task<IEnumerable<Offer>> GetPropertyOffersAsync(string propertyID, CancellationTokenSource? token = null);
}

/// <summary>
/// Offers over the task-based client, kept in one cache of one instance per id. The list is asked anew on
/// every call and answers only offers of that player, so another login's offers never show.
/// </summary>
public sealed class OfferRepository : IOfferRepository
{
    private readonly IHttpClientAsync _client;
    private Plotvale.Scripts.Offers.Offers _offers = new();

    public OfferRepository(IHttpClientAsync client)
    {
        _client = client ?? throw new ArgumentNullException(nameof(client));
        LoginManager.OnLogOut += OnLogOut;
    }

    /// <summary>
    /// Read this anew when needed: after a logout a reference taken earlier points to the old
    /// cache.
    /// </summary>
    public Plotvale.Scripts.Offers.Offers Cache => _offers;

    public async Task<IEnumerable<Offer>> GetOffersAsync(string userId, CancellationTokenSource? token = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        var answer = await _client.GetAsync<PopulatedOfferDto[]>(OfferRequests.List(userId), Token(token));
        if (answer is { IsOK: true, Data: { } dtos })
        {
            _offers.Update(dtos);
            // The offers are read back from the cache by id, so callers share its instances. Ids
            // the cache does not return are dropped, and so are offers in which the player is
            // neither offerer nor offered.
            return dtos.Select(d => _offers.Get(d.ID)).OfType<Offer>().Where(o => IsParty(o, userId)).ToList();
        }
        // Without an answer, what is known of this player's own offers.
        return _offers.All().Where(o => IsParty(o, userId)).ToList();
    }

    public async Task<IEnumerable<Offer>> GetPropertyOffersAsync(string propertyID, CancellationTokenSource? token = null)
    {
        var answer = await _client.GetAsync<OfferDto[]>(OfferRequests.OfProperty(propertyID), Token(token));
        // A failed request gives an empty list here, without the fallback to the cache that
        // GetOffersAsync has, and the result is not filtered by player.
        return answer is { IsOK: true, Data: { } dtos } ? _offers.Update(dtos).OfType<Offer>().ToList() : [];
    }

    public async Task<Offer?> GetOffer(string offerId, CancellationTokenSource? token = null)
    {
        var answer = await _client.GetAsync<PopulatedOfferDto>(OfferRequests.Offer(offerId), Token(token));
        if (answer is { IsOK: true, Data: { } dto })
            _offers.Update(dto);
        // Runs after a failed fetch too, and then gives the offer as last cached, or null if it
        // was never seen.
        return _offers.Get(offerId);
    }

    public Task<Offer?> AcceptAsync(string offerId, CancellationTokenSource? token = null) => AnswerAsync(offerId, "Accept", token);

    public Task<Offer?> RejectAsync(string offer, CancellationTokenSource? token = null) => AnswerAsync(offer, "Reject", token);

    public async Task<Offer?> SendOfferAsync(string propertyID, string offererID, string ownerID, double amount, CancellationTokenSource? token = null)
    {
        var answer = await _client.PostAsync<OfferDto>(OfferRequests.Send, OfferRequests.SendBody(offererID, ownerID, propertyID, amount), Token(token));
        // Only the new offer's id is used from this answer. The fetch that follows brings the
        // populated form, with the property's holder and renter as cards.
        if (answer is not { IsOK: true, Data.ID: { } id })
            return null;
        await GetOffer(id, token);
        return _offers.Get(id);
    }

    private async Task<Offer?> AnswerAsync(string offerId, string action, CancellationTokenSource? token)
    {
        var answer = await _client.PostAsync<OfferMessageDto>(OfferRequests.Answer(offerId, action), "", Token(token));
        // The backend answers with a message and not the offer, so the changed offer is fetched.
        // If the post fails the cached offer is returned unchanged; a non-null result alone does
        // not show that the answer was accepted.
        if (answer.IsOK)
            await GetOffer(offerId, token);
        return _offers.Get(offerId);
    }

    private static bool IsParty(Offer offer, string userId) => offer.Offerer?.UserId == userId || offer.Offered?.UserId == userId;

    private void OnLogOut() => _offers = new();

    /// <summary>
    /// Without a source the default token is used, which can never be cancelled.
    /// </summary>
    private static CancellationToken Token(CancellationTokenSource? token) => token?.Token ?? default;
}
