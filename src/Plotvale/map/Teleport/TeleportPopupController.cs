/*
 * Lists the player's branches in a popup that fetches its own data. Open removes old cells and
 * sends the request; OnBranches fills the list, and Report tells the window whether to display.
 * Choosing a destination calls CharacterController first and then closes the popup if it is still
 * alive.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.TeleportPopup;

/// <summary>The older teleport popup: it lists the branches fresh from the server and clears the new-branch flag.</summary>
public sealed class TeleportPopupController : PopupBase
{
    public Template<CellBranch>? cellBranchPrefab;
    public Text? branchCountText;
    public Transform? branchesContent;
    public GameObject? emptyNotice;
    public UiEvent onInitFinish { get; } = new();

    private Action<bool>? _displayWindow;

    /// <summary>The callback-style API root; the scene's one unless set.</summary>
    public Func<API?> Api { get; set; } = () => API.Instance;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        GameObject.SetActive(true);
        _displayWindow = displayWindow;
        // Old cells go before the request is sent, since Fill only adds cells and a reopened popup
        // would list the branches twice.
        TeleportBranchList.DestroyCells(branchesContent);
        if (Api() is not { } api)
        {
            Report(false);
            return;
        }
        api.Branch.GetBranchesFrom(GameData.LocalUserID, (ok, branches) => OnBranches(api, ok, branches), forceGet: true);
    }

    private void OnBranches(API api, bool ok, Branch[] branches)
    {
        // The popup may be destroyed while the request runs; its widgets are then left alone and
        // the display callback is not called.
        if (!this.IsAlive())
            return;
        if (ok)
        {
            try
            {
                TeleportBranchList.Fill(branchCountText, branchesContent, cellBranchPrefab, branches, TeleportToBranch, emptyNotice);
                // This follows Fill so that the flag is sent only once the list has been built; an
                // exception in Fill skips it.
                api.User.SendHasNewBranch();
            }
            catch (Exception ex)
            {
                Log.Error("[TeleportPopupController] FAILED to [Setup] with error: " + ex.Message + ", [StackTrace] " + ex.StackTrace, this);
                // Turns a successful fetch into a reported failure when the list could not be
                // built.
                ok = false;
            }
        }
        Report(ok);
    }

    // The window answers once, whatever arrives later.
    private void Report(bool success)
    {
        // The field is cleared before the call, so a Report triggered from inside the callback
        // finds null and does nothing.
        var display = _displayWindow;
        _displayWindow = null;
        display?.Invoke(success);
    }

    public void TeleportToBranch(Branch branch)
    {
        CharacterController.Instance?.TravelToBranch(branch);
        CloseIfOpen();
    }

    public void TeleportToCharacter()
    {
        CharacterController.Instance?.StartFollowingAvatar();
        CloseIfOpen();
    }

    // The travel closes every window already.
    private void CloseIfOpen()
    {
        if (this.IsAlive())
            Close();
    }
}
