using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Offers;

/// <summary>Offers for the screens; the make-offer window of a property calls <see cref="SendOfferAsync"/>.</summary>
public interface IOfferService
{
    /// <param name="ownerID">The holder of the property (its renter), who receives the offer.</param>
    Task<Offer?> SendOfferAsync(string propertyID, string offererID, string ownerID, double amount, CancellationTokenSource? token = null);
    Task<IEnumerable<Offer>> GetPropertyOffersAsync(string propertyID, CancellationTokenSource? token = null);
    Task<IEnumerable<Offer>> GetOffersAsync(string userId, CancellationTokenSource? token = null);
    Task<Offer?> AcceptAsync(string offerId, CancellationTokenSource? token = null);
    Task<Offer?> RejectAsync(string offerId, CancellationTokenSource? token = null);
}
