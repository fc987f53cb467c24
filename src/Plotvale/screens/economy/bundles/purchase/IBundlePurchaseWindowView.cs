using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Bundles;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.BundlePurchases;

public interface IBundlePurchaseWindowView
{
    void BuildView(TemporaryBundleWithAvatars temporaryBundle);

    event EventHandler? OnBundleExpired;

    event EventHandler? Destroying;

    event EventHandler? OnBundleClicked;
}
