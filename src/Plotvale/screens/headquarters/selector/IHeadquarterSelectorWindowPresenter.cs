/*
 * Lets the owner of a selector window attach it and hear the finished choice.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Selector;

public interface IHeadquarterSelectorWindowPresenter : IPresenter<IHeadquarterSelectorWindowView>
{
    event EventHandler<SelectorArgs>? SelectionFinished;

    void SetWindow(WindowBase windowBase);
}
