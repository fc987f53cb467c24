/*
 * What the list presenter needs from its view: filling, error reporting, and notice of refresh and
 * destruction.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Headquarters.Branches;

public interface IBranchesView
{
    void FailGetBranches(string error);
    event EventHandler? RefreshClicked;
    /// <summary>
    /// The lookup may return null, which means there is no branch at that index.
    /// </summary>
    void Fill(int branchesCount, Func<int, Branch?> getBranchAtIndex);
    event EventHandler? Destroying;
}
