/*
 * An empty component that serves as the offer-sent presenter's view.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Properties.MakeOffer;

public sealed class OfferSentView : Behaviour;
