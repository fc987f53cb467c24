using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>What the offer popup needs: the property, and what to do on confirm and on cancel.</summary>
public readonly struct OfferProperty(Property property, Action<double>? onConfirmedOffer, Action? onCanceledOffer)
{
    public readonly Property property = property;
    public readonly Action<double>? onConfirmedOffer = onConfirmedOffer;
    public readonly Action? onCanceledOffer = onCanceledOffer;
}
