/*
 * Lets the royalty window hand itself to the presenter.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Renting;

public interface IRoyaltyManagerWindowPresenter : IPresenter<IRoyaltyManagerWindowView>
{
    void SetWindow(WindowBase windowBase);
}
