using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

/// <summary>The window of a gateway time-out; its button restarts the game.</summary>
public sealed class NoConnectionWindowPresenter : INoConnectionWindowPresenter
{
    private NoConnectionWindowView? _view;
    private WindowBase? _windowBase;

    public WindowBase? Window => _windowBase;

    public void SetWindow(WindowBase window) => _windowBase = window;

    public void SetView(NoConnectionWindowView view)
    {
        _view = view;
        _view.BuildView();
    }
}
