using Plotvale.Engine;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>
/// Base of the feature buttons' presenters: a tap starts the member's open routine without waiting for it;
/// closing does nothing. A routine that throws ends without a window and takes the spinner down.
/// </summary>
public abstract class FeatureBubbleButtonPresenter(IBubbleButtonView view, UIBubbleMenuManager manager)
    : BubbleButtonPresenter(view, manager)
{
    /// <summary>The running routine, for whoever needs to wait for it.</summary>
    public Task? Routine { get; private set; }

    protected override void HandleOpen() => Routine = RunAsync();

    protected override void HandleClose()
    {
    }

    protected abstract Task OpenAsync();

    /// <summary>When the feature is locked, opens the unlock message and answers true.</summary>
    protected bool ShowLockMessage(FeatureData? feature)
    {
        if (feature is null || FeatureDataUtility.IsUnlocked(feature))
            return false;
        _manager.OpenWindow<IMessagePresenter>(new MessagePresenter(FeatureLockMessage.For(feature)));
        return true;
    }

    /// <summary>
    /// A service or template the window needs was never installed: a set-up fault of the scene, logged as
    /// one; nothing opens and the menu folds as after any open.
    /// </summary>
    protected void MissingSetUp(string presenterType)
    {
        Log.Error("[" + GetType().Name + "] FAILED to open " + presenterType + ": its service or template was not set up", GetType().Name);
        _manager.CloseMenu();
    }

    private async Task RunAsync()
    {
        try
        {
            await OpenAsync();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, GetType().Name);
            _manager.HideSpinner();
        }
    }
}
