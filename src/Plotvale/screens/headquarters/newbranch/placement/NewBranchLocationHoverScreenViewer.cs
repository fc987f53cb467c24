/*
 * Passes the presenter's close request on to the hover window assigned at opening.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public sealed class NewBranchLocationHoverScreenViewer : Behaviour, INewBranchLocationHoverScreenView
{
    public WindowBase? window;

    public void Close() => window?.Close();
}
