/*
 * Lets a presenter fill the sent and received offer lists, and refresh the received one alone.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Offers;

public interface IOffersView
{
    void CreateSlots(List<Offer> offersSent, List<Offer> offersReceived);
    void UpdateReceived(List<Offer> offersReceived);
    void Setup(OfferSetUpData receivedData, OfferSetUpData sentData);
}
