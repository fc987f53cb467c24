/*
 * Hands the template's view to the presenter on opening; without a view, Open does nothing.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.MakeOffer;

public sealed class OfferSentWindow : EmergentBaseGeneric<IOfferSentPresenter>
{
    public OfferSentView? view;

    public override void Open(IOfferSentPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
