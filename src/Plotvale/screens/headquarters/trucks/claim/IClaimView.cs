/*
 * Separates the claim presenter from the screen: events carry clicks and destruction in, while
 * calls carry figures and outcomes back. The window and templates may be null, so callers must
 * check them.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

public interface IClaimView
{
    void FailedToClaim();

    void Claimed();

    event Action? Destroying;

    event Action? ClaimClicked;

    event Action? UpgradeClicked;

    void UpdateView(double revenue, double revenueLost, double claimableAmount, double maxCapacity, int normalTrucks, string fullIn);

    WindowBase? WindowBase { get; }

    WindowTemplate? ClaimUpgradeTrucksWindow { get; }

    WindowTemplate? ClaimDecisionWindow { get; }

    void Close();
}
