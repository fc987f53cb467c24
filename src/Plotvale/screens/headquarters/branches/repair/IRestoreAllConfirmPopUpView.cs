/*
 * Shows the soft and hard currency price of repairing everything.
 */
namespace Plotvale.Scripts.Headquarters.Branches;

public interface IRestoreAllConfirmPopUpView
{
    void Setup(double softCurrency, double hardCurrency);
}
