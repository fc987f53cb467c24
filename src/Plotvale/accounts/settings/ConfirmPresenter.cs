using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Confirm;

/// <summary>A yes-or-close question: its handlers act at most once, and not at all once the window is gone.</summary>
public sealed class ConfirmPresenter : IConfirmPresenter
{
    public IConfirmView? view;
    public WindowBase? window;

    public event Action? Confirmed;

    public void SetWindow(WindowBase confirmWindow) => window = confirmWindow;

    public void SetView(IConfirmView view)
    {
        this.view = view;
        view.Confirmed += OnConfirmed;
        view.Destroying += OnDestroying;
    }

    public void OnConfirmed()
    {
        var handlers = Confirmed;
        Confirmed = null;
        handlers?.Invoke();
        window?.Close();
    }

    public void OnDestroying() => Confirmed = null;
}
