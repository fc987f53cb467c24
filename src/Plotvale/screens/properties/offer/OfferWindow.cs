/*
 * Opens the offer popup by introducing presenter, window and view to each other. UpdateView comes
 * last, because it reads the presenter, whose affordability check in turn reads the view's
 * percentage.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.MakeOffer;

public sealed class OfferWindow : PopupBaseGeneric<IOfferPresenter>
{
    public OfferView? view;
    public WindowTemplate? offerSentWindow;

    public IOfferPresenter? Presenter { get; private set; }

    public override void Open(IOfferPresenter presenter)
    {
        Presenter = presenter;
        presenter.SetOfferSentWindow(offerSentWindow);
        presenter.SetWindow(this);
        if (view is null)
            return;
        presenter.SetView(view);
        view.SetPresenter(presenter);
        view.UpdateView();
    }
}
