/*
 * Joins the popup's presenter and viewer when the window opens.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public sealed class NewBranchPopupWindow : PopupBaseGeneric<INewBranchPopupPresenter>
{
    public NewBranchPopupViewer? _view;

    public override void Open(INewBranchPopupPresenter presenter)
    {
        if (_view is null)
            return;
        _view._windowBase = this;
        _view.SetPresenter(presenter);
        (presenter as NewBranchPopupPresenter)?.SetView(_view);
        // Comes last because filling the texts needs the presenter, and the button needs the
        // window set above.
        _view.SetUp();
    }
}
