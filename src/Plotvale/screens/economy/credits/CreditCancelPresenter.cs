/*
 * Pays a credit off early and leads the player on to the property it financed. The cancel window
 * hands CreditCancelPresenter the window, the template of the follow-up window and then the view,
 * whose event starts CancelAsync. That method checks the currency, asks the service to cancel,
 * raises CreditCanceled, opens a paid window with a PaidCreditPresenter and closes its own.
 * PaidCreditPresenter in turn opens the business window when its view is clicked. The how-to and
 * tips presenters just hold the view they are given.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.Shops.Credits.Cancel
{
    public interface ICreditCancelPresenter : ILoadingPresenter
    {
        /// <summary>
        /// Null is allowed: CancelAsync then opens the paid window by presenter type alone.
        /// </summary>
        void SetPaidCreditWindow(WindowTemplate? paidCreditWindow);

        void SetView(ICreditCancelView view);
    }

    public interface ICreditCancelView
    {
        event EventHandler? CancelCredit;

        void UpdateUI(double amountToPay, double amountSaved);
    }

    /// <summary>
    /// Early repayment of one credit at its discounted price. The currency check asks for that price, the
    /// one shown and charged; the backend settles the credit and the local player is re-read from it.
    /// </summary>
    public sealed class CreditCancelPresenter(Credit credit, ICreditService? creditService) : LoadingPresenter, ICreditCancelPresenter
    {
        private ICreditCancelView? _view;
        private WindowTemplate? _paidCreditWindow;

        /// <summary>
        /// Raised once the service has answered OK and before the property is read, so listeners
        /// hear of the cancellation even if no paid window follows.
        /// </summary>
        public event EventHandler<CreditArgs>? CreditCanceled;

        public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

        public Credit Credit => credit;

        /// <summary>The running cancellation, for whoever needs to wait for it.</summary>
        public Task? Cancellation { get; private set; }

        public void SetPaidCreditWindow(WindowTemplate? paidCreditWindow) => _paidCreditWindow = paidCreditWindow;

        public void SetView(ICreditCancelView view)
        {
            _view = view;
            // Read once so both figures agree: with 1000 remaining and a price of 900, the view
            // gets 900 to pay and 100 saved.
            var price = credit.GetCancelationPrice();
            view.UpdateUI(price, credit.GetRemainingAmount() - price);
            // Call SetView once per view: the lambda cannot be unsubscribed, and a second call
            // would start two cancellations per click.
            view.CancelCredit += (_, _) => Cancellation = CancelAsync();
        }

        private async Task CancelAsync()
        {
            if (_window is null || creditService is null)
                return;
            // The price is asked for again at the click, not taken from the label.
            if (!_window.CheckSoftCurrency(credit.GetCancelationPrice()))
                return;
            Loading(true);
            var answer = await creditService.CancelCreditAsync(credit.property);
            // Switched off before the answer is examined, so a refused cancellation leaves the
            // window open and no longer loading.
            Loading(false);
            if (!answer.IsOK)
                return;
            CreditCanceled?.Invoke(this, new CreditArgs(credit));
            // Held in a local so that opening and closing act on the same window after the await
            // below.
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
            // Reached without a property service or property too: the credit is already cancelled,
            // so the window closes either way.
            window.Close();
        }
    }
}

namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid
{
    public interface IPaidCreditPresenter
    {
        void SetWindowBase(WindowBase windowBase);

        void SetView(IPaidCreditView view);
    }

    public interface IPaidCreditView
    {
        event EventHandler? viewPropertyClicked;
    }

    /// <summary>The credit is paid off; the button leads to the property's business window.</summary>
    public sealed class PaidCreditPresenter(Property property) : IPaidCreditPresenter
    {
        private WindowBase? _windowBase;

        public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

        public Property Property => property;

        public void SetWindowBase(WindowBase windowBase) => _windowBase = windowBase;

        public void SetView(IPaidCreditView view) => view.viewPropertyClicked += (_, _) => ViewProperty();

        private void ViewProperty()
        {
            var business = new BusinessWindowPresenter.Builder(property).WithServices(Services).BuildSync();
            // One local serves both calls; when no window base was set, neither runs.
            var window = _windowBase;
            // The business window is opened through this window, so closing comes second.
            window?.OpenWindow<IBusinessWindowPresenter>(business);
            window?.Close();
        }
    }
}

namespace Plotvale.Scripts.Shops.Credits.HowTo
{
    public interface IHowToPresenter
    {
        void SetView(object view);
    }

    /// <summary>How credits work; the text is the template's.</summary>
    public sealed class HowToPresenter : IHowToPresenter
    {
        public object? View { get; private set; }

        public void SetView(object view) => View = view;
    }
}

namespace Plotvale.Scripts.Shops.Credits.Tips
{
    public interface ITipPresenter
    {
        void SetView(object view);
    }

    /// <summary>Tips about credits; the text is the template's.</summary>
    public sealed class TipPresenter : ITipPresenter
    {
        public object? View { get; private set; }

        public void SetView(object view) => View = view;
    }
}
