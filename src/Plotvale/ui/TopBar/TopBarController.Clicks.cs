/*
 * Turns a tap on a top bar field into the window behind it. OnComponentClicked picks a handler by
 * field type, keeps its task in Operation and then raises onComponentClicked. Handlers that must
 * fetch data first show a spinner, await the data and open the window afterwards; the others open
 * theirs directly. Fields tied to an unlockable feature first go through ShowLockMessage, which
 * may open a message instead.
 */
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.UI.TopBar;

using Workers = Plotvale.Scripts.Workers;

// Every field is a button into its window; a service missing from the scene's set-up is logged as the fault it is.
public sealed partial class TopBarController
{
    public const string HeadquarterPresenter = "IHeadquarterPanelPresenter";
    /// <summary>
    /// Inside this class the bare name means this string, not the presenter type, so the type has
    /// to be written with its namespace, as TrucksClicked does.
    /// </summary>
    public const string TruckUpgradePresenter = "ITruckUpgradePresenter";
    public const string BranchesPresenter = "IBranchesPresenter";

    /// <summary>The running click operation, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    public void OnComponentClicked(TopBarComponentType type)
    {
        // An async handler runs here up to its first unfinished await, and its exceptions end up
        // in the stored task. A handler passed to Run throws straight out of this method, leaving
        // Operation unchanged and the event below unraised. An unknown type does nothing but still
        // raises the event.
        Operation = type switch
        {
            TopBarComponentType.ExperienceDisplay => ProfileClicked(),
            TopBarComponentType.SoftCurrency => SoftCurrencyClicked(),
            TopBarComponentType.HardCurrency => Run(HardCurrencyClicked),
            TopBarComponentType.Trucks => Run(TrucksClicked),
            TopBarComponentType.Workers => Run(WorkersClicked),
            TopBarComponentType.GlobalManagmentCapacity => Run(GlobalManCapClicked),
            _ => Task.CompletedTask,
        };
        // Comes after the handler has started, not after it has finished: a window that waits for
        // data may open later.
        onComponentClicked.Invoke();
    }

    /// <summary>
    /// Gives a synchronous handler the Task shape the switch needs; the work is already done when
    /// the task is returned.
    /// </summary>
    private static Task Run(Action operation)
    {
        operation();
        return Task.CompletedTask;
    }

    private async Task ProfileClicked()
    {
        uIManager?.ShowSpinner();
        Headquarters.Panel.HeadquarterPanelPresenter? presenter;
        try
        {
            presenter = await new Headquarters.Panel.HeadquarterPanelPresenter.Builder(Services.GetService<IUserService>(), Game.GameData.LocalUserID).BuildAsync();
        }
        finally
        {
            uIManager?.HideSpinner();
        }
        // The builder may yield no presenter, in which case the spinner has gone and no window
        // opens.
        if (presenter is not null)
            uIManager?.OpenWindow<Headquarters.Panel.IHeadquarterPanelPresenter>(presenter);
    }

    private async Task SoftCurrencyClicked()
    {
        var currencyService = Services.GetService<ICurrencyService>();
        // Checked before the spinner goes up, so leaving early has nothing to hide.
        if (currencyService is null || softCurrencyWindow is null)
            return;
        uIManager?.ShowSpinner();
        List<ExchangePackage> packages;
        try
        {
            // Copies the result into a list of its own, which the presenter then receives.
            packages = [.. await currencyService.GetExchangesAsync()];
        }
        finally
        {
            // The fetch may throw; the spinner must not stay up over a window that never comes.
            uIManager?.HideSpinner();
        }
        uIManager?.OpenWindow<IExchangePresenter>(softCurrencyWindow,
            new ExchangePresenter(packages, currencyService, Services.GetService<IUserService>()));
    }

    private void HardCurrencyClicked()
    {
        if (hardCurrencyWindow is null)
            return;
        uIManager?.OpenWindow<IHardCurrencyBuyerPresenter>(hardCurrencyWindow,
            new HardCurrencyBuyerPresenter(Services.GetService<ICurrencyService>()));
    }

    private void TrucksClicked()
    {
        // The lock check comes first because it also opens the unlock message; only an unlocked
        // feature gets as far as the test that prevents a second truck window.
        if (ShowLockMessage(trucks?.FeatureData) || Trucks.TruckUpgradePresenter.AnInstanceIsOpen)
            return;
        // Needs both a local user and the truck service; lacking either, it logs an error and
        // opens nothing.
        if (GameData.LocalUser is { } user && Services.GetService<Backend.Api.ApiAsync.Trucks.ITruckService>() is { } service)
            uIManager?.OpenWindow<Trucks.ITruckUpgradePresenter>(Trucks.TruckUpgradePresenter.For(user, service));
        else
            MissingSetUp(TruckUpgradePresenter);
    }

    private void WorkersClicked()
    {
        // When uIManager is null the conditional call skips its arguments too, so
        // uIManager.Services is not read.
        if (!Workers.WorkersPresenter.AnInstanceIsOpen)
            uIManager?.OpenWindow<Workers.IWorkersPresenter>(Workers.WorkersPresenter.FromServices(uIManager.Services));
    }

    private void GlobalManCapClicked()
    {
        // A missing display gives null feature data, which counts as unlocked, so the branches can
        // still open.
        if (!ShowLockMessage(managmentCapacityDisplay?.FeatureData) && !Headquarters.Branches.BranchesPresenter.AnInstanceIsOpen)
            _ = OpenBranchesAsync();
    }

    /// <summary>
    /// Shows the spinner while the presenter is built and hides it in the finally block, even when
    /// building throws; a null presenter opens no window.
    /// </summary>
    private async Task OpenBranchesAsync()
    {
        uIManager?.ShowSpinner();
        Headquarters.Branches.BranchesPresenter? presenter;
        try
        {
            presenter = await new Headquarters.Branches.BranchesPresenter.Builder(Game.GameData.LocalUserID, Services.GetService<Backend.Api.ApiAsync.Branches.IBranchService>()).BuildAsync();
        }
        finally
        {
            uIManager?.HideSpinner();
        }
        if (presenter is not null)
            uIManager?.OpenWindow<Headquarters.Branches.IBranchesPresenter>(presenter);
    }

    /// <summary>When the field's feature is locked, opens its unlock message and answers true.</summary>
    private bool ShowLockMessage(FeatureData? feature)
    {
        // Null means there is no feature to lock the field, so the caller carries on as if it were
        // unlocked.
        if (feature is null || FeatureDataUtility.IsUnlocked(feature))
            return false;
        uIManager?.OpenWindow<IMessagePresenter>(new MessagePresenter(FeatureLockMessage.For(feature)));
        return true;
    }

    private static void MissingSetUp(string presenterType) =>
        Log.Error("[TopBarController] FAILED to open " + presenterType + ": no signed-in player or its service was not set up", nameof(TopBarController));
}
