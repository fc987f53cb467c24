/*
 * Shows a branch's name and remaining build time without a presenter: the branch arrives as the
 * untyped data of Open. The countdown is the newer viewer's static Show, and displayWindow is told
 * whether the window may appear.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch.Older;

/// <summary>The older under-construction notice: opened with the new branch, it shows its name and counts its construction down.</summary>
public sealed class NewBranchInProgressEmergentController : EmergentBase
{
    public Text? branchNameText;
    /// <summary>
    /// Written on each change of the countdown: 3725 seconds read "01h 02m 05s", and an end date
    /// that is past or cannot be parsed reads as zero.
    /// </summary>
    public Text? branchRemainingBuildTimeText;
    public Branch? branch;
    public CountDown? countDown;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // Null fails this test too, and is refused like any other wrong type.
        if (data is not Branch opened)
        {
            Log.Error("[NewBranchInProgressEmergentController] FAILED to [Open] because variable [data] is not a Branch", this);
            displayWindow?.Invoke(false);
            return;
        }
        branch = opened;
        // Kept in the field so that focus changes can be passed on to the running countdown.
        countDown = NewBranchInProgressEmergentViewer.Show(this, opened, branchNameText, branchRemainingBuildTimeText);
        displayWindow?.Invoke(true);
    }

    protected override void OnApplicationFocus(bool focus) => countDown?.OnApplicationFocus(focus);
}
