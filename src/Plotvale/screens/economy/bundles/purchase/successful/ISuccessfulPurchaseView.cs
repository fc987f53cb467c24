using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Bundles;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.BundlePurchases;

public interface ISuccessfulPurchaseView
{
    void SetFields(double softCurrencyGained, double hardCurrencyGained, int trucksObtained, int trucksUpgrades, int coinbertUnlocked, int bgUnlocked);
}
