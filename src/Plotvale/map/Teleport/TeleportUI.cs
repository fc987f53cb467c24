/*
 * Runs a scene panel that lists branches and animates itself, without a window manager. Open
 * activates the panel, clears old cells and requests the branches; the answer triggers the opening
 * clip and fills the list. Close plays the closing clip and switches the panel off after a delay.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;

namespace Plotvale.Scripts.TeleportPopup;

/// <summary>The oldest teleport list, a panel of the scene that slides in and out by itself.</summary>
public sealed class TeleportUI : Behaviour
{
    public const string CloseTrigger = "close";
    public const float CloseSeconds = 0.95f;

    public Template<CellBranch>? cellBranchPrefab;
    public Text? branchCountText;
    public Transform? branchesContent;
    public TriggerAnimator? childAnimator;

    /// <summary>The callback-style API root; the scene's one unless set.</summary>
    public Func<API?> Api { get; set; } = () => API.Instance;

    public void Open()
    {
        GameObject.SetActive(true);
        TeleportBranchList.DestroyCells(branchesContent);
        if (Api() is not { } api)
            return;
        api.Branch.GetBranchesFrom(GameData.LocalUserID, (ok, branches) =>
        {
            // A failed fetch or a destroyed panel ends here, before the clip, the cells and the
            // new-branch call.
            if (!ok || !this.IsAlive())
                return;
            childAnimator?.SetTrigger(TeleportAnimation.OpenTrigger);
            TeleportBranchList.Fill(branchCountText, branchesContent, cellBranchPrefab, branches, TeleportToBranch);
            api.User.SendHasNewBranch();
        }, forceGet: true);
    }

    public void TeleportToBranch(Branch branch)
    {
        CharacterController.Instance?.TravelToBranch(branch);
        Close();
    }

    public void TeleportToCharacter()
    {
        CharacterController.Instance?.StartFollowingAvatar();
        Close();
    }

    public void Close()
    {
        // A panel that is destroyed or already inactive has nothing to animate, so a late Close
        // starts no clip or coroutine.
        if (!this.IsAlive() || !GameObject.ActiveInHierarchy)
            return;
        // The cells vanish at once while the panel is still sliding; they are only hidden here,
        // and the next Open destroys them.
        foreach (var cell in branchesContent?.Children ?? [])
            cell.GameObject.SetActive(false);
        childAnimator?.SetTrigger(CloseTrigger);
        StartCoroutine(Deactivate());
    }

    private IEnumerator Deactivate()
    {
        // The object stays active for 0.95 seconds so that the closing clip can be seen before it
        // disappears.
        yield return new WaitForSeconds(CloseSeconds);
        GameObject.SetActive(false);
    }
}
