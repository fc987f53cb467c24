/*
 * Carries an offer and the player's answer to it, accepted or not, with an event.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Offers;

public sealed class OfferArgs(Offer offer, bool isAccepted) : EventArgs
{
    public Offer Offer { get; } = offer;
    public bool IsAccepted { get; } = isAccepted;
}
