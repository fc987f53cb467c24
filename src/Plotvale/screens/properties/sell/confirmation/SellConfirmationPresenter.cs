/*
 * Links one confirmation view to the code that started the sale. SetView writes the message and
 * subscribes; either answer then runs through Finish, which detaches from the view, calls the
 * matching listeners and asks the view to close.
 */
namespace Plotvale.Scripts.Properties.Sell;

/// <summary>Asks once more before the property goes up for auction.</summary>
public sealed class SellConfirmationPresenter(string message) : ISellConfirmationPresenter
{
    private readonly string _message = message;
    private ISellConfirmationView? _view;

    public event EventHandler? ConfirmedSale;

    public event EventHandler? CanceledSale;

    public void SetView(ISellConfirmationView view)
    {
        _view = view;
        view.SetMessage(_message);
        view.ConfirmedSale += OnConfirmed;
        view.CanceledSale += OnCanceled;
    }

    private void OnConfirmed(object? sender, EventArgs e) => Finish(ConfirmedSale);

    private void OnCanceled(object? sender, EventArgs e) => Finish(CanceledSale);

    // The answer is given once; the window closes after it.
    private void Finish(EventHandler? answer)
    {
        // The chosen handlers arrived as the argument, so clearing both events loses nothing and
        // rules out a second answer.
        ConfirmedSale = null;
        CanceledSale = null;
        if (_view is not null)
        {
            _view.ConfirmedSale -= OnConfirmed;
            _view.CanceledSale -= OnCanceled;
        }
        answer?.Invoke(this, EventArgs.Empty);
        _view?.Close();
    }
}
