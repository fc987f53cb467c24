using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.BundlePurchases;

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
