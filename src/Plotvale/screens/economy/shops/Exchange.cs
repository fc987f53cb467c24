/*
 * Sells soft currency for hard currency. ExchangePresenter holds the packages, and a
 * SoftExchangeSlot passes its package id to Exchange, which checks the balance and opens either
 * the insufficient-funds window or a confirmation. The confirmation's presenter raises an event
 * with the id, and only then is the currency service called and, on success, the view told.
 * SoftCurrencyMiniShopWindow ties these together: its Open gives the presenter the window and the
 * two templates before the view. The list of packages is handed over when the presenter is built.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;
using Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency
{
    public interface IExchangePresenter : ILoadingPresenter
    {
        double GetExchangeReward(string id);

        double GetExchangePrice(string id);

        void Exchange(string id);

        void SetInsufficientFoundsWindow(WindowTemplate? window);

        void SetConfirmationWindow(WindowTemplate? window);

        Sprite? GetSprite(string id);
    }

    public interface IExchangeView
    {
        void Constructor(List<string> exchangeIds, IExchangePresenter presenter);

        void ExchangeCompleted();
    }

    /// <summary>Hard currency into soft by the server's packages: a short balance opens the insufficient-funds window, else a confirmation.</summary>
    public sealed class ExchangePresenter(List<ExchangePackage> exchangePackages, ICurrencyService currencyService, IUserService? userService)
        : LoadingPresenter, IExchangePresenter, IPresenter<IExchangeView>
    {
        /// <summary>
        /// A null list becomes an empty one, which gives a shop without rows; a missing currency
        /// service is refused at construction.
        /// </summary>
        private readonly List<ExchangePackage> _exchangePackages = exchangePackages ?? [];
        private readonly ICurrencyService _currencyService = currencyService ?? throw new ArgumentNullException(nameof(currencyService));
        private IExchangeView? _view;
        private WindowTemplate? _insufficientFoundsWindow;
        private WindowTemplate? _exchangeConfirmationWindow;

        public IReadOnlyList<ExchangePackage> Packages => _exchangePackages;

        public void SetView(IExchangeView view)
        {
            // Kept so that a finished exchange can be reported. The view builds one row per id and
            // gets this presenter for its prices and clicks.
            _view = view;
            view.Constructor([.. _exchangePackages.Select(p => p.Id)], this);
        }

        /// <summary>
        /// An unknown id gives 0 rather than an error; if two packages had the same id, the first
        /// would count, here as in ExchangeAsync.
        /// </summary>
        public double GetExchangeReward(string id) => _exchangePackages.FirstOrDefault(p => p.Id == id)?.SoftCurrency ?? 0d;

        public double GetExchangePrice(string id) => _exchangePackages.FirstOrDefault(p => p.Id == id)?.HardCurrency ?? 0d;

        public void SetInsufficientFoundsWindow(WindowTemplate? window) => _insufficientFoundsWindow = window;

        public void SetConfirmationWindow(WindowTemplate? window) => _exchangeConfirmationWindow = window;

        // No package pictures ship with the game: the row keeps its own icon.
        public Sprite? GetSprite(string id) => null;

        /// <summary>
        /// Starts the work without waiting for it, so a click handler can return while the user is
        /// still being fetched. ExchangeAsync itself can be awaited.
        /// </summary>
        public void Exchange(string id) => _ = ExchangeAsync(id);

        public async Task ExchangeAsync(string id)
        {
            var package = _exchangePackages.FirstOrDefault(p => p.Id == id);
            if (package is null)
                return;
            // Asks the service for the user when there is one, else takes the local copy; a null
            // user counts as a balance of 0. For a price of 50, a balance of 49 opens the notice
            // and 50 opens the confirmation.
            var user = userService is null ? Game.GameData.LocalUser : await userService.GetLocalUserAsync();
            // Holding exactly the price is enough.
            if ((user?.hardCurrency ?? 0d) < package.HardCurrency)
            {
                Open<IInsufficientFoundsPresenter>(_insufficientFoundsWindow, new InsufficientFoundsPresenter());
                return;
            }
            var confirmation = new ExchangeConfirmationPresenter(id, package.HardCurrency, package.SoftCurrency);
            // Listens before the window opens, so that a confirmation cannot come before there is
            // a listener.
            confirmation.ExchangeConfirmed += OnExchangeConfirmed;
            Open<IExchangeConfirmationPresenter>(_exchangeConfirmationWindow, confirmation);
        }

        /// <summary>
        /// With no template, OpenWindow gets just the presenter typed as T, so callers name the
        /// interface instead of the concrete class. Before SetWindow has run, neither branch opens
        /// anything.
        /// </summary>
        private void Open<T>(WindowTemplate? template, T presenter) where T : class
        {
            if (template is not null)
                _window?.OpenWindow(template, presenter);
            else
                _window?.OpenWindow(presenter);
        }

        /// <summary>
        /// Runs once the player has confirmed. As an async void handler it has no caller to pass an
        /// error to, so a failed service call is logged here and treated like a null answer: the
        /// view is not told.
        /// </summary>
        private async void OnExchangeConfirmed(object? sender, ExchangeArgs args)
        {
            Loading(true);
            Models.Exchange? exchange;
            try
            {
                // The server gets only the amount; the package it names sets the reward.
                exchange = await _currencyService.ExchangeAsync(GetExchangePrice(args.ExchangeID));
            }
            catch (Exception ex)
            {
                Log.Error("[ExchangePresenter] FAILED to [Exchange] with error: " + ex.Message);
                exchange = null;
            }
            finally
            {
                // The loading state ends on success and failure alike, and before the view
                // announces the exchange.
                Loading(false);
            }
            if (exchange is not null)
                _view?.ExchangeCompleted();
        }
    }

    public sealed class ExchangeView : Behaviour, IExchangeView
    {
        public Template<SoftExchangeSlot>? softCurrencyBuyerPrefab;
        public Transform? content;
        public UiEvent ExchangeCompletedEvent { get; } = new();

        public List<SoftExchangeSlot> Slots { get; } = [];

        public void Constructor(List<string> exchangeIds, IExchangePresenter presenter)
        {
            // Without a row template or a parent for the rows, the view stays empty.
            if (softCurrencyBuyerPrefab is null || content is null)
                return;
            foreach (var id in exchangeIds)
            {
                var slot = softCurrencyBuyerPrefab.Instantiate(content);
                slot.Constructor(id, presenter);
                Slots.Add(slot);
            }
        }

        public void ExchangeCompleted() => ExchangeCompletedEvent.Invoke();
    }

    public sealed class SoftExchangeSlot : Behaviour
    {
        public Text? textAmount;
        public Text? textPrice;
        public Image? imageIcon;
        public Button? purchaseButton;

        private string _id = "";
        private IExchangePresenter? _presenter;

        public string Id => _id;

        public void Constructor(string id, IExchangePresenter presenter)
        {
            // Kept for the click: the slot sends only the id, and the presenter looks the package
            // up again.
            _id = id;
            _presenter = presenter;
            if (textAmount is not null)
                textAmount.Value = Money(presenter.GetExchangeReward(id));
            if (textPrice is not null)
                textPrice.Value = presenter.GetExchangePrice(id).ToString("#0", CultureInfo.InvariantCulture);
            if (imageIcon is not null && presenter.GetSprite(id) is { } sprite)
                imageIcon.Sprite = sprite;
        }

        /// <summary>
        /// Reads the presenter at click time, so the listener may be added before or after
        /// Constructor has run; a click without a presenter does nothing.
        /// </summary>
        protected override void Start() => purchaseButton?.OnClick.AddListener(() => _presenter?.Exchange(_id));

        /// <summary>Soft currency in the game's money form, no decimals.</summary>
        public static string Money(double amount) => "$" + amount.ToString("n0", CultureInfo.InvariantCulture);
    }

    public sealed class SoftCurrencyMiniShopWindow : TopBarGenericWindow<IExchangePresenter>
    {
        public ExchangeView? view;
        public WindowTemplate? insufficientWindow;
        public WindowTemplate? confirmationWindow;

        public override void Open(IExchangePresenter presenter)
        {
            // The window goes in first because the presenter opens its further windows through it.
            // The templates follow, so both are in place before SetView builds rows that can be
            // clicked.
            presenter.SetWindow(this);
            presenter.SetConfirmationWindow(confirmationWindow);
            presenter.SetInsufficientFoundsWindow(insufficientWindow);
            // IExchangePresenter has no SetView, so the view is connected only when the presenter
            // also implements the interface that takes one.
            if (view is not null && presenter is IPresenter<IExchangeView> withView)
                withView.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation
{
    /// <summary>
    /// Carries just the package id; the handler looks the price up from it.
    /// </summary>
    public sealed class ExchangeArgs(string exchangeId) : EventArgs
    {
        public string ExchangeID { get; } = exchangeId;
    }

    public interface IExchangeConfirmationPresenter
    {
        void SetWindow(WindowBase exchangeConfirmationWindow);

        void SetView(IExchangeConfirmationView view);
    }

    public interface IExchangeConfirmationView
    {
        event EventHandler? ExchangeConfirmed;

        event EventHandler? Destroying;

        void Constructor(double price, double reward);
    }

    /// <summary>One confirmation gives at most one exchange: listeners go on confirming, closing and disposing.</summary>
    public sealed class ExchangeConfirmationPresenter(string exchangeId, double price, double reward) : IExchangeConfirmationPresenter, IDisposable
    {
        private WindowBase? _window;

        public event EventHandler<ExchangeArgs>? ExchangeConfirmed;

        public double Price => price;

        public double Reward => reward;

        public void SetWindow(WindowBase exchangeConfirmationWindow) => _window = exchangeConfirmationWindow;

        public void SetView(IExchangeConfirmationView view)
        {
            view.Constructor(price, reward);
            view.ExchangeConfirmed += OnConfirmed;
            // When the view goes away unconfirmed, the listeners are dropped and no exchange
            // follows.
            view.Destroying += (_, _) => Dispose();
        }

        private void OnConfirmed(object? sender, EventArgs e)
        {
            // Invoked before it is cleared, else nobody would hear it; once cleared, a second
            // click on the button finds no listener.
            ExchangeConfirmed?.Invoke(this, new ExchangeArgs(exchangeId));
            ExchangeConfirmed = null;
            // The exchange handler returns at its first unfinished await, so closing does not wait
            // for the server's answer.
            _window?.Close();
        }

        public void Dispose() => ExchangeConfirmed = null;
    }

    public sealed class ExchangeConfirmationView : Behaviour, IExchangeConfirmationView
    {
        public Text? softCurrencyText;
        public Text? hardCurrencyText;
        public Button? confirmButton;

        public event EventHandler? ExchangeConfirmed;

        public event EventHandler? Destroying;

        public void Constructor(double price, double reward)
        {
            if (softCurrencyText is not null)
                softCurrencyText.Value = SoftCurrency.SoftExchangeSlot.Money(reward);
            if (hardCurrencyText is not null)
                hardCurrencyText.Value = price.ToString("#0", CultureInfo.InvariantCulture);
        }

        protected override void Start() => confirmButton?.OnClick.AddListener(Confirm);

        public void Confirm() => ExchangeConfirmed?.Invoke(this, EventArgs.Empty);

        protected override void OnDestroy()
        {
            // Told first, cleared after: the other way round, the presenter would not learn that
            // the view is gone.
            Destroying?.Invoke(this, EventArgs.Empty);
            ExchangeConfirmed = null;
            Destroying = null;
        }
    }

    public sealed class ExchangeConfirmationWindow : EmergentBaseGeneric<IExchangeConfirmationPresenter>
    {
        public ExchangeConfirmationView? view;

        public override void Open(IExchangeConfirmationPresenter presenter)
        {
            presenter.SetWindow(this);
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds
{
    public interface IInsufficientFoundsPresenter : IPresenter<IInsufficientFoundsView>;

    public interface IInsufficientFoundsView;

    /// <summary>Everything the window says is its own; a button leads on to the hard-currency shop.</summary>
    public sealed class InsufficientFoundsPresenter : IInsufficientFoundsPresenter
    {
        private IInsufficientFoundsView? _view;

        public IInsufficientFoundsView? View => _view;

        public void SetView(IInsufficientFoundsView view) => _view = view;
    }

    /// <summary>The notice's texts and pictures, all set in its template.</summary>
    public sealed class InsufficientFoundsView : Behaviour, IInsufficientFoundsView;

    public sealed class InsufficientFoundsWindow : PriorityBaseGeneric<IInsufficientFoundsPresenter>
    {
        public InsufficientFoundsView? view;
        public Button? shopButton;

        public override void Open(IInsufficientFoundsPresenter presenter)
        {
            if (view is not null)
                presenter.SetView(view);
        }

        protected override void Start() => shopButton?.OnClick.AddListener(OpenShop);

        // Short of hard currency for a package: the hard-currency shop is where it is bought.
        private void OpenShop()
        {
            // An amount beyond any realistic balance makes the check come out short, whatever the
            // player holds.
            CheckHardCurrency(double.MaxValue);
            Close();
        }
    }
}
