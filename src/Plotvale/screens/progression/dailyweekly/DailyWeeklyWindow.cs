/*
 * Opens the daily and weekly window by handing its view to the presenter, which then fills it;
 * without a view nothing is shown.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.DailyWeekly;

public sealed class DailyWeeklyWindow : PanelBaseGeneric<IDailyWeeklyWindowPresenter>
{
    public DailyWeeklyWindowView? _view;

    public override void Open(IDailyWeeklyWindowPresenter presenter)
    {
        if (_view is not null)
            presenter.SetView(_view);
    }
}
