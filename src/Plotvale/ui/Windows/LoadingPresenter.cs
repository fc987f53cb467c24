namespace Plotvale.Scripts.UI.Windows;

/// <summary>Base of presenters that show the spinner while they load.</summary>
public class LoadingPresenter : ILoadingPresenter
{
    protected WindowBase? _window;

    public void SetWindow(WindowBase window) => _window = window;

    /// <summary>Shows the spinner for true and hides it for false; nothing before a window is set.</summary>
    public void Loading(bool value)
    {
        if (_window is null)
            return;
        if (value)
            _window.ShowSpinner();
        else
            _window.HideSpinner();
    }
}
