/*
 * Takes a pay-off from the click to the paid notice. The window must be set before the click;
 * SetView shows the figures and starts listening, and a click then runs CancelAsync. That checks
 * the money, asks the service, raises CreditCanceled, opens the paid notice and closes the window.
 * A failed check or a refused answer ends the run without closing it.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.Shops.Credits.Cancel;

/// <summary>
/// Early repayment of one credit at its discounted price. The currency check asks for that price, the
/// one shown and charged; the backend settles the credit and the local player is re-read from it.
/// </summary>
public sealed class CreditCancelPresenter(Credit credit, ICreditService? creditService) : LoadingPresenter, ICreditCancelPresenter
{
    private ICreditCancelView? _view;
    private WindowTemplate? _paidCreditWindow;

    public event EventHandler<CreditArgs>? CreditCanceled;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public Credit Credit => credit;

    /// <summary>The running cancellation, for whoever needs to wait for it.</summary>
    public Task? Cancellation { get; private set; }

    public void SetPaidCreditWindow(WindowTemplate? paidCreditWindow) => _paidCreditWindow = paidCreditWindow;

    public void SetView(ICreditCancelView view)
    {
        _view = view;
        var price = credit.GetCancelationPrice();
        // The saving is what remains less the price: with 1000 left and a price of 900, the view
        // gets 900 to pay and 100 saved.
        view.UpdateUI(price, credit.GetRemainingAmount() - price);
        // Raising an event gives back no task to await, so the running one is kept in
        // Cancellation.
        view.CancelCredit += (_, _) => Cancellation = CancelAsync();
    }

    private async Task CancelAsync()
    {
        if (_window is null || creditService is null)
            return;
        if (!_window.CheckSoftCurrency(credit.GetCancelationPrice()))
            return;
        Loading(true);
        var answer = await creditService.CancelCreditAsync(credit.property);
        Loading(false);
        if (!answer.IsOK)
            return;
        // Raised before the property is fetched, so listeners learn of the pay-off even when that
        // request fails.
        CreditCanceled?.Invoke(this, new CreditArgs(credit));
        var window = _window;
        if (Services.GetService<IPropertyService>() is { } properties)
        {
            var property = await properties.GetPropertyByIDAsync(credit.property);
            if (property.IsOK && property.Data is not null)
            {
                var paid = new PaidCreditPresenter(property.Data) { Services = Services };
                if (_paidCreditWindow is not null)
                    window.OpenWindow<IPaidCreditPresenter>(_paidCreditWindow, paid);
                else
                    window.OpenWindow<IPaidCreditPresenter>(paid);
            }
        }
        // The paid notice is opened through this window, so closing comes last. It also closes
        // when there is no property service or no property to show.
        window.Close();
    }
}
