using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class GenericMessageWindow : PanelBaseGeneric<IGenericMessagePresenter>
{
    public GenericMessageView? view;

    // A notice answers what the player just did, often in a popup: on the emergent layer it shows above it.
    public GenericMessageWindow() => WindowType = WindowType.EMERGENT;

    public override void Open(IGenericMessagePresenter presenter)
    {
        if (view is null)
            return;
        view._presenter = presenter;
        presenter.SetView(view);
    }
}
