/*
 * Treats a branch upgrade as a job that ends when the upgrade reports Finished.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Workers;

public sealed class BranchUpgradeJob(BranchUpgrade upgrade) : Job
{
    public BranchUpgrade BranchUpgrade { get; } = upgrade;

    public override bool IsFinished => BranchUpgrade.Finished;
}
