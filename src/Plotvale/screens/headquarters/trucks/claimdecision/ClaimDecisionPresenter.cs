/*
 * Asks for a choice before a lossy claim and passes it on through one of two events, then closes
 * its window. SetWindow supplies the window to close, and SetView connects the buttons and shows
 * the amount.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>The warning before a claim that loses what the vault cannot hold.</summary>
public sealed class ClaimDecisionPresenter(double claimableAmount) : IClaimDecisionPresenter
{
    private readonly double _claimableAmount = claimableAmount;
    private IClaimDecisionView? _view;
    private WindowBase? _windowBase;

    public event Action? ClaimAnyway;

    public event Action? DontClaim;

    public void SetWindow(WindowBase window) => _windowBase = window;

    public void SetView(IClaimDecisionView view)
    {
        _view = view;
        view.DoClaim += OnDoClaim;
        view.GoBack += OnGoBack;
        view.SetClaimableAmount(_claimableAmount);
    }

    private void OnDoClaim()
    {
        var action = ClaimAnyway;
        // Cleared before the call, so a second click finds no handler and cannot start another
        // claim.
        ClaimAnyway = null;
        action?.Invoke();
        CloseWindow();
    }

    private void OnGoBack()
    {
        var action = DontClaim;
        DontClaim = null;
        action?.Invoke();
        CloseWindow();
    }

    private void CloseWindow()
    {
        // Covers a window that was never set or is already gone.
        if (_windowBase.IsAlive())
            _windowBase!.Close();
    }
}
