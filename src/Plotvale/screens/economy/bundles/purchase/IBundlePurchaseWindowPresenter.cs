/*
 * What the bundle window needs of its presenter, given the window before the view.
 */
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.BundlePurchases;

public interface IBundlePurchaseWindowPresenter
{
    TemporaryBundleWithAvatars Bundle { get; }

    void SetWindow(WindowBase windowBase);

    void SetView(IBundlePurchaseWindowView view);
}
