/*
 * Opens only when there is money to claim, and offers the claim or a way to the truck upgrade. A
 * UserAction passed to Open supplies a callback that runs when the window is destroyed, or at once
 * when nothing is waiting. ClaimPriorityPresenter fills the figures on opening and on Refresh.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>The older claim window: claims the waiting income at once, or leads to the older truck upgrade.</summary>
public sealed class ClaimPriorityController : PriorityBase, IRefreshWindow
{
    public ClaimFigures? figures;
    public Button? claimButton;
    public Button? upgradeButton;
    public GameObject? upgradeButtonGo;
    public UiEvent onClaimedMoney { get; } = new();
    public WindowAsset? upgradeVaultWindow;
    private ClaimPriorityPresenter? _presenter;
    private Action? _onCloseAction;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        _presenter = new ClaimPriorityPresenter(this);
        if (data is UserAction action)
            _onCloseAction = action.onConfirmedAction;
        else if (data is not null)
        {
            // Null data is accepted and simply means no close callback.
            displayWindow?.Invoke(false);
            return;
        }
        if (Presenters.ClaimPresenter.Repository()?.Claim is { amount: > 0 })
        {
            claimButton?.OnClick.AddListener(OnClaim);
            upgradeButton?.OnClick.AddListener(OpenUpgradeVault);
            displayWindow?.Invoke(true);
            _presenter.UpdateUI();
            return;
        }
        // With no income to claim the window is not displayed, so the caller's callback runs now.
        RunCloseAction();
        displayWindow?.Invoke(false);
    }

    public void Refresh() => _presenter?.UpdateUI();

    public void OnClaim() => Presenters.ClaimPresenter.Repository()?.DoClaim(ok =>
    {
        if (ok)
            ExecuteClaim();
        else
            Log.Error("Failed To claim");
    });

    public void ExecuteClaim()
    {
        onClaimedMoney.Invoke();
        // The answer may arrive after the window is gone, and a listener may have closed it.
        if (this.IsAlive())
            Close();
    }

    public void OpenUpgradeVault()
    {
        Close();
        if (upgradeVaultWindow is not null)
            OpenWindowAsset(upgradeVaultWindow, null);
    }

    private void RunCloseAction()
    {
        var close = _onCloseAction;
        // Cleared before the call, so OnDestroy cannot run the same callback again.
        _onCloseAction = null;
        close?.Invoke();
    }

    protected override void OnDestroy() => RunCloseAction();
}
