/*
 * Receives the confirm and cancel actions from the placement confirmation presenter.
 */
using Plotvale.Scripts.UI.GenericWindows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface INewBranchConfirmationHoverScreenView
{
    void SetData(GenericHoverScreenData data);
}
