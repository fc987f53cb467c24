/*
 * Hands the popup's presenter its view and its window, with an optional property window template.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.ChainPopup;

public interface IChainPopupWindowPresenter
{
    void SetView(IChainPopupWindowView view);

    void SetWindow(WindowBase window, WindowTemplate? propertyWindow);
}
