/*
 * Contract for a presenter that is handed its view and its window separately.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.BonusChain;

public interface IBonusChainWindowPresenter
{
    void SetView(IBonusChainWindowView view);

    void SetWindow(WindowBase windowBase);
}
