/*
 * Receives a purchase's grants as plain numbers, in one call.
 */
namespace Plotvale.Scripts.Windows.BundlePurchases;

public interface ISuccessfulPurchaseView
{
    void SetFields(double softCurrencyGained, double hardCurrencyGained, int trucksObtained, int trucksUpgrades, int coinbertUnlocked, int bgUnlocked);
}
