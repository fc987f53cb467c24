/*
 * Treats the construction of a branch as a job.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Workers;

public sealed class BranchJob(Branch branch) : Job
{
    public Branch Branch { get; } = branch;

    /// <summary>
    /// The match ignores case, and a null State counts as finished.
    /// </summary>
    public override bool IsFinished => !(Branch.State?.Contains("underconstruction", StringComparison.OrdinalIgnoreCase) ?? false);
}
