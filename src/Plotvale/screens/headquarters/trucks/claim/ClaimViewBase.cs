/*
 * Turns button clicks and the object's destruction into the events a claim presenter subscribes
 * to, and exposes the window and templates it opens. The window must be assigned before the
 * presenter needs it for spinners or further windows. Derived views supply the figures and the
 * reactions to a claim's outcome.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>The buttons, windows and events every view of the claim presenter wires alike; a view adds its own figures.</summary>
public abstract class ClaimViewBase : Behaviour, IClaimView
{
    public Button? claimButton;
    public Button? upgradeButton;
    public WindowTemplate? claimUpgradeTrucksWindow;
    public WindowTemplate? claimDecisionWindow;
    public WindowBase? windowBase;

    public event Action? Destroying;

    public event Action? ClaimClicked;

    public event Action? UpgradeClicked;

    public WindowBase? WindowBase => windowBase;

    public WindowTemplate? ClaimUpgradeTrucksWindow => claimUpgradeTrucksWindow;

    public WindowTemplate? ClaimDecisionWindow => claimDecisionWindow;

    protected override void Awake()
    {
        // The lambda reads the event at click time, so a presenter subscribing after Awake is
        // still reached.
        claimButton?.OnClick.AddListener(() => ClaimClicked?.Invoke());
        upgradeButton?.OnClick.AddListener(() => UpgradeClicked?.Invoke());
    }

    public abstract void UpdateView(double revenue, double revenueLost, double claimableAmount, double maxCapacity, int normalTrucks, string fullIn);

    public abstract void Claimed();

    public abstract void FailedToClaim();

    public void Close() => windowBase?.Close();

    protected override void OnDestroy()
    {
        Destroying?.Invoke();
        // Dropped after the handlers have run, so none is kept or called again.
        Destroying = null;
    }
}
