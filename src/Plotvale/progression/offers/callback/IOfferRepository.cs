/*
 * Callback contract for listing, sending and answering offers; the bool reports success, and a
 * failed query or send comes with an empty array or null.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IOfferRepository
{
    void AnswerOffer(string action, string offerId, string offererId, string propertyId, double amount, Action<bool>? callback);
    void GetOffers(Action<bool, Offer[]>? callback);
    void GetPropertyOffer(string propertyId, Action<bool, Offer?>? callback);
    void SendOffer(string propertyId, string owner, double amount, Action<bool, Offer?>? callback);
}
