/*
 * Drives two branch dialogs, one renaming a branch and one confirming the price of a full repair,
 * with presenters that know their views only through interfaces. A window hands over itself and
 * its view through SetWindow and SetView, and SetView fills the view at once through Setup. The
 * rename waits for the backend and reports the returned branch in an event, while the repair
 * dialog only checks balances and calls back its opener. After success both close the window they
 * were given.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public interface IChangeBranchNameEmergentPresenter
{
    event EventHandler<BranchArgs>? ChangedBranchName;
    void SetWindow(WindowBase window);
    Task OnSavedButtonClicked(string newBranchName);
    void SetView(IChangeBranchNameEmergentView view);
}

public interface IChangeBranchNameEmergentView
{
    void Setup(Branch branch);
    event EventHandler? Destroying;
}

/// <summary>Sends the typed name as it stands; the backend decides what it accepts.</summary>
public sealed class ChangeBranchNameEmergentPresenter(IBranchService branchRepository, Branch branch) : IChangeBranchNameEmergentPresenter
{
    private readonly IBranchService _branchRepository = branchRepository;
    private IChangeBranchNameEmergentView? _view;
    private WindowBase? _window;

    public event EventHandler<BranchArgs>? ChangedBranchName;

    public void SetWindow(WindowBase window) => _window = window;

    public void SetView(IChangeBranchNameEmergentView view)
    {
        _view = view;
        // Subscribers are dropped with the view, so a rename that finishes after the window is
        // gone notifies nobody.
        view.Destroying += (_, _) => ChangedBranchName = null;
        view.Setup(branch);
    }

    public async Task OnSavedButtonClicked(string newBranchName)
    {
        // A branch without an id cannot be renamed, so no request is sent and the window stays
        // open.
        if (branch.Id is not { } id)
            return;
        _window?.ShowSpinner();
        Backend.Api.HttpClients.Response<Branch> response;
        try
        {
            response = await _branchRepository.ChangeNameAsync(id, newBranchName);
        }
        finally
        {
            // Runs when the request throws as well, so the spinner does not stay over the window.
            _window?.HideSpinner();
        }
        // A refused name leaves the window open with what was typed.
        if (!response.IsOK || response.Data is null)
            return;
        // Raised before closing, because a view destroyed on closing would already have cleared
        // the subscribers.
        ChangedBranchName?.Invoke(this, new BranchArgs(response.Data));
        _window?.Close();
    }
}

public interface IRestoreAllConfirmPopUpPresenter
{
    Action? onConfirmedAction { get; set; }
    Action? onCanceledAction { get; set; }
    void SetWindow(WindowBase window);
    void ConfirmRestoreAll();
    void Close();
    void SetView(IRestoreAllConfirmPopUpView view);
}

public interface IRestoreAllConfirmPopUpView
{
    void Setup(double softCurrency, double hardCurrency);
}

/// <summary>The price of repairing everything: hard currency checked first, then soft, before the opener's repair runs.</summary>
public sealed class RestoreAllConfirmPopUpPresenter(double softCurrency, double hardCurrency) : IRestoreAllConfirmPopUpPresenter
{
    private WindowBase? window;

    public double SoftCurrency { get; } = softCurrency;
    public double HardCurrency { get; } = hardCurrency;
    public Action? onConfirmedAction { get; set; }
    public Action? onCanceledAction { get; set; }

    public void SetWindow(WindowBase window) => this.window = window;

    public void SetView(IRestoreAllConfirmPopUpView view) => view.Setup(SoftCurrency, HardCurrency);

    public void ConfirmRestoreAll()
    {
        // A soft price of 0 closes the window with neither a balance check nor the callback.
        if (SoftCurrency != 0)
        {
            // A short balance opens its shop and keeps this window open.
            if (window is null || !window.CheckHardCurrency(HardCurrency) || !window.CheckSoftCurrency(SoftCurrency))
                return;
            onConfirmedAction?.Invoke();
        }
        window?.Close();
    }

    public void Close()
    {
        onCanceledAction?.Invoke();
        window?.Close();
    }
}
