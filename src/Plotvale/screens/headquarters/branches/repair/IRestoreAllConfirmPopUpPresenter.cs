/*
 * Connects the repair-all confirmation to its window and view, and lets the opener supply what
 * runs on confirming or cancelling.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public interface IRestoreAllConfirmPopUpPresenter
{
    Action? onConfirmedAction { get; set; }
    Action? onCanceledAction { get; set; }
    void SetWindow(WindowBase window);
    void ConfirmRestoreAll();
    void Close();
    void SetView(IRestoreAllConfirmPopUpView view);
}
