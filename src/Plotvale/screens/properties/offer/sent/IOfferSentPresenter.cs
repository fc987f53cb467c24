/*
 * Binds the offer-sent presenter to its view without adding members.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.MakeOffer;

public interface IOfferSentPresenter : IPresenter<OfferSentView>;
