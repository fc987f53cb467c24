using Plotvale.Engine;
using Plotvale.Scripts.Trucks.Claim;

namespace Plotvale.Scripts.Trucks;

/// <summary>The claim side of the combined window: the amounts only, in the good or bad colours.</summary>
public sealed class ClaimWithUpgradesView : ClaimViewBase
{
    public ClaimSummary? summary;

    public override void UpdateView(double revenue, double revenueLost, double claimableAmount, double maxCapacity, int normalTrucks, string fullIn) =>
        summary?.Show(revenueLost > 0, revenue, revenueLost, claimableAmount);

    public override void Claimed() => Close();

    public override void FailedToClaim() => Log.Error("Failed to claim!");
}
