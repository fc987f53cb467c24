/*
 * Lets callers reload the week's data without knowing the presenter's class.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.DailyWeekly;

public interface IDailyWeeklyWindowPresenter : IPresenter<IDailyWeeklyWindowView>
{
    Task GetMissionsInformationAndProgress();
}
