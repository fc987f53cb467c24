/*
 * Offers the property and its possible target branches to the view; GetBranch takes an index from
 * 0 to GetBranchesCount - 1.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Transfer;

public interface ITransferPresenter
{
    Property Property { get; }
    bool HasBranch { get; }
    int GetBranchesCount { get; }
    float RequestedAdminCap { get; }
    Action<Property>? TransferProperty { get; set; }
    Branch? GetPropertyBranch();
    Branch GetBranch(int index);
    Task RefreshInformation();
    Task Transfer(Branch branch);
    void SetView(ITransferView view);
}
