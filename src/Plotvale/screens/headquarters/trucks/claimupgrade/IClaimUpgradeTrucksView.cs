/*
 * Takes the count to show and offers two optional child views.
 */
using Plotvale.Scripts.Trucks.Claim;

namespace Plotvale.Scripts.Trucks;

public interface IClaimUpgradeTrucksView
{
    void UpdateView(int solvedOn);

    IClaimView? ClaimView { get; }

    IUpgradeTrucksView? UpgradeTrucksView { get; }
}
