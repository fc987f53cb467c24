using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

/// <summary>The claim side of the combined window: the amounts only, in the good or bad colours.</summary>
public sealed class ClaimWithUpgradesView : Behaviour, IClaimView
{
    public ClaimSummary? summary;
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
        claimButton?.OnClick.AddListener(() => ClaimClicked?.Invoke());
        upgradeButton?.OnClick.AddListener(() => UpgradeClicked?.Invoke());
    }

    public void UpdateView(double revenue, double revenueLost, double claimableAmount, double maxCapacity, int normalTrucks, string fullIn) =>
        summary?.Show(revenueLost > 0, revenue, revenueLost, claimableAmount);

    public void Claimed() => Close();

    public void FailedToClaim() => Log.Error("Failed to claim!");

    public void Close() => windowBase?.Close();

    protected override void OnDestroy()
    {
        Destroying?.Invoke();
        Destroying = null;
    }
}
