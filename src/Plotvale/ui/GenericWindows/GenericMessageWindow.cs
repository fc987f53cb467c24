using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class GenericMessageWindow : PanelBaseGeneric<IGenericMessagePresenter>
{
    public GenericMessageView? view;

    public override void Open(IGenericMessagePresenter presenter)
    {
        if (view is null)
            return;
        view._presenter = presenter;
        presenter.SetView(view);
    }
}
