/*
 * Ties the offer-sent presenter to OfferSentView and adds no members itself.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.MakeOffer;

public interface IOfferSentPresenter : IPresenter<OfferSentView>;
