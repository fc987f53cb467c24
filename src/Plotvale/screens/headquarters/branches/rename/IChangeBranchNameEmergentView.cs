/*
 * Receives the branch to rename and reports when the view is destroyed.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Headquarters.Branches;

public interface IChangeBranchNameEmergentView
{
    void Setup(Branch branch);
    event EventHandler? Destroying;
}
