/*
 * An empty component that gives the offer-sent presenter something to bind to.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.MakeOffer;

public sealed class OfferSentView : Behaviour;
