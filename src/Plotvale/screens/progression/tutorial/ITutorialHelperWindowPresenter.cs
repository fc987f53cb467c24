/*
 * Gives a presenter the view whose step it can set.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Views;

namespace Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

public interface ITutorialHelperWindowPresenter
{
    void SetView(ITutorialHelperWindowView view);
}
