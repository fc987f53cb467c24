/*
 * Lets a bundle carousel be filled, from one list or from a centre with its neighbours, and told
 * how a purchase goes.
 */
using Plotvale.Scripts.Backend.Repositories.Implementations;

namespace Plotvale.Scripts.UI.Carousel;

public interface ICarouselBundleView
{
    Bundle[] Bundles { get; }

    void Close();

    void SetView(List<Bundle> bundleSlots);

    void SetView(Bundle centerPermanentBundle, List<Bundle> previousBundles, List<Bundle> nextBundles);

    void ShowSuccessPurchase(BundlePurchase bundlePurchase);

    void OnTransactionStart();

    void OnTransactionFinished();
}
