/*
 * Lets the player edit a branch's name and sends it to the branch repository. Open accepts only a
 * ChangeBranchName record, and Setup puts the current name in the input. Save, bound to the button
 * while the window is enabled, sends the text and closes the window if the server accepts it.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>The older rename window: saves the typed name through the older branch client and closes on success.</summary>
public sealed class ChangeBranchNameEmergentController : EmergentBase
{
    public InputField? newBranchNameInputField;
    public Button? saveButton;
    public ChangeBranchName? changeBranch;

    public IBranchRepository? Branches { get; set; }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not ChangeBranchName record)
        {
            Log.Error("[ChangeBranchNameEmergentController] FAILED because data is not a [ChangeBranchName] as expected", this);
            displayWindow?.Invoke(false);
            return;
        }
        changeBranch = record;
        displayWindow?.Invoke(Setup());
    }

    private bool Setup()
    {
        try
        {
            // A missing input field or branch throws here on purpose of the catch below, whose
            // false result Open passes to displayWindow.
            newBranchNameInputField!.Text = changeBranch!.branch.Name ?? "";
            return true;
        }
        catch (Exception exception)
        {
            Log.Error("[ChangeBranchNameEmergentController] Failed on [Setup] with error: " + exception.Message + ",[StackTrace] " + exception.StackTrace, this);
            return false;
        }
    }

    public void Save()
    {
        if (changeBranch?.branch.Id is not { } id || (Branches ?? API.Instance?.Branch) is not { } branches)
            return;
        branches.ChangeBranchName(id, newBranchNameInputField?.Text ?? "", (ok, _) =>
        {
            // After a failure the window stays open with the typed text intact.
            if (ok)
                Close();
        });
    }

    /// <summary>
    /// Paired with the removal in OnDisable, so reopening does not make one click save twice.
    /// </summary>
    protected override void OnEnable() => saveButton?.OnClick.AddListener(Save);

    protected override void OnDisable() => saveButton?.OnClick.RemoveListener(Save);
}
