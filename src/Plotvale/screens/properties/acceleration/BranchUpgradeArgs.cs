/*
 * Hands listeners of UpgradeAccelerated the branch upgrade that was shortened or finished.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Properties.Acceleration;

public sealed class BranchUpgradeArgs(BranchUpgrade branchUpgrade) : EventArgs
{
    public BranchUpgrade BranchUpgrade { get; } = branchUpgrade;
}
