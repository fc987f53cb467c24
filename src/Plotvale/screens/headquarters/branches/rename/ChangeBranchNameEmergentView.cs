/*
 * Holds the input and save button of the rename window and forwards the typed name to the
 * presenter. Bind must come before a save, because without a presenter Save does nothing.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class ChangeBranchNameEmergentView : Behaviour, IChangeBranchNameEmergentView
{
    public InputField? newBranchNameInputField;
    public Button? saveButton;
    public WindowBase? window;
    private IChangeBranchNameEmergentPresenter? _presenter;

    public event EventHandler? Destroying;

    public void Bind(IChangeBranchNameEmergentPresenter presenter, WindowBase window)
    {
        _presenter = presenter;
        this.window = window;
    }

    public void Setup(Branch branch)
    {
        try
        {
            // A branch without a name starts with an empty input.
            if (newBranchNameInputField is not null)
                newBranchNameInputField.Text = branch.Name ?? "";
        }
        catch (Exception e)
        {
            Log.Error("[ChangeBranchNameEmergentController] Failed on [Setup] with error: " + e.Message + ",[StackTrace] " + e.StackTrace);
        }
    }

    /// <summary>
    /// The task is not awaited, so the click returns at once and the presenter handles the reply; a
    /// missing input field sends an empty name.
    /// </summary>
    public void Save() => _ = _presenter?.OnSavedButtonClicked(newBranchNameInputField?.Text ?? "");

    /// <summary>
    /// Paired with the removal in OnDisable, so switching the view off and on does not make one
    /// click save twice.
    /// </summary>
    protected override void OnEnable() => saveButton?.OnClick.AddListener(Save);

    protected override void OnDisable() => saveButton?.OnClick.RemoveListener(Save);

    protected override void OnDestroy()
    {
        // Raised before clearing, while the presenter is still subscribed.
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}
