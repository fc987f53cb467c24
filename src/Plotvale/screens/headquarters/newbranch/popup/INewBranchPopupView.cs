/*
 * Gives the presenter the window through which it opens the acceleration window.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface INewBranchPopupView
{
    WindowBase? WindowBase { get; }
}
