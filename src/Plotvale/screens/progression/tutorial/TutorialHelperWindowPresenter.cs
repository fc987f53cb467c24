/*
 * Holds one fixed step number and passes it to the view as soon as SetView attaches one; the view
 * starts listening for that step's end there.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Views;

namespace Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

public class TutorialHelperWindowPresenter(int step) : ITutorialHelperWindowPresenter
{
    private readonly int _step = step;
    private ITutorialHelperWindowView? _view;

    public int Step => _step;

    public void SetView(ITutorialHelperWindowView view)
    {
        _view = view;
        _view.SetStep(_step);
    }
}
