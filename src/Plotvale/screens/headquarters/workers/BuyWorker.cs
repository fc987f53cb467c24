/*
 * Sells one worker: the view raises a click, the presenter asks the window whether the hard
 * currency suffices, and the workers service makes the purchase. On success the worker is
 * unlocked, the local player is refreshed, WorkerBought tells the opener, and the window closes. A
 * refusal opens a message and leaves the window open. The window hands itself to the presenter
 * before the view, so a click finds it there.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Workers;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Workers;

public interface IBuyWorkerView
{
    event EventHandler? Destroying;

    event EventHandler? BuyWorkerClicked;
}

public interface IBuyWorkerPresenter : IPresenter<IBuyWorkerView>
{
    void SetWindow(WindowBase window);
}

/// <summary>Sells the paid worker for a fixed price; one purchase at a time.</summary>
public sealed class BuyWorkerPresenter(Worker worker, IWorkersService? workersService) : IBuyWorkerPresenter
{
    public const int Price = 2500;
    public const string FailedKey = "buy_worker_failed";

    private IBuyWorkerView? _view;
    private readonly Worker _worker = worker;
    private readonly IWorkersService? _workersService = workersService;
    private WindowBase? _window;
    private bool _buyingWorker;

    public event EventHandler<WorkerArgs>? WorkerBought;

    public void SetWindow(WindowBase window) => _window = window;

    public void SetView(IBuyWorkerView view)
    {
        _view = view;
        // Drops the subscribers along with the view, so nobody is told of a purchase answered
        // after the window is gone.
        view.Destroying += (_, _) => WorkerBought = null;
        view.BuyWorkerClicked += (_, _) => _ = BuyAsync();
    }

    public async Task BuyAsync()
    {
        if (_buyingWorker || _workersService is null)
            return;
        // Stops just on a plain false: with no window attached the comparison is with null, and
        // the purchase goes on to the server.
        if (_window?.CheckHardCurrency(Price) == false)
            return;
        // Set before the await, so a second click during the call returns at the top; the finally
        // block clears it on success, refusal and exception alike.
        _buyingWorker = true;
        try
        {
            var answer = await _workersService.BuyWorker();
            if (!answer.IsOK)
            {
                // Said aloud, and the button works again for another try.
                _window?.OpenWindow<IMessagePresenter>(new MessagePresenter(Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue(FailedKey)));
                return;
            }
            // Must come before WorkerBought, whose listeners redraw the worker and choose its look
            // by IsUnlocked. Closing comes last, because destroying the view clears that event.
            _worker.Unlock();
            LocalPlayerRefresh.AfterChange();
            WorkerBought?.Invoke(this, new WorkerArgs(_worker));
            _window?.Close();
        }
        finally
        {
            _buyingWorker = false;
        }
    }
}

public sealed class BuyWorkerView : Behaviour, IBuyWorkerView
{
    public Text? costText;
    public Button? buyButton;

    public event EventHandler? Destroying;

    public event EventHandler? BuyWorkerClicked;

    protected override void Start()
    {
        // Writes 2500 with the group separator of the player's culture, such as 2,500.
        if (costText is not null)
            costText.Value = string.Format(CultureInfo.CurrentCulture, "{0:n0}", BuyWorkerPresenter.Price);
        buyButton?.OnClick.AddListener(() => BuyWorkerClicked?.Invoke(this, EventArgs.Empty));
    }

    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
        BuyWorkerClicked = null;
    }
}

public sealed class BuyWorkerWindow : PopupBaseGeneric<IBuyWorkerPresenter>
{
    public BuyWorkerView? view;

    public override void Open(IBuyWorkerPresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}
