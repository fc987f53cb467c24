namespace Plotvale.Scripts.Properties.MakeOffer;

/// <summary>Tells that the offer went to the holder; its texts are the template's.</summary>
public sealed class OfferSentPresenter : IOfferSentPresenter
{
    private OfferSentView? _view;

    public OfferSentView? View => _view;

    public void SetView(OfferSentView view) => _view = view;
}
