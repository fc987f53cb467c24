using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>What the offer popup needs: the property, and what to do on confirm and on cancel.</summary>
public readonly struct OfferProperty(Property property, Action<double>? onConfirmedOffer, Action? onCanceledOffer)
{
    public readonly Property property = property;
    public readonly Action<double>? onConfirmedOffer = onConfirmedOffer;
    public readonly Action? onCanceledOffer = onCanceledOffer;
}
