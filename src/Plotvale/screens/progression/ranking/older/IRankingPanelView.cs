/*
 * Contract for the older ranking panel's view, which receives its presenter and opens headquarters
 * from a ready-made one.
 */
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

public interface IRankingPanelView
{
    void SetPresenter(IRankingPanelPresenter presenter);

    void OpenHeadquarterWindow(IHeadquarterPanelPresenter presenter);

    WindowBase? WindowBase { get; }
}
