/*
 * Shows the confirmation message and turns two button clicks into events. Awake wires the buttons,
 * the presenter sets the text and listens, and after an answer it calls Close, which goes to the
 * window given by SetWindow.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

public sealed class SellConfirmationView : Behaviour, ISellConfirmationView
{
    public Text? messageText;
    public Button? confirmButton;
    public Button? cancelButton;
    private WindowBase? _window;

    public event EventHandler? ConfirmedSale;

    public event EventHandler? CanceledSale;

    public void SetWindow(WindowBase window) => _window = window;

    protected override void Awake()
    {
        confirmButton?.OnClick.AddListener(ConfirmSale);
        cancelButton?.OnClick.AddListener(CancelSale);
    }

    public void SetMessage(string message)
    {
        if (messageText is not null)
            messageText.Value = message;
    }

    /// <summary>
    /// Without a listener, as after an answer has been given, a click does nothing.
    /// </summary>
    public void ConfirmSale() => ConfirmedSale?.Invoke(this, EventArgs.Empty);

    public void CancelSale() => CanceledSale?.Invoke(this, EventArgs.Empty);

    public void Close() => _window?.Close();
}
