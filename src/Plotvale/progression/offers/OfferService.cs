/*
 * Passes offer calls from the screens to the repository. Sending and listing return the
 * repository's task unchanged. Accepting and rejecting await it first and run the answer through
 * Refreshed, which asks the property service to update the property concerned. If the repository
 * throws, the exception reaches the caller before any refresh starts.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Offers;

/// <summary>Offers for the screens; a settled offer has its property fetched anew so the map and lists follow.</summary>
public sealed class OfferService(IOfferRepository repository, IPropertyService? propertyService) : IOfferService
{
    private readonly IOfferRepository _repository = repository ?? throw new ArgumentNullException(nameof(repository));

    public Task<Offer?> SendOfferAsync(string propertyID, string offererID, string ownerID, double amount, CancellationTokenSource? token = null) =>
        _repository.SendOfferAsync(propertyID, offererID, ownerID, amount, token);

    public Task<IEnumerable<Offer>> GetPropertyOffersAsync(string propertyID, CancellationTokenSource? token = null) =>
        _repository.GetPropertyOffersAsync(propertyID, token);

    public Task<IEnumerable<Offer>> GetOffersAsync(string userId, CancellationTokenSource? token = null) =>
        _repository.GetOffersAsync(userId, token);

    public async Task<Offer?> AcceptAsync(string offerId, CancellationTokenSource? token = null) =>
        Refreshed(await _repository.AcceptAsync(offerId, token));

    public async Task<Offer?> RejectAsync(string offerId, CancellationTokenSource? token = null) =>
        Refreshed(await _repository.RejectAsync(offerId, token));

    /// <summary>
    /// The refresh needs an offer that is no longer pending and whose property has an id. A null or
    /// still pending offer is returned as it came, and a null propertyService skips the update.
    /// </summary>
    private Offer? Refreshed(Offer? offer)
    {
        if (offer is { IsPending: false, Property.Id: { } propertyId })
            propertyService?.Update(propertyId);
        return offer;
    }
}
