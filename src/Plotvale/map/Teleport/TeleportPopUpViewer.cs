/*
 * Shows the presenter's branches as cells and sends the player's choice back to it. The window
 * must set presenter and windowBase before the presenter calls CreateSlots; after a jump the
 * presenter calls Close.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.TeleportPopup;

public sealed class TeleportPopUpViewer : Behaviour, ITeleportPopupView
{
    public Template<CellBranch>? cellBranchPrefab;
    public Text? branchCountText;
    public Transform? branchesContent;
    public GameObject? emptyNotice;
    public ITeleportPopupPresenter? presenter;
    public WindowBase? windowBase;
    public UiEvent onInitFinish { get; } = new();

    public void CreateSlots(IReadOnlyList<Branch> branches)
    {
        // The cells need the presenter as their tap target, so without one even the count and the
        // empty notice stay unchanged.
        if (presenter is not { } owner)
            return;
        TeleportBranchList.Fill(branchCountText, branchesContent, cellBranchPrefab, branches, owner.TeleportToBranch, emptyNotice);
    }

    /// <summary>The button of the GPS position.</summary>
    public void TeleportToCharacter() => presenter?.TeleportToCharacter();

    // The travel may already have closed every window.
    public void Close()
    {
        if (windowBase.IsAlive())
            windowBase!.Close();
    }
}
