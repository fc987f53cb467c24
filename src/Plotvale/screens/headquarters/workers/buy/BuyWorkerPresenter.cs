/*
 * Carries out the purchase of the paid worker. The popup calls SetWindow and then SetView, which
 * ties the view's buy click to BuyAsync. That method checks the balance, asks the service, and on
 * success unlocks the worker, raises WorkerBought and closes the window.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Workers;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Workers;

/// <summary>Sells the paid worker for a fixed price; one purchase at a time.</summary>
public sealed class BuyWorkerPresenter(Worker worker, IWorkersService? workersService) : IBuyWorkerPresenter
{
    /// <summary>
    /// Not sent with BuyWorker(); it drives the balance check here, and BuyWorkerView prints it.
    /// </summary>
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
        view.Destroying += (_, _) => WorkerBought = null;
        // The handler does not await the task, but BuyAsync runs up to its first await before
        // returning, so the busy flag is already up for the next click.
        view.BuyWorkerClicked += (_, _) => _ = BuyAsync();
    }

    public async Task BuyAsync()
    {
        if (_buyingWorker || _workersService is null)
            return;
        if (_window?.CheckHardCurrency(Price) == false)
            return;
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
            // Unlocked before the event, so that handlers see IsUnlocked as true. The event comes
            // before Close because the view's Destroying handler empties WorkerBought.
            _worker.Unlock();
            LocalPlayerRefresh.AfterChange();
            WorkerBought?.Invoke(this, new WorkerArgs(_worker));
            _window?.Close();
        }
        finally
        {
            // Runs after success, refusal and exception alike, so a failed purchase does not leave
            // the button dead.
            _buyingWorker = false;
        }
    }
}
