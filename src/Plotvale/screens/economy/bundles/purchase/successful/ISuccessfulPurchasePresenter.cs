/*
 * Takes the view to fill with a purchase, or null.
 */
namespace Plotvale.Scripts.Windows.BundlePurchases;

public interface ISuccessfulPurchasePresenter
{
    void SetView(ISuccessfulPurchaseView? view);
}
