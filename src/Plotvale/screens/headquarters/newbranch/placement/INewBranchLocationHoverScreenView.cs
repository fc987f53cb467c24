/*
 * Lets the location prompt's presenter close the prompt on a map tap.
 */
namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface INewBranchLocationHoverScreenView
{
    void Close();
}
