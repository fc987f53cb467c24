/*
 * Carries the branch for IBranchService.BranchUpdated; the reference is set at construction,
 * without a null check.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Upgrades.Acceleration;

public class BranchArgs : EventArgs
{
    public BranchArgs(Branch branch) => Branch = branch;

    public Branch Branch { get; }
}
