/*
 * Lets the presenter fill the bundle window and hear of expiry, destruction and buy clicks.
 */
using Plotvale.Scripts.UI.Carousel;

namespace Plotvale.Scripts.Windows.BundlePurchases;

public interface IBundlePurchaseWindowView
{
    void BuildView(TemporaryBundleWithAvatars temporaryBundle);

    event EventHandler? OnBundleExpired;

    event EventHandler? Destroying;

    event EventHandler? OnBundleClicked;
}
