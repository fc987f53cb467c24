/*
 * Passes the message to the view and the view's answer to the listeners. SetWindow should come
 * before SetView, so that an answer finds a window to close.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

/// <summary>Tells that upgrades still run on the property; the player goes on or stops the sale.</summary>
public sealed class SellWarningPresenter(string message) : ISellWarningPresenter
{
    private readonly string _message = message;
    private ISellWarningView? _view;
    private WindowBase? _window;
    private bool _dismissed;

    public event EventHandler<ContinueArgs>? WarningDismissed;

    public void SetWindow(WindowBase window) => _window = window;

    public void SetView(ISellWarningView view)
    {
        _view = view;
        view.SetWarningMessage(_message);
        view.WarningDismissed += OnDismissed;
    }

    private void OnDismissed(object? sender, ContinueArgs e)
    {
        // The first answer stands and later ones are dropped.
        if (_dismissed)
            return;
        _dismissed = true;
        if (_view is not null)
            _view.WarningDismissed -= OnDismissed;
        var listeners = WarningDismissed;
        WarningDismissed = null;
        // Reported as closed because the window is either going away already or gets closed right
        // after the listeners have run.
        listeners?.Invoke(this, new ContinueArgs(e.Continue, windowClosed: true));
        if (!e.WindowClosed)
            _window?.Close();
    }
}
