/*
 * Contracts between the teleport popup's presenter and view: the view forwards button taps, and
 * the presenter fills the list and closes the popup.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.TeleportPopup;

public interface ITeleportPopupPresenter : IPresenter<ITeleportPopupView>
{
    void TeleportToCharacter();

    void TeleportToBranch(Branch branch);

    void SendHasNewBranch();
}

public interface ITeleportPopupView
{
    void CreateSlots(IReadOnlyList<Branch> branches);

    void Close();
}
