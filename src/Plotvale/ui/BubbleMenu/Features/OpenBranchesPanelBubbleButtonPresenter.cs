namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the branches panel behind the spinner; a locked feature shows its message and takes the spinner down.</summary>
public sealed class OpenBranchesPanelBubbleButtonPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "IBranchesPresenter";

    protected override Task OpenAsync()
    {
        _manager.ShowSpinner();
        if (!ShowLockMessage(view.FeatureData))
            ScreenNotBuilt(WindowPresenter);
        _manager.HideSpinner();
        return Task.CompletedTask;
    }
}
